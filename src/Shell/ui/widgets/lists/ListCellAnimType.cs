namespace GameSpace;

/// <summary>How a <see cref="UGF_ScrollView"/>'s new cells enter.</summary>
public enum ListCellAnimType
{
    Null = 0,
    /// <summary>Each cell fades and slides in from the left, one after another.</summary>
    AllHorizontalFadeIn = 1,
    /// <summary>The sub-cells of each row fade and slide in, one column after another.</summary>
    SubHorizontalFadeIn = 2,
}
