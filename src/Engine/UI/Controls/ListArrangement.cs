namespace Engine.UI;

/// <summary>How a <see cref="ListView"/> lays its items out from the start of its viewport.</summary>
public enum ListArrangement
{
    TopToBottom = 0,
    BottomToTop = 1,
    LeftToRight = 2,
    RightToLeft = 3,
    /// <summary>Left to right, the last item followed by the first again, without end.</summary>
    LoopHorizontal = 4,
    /// <summary>Top to bottom, the last item followed by the first again, without end.</summary>
    LoopVertical = 5,
}
