using System.Text.Json;

namespace ResourceBuilder;

/// <summary>The rule file: the rule with the longest matching folder decides; files outside every rule are packed by folder in no group.</summary>
public sealed class ResourceRuleSet
{
    private static readonly string[] PackModes = ["folder", "file", "single"];
    private static readonly ResourceRule DefaultRule = new() { Path = "" };

    public IReadOnlyList<ResourceRule> Rules { get; init; } = [];

    /// <summary>The rules of the file; a missing file means no rules unless <paramref name="required"/>.</summary>
    public static ResourceRuleSet Load(string path, bool required = false)
    {
        if (!File.Exists(path))
            return required ? throw new AssetBuildException(Path.GetFullPath(path), "rule file does not exist") : new ResourceRuleSet();
        ResourceRuleSet? set;
        try
        {
            set = JsonSerializer.Deserialize<ResourceRuleSet>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new AssetBuildException(path, "rule file is not valid JSON: " + e.Message, e);
        }
        set ??= new ResourceRuleSet();
        foreach (var rule in set.Rules)
            if (!PackModes.Contains(rule.Pack)) throw new AssetBuildException(path, $"rule for '{rule.Path}' has unknown pack mode '{rule.Pack}' (folder, file or single)");
        return set;
    }

    /// <summary>The resource name of an asset and the groups of its rule.</summary>
    public (string Resource, IReadOnlyList<string> Groups) Resolve(string assetName)
    {
        var rule = Rules.Where(r => IsUnder(assetName, r.Path)).MaxBy(r => r.Path.TrimEnd('/').Length) ?? DefaultRule;
        var folder = assetName.Contains('/') ? assetName[..assetName.LastIndexOf('/')] : "";
        var name = rule.Pack switch
        {
            "file" => assetName,
            "single" => rule.Path.TrimEnd('/'),
            _ => folder,
        };
        return (name.Length == 0 ? "root" : name.ToLowerInvariant(), rule.Groups);
    }

    private static bool IsUnder(string assetName, string folder)
    {
        var prefix = folder.TrimEnd('/');
        return prefix.Length == 0 || assetName.StartsWith(prefix + "/", StringComparison.Ordinal);
    }
}
