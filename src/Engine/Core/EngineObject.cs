namespace Engine.Core;

/// <summary>
/// Base of scene nodes, components and assets. A destroyed object compares equal to null,
/// so caches that "re-fetch when destroyed" can test <c>obj == null</c> (or <see cref="IsAlive"/>).
/// <c>is null</c> bypasses the operator and sees only real nulls.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextInstanceId;
    private string _name;

    protected EngineObject(string name)
    {
        _name = name;
        InstanceId = Interlocked.Increment(ref s_nextInstanceId);
    }

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public int InstanceId { get; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True between <see cref="Destroy"/> and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal void MarkDestroyed() => IsAlive = false;

    public static bool IsNullOrDestroyed(EngineObject? obj) => obj is null || !obj.IsAlive;

    /// <summary>Destroys the object at the end of the current frame (or after <paramref name="delaySeconds"/> of game time).</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (IsNullOrDestroyed(obj)) return;
        obj!.RequestDestroy(delaySeconds);
    }

    /// <summary>Destroys the object now. Avoid during iteration of the same hierarchy.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (IsNullOrDestroyed(obj)) return;
        obj!.DestroyNow();
    }

    protected virtual void RequestDestroy(float delaySeconds)
    {
        if (delaySeconds > 0f)
            World.Current.ScheduleDestroy(this, delaySeconds);
        else
            World.Current.QueueDestroy(this);
    }

    internal protected abstract void DestroyNow();

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = IsNullOrDestroyed(a);
        var bNull = IsNullOrDestroyed(b);
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && !IsAlive;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => IsAlive ? $"{Name} ({GetType().Name})" : "null";
}
