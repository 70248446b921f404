/*
 * Reports that an entity is registered and its show hook has run, whether its instance was newly
 * loaded or came from the pool.
 */
using Framework.Event;

namespace Framework.Entities;

/// <summary>An entity is shown.</summary>
public sealed class ShowEntitySuccessEventArgs : FrameworkEventArgs<ShowEntitySuccessEventArgs>
{
    public Entity Entity { get; private set; } = null!;

    public Type EntityLogicType { get; private set; } = null!;

    /// <summary>Seconds the entity asset took to load (0 when reused from the pool).</summary>
    public float Duration { get; private set; }

    /// <summary>
    /// The object given to ShowEntity, passed on untouched so that a caller can match the event to
    /// its request.
    /// </summary>
    public object? UserData { get; private set; }

    public static ShowEntitySuccessEventArgs Create(Entity entity, Type entityLogicType, float duration, object? userData)
    {
        var e = Acquire();
        e.Entity = entity;
        e.EntityLogicType = entityLogicType;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        Entity = null!;
        EntityLogicType = null!;
        Duration = 0f;
        UserData = null;
    }
}
