namespace GameSpace;

/// <summary>One row of the form table: a form id, its asset and the UI group it opens in.</summary>
public sealed class UIFormEntry
{
    public int Id;
    public string AssetName = string.Empty;
    public string UIGroupName = string.Empty;
}
