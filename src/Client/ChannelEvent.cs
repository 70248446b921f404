using System.Globalization;

namespace Client;

/// <summary>
/// An answer the desktop channel SDK raises by itself, as a player does on a channel's own screens: 400 (the
/// account was switched) or 700 (the player asks to quit), <see cref="Seconds"/> after start (real time).
/// </summary>
public sealed record ChannelEvent(int Code, double Seconds)
{
    public static readonly int[] Codes = [400, 700];

    /// <summary>Reads "CODE@SECONDS" (or "CODE", at once).</summary>
    public static bool TryParse(string text, out ChannelEvent? channelEvent, out string error)
    {
        channelEvent = null;
        error = string.Empty;
        var parts = text.Split('@');
        var seconds = 0d;
        if (parts.Length > 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var code) || !Codes.Contains(code)
            || (parts.Length == 2 && (!double.TryParse(parts[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds) || !double.IsFinite(seconds))))
        {
            error = $"--channel-event needs CODE or CODE@SECONDS with CODE 400 (account switched) or 700 (quit requested), not '{text}'.";
            return false;
        }
        channelEvent = new ChannelEvent(code, seconds);
        return true;
    }
}
