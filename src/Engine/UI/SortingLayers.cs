namespace Engine.UI;

/// <summary>The named sorting layers, drawn in this order; unknown names sort as <see cref="Default"/>.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly string[] s_names = ["SceneObj", "UI", "Effect", "TipsText", "Loading", Default];

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Draw rank of a layer name, or -1 when it is not a known layer.</summary>
    public static int IndexOf(string? name) => name == null ? -1 : Array.IndexOf(s_names, name);
}
