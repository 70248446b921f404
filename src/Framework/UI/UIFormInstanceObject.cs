using Engine.Core;
using Framework.ObjectPools;
using Framework.Resource;

namespace Framework.UI;

/// <summary>A form instance kept by the UI component's pool, with the asset it was made from.</summary>
internal sealed class UIFormInstanceObject(string assetName, object asset, GameObject instance, IUIFormHelper helper, IAssetLoader loader)
    : ObjectBase(assetName, instance)
{
    protected internal override void Release(bool isShutdown)
    {
        if (instance.IsAlive) helper.ReleaseUIForm(instance);
        loader.UnloadAsset(asset);
    }
}
