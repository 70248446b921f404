using Engine.Core;

namespace Framework.Entities;

/// <summary>How entities are made from loaded entity assets and freed again; a behaviour on the entity component's node.</summary>
public abstract class EntityHelperBase : Behaviour
{
    /// <summary>A new instance of <paramref name="entityAsset"/> (normally a node).</summary>
    public abstract object InstantiateEntity(object entityAsset);

    /// <summary>The entity for an instance, placed in its group; null when the instance cannot be an entity.</summary>
    public abstract Entity? CreateEntity(object entityInstance, EntityGroup entityGroup, object? userData);

    /// <summary>Frees an instance and the asset it was made from.</summary>
    public abstract void ReleaseEntity(object entityAsset, object entityInstance);
}
