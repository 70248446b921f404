/// <summary>The distribution channels under ASCII names, as the channel configuration uses them.</summary>
public enum ChannelId
{
    InternalTest = 1,
    ExteriorTest = 2,
    Japan = 3,
    TapTap = 4,
    HYKB = 5,
    QooApp = 6,
    Mix = 7,
    Audit = 8,
}
