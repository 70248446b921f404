namespace GameSpace;

/// <summary>What a list cell is, kept for Lua.</summary>
public enum ECellType
{
    Common = 0,
    Drawer = 1,
    Dropdown = 2,
}
