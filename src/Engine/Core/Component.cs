/*
 * Ties a component to its owning node: Attach stores the owner, and lookups, tag and transform are
 * forwarded to it. Until Attach has run those members throw, while Name reads as empty and ignores
 * writes. Destruction goes through the owner's world and is refused for a transform.
 */
namespace Engine.Core;

/// <summary>Something attached to a <see cref="Core.GameObject"/>. Scripted components derive from <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    protected Component() : base(string.Empty)
    {
    }

    /// <summary>
    /// The ?? tests only the reference, so an owner already destroyed is still returned and does
    /// not throw.
    /// </summary>
    public GameObject GameObject =>
        _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node yet.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? string.Empty;
        set { if (_gameObject != null) _gameObject.Name = value; }
    }

    public string Tag => GameObject.Tag;

    /// <summary>
    /// Until this is true, Behaviour does not pass enabled changes to the lifecycle.
    /// </summary>
    internal bool IsAwake { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    protected override void RequestDestroy(float delaySeconds)
    {
        if (this is Transform)
        {
            Logging.Log.Error($"Cannot destroy the transform of '{Name}'; destroy the node instead.");
            return;
        }
        // A zero or negative delay goes straight to the queue; the base method would use
        // World.Current, not the owner's world.
        if (delaySeconds > 0f) GameObject.World.ScheduleDestroy(this, delaySeconds);
        else GameObject.World.QueueDestroy(this);
    }

    protected internal override void DestroyNow()
    {
        // DestroyImmediate arrives here without passing through RequestDestroy, so the transform
        // check is repeated.
        if (this is Transform)
        {
            Logging.Log.Error($"Cannot destroy the transform of '{Name}'; destroy the node instead.");
            return;
        }
        GameObject.World.Lifecycle.DestroyComponent(this);
    }
}
