namespace Engine.Core;

/// <summary>A scene node: a name, tag, layer and active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>The tag of a node that has none.</summary>
    public const string DefaultTag = "";

    private readonly List<Component> _components = new(4);
    private Transform _transform; // the first component, held apart: per-frame code reads it for every node
    private bool _activeSelf = true;
    private string _tag = DefaultTag;
    private int _layer;

    /// <summary>Creates an active root node in the current world with a plain transform.</summary>
    public GameObject(string name = "GameObject") : this(name, rectTransform: false)
    {
    }

    /// <summary>Creates an active root node; UI nodes carry a <see cref="RectTransform"/>.</summary>
    public GameObject(string name, bool rectTransform) : base(name)
    {
        World = World.Current;
        Transform transform = rectTransform ? new Core.RectTransform() : new Transform();
        _transform = transform;
        _components.Add(transform);
        transform.Attach(this);
        World.AddRoot(transform);
        SetActiveInHierarchy(true);
    }

    public World World { get; }

    public Transform Transform => _transform;

    /// <summary>The transform as a UI rect, or null for a plain node.</summary>
    public Core.RectTransform? RectTransform => _transform as Core.RectTransform;

    public IReadOnlyList<Component> Components => _components;

    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? DefaultTag : value;
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Layer index 0..31; names are in <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
            _layer = value;
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the node has been active in the hierarchy at least once.</summary>
    internal bool HasBeenActive { get; private set; }

    public void SetActive(bool value)
    {
        if (!IsAlive || _activeSelf == value) return;
        _activeSelf = value;
        var parentActive = Transform.Parent is not { } p || p.GameObject.ActiveInHierarchy;
        World.Lifecycle.UpdateActivation(this, parentActive && value);
    }

    /// <summary>Called by the lifecycle when the node enters or leaves the active hierarchy.</summary>
    internal void SetActiveInHierarchy(bool value)
    {
        ActiveInHierarchy = value;
        if (value) HasBeenActive = true;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T), () => new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        return AddComponent(type, () => (Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Type type, Func<Component> create)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed node '{Name}'.");
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type == typeof(RectTransform) && _transform is not Core.RectTransform)
                return ReplaceTransform(new Core.RectTransform());
            return Transform;
        }
        var component = create();
        _components.Add(component);
        component.Attach(this);
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    private Core.RectTransform ReplaceTransform(Core.RectTransform rect)
    {
        var old = Transform;
        _components[0] = rect;
        _transform = rect;
        rect.Attach(this);
        rect.TakeOver(old);
        old.MarkDestroyed();
        return rect;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }

    /// <summary>Finds a component by its type name (short or full name), as scripts name them.</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in _components)
        {
            if (!c.IsAlive) continue;
            for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class => (component = GetComponent<T>()) != null;

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => FindInSubtree<T>(Transform, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInSubtree(Transform, results, includeInactive);

    // An inactive node's children are inactive too, so a walk for active components stops there.
    private static void CollectInSubtree<T>(Transform t, List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !t.GameObject.ActiveInHierarchy) return;
        t.GameObject.GetComponents(results);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) CollectInSubtree(children[i], results, includeInactive);
    }

    private static T? FindInSubtree<T>(Transform t, bool includeInactive) where T : class
    {
        if (!includeInactive && !t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.GetComponent<T>() is { } hit) return hit;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindInSubtree<T>(children[i], includeInactive) is { } found) return found;
        return null;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>Finds an active node by tag in the world of this thread.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <summary>Finds an active node by name, or by a "root/child/grandchild" path.</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    protected override void RequestDestroy(float delaySeconds)
    {
        if (delaySeconds > 0f) World.ScheduleDestroy(this, delaySeconds);
        else World.QueueDestroy(this);
    }

    protected internal override void DestroyNow() => World.Lifecycle.DestroyNode(this);

    internal void ClearComponentsAfterDestroy()
    {
        foreach (var c in _components) c.MarkDestroyed();
        MarkDestroyed();
    }
}
