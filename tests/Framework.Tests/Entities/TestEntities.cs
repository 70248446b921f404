/*
 * Supplies the helper and logic classes for the entity tests. The helper turns a text asset into a
 * node, puts an Entity on it and releases both again, counting what it makes and frees. The logic
 * classes write each callback to a shared static journal, prefixed with the node's name, so tests
 * can check which callbacks ran and in which order.
 */
using Engine.Core;
using Engine.Serialization;
using Framework.Entities;
using Framework.Resource;

namespace Framework.Tests.Entities;

/// <summary>Makes a node named by the text of the entity asset; the text "plain" yields an instance that is not a node.</summary>
internal sealed class TestEntityHelper : EntityHelperBase
{
    /// <summary>
    /// Has to be set before an entity is released, since ReleaseEntity unloads the asset through
    /// it.
    /// </summary>
    public IAssetLoader Loader { get; set; } = null!;

    /// <summary>
    /// Counts nodes only; the "plain" object returns before the increment.
    /// </summary>
    public int Instantiated { get; private set; }

    public int Released { get; private set; }

    public override object InstantiateEntity(object entityAsset)
    {
        var text = ((TextAsset)entityAsset).Text;
        if (text == "plain") return new object();
        Instantiated++;
        return new GameObject(text);
    }

    /// <summary>
    /// Returns null for an instance that is not a node, which the component reports as a failed
    /// show. A recycled node already carries its Entity, so one is added only on first use.
    /// </summary>
    public override Entity? CreateEntity(object entityInstance, EntityGroup entityGroup, object? userData)
    {
        if (entityInstance is not GameObject node) return null;
        node.Transform.SetParent(entityGroup.Helper.Transform, worldPositionStays: false);
        return node.GetComponent<Entity>() ?? node.AddComponent<Entity>();
    }

    /// <summary>
    /// Gives the asset back to the loader as well as destroying the node; a plain object has
    /// nothing to destroy but still counts as released.
    /// </summary>
    public override void ReleaseEntity(object entityAsset, object entityInstance)
    {
        Released++;
        Loader.UnloadAsset(entityAsset);
        if (entityInstance is GameObject node) EngineObject.DestroyImmediate(node);
    }
}

internal class JournalEntity : EntityLogic
{
    /// <summary>
    /// Shared by all instances and kept between tests, so a test has to start by clearing it.
    /// </summary>
    public static List<string> Journal { get; } = new();

    private void Write(string entry) => Journal.Add($"{GameObject.Name}.{entry}");

    /// <summary>
    /// Exposes the protected AttachNode, so a test can reparent a node from its logic without going
    /// through the component.
    /// </summary>
    public void Attach(Transform parent, bool worldPositionStays) => AttachNode(parent, worldPositionStays);

    public void Detach() => DetachNode();

    /// <summary>
    /// GetType gives the runtime type, so a derived logic on the hero's node writes
    /// "Hero.OtherEntity.Init".
    /// </summary>
    protected override void OnInit(object? userData) => Write($"{GetType().Name}.Init");

    /// <summary>
    /// The entry is written after the base call; with null user data it reads "Show " with a
    /// trailing space.
    /// </summary>
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Write($"Show {userData}");
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        Write($"Hide {isShutdown}");
    }

    protected override void OnAttached(EntityLogic childEntity, Transform parentTransform, object? userData) => Write($"Attached {childEntity.Id}");

    protected override void OnDetached(EntityLogic childEntity, object? userData) => Write($"Detached {childEntity.Id}");

    protected override void OnAttachTo(EntityLogic parentEntity, Transform parentTransform, object? userData)
    {
        base.OnAttachTo(parentEntity, parentTransform, userData);
        Write($"AttachTo {parentEntity.Id}");
    }

    protected override void OnDetachFrom(EntityLogic parentEntity, object? userData)
    {
        base.OnDetachFrom(parentEntity, userData);
        Write($"DetachFrom {parentEntity.Id}");
    }

    protected override void OnRecycle() => Write("Recycle");
}

/// <summary>
/// Adds no behaviour: being a different type is what makes a reused instance need new logic.
/// </summary>
internal sealed class OtherEntity : JournalEntity
{
}
