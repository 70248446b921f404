/*
 * Lets Template.Clone carry asset references through JSON: the writer's NameOf call hands out a
 * token for an asset, and the reader's Resolve call on the same instance turns it back into the
 * same object.
 */
namespace Engine.Serialization;

/// <summary>Passes assets through a clone unchanged by naming each with a private token.</summary>
internal sealed class SharedAssetTable : IAssetResolver
{
    private readonly Dictionary<string, object> _byToken = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _tokens = new(ReferenceEqualityComparer.Instance);

    public object? Resolve(string assetName, Type assetType) =>
        _byToken.TryGetValue(assetName, out var asset) && assetType.IsInstanceOfType(asset) ? asset : null;

    public string? NameOf(object asset)
    {
        if (_tokens.TryGetValue(asset, out var token)) return token;
        // Count is read before the add, so tokens run #0, #1, #2.
        token = $"#{_tokens.Count}";
        _tokens[asset] = token;
        _byToken[token] = asset;
        return token;
    }
}
