namespace Engine.Platform;

/// <summary>Every permission granted at once: devices without runtime permissions (the desktop).</summary>
public sealed class GrantedPermissions : IRuntimePermissions
{
    public PermissionStatus Check(string permission) => PermissionStatus.Granted;

    public void Request(string permission)
    {
    }
}
