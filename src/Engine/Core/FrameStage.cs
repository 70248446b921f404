namespace Engine.Core;

/// <summary>Points of the frame where systems run, in frame order.</summary>
public enum FrameStage
{
    /// <summary>After input is polled: pointer and key event dispatch.</summary>
    Input,
    /// <summary>After each fixed step's component calls.</summary>
    FixedUpdate,
    /// <summary>After component updates: tweens, framework components, script pumps.</summary>
    Update,
    /// <summary>Animator sampling, before late update.</summary>
    Animation,
    /// <summary>After component late updates.</summary>
    LateUpdate,
    /// <summary>Layout, canvas rebuilds, culling and draw-list building.</summary>
    Render,
    /// <summary>After the frame is presented.</summary>
    EndOfFrame,
}
