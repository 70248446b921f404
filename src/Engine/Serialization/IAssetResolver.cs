namespace Engine.Serialization;

/// <summary>Finds already-loaded assets by name for the asset references of templates and scenes.</summary>
public interface IAssetResolver
{
    /// <summary>The asset of that name and type, or null when it is not loaded or not of that type.</summary>
    object? Resolve(string assetName, Type assetType);

    /// <summary>The name to store for an asset, or null when it has none (it is then stored as missing).</summary>
    string? NameOf(object asset);
}
