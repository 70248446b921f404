namespace GameSpace;

/// <summary>The list behaviour of a <see cref="UGF_ScrollView"/>.</summary>
public enum ScrollType
{
    Common = 0,
    /// <summary>One item a page; a swipe turns the page, wrapping at both ends.</summary>
    Paging = 1,
    /// <summary>Advances item by item until the stop index comes up.</summary>
    Roll = 2,
}
