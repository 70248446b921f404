namespace DevServer.Game;

/// <summary>
/// What the game server keeps of one player: name, level, experience inside the level, gold, the tutorial flag and
/// the bag (item id to count; none kept yet means the starter bag).
/// </summary>
public sealed record GamePlayer(string Uid, string Name, int Level, int Exp, int Gold, bool TutorialDone, IReadOnlyDictionary<int, int>? Items = null)
{
    public const int MaxLevel = 60;

    /// <summary>Experience the level needs before the next.</summary>
    public static int ExpToNext(int level) => 100 * level;

    /// <summary>A new player, named after the end of the user id.</summary>
    public static GamePlayer Create(string uid, bool tutorialDone) =>
        new(uid, "舰长" + (uid.Length > 4 ? uid[^4..] : uid), 1, 0, 0, tutorialDone);

    /// <summary>The player after gaining the experience and gold, levelling up as often as it covers (up to the top level).</summary>
    public GamePlayer Gain(int exp, int gold)
    {
        var (level, inLevel) = (Level, Exp + exp);
        while (level < MaxLevel && inLevel >= ExpToNext(level))
        {
            inLevel -= ExpToNext(level);
            level++;
        }
        if (level == MaxLevel) inLevel = 0;
        return this with { Level = level, Exp = inLevel, Gold = (int)Math.Min(int.MaxValue, (long)Gold + gold) };
    }

    /// <summary>The items in the bag, known ones only, in id order.</summary>
    public IReadOnlyDictionary<int, int> Bag => ItemCatalogue.Valid(Items ?? ItemCatalogue.StarterBag).ToDictionary();

    /// <summary>The player with the items added to the bag.</summary>
    public GamePlayer Grant(IReadOnlyDictionary<int, int> items) => this with { Items = ItemCatalogue.Add(Bag, items) };
}
