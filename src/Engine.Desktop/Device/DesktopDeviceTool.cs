using Engine.Platform;

namespace Engine.Desktop.Device;

/// <summary>The desktop's device tool: the device text is this installation's stable id.</summary>
public sealed class DesktopDeviceTool(DeviceInfo device) : IDeviceTool
{
    public string GetDeviceInfo() => device.DeviceUniqueIdentifier;
}
