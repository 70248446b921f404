using Framework.Event;

namespace Framework.UI;

/// <summary>A UI form has opened.</summary>
public sealed class OpenUIFormSuccessEventArgs : FrameworkEventArgs<OpenUIFormSuccessEventArgs>
{
    public UIForm UIForm { get; private set; } = null!;

    /// <summary>Seconds the form asset took to load (0 when reused from the pool).</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static OpenUIFormSuccessEventArgs Create(UIForm uIForm, float duration, object? userData)
    {
        var e = Acquire();
        e.UIForm = uIForm;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        UIForm = null!;
        Duration = 0f;
        UserData = null;
    }
}
