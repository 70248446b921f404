using Framework.Resource;

namespace Framework;

/// <summary>Finds the asset loader a component uses when none was set on it: the world's default, else a registered component that loads assets.</summary>
internal static class AssetLoaderLookup
{
    public static IAssetLoader Find(string user) =>
        FrameworkEntry.AssetLoader
        ?? FrameworkEntry.GetComponent<IAssetLoader>()
        ?? throw new FrameworkException($"{user} needs an asset loader: set one on it or set FrameworkEntry.AssetLoader.");
}
