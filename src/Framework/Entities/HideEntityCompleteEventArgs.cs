/*
 * Reports one finished hide; the entity component fires it after the entity has left its group and
 * before its instance is recycled. Create fills an acquired instance and Clear resets its values.
 */
using Framework.Event;

namespace Framework.Entities;

/// <summary>An entity has been hidden.</summary>
public sealed class HideEntityCompleteEventArgs : FrameworkEventArgs<HideEntityCompleteEventArgs>
{
    /// <summary>
    /// Held as a value, because the entity's own id becomes 0 on recycling.
    /// </summary>
    public int EntityId { get; private set; }

    public string EntityAssetName { get; private set; } = string.Empty;

    public EntityGroup EntityGroup { get; private set; } = null!;

    public object? UserData { get; private set; }

    public static HideEntityCompleteEventArgs Create(int entityId, string entityAssetName, EntityGroup entityGroup, object? userData)
    {
        var e = Acquire();
        e.EntityId = entityId;
        e.EntityAssetName = entityAssetName;
        e.EntityGroup = entityGroup;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        EntityId = 0;
        EntityAssetName = string.Empty;
        EntityGroup = null!;
        UserData = null;
    }
}
