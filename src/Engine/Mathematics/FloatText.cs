using System.Globalization;

namespace Engine.Mathematics;

/// <summary>How numbers are shown as text everywhere (labels, logs the game reads, values handed to scripts as text): seven significant digits, invariant culture.</summary>
public static class FloatText
{
    public const string FormatString = "G7";

    public static string Format(float value) => value.ToString(FormatString, CultureInfo.InvariantCulture);

    public static string Format(double value) => value.ToString(FormatString, CultureInfo.InvariantCulture);
}
