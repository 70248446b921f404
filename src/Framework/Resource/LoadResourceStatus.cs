/*
 * Tells a failure callback why its load did not deliver an asset.
 */
namespace Framework.Resource;

public enum LoadResourceStatus
{
    Success,
    NotExist,
    NotReady,
    DependencyError,
    TypeError,
    AssetError,
}
