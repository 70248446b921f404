/*
 * Supplies the C# component that the Lua tests call through the global probe. Many members return
 * a value that reveals how the call was bound, such as the overload's name or the arguments as
 * text. Others keep a handler or hook and run it later, which creates the nested paths between Lua
 * and C#, or count engine updates.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Lua.Tests.Fixtures;

/// <summary>A behaviour exercising every binding shape: overloads, defaults, params, out/ref, callbacks.</summary>
public sealed class Probe : Behaviour
{
    private Action<int>? _clicked;

    /// <summary>
    /// Shared by all instances, so a test that relies on it must reset it first.
    /// </summary>
    public static int StaticCalls { get; set; }

    public int Updates { get; private set; }

    public string Label { get; set; } = "probe";

    public int Score;

    public Vector3 Velocity { get; set; } = new(1, 2, 3);

    public List<int> Numbers { get; } = [10, 20, 30];

    public Dictionary<string, int> Named { get; } = new() { ["a"] = 1 };

    public string[] Names { get; } = ["x", "y"];

    public static int Twice(int value) => value * 2;

    public string Pick(int value) => "int";
    public string Pick(double value) => "double";
    public string Pick(string value) => "string";
    public string Pick(bool value) => "bool";
    public string Pick(GameObject value) => "GameObject";
    public string Pick(int a, int b) => "int,int";
    public string Pick(ProbeMode mode, string text) => "mode,string";

    /// <summary>
    /// Joins the greeting "times" times, trims the last space and appends the mode: ("lua", 2)
    /// gives "hello lua hello lua Slow".
    /// </summary>
    public string Greet(string name = "world", int times = 1, ProbeMode mode = ProbeMode.Slow) =>
        string.Concat(Enumerable.Repeat($"hello {name} ", times)).TrimEnd() + $" {mode}";

    public int Sum(params int[] values) => values.Sum();

    public bool TryDivide(int a, int b, out int quotient, out int remainder)
    {
        // Both out values are set before the zero check, so a zero divisor returns false with 0
        // and 0.
        quotient = remainder = 0;
        if (b == 0) return false;
        quotient = Math.DivRem(a, b, out remainder);
        return true;
    }

    public void Bump(ref int value, int by = 1) => value += by;

    public Vector3 Move(Vector3 delta) => Transform.LocalPosition += delta;

    public Quaternion Spin(Quaternion q) => Quaternion.Normalize(q);

    public Color Tint(Color color) => color with { A = 0.5f };

    public byte[] Reverse(byte[] bytes) => bytes.Reverse().ToArray();

    /// <summary>
    /// The long and double cases tell whether a Lua number arrived as an integer or a float.
    /// </summary>
    public string Describe(object? value) => value switch
    {
        null => "null",
        long l => $"long {l}",
        double d => $"double {d}",
        LuaTable t => $"table {t.Length}",
        LuaFunction => "function",
        _ => $"{value.GetType().Name} {value}",
    };

    public int Total(int[] values, List<int> more, Dictionary<string, int> named) =>
        values.Sum() + more.Sum() + named.Values.Sum();

    /// <summary>
    /// Fast goes to Off, and any other mode goes to Fast.
    /// </summary>
    public ProbeMode Cycle(ProbeMode mode) => mode == ProbeMode.Fast ? ProbeMode.Off : ProbeMode.Fast;

    /// <summary>
    /// The multiplication is lifted, so null stays null.
    /// </summary>
    public int? MaybeDouble(int? value) => value * 2;

    /// <summary>
    /// Replaces the earlier handler instead of adding to it, and null clears it.
    /// </summary>
    public void OnClicked(Action<int>? handler) => _clicked = handler;

    public void Click(int times)
    {
        // Passes 1 up to times; zero or a negative count calls nothing.
        for (var i = 0; i < times; i++) _clicked?.Invoke(i + 1);
    }

    public int Fold(Func<int, int, int> step, int seed, int count)
    {
        var acc = seed;
        // Steps run from 1 to count, and a count of 0 returns the seed unchanged.
        for (var i = 1; i <= count; i++) acc = step(acc, i);
        return acc;
    }

    /// <summary>Calls back into Lua: the nested Lua -> C# -> Lua path.</summary>
    public object?[] CallLua(LuaFunction function, int value) => function.CallArgs(value);

    public void Fail(string message) => throw new InvalidOperationException(message);

    /// <summary>Managed work run on request from Lua.</summary>
    public Action? Hook { get; set; }

    /// <summary>
    /// Does nothing while no hook is set; an exception from the hook passes to the caller.
    /// </summary>
    public void RunHook() => Hook?.Invoke();

    public int FixedUpdates { get; private set; }

    protected override void Update() => Updates++;

    protected override void FixedUpdate() => FixedUpdates++;

    /// <summary>A nested type, reachable in Lua as Probe.Inner.</summary>
    public static class Inner
    {
        public static string Where() => "inner";
    }
}
