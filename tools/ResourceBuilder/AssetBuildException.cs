namespace ResourceBuilder;

/// <summary>A content file that cannot be built, with the reason.</summary>
public sealed class AssetBuildException : Exception
{
    public AssetBuildException(string file, string reason, Exception? inner = null)
        : base($"{file}: {reason}", inner)
    {
        File = file;
        Reason = reason;
    }

    public string File { get; }

    public string Reason { get; }
}
