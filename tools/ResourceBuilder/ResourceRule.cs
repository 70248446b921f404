namespace ResourceBuilder;

/// <summary>
/// How the files below a folder become resources: "folder" makes one resource per folder that holds files,
/// "file" one per file, "single" one for the whole subtree. Groups name the resource groups they join.
/// </summary>
public sealed record ResourceRule
{
    public required string Path { get; init; }

    public string Pack { get; init; } = "folder";

    public IReadOnlyList<string> Groups { get; init; } = [];
}
