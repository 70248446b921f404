namespace GameSpace;

/// <summary>The sign of a turn of a <see cref="UGF_CircleList"/>'s ring.</summary>
public enum MoveDirection
{
    Right = 1,
    Left = -1,
}
