using Engine.Platform;

namespace Shell.Tests.Login;

/// <summary>Runtime permissions whose answers the test sets; it counts the requests.</summary>
internal sealed class ScriptedPermissions : IRuntimePermissions
{
    public Dictionary<string, PermissionStatus> Status { get; } = new();

    public Dictionary<string, int> Requests { get; } = new();

    /// <summary>A permission is granted after this many requests (when its status is NotGranted).</summary>
    public int GrantAfterRequests { get; set; } = int.MaxValue;

    public PermissionStatus Check(string permission) => Status.GetValueOrDefault(permission, PermissionStatus.NotGranted);

    public void Request(string permission)
    {
        Requests[permission] = Requests.GetValueOrDefault(permission) + 1;
        if (Requests[permission] >= GrantAfterRequests && Check(permission) == PermissionStatus.NotGranted) Status[permission] = PermissionStatus.Granted;
    }
}
