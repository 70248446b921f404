namespace Engine.UI;

/// <summary>Which way a slider or scrollbar value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
