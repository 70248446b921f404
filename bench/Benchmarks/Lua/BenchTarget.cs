using System.Numerics;

namespace Benchmarks.Lua;

/// <summary>The bound members the Lua call benchmarks measure.</summary>
public sealed class BenchTarget
{
    public Vector3 Position = new(1, 2, 3);

    public static int F(int value) => value + 1;

    public Vector3 GetPosition() => Position;
}
