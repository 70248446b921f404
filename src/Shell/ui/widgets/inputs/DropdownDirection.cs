namespace GameSpace;

/// <summary>The direction in which a tween drop-down's items fly out.</summary>
public enum DropdownDirection
{
    Top = 1,
    Bottom = 2,
    Left = 3,
    Right = 4,
}
