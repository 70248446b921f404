namespace Engine.Platform;

/// <summary>The maker's device tool: a text describing this device, opaque to the game.</summary>
public interface IDeviceTool
{
    string GetDeviceInfo();
}
