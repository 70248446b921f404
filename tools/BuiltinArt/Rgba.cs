namespace BuiltinArt;

/// <summary>A straight-alpha colour, components 0 to 1.</summary>
internal readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>The colour at <paramref name="t"/> along a gradient through <paramref name="colours"/> placed at the ascending <paramref name="stops"/>.</summary>
    public static Rgba Gradient(Rgba[] colours, float[] stops, float t)
    {
        for (var i = 1; i < stops.Length; i++)
            if (t <= stops[i]) return Lerp(colours[i - 1], colours[i], (t - stops[i - 1]) / (stops[i] - stops[i - 1]));
        return colours[^1];
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };
}
