using Framework.ObjectPools;

namespace Framework.Entities;

/// <summary>An entity instance kept by its group's pool, with the asset it was made from.</summary>
internal sealed class EntityInstanceObject(string assetName, object asset, object instance, EntityHelperBase helper) : ObjectBase(assetName, instance)
{
    protected internal override void Release(bool isShutdown) => helper.ReleaseEntity(asset, Target);
}
