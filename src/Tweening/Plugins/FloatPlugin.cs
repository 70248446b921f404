/*
 * Computes float tween values along a straight line from the start value.
 */
namespace Tweening.Plugins;

internal sealed class FloatPlugin : TweenPlugin<float>
{
    public static readonly FloatPlugin Instance = new();

    /// <summary>
    /// Start 10, change 4, increments 1 and eased 0.5 give 16.
    /// </summary>
    public override float Evaluate(Tweener<float> tweener, float eased, int increments) =>
        tweener.StartValue + tweener.ChangeValue * (increments + eased);

    protected override float Add(float a, float b) => a + b;

    protected override float Subtract(float a, float b) => a - b;
}
