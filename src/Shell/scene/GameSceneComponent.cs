using Engine.Coroutines;
using Framework;

namespace GameSpace;

/// <summary>
/// The scene-input hub of the root node. Holds the global lock on UI button presses that a button's release
/// animation takes for its length, so no second press lands while the first one's click is still playing out.
/// </summary>
public sealed class GameSceneComponent : FrameworkComponent
{
    /// <summary>UI button presses are locked.</summary>
    public bool AllUIClickRestrict;

    private ScheduledCall? _restore;

    /// <summary>Locks UI button presses for <paramref name="time"/> seconds of real time; a later call replaces the pending unlock.</summary>
    public void SetClickRestoreTime(float time)
    {
        AllUIClickRestrict = true;
        _restore?.Cancel();
        _restore = ScheduleCall(() =>
        {
            AllUIClickRestrict = false;
            _restore = null;
        }, time, realTime: true);
    }
}
