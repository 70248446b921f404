namespace GameSpace;

/// <summary>What a list cell is used as; cells other than <see cref="Common"/> report no size of their own.</summary>
public enum ECellType
{
    Common = 0,
    Drawer = 1,
    Dropdown = 2,
}
