namespace Framework.Resource;

/// <summary>The content of a version list: every resource of one resource version.</summary>
public sealed record VersionListManifest
{
    public required int InternalResourceVersion { get; init; }

    public IReadOnlyList<ResourceInfo> Resources { get; init; } = [];
}
