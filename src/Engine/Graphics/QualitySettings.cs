using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Logging;

namespace Engine.Graphics;

/// <summary>
/// The current world's quality level, an index into <see cref="Names"/> (lowest first). The back end listens to
/// <see cref="LevelChanged"/> and applies what a level means (anti-aliasing, texture size, frame pacing).
/// </summary>
public static class QualitySettings
{
    private static readonly ConditionalWeakTable<World, State> s_states = new();

    public static IReadOnlyList<string> Names { get; } = ["Minimal", "Low", "Balanced", "High", "Detailed", "Maximum"];

    /// <summary>Raised with the world, the new level and whether expensive changes (such as anti-aliasing) apply now.</summary>
    public static event Action<World, int, bool>? LevelChanged;

    private static State Current => s_states.GetValue(World.Current, _ => new State());

    public static int GetQualityLevel() => Current.Level;

    /// <summary>Sets the level; an index outside the table is clamped to it with a warning.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        var level = Math.Clamp(index, 0, Names.Count - 1);
        if (level != index) Log.Warning($"Quality level {index} does not exist; using {level} ({Names[level]}).");
        var state = Current;
        if (state.Level == level) return;
        state.Level = level;
        LevelChanged?.Invoke(World.Current, level, applyExpensiveChanges);
    }

    /// <summary>Frames between buffer swaps (0 = no vertical sync).</summary>
    public static int VSyncCount
    {
        get => Current.VSyncCount;
        set => Current.VSyncCount = Math.Clamp(value, 0, 4);
    }

    private sealed class State
    {
        public int Level = 5;
        public int VSyncCount = 1;
    }
}
