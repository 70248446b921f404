using Engine.Core;
using Engine.Serialization;

namespace Framework.Entities;

/// <summary>
/// The entity component's default helper: entities are copies of object templates (or of a live node used as a
/// template) placed under their group's node; freeing one destroys the copy and unloads the template.
/// </summary>
public class TemplateEntityHelper : EntityHelperBase
{
    public override object InstantiateEntity(object entityAsset) => entityAsset switch
    {
        Template template => template.Instantiate(null, false, FrameworkEntry.AssetLoader as IAssetResolver),
        GameObject node => Template.Clone(node),
        _ => throw new FrameworkException($"Entity asset '{entityAsset}' is a {entityAsset.GetType().Name}, not a template."),
    };

    public override Entity? CreateEntity(object entityInstance, EntityGroup entityGroup, object? userData)
    {
        if (entityInstance is not GameObject node) return null;
        node.Transform.SetParent(entityGroup.Helper.Transform, worldPositionStays: false);
        return node.GetComponent<Entity>() ?? node.AddComponent<Entity>();
    }

    public override void ReleaseEntity(object entityAsset, object entityInstance)
    {
        GetComponent<EntityComponent>()?.AssetLoader.UnloadAsset(entityAsset);
        if (entityInstance is GameObject node) EngineObject.Destroy(node);
    }
}
