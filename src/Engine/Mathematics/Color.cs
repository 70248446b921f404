/*
 * Holds a colour as four floats; its operators work channel by channel, alpha included, and do not
 * clamp. Limits apply only where Lerp clamps its factor and ToRgba32 clamps each channel while
 * packing. TryParseHtml looks for a name first, then reads hex digits and builds the colour
 * through FromBytes.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Mathematics;

/// <summary>RGBA colour with float channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Blue => new(0, 0, 1, 1);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates: from 0 to 1 at t = 1.5 a channel gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Perceived luminance (Rec. 601 weights).</summary>
    public float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Packs to 8-bit RGBA, rounding and clamping each channel.</summary>
    public uint ToRgba32()
    {
        // Rounding comes before the clamp, so 0.5 becomes 127.5 and then 128, while 1.2 becomes
        // 306 and is held at 255.
        static uint Channel(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        // Red lands in the highest byte and alpha in the lowest, the same layout TryParseHtml
        // unpacks.
        return (Channel(R) << 24) | (Channel(G) << 16) | (Channel(B) << 8) | Channel(A);
    }

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (the '#' is optional) or a colour name of web pages ("teal", "transparent"), in any case.</summary>
    public static bool TryParseHtml(string text, out Color color)
    {
        color = default;
        var s = text.Trim();
        if (NamedColors.TryGet(s, out color)) return true;
        if (s.StartsWith('#')) s = s[1..];
        // Short forms double each digit, so "F80" becomes "FF8800".
        if (s.Length is 3 or 4)
            s = string.Concat(s.Select(c => new string(c, 2)));
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so the value moves up a byte and gets opaque alpha: FF8800
        // becomes FF8800FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
