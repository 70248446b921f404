using Engine.Core;

namespace Framework.Entities;

/// <summary>
/// Base of an entity's behaviour. The entity component calls the hooks: init when the logic is added, show and
/// hide per use, attach and detach, update every frame while shown, recycle when the instance goes back to its pool.
/// </summary>
public abstract class EntityLogic : Behaviour
{
    private Entity? _entity;
    private Transform? _parentBeforeAttach;
    private bool _attached;

    public Entity Entity => _entity ??= GetComponent<Entity>() ?? throw new FrameworkException($"Node '{GameObject.Name}' has no entity.");

    public int Id => Entity.Id;

    /// <summary>True between show and hide.</summary>
    public bool Available { get; private set; }

    public bool Visible
    {
        get => Available && GameObject.ActiveSelf;
        set
        {
            if (!Available) return;
            if (GameObject.ActiveSelf != value) GameObject.SetActive(value);
        }
    }

    protected internal virtual void OnInit(object? userData)
    {
    }

    protected internal virtual void OnRecycle()
    {
    }

    protected internal virtual void OnShow(object? userData)
    {
        Available = true;
        Visible = true;
    }

    protected internal virtual void OnHide(bool isShutdown, object? userData)
    {
        Visible = false;
        Available = false;
    }

    /// <summary>A child entity was attached to this one.</summary>
    protected internal virtual void OnAttached(EntityLogic childEntity, Transform parentTransform, object? userData)
    {
    }

    /// <summary>A child entity was detached from this one.</summary>
    protected internal virtual void OnDetached(EntityLogic childEntity, object? userData)
    {
    }

    /// <summary>This entity was attached to a parent entity: its node moves under <paramref name="parentTransform"/>, keeping its world placement.</summary>
    protected internal virtual void OnAttachTo(EntityLogic parentEntity, Transform parentTransform, object? userData) =>
        AttachNode(parentTransform, worldPositionStays: true);

    /// <summary>This entity was detached from its parent: its node returns under the parent it had before.</summary>
    protected internal virtual void OnDetachFrom(EntityLogic parentEntity, object? userData) => DetachNode();

    /// <summary>Moves the node under <paramref name="parentTransform"/>, remembering the parent it had before the first of successive attaches.</summary>
    protected internal void AttachNode(Transform? parentTransform, bool worldPositionStays)
    {
        if (!_attached) _parentBeforeAttach = Transform.Parent;
        _attached = true;
        Transform.SetParent(parentTransform, worldPositionStays);
    }

    /// <summary>
    /// Returns an attached node under the parent it had before it was attached (its group's node when that parent is
    /// gone), keeping its world placement; a node never attached stays where it is.
    /// </summary>
    protected internal void DetachNode()
    {
        if (!_attached) return;
        _attached = false;
        var parent = _parentBeforeAttach is { IsAlive: true } p ? p : _entity?.EntityGroup?.Helper.Transform;
        _parentBeforeAttach = null;
        if (IsAlive) Transform.SetParent(parent is { IsAlive: true } ? parent : null, worldPositionStays: true);
    }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }
}
