/*
 * Reads and prints a window size: TryParse splits the text at the x, reads both halves as digits
 * and then checks the range, so what ToString prints parses back whenever both sides lie within
 * the limits.
 */
using System.Globalization;

namespace Client;

/// <summary>A window size given as "WIDTHxHEIGHT" in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumSide = 16;
    public const int MaximumSide = 16384;

    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = default;
        var parts = (text ?? string.Empty).Trim().Split('x', 'X');
        // NumberStyles.None admits digits only, so " 540X960 " passes after the trim while "540 x
        // 960" and "-540x960" fail here.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            error = $"'{text}' is not a window size; write it as WIDTHxHEIGHT, for example 540x960.";
            return false;
        }
        if (w < MinimumSide || h < MinimumSide || w > MaximumSide || h > MaximumSide)
        {
            error = $"Window size {w}x{h} is out of range: each side must be from {MinimumSide} to {MaximumSide} pixels.";
            return false;
        }
        size = new WindowSize(w, h);
        error = string.Empty;
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
