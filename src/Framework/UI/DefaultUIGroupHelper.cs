namespace Framework.UI;

/// <summary>A group helper that only records the depth.</summary>
public sealed class DefaultUIGroupHelper : UIGroupHelperBase
{
    public int Depth { get; private set; }

    public override void SetDepth(int depth) => Depth = depth;
}
