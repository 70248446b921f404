namespace Engine.Platform;

/// <summary>What the device reports about itself; the client sets it from its device profile.</summary>
public sealed class DeviceInfo
{
    public string DeviceModel { get; set; } = "Desktop";

    public string DeviceName { get; set; } = Environment.MachineName;

    /// <summary>A stable identifier of this installation, empty until the device services provide one.</summary>
    public string DeviceUniqueIdentifier { get; set; } = string.Empty;

    public string OperatingSystem { get; set; } = Environment.OSVersion.VersionString;

    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
