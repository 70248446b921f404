/*
 * Reads device details through the current world's ApplicationState on each access and caches
 * nothing. Most values come from its Device object, while IsTablet is taken from the application
 * state itself.
 */
using Engine.Core;

namespace Engine.Platform;

/// <summary>The current world's device information, for component code.</summary>
public static class SystemInfo
{
    private static ApplicationState App => World.Current.App;

    public static string DeviceModel => App.Device.DeviceModel;
    public static string DeviceName => App.Device.DeviceName;
    public static string DeviceUniqueIdentifier => App.Device.DeviceUniqueIdentifier;
    public static string OperatingSystem => App.Device.OperatingSystem;
    public static bool IsTablet => App.IsTablet;
    public static NetworkReachability InternetReachability => App.Device.InternetReachability;
}
