using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Mathematics;

/// <summary>
/// The randomness of one world: random choices of the engine and of the code above it draw from here, so a test
/// (or a replay) sets <see cref="Random"/> to a seeded generator and gets the same choices again.
/// </summary>
public sealed class RandomSource
{
    private static readonly ConditionalWeakTable<World, RandomSource> s_sources = new();
    private Random _random = new();

    public static RandomSource For(World world) => s_sources.GetValue(world, static _ => new RandomSource());

    public static RandomSource Current => For(World.Current);

    /// <summary>The generator drawn from; an unseeded one unless replaced.</summary>
    public Random Random
    {
        get => _random;
        set => _random = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value => _random.NextSingle();

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * _random.NextSingle();

    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public void NextBytes(Span<byte> buffer) => _random.NextBytes(buffer);
}
