namespace Engine.UI;

/// <summary>
/// The extents of a list's items along its axis, in a binary indexed tree: the offset of an item and the item
/// at an offset cost O(log n), so a list of any length scrolls at the cost of the items it shows.
/// </summary>
internal sealed class ItemExtents
{
    private float[] _values = [];
    private float[] _tree = [1f];
    private bool[] _measured = [];

    public int Count { get; private set; }

    public float Total { get; private set; }

    public float this[int index] => _values[index];

    public bool IsMeasured(int index) => _measured[index];

    /// <summary>Resizes to <paramref name="count"/> items; new items (or every item unless kept) take the default extent, unmeasured.</summary>
    public void Reset(int count, float defaultExtent, bool keepMeasured)
    {
        var kept = keepMeasured ? Math.Min(count, Count) : 0;
        if (_values.Length < count)
        {
            Array.Resize(ref _values, count);
            Array.Resize(ref _measured, count);
        }
        for (var i = kept; i < count; i++)
        {
            _values[i] = defaultExtent;
            _measured[i] = false;
        }
        Count = count;
        if (_tree.Length < count + 1) _tree = new float[count + 1];
        Array.Clear(_tree, 0, count + 1);
        double total = 0;
        for (var i = 1; i <= count; i++)
        {
            _tree[i] += _values[i - 1];
            total += _values[i - 1];
            var parent = i + (i & -i);
            if (parent <= count) _tree[parent] += _tree[i];
        }
        Total = (float)total;
    }

    /// <summary>Stores a measured extent; true when it changed.</summary>
    public bool Set(int index, float extent)
    {
        _measured[index] = true;
        var delta = extent - _values[index];
        if (delta == 0) return false;
        _values[index] = extent;
        for (var i = index + 1; i <= Count; i += i & -i) _tree[i] += delta;
        Total += delta;
        return true;
    }

    /// <summary>The sum of the extents of the items before <paramref name="index"/>.</summary>
    public float Before(int index)
    {
        var sum = 0f;
        for (var i = Math.Min(index, Count); i > 0; i -= i & -i) sum += _tree[i];
        return sum;
    }

    /// <summary>The item whose extent holds <paramref name="offset"/>, clamped to the first and last item.</summary>
    public int IndexAt(float offset)
    {
        if (Count == 0) return -1;
        var position = 0;
        var remaining = offset;
        for (var step = HighestBit(Count); step > 0; step >>= 1)
        {
            var next = position + step;
            if (next <= Count && _tree[next] <= remaining)
            {
                position = next;
                remaining -= _tree[next];
            }
        }
        return Math.Min(position, Count - 1);
    }

    private static int HighestBit(int n) => 1 << (31 - System.Numerics.BitOperations.LeadingZeroCount((uint)n));
}
