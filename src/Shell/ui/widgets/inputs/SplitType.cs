namespace GameSpace;

/// <summary>How an input field weighs characters against its length budget.</summary>
public enum SplitType
{
    ASCII = 1,
    GB = 2,
    Unicode = 3,
    UTF8 = 4,
}
