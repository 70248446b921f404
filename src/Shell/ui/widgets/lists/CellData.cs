namespace GameSpace;

/// <summary>A cell with its type, shown state and size, as Lua keeps them.</summary>
public sealed class CellData
{
    public UGF_ListCell? m_ListCell;
    public ECellType m_CellType;
    public bool m_IsActive;
    public float m_CellSize;
}
