namespace GameSpace;

/// <summary>A drag direction Lua may keep with a list; no behaviour depends on it.</summary>
public enum DragType
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
