namespace Lua.Tests.Fixtures;

/// <summary>A plain class with a constructor, an indexer and an excluded member.</summary>
public sealed class Counter(int start)
{
    private readonly Dictionary<int, int> _slots = [];

    public Counter() : this(0)
    {
    }

    public int Value { get; private set; } = start;

    public int this[int slot]
    {
        get => _slots.GetValueOrDefault(slot);
        set => _slots[slot] = value;
    }

    public Counter Add(int amount)
    {
        Value += amount;
        return this;
    }

    public int Hidden() => -1;
}
