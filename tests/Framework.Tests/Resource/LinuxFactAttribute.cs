namespace Framework.Tests.Resource;

/// <summary>A fact about Linux file systems.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Checks Linux mount points.";
    }
}
