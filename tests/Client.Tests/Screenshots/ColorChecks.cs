using Engine.Mathematics;

namespace Client.Tests.Screenshots;

/// <summary>Colour comparisons of screenshot checks.</summary>
public static class ColorChecks
{
    public const float Tolerance = 0.04f;

    public static bool Near(Color a, Color b, float tolerance = Tolerance) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;

    /// <summary>How far from grey: the largest channel minus the smallest.</summary>
    public static float Spread(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));

    public static float Luma(Color c) => c.Grayscale;
}
