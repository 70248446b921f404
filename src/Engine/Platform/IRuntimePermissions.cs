namespace Engine.Platform;

/// <summary>The device's runtime permissions (named as the platform names them).</summary>
public interface IRuntimePermissions
{
    PermissionStatus Check(string permission);

    /// <summary>Asks the player for <paramref name="permission"/>; the outcome shows in later checks.</summary>
    void Request(string permission);
}
