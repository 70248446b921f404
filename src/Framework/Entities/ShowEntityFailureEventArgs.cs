/*
 * Reports a show that failed after ShowEntity had accepted it: the asset did not load, or creating
 * or showing the entity threw. Wrong arguments throw from ShowEntity instead, and a cancelled load
 * fires nothing.
 */
using Framework.Event;

namespace Framework.Entities;

/// <summary>An entity could not be shown.</summary>
public sealed class ShowEntityFailureEventArgs : FrameworkEventArgs<ShowEntityFailureEventArgs>
{
    public int EntityId { get; private set; }

    public Type EntityLogicType { get; private set; } = null!;

    public string EntityAssetName { get; private set; } = string.Empty;

    public string EntityGroupName { get; private set; } = string.Empty;

    /// <summary>
    /// Says which step failed, for example "Cannot instantiate entity 'name': " followed by the
    /// exception's message.
    /// </summary>
    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static ShowEntityFailureEventArgs Create(int entityId, Type entityLogicType, string entityAssetName, string entityGroupName, string errorMessage, object? userData)
    {
        var e = Acquire();
        e.EntityId = entityId;
        e.EntityLogicType = entityLogicType;
        e.EntityAssetName = entityAssetName;
        e.EntityGroupName = entityGroupName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Drops the references too, so a cleared instance does not keep the user data alive.
    /// </summary>
    public override void Clear()
    {
        EntityId = 0;
        EntityLogicType = null!;
        EntityAssetName = string.Empty;
        EntityGroupName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
