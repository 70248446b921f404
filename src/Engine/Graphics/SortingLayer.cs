using Engine.Logging;

namespace Engine.Graphics;

/// <summary>
/// The named sorting layers of canvases and renderers, back to front. "Default" comes first, so content that
/// names no layer is drawn behind every named one; unknown names sort as "Default" (with one warning per name).
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly object s_gate = new();
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);
    private static string[] s_names = [DefaultName, "SceneObj", "UI", "Effect", "TipsText", "Loading"];

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Replaces the layer list (back to front); "Default" is put first when missing.</summary>
    public static void SetLayers(IEnumerable<string> namesBackToFront)
    {
        var list = namesBackToFront.Distinct(StringComparer.Ordinal).ToList();
        if (!list.Contains(DefaultName)) list.Insert(0, DefaultName);
        lock (s_gate) s_names = list.ToArray();
    }

    /// <summary>Position of the layer in drawing order (0 drawn first); -1 for an unknown or null name.</summary>
    public static int IndexOf(string? name) => name == null ? -1 : Array.IndexOf(s_names, name);

    /// <summary>The drawing position of a layer, falling back to "Default" (and warning once) for unknown names.</summary>
    public static int Resolve(string? name)
    {
        var i = IndexOf(name);
        if (i >= 0) return i;
        name ??= "(null)";
        bool first;
        lock (s_gate) first = s_warned.Add(name);
        if (first) Log.Warning($"Sorting layer '{name}' does not exist; drawing it as '{DefaultName}'.");
        return IndexOf(DefaultName);
    }
}
