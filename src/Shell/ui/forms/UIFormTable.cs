using Engine.Serialization;

namespace GameSpace;

/// <summary>The configured table from form ids to form assets and UI groups (a data asset).</summary>
public sealed class UIFormTable : DataAsset
{
    public UIFormEntry[] Forms = [];

    /// <summary>The row of <paramref name="id"/>, or null.</summary>
    public UIFormEntry? Find(int id)
    {
        foreach (var entry in Forms)
            if (entry.Id == id) return entry;
        return null;
    }
}
