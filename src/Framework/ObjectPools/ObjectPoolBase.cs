namespace Framework.ObjectPools;

/// <summary>The type-independent part of an <see cref="ObjectPool{T}"/>.</summary>
public abstract class ObjectPoolBase
{
    protected ObjectPoolBase(string name) => Name = name ?? string.Empty;

    public string Name { get; }

    public abstract Type ObjectType { get; }

    public abstract int Count { get; }

    public abstract int CanReleaseCount { get; }

    /// <summary>Seconds of real time between automatic releases.</summary>
    public float AutoReleaseInterval { get; set; } = 60f;

    public abstract int Capacity { get; set; }

    /// <summary>Seconds of real time an unused object is kept before it may be released.</summary>
    public float ExpireTime { get; set; } = float.MaxValue;

    public int Priority { get; set; }

    /// <summary>Releases unused objects beyond the capacity and unused objects that have expired.</summary>
    public abstract void Release();

    public abstract void ReleaseAllUnused();

    internal abstract void Update(float realElapseSeconds);

    internal abstract void Shutdown();
}
