namespace Lua.Protobuf.Modules;

/// <summary>A read cursor over bytes with a stack of nested views; positions are 0-based, ends exclusive.</summary>
internal sealed class SliceCursor
{
    private readonly Stack<(int Position, int Start, int End)> _saved = new();

    public byte[] Data { get; private set; } = [];
    public int Position { get; set; }
    public int Start { get; private set; }
    public int End { get; private set; }

    public int Level => _saved.Count + 1;

    public ArraySegment<byte> Unread => new(Data, Position, Math.Max(0, End - Position));

    public void Reset(byte[] data, int start, int length)
    {
        _saved.Clear();
        Data = data;
        Start = Position = start;
        End = start + length;
    }

    public void Enter(int start, int end)
    {
        if (_saved.Count >= 1000)
            throw new ProtobufException("slice nested too deeply");
        _saved.Push((Position, Start, End));
        Start = Position = start;
        End = end;
    }

    /// <summary>Leaves up to <paramref name="count"/> levels; returns the level reached.</summary>
    public int Leave(int count)
    {
        for (int i = 0; i < count && _saved.Count > 0; i++)
            (Position, Start, End) = _saved.Pop();
        return Level;
    }

    /// <summary>The view of level <paramref name="level"/> (1 is the outermost), or null.</summary>
    public (int Position, int Start, int End)? View(int level)
    {
        if (level < 1 || level > Level)
            return null;
        if (level == Level)
            return (Position, Start, End);
        return _saved.ElementAt(_saved.Count - level);
    }
}
