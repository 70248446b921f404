namespace Engine.Core;

/// <summary>
/// Behaviours of one update kind. Removal during iteration leaves a hole that is compacted afterwards;
/// each behaviour remembers its slot, so add and remove are O(1).
/// </summary>
internal sealed class BehaviourList
{
    private readonly UpdateHooks _kind;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _iterating;

    public BehaviourList(UpdateHooks kind) => _kind = kind;

    public int Count => _count - _holes;

    /// <summary>Slots in use, holes included: the bound for iterating with the indexer.</summary>
    public int SlotCount => _count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (Slot(b) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = b;
        SetSlot(b, _count++);
    }

    public void Remove(Behaviour b)
    {
        var slot = Slot(b);
        if (slot < 0) return;
        SetSlot(b, -1);
        if (_iterating > 0)
        {
            _items[slot] = null;
            _holes++;
            return;
        }
        var last = _count - 1;
        if (slot != last)
        {
            _items[slot] = _items[last];
            SetSlot(_items[slot]!, slot);
        }
        _items[last] = null;
        _count--;
    }

    public void BeginIteration() => _iterating++;

    /// <summary>Closes holes left by removals during iteration, keeping the order of the rest.</summary>
    public void EndIteration()
    {
        if (--_iterating > 0 || _holes == 0) return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var b = _items[read];
            if (b == null) continue;
            _items[write] = b;
            SetSlot(b, write++);
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    private int Slot(Behaviour b) => _kind switch
    {
        UpdateHooks.Update => b.UpdateSlot,
        UpdateHooks.LateUpdate => b.LateUpdateSlot,
        _ => b.FixedUpdateSlot,
    };

    private void SetSlot(Behaviour b, int slot)
    {
        switch (_kind)
        {
            case UpdateHooks.Update: b.UpdateSlot = slot; break;
            case UpdateHooks.LateUpdate: b.LateUpdateSlot = slot; break;
            default: b.FixedUpdateSlot = slot; break;
        }
    }
}
