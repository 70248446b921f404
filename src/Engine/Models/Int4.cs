namespace Engine.Models;

/// <summary>Four integers (the joints that move one vertex).</summary>
public readonly record struct Int4(int X, int Y, int Z, int W)
{
    public int this[int i] => i switch { 0 => X, 1 => Y, 2 => Z, 3 => W, _ => throw new ArgumentOutOfRangeException(nameof(i)) };
}
