namespace Framework.ObjectPools;

/// <summary>
/// A pooled wrapper around one target object (a form or entity instance). The pool spawns it when it is used,
/// takes it back on unspawn and calls <see cref="Release"/> when it drops it for good.
/// </summary>
public abstract class ObjectBase
{
    protected ObjectBase(string name, object target)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(target);
        Name = name;
        Target = target;
    }

    public string Name { get; }

    public object Target { get; }

    /// <summary>A locked object is never released by the pool.</summary>
    public bool Locked { get; set; }

    /// <summary>Higher priority objects are released last.</summary>
    public int Priority { get; set; }

    protected internal virtual void OnSpawn()
    {
    }

    protected internal virtual void OnUnspawn()
    {
    }

    /// <summary>Frees the target; <paramref name="isShutdown"/> when the whole pool is going away.</summary>
    protected internal abstract void Release(bool isShutdown);
}
