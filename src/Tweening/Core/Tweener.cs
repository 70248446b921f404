namespace Tweening;

/// <summary>A tween of one value through a getter and a setter (see <see cref="Tweener{T}"/>).</summary>
public abstract class Tweener : Tween
{
    private protected Tweener()
    {
    }

    /// <summary>True for a tween made to run from its end value back to the value the property had.</summary>
    public bool IsFrom { get; private protected set; }
}
