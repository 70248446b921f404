namespace Framework.Resource;

/// <summary>Lookups over one version list: resources by name and by the assets they hold.</summary>
internal sealed class InstalledResources
{
    public static readonly InstalledResources Empty = new(null);

    public InstalledResources(VersionListManifest? manifest)
    {
        Manifest = manifest;
        foreach (var resource in manifest?.Resources ?? [])
        {
            ByName[resource.Name] = resource;
            foreach (var asset in resource.Assets) ByAsset[asset] = resource;
        }
    }

    public VersionListManifest? Manifest { get; }

    public Dictionary<string, ResourceInfo> ByName { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, ResourceInfo> ByAsset { get; } = new(StringComparer.Ordinal);

    /// <summary>The resource and every resource it depends on, directly or not, the resource itself first.</summary>
    public List<ResourceInfo> WithDependencies(ResourceInfo resource)
    {
        var chain = new List<ResourceInfo>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<ResourceInfo>([resource]);
        while (pending.Count > 0)
        {
            var next = pending.Pop();
            if (!seen.Add(next.Name)) continue;
            chain.Add(next);
            foreach (var dependency in next.Dependencies)
                if (ByName.TryGetValue(dependency, out var info)) pending.Push(info);
        }
        return chain;
    }
}
