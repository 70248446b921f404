namespace DevServer.Game;

/// <summary>
/// The items the game server knows, what a new player starts with and what battles grant. Only the server adds
/// or removes items; a client shows what it is sent.
/// </summary>
public static class ItemCatalogue
{
    /// <summary>The most of one item a bag holds; grants beyond it are dropped.</summary>
    public const int MaxCount = 9999;

    /// <summary>Item ids (the client's icons and texts are keyed by them) and the level each needs to be used.</summary>
    public static IReadOnlyDictionary<int, int> MinLevels { get; } = new Dictionary<int, int>
    {
        [1] = 1, // health potion
        [2] = 1, // energy cell
        [3] = 1, // star chart fragment
        [4] = 1, // titanium alloy
        [5] = 5, // shield generator
        [6] = 10, // warp drive
        [7] = 1, // repair kit
        [8] = 3, // supply crate
        [9] = 1, // captain's medal
        [10] = 20, // ancient relic
    };

    public static IReadOnlyDictionary<int, int> StarterBag { get; } = new Dictionary<int, int>
    {
        [1] = 5, [2] = 3, [3] = 12, [4] = 7, [5] = 1, [6] = 1, [7] = 2, [8] = 1, [9] = 1,
    };

    public static IReadOnlyDictionary<int, int> VictoryItems { get; } = new Dictionary<int, int> { [1] = 1, [3] = 2 };

    public static IReadOnlyDictionary<int, int> DefeatItems { get; } = new Dictionary<int, int> { [4] = 1 };

    public static bool IsKnown(int itemId) => MinLevels.ContainsKey(itemId);

    /// <summary>Whether a player of <paramref name="level"/> can use the item.</summary>
    public static bool IsUsable(int itemId, int level) => MinLevels.TryGetValue(itemId, out var min) && level >= min;

    /// <summary>The bag with the grants added, each count capped at <see cref="MaxCount"/>; unknown ids and counts of 0 or less are ignored.</summary>
    public static IReadOnlyDictionary<int, int> Add(IReadOnlyDictionary<int, int> bag, IReadOnlyDictionary<int, int> grants)
    {
        var result = new SortedDictionary<int, int>(Valid(bag).ToDictionary());
        foreach (var (id, count) in Valid(grants))
            result[id] = (int)Math.Min(MaxCount, (long)result.GetValueOrDefault(id) + count);
        return result;
    }

    /// <summary>The known items with positive counts, capped, in id order: what a stored bag is read as.</summary>
    public static IEnumerable<KeyValuePair<int, int>> Valid(IReadOnlyDictionary<int, int> bag) =>
        bag.Where(item => IsKnown(item.Key) && item.Value > 0).OrderBy(item => item.Key)
            .Select(item => KeyValuePair.Create(item.Key, Math.Min(MaxCount, item.Value)));
}
