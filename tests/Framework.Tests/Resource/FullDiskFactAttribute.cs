namespace Framework.Tests.Resource;

/// <summary>A fact that simulates a full disk with <see cref="FileSystemFaults.FillDisk"/>.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (!FileSystemFaults.CanFillDisk) Skip = "A full disk is simulated with /dev/full, which only Linux has.";
    }
}
