namespace Tweening.Interpolation;

/// <summary>The arithmetic of one kind of tweened value: how start, end and change are found and how a frame's value is made.</summary>
internal abstract class TweenInterpolator<T> where T : struct
{
    protected TweenInterpolator(bool hasAfterRender = false) => HasAfterRender = hasAfterRender;

    /// <summary>Whether <see cref="AfterRender"/> does anything (skipped otherwise: it runs for every tween every frame).</summary>
    public bool HasAfterRender { get; }

    /// <summary>Captures start, end and change from the property's current value.</summary>
    public virtual void Setup(Tweener<T> tweener)
    {
        var current = tweener.Getter();
        var end = tweener.IsRelative ? Add(current, tweener.EndValueSetting) : tweener.EndValueSetting;
        if (!tweener.IsFrom)
        {
            tweener.StartValue = current;
            tweener.EndValue = end;
        }
        else if (tweener.HasFromValue)
        {
            tweener.StartValue = tweener.FromValueIsRelative ? Add(current, tweener.FromValue) : tweener.FromValue;
            tweener.EndValue = end;
        }
        else
        {
            tweener.StartValue = end;
            tweener.EndValue = current;
        }
        tweener.ChangeValue = Subtract(tweener.EndValue, tweener.StartValue);
    }

    /// <summary>The value at eased progress <paramref name="eased"/> of a loop that follows <paramref name="increments"/> incremental loops.</summary>
    public abstract T Evaluate(Tweener<T> tweener, float eased, int increments);

    /// <summary>Work after the value is written (path orientation).</summary>
    public virtual void AfterRender(Tweener<T> tweener, float eased)
    {
    }

    protected abstract T Add(T a, T b);

    protected abstract T Subtract(T a, T b);
}
