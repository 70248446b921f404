namespace Framework.Tests.Resource;

/// <summary>A fact that needs a folder made read-only to refuse writes.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (!FileSystemFaults.ReadOnlyFoldersHold) Skip = "A read-only folder stays writable here (running as root, or no Unix file modes).";
    }
}
