using Framework.Resource;

namespace Framework;

/// <summary>Finds the asset loader a component uses when none was set on it: the registered component that loads assets.</summary>
internal static class AssetLoaderLookup
{
    public static IAssetLoader Find(string user) =>
        FrameworkEntry.GetComponent<IAssetLoader>()
        ?? throw new GameFrameworkException($"{user} needs an asset loader: set one or add the resource component to the root node.");
}
