using Engine.Coroutines;
using Engine.Core;

namespace GameSpace;

/// <summary>Deactivates its node after a delay of unscaled time; a newer request replaces the pending one.</summary>
public sealed class DelayedDeactivate : Behaviour
{
    private ScheduledCall? m_Pending;

    /// <summary>Hides <paramref name="node"/> <paramref name="seconds"/> from now, cancelling its earlier pending hide.</summary>
    public static void Schedule(GameObject node, float seconds)
    {
        ArgumentNullException.ThrowIfNull(node);
        var hider = node.GetComponent<DelayedDeactivate>() ?? node.AddComponent<DelayedDeactivate>();
        hider.m_Pending?.Cancel();
        hider.m_Pending = hider.ScheduleCall(hider.Deactivate, seconds, realTime: true);
    }

    private void Deactivate()
    {
        m_Pending = null;
        GameObject.SetActive(false);
    }
}
