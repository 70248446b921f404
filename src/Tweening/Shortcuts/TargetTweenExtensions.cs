using Engine.Core;

namespace Tweening;

/// <summary>By-target control of the tweens of any engine object (node component, material, ...).</summary>
public static class TargetTweenExtensions
{
    /// <summary>Kills the object's tweens (completing them first when <paramref name="complete"/>); returns how many.</summary>
    public static int KillTweens(this EngineObject target, bool complete = false) => Tweens.Kill(target, complete);

    public static int CompleteTweens(this EngineObject target) => Tweens.Complete(target);

    public static int PauseTweens(this EngineObject target) => Tweens.Pause(target);

    public static int PlayTweens(this EngineObject target) => Tweens.Play(target);

    public static int RestartTweens(this EngineObject target) => Tweens.Restart(target);
}
