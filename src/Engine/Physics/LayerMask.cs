namespace Engine.Physics;

/// <summary>Names of the 32 node layers and masks built from them.</summary>
public static class LayerMask
{
    private static readonly string[] s_names = CreateDefaults();

    public const int AllLayers = -1;

    private static string[] CreateDefaults()
    {
        var names = new string[32];
        Array.Fill(names, string.Empty);
        names[0] = "Default";
        names[1] = "UI";
        names[2] = "Targetable Object";
        names[3] = "SceneObj";
        names[10] = "SceneHit";
        return names;
    }

    /// <summary>Names a layer (content may define its own).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        lock (s_names) s_names[layer] = name ?? string.Empty;
    }

    public static string LayerToName(int layer) => (uint)layer > 31 ? string.Empty : s_names[layer];

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (s_names) return Array.IndexOf(s_names, name);
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
            if (NameToLayer(n) is var i and >= 0) mask |= 1 << i;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
