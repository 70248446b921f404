using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace GameSpace;

/// <summary>
/// The game's text markup in the engine's: a link "&lt;a link=target&gt;words&lt;/a&gt;" becomes the words in the link
/// colour inside an engine link, and an inline image "&lt;quad name=… width=… height=… /&gt;" becomes an engine quad
/// placeholder of its size. Where links and images land is then the layout's business.
/// </summary>
internal static partial class TextMarkup
{
    public const int FallbackImageSize = 16;

    [GeneratedRegex("<quad name=(.+?) width=(\\d*\\.?\\d+%?) height=(\\d*\\.?\\d+%?) />", RegexOptions.Singleline)]
    public static partial Regex ImageRegex();

    [GeneratedRegex("<a link=([^>\\n\\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    public static partial Regex LinkRegex();

    /// <summary>The displayed text of <paramref name="marked"/>; the inline images it holds go to <paramref name="images"/>.</summary>
    public static string ToDisplay(string marked, bool links, bool images, string linkColor, List<TextImageSpec> imageSpecs, Action<string> warn)
    {
        imageSpecs.Clear();
        if (marked.Length == 0) return string.Empty;
        var text = marked;
        if (images)
        {
            text = ImageRegex().Replace(text, m =>
            {
                var ok = int.TryParse(m.Groups[2].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                    & int.TryParse(m.Groups[3].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var h);
                if (!ok || w <= 0 || h <= 0)
                {
                    warn("无法正常解析大小");
                    w = h = FallbackImageSize;
                }
                imageSpecs.Add(new TextImageSpec(m.Groups[1].Value, w, h));
                return $"<quad width={w} height={h} />";
            });
        }
        if (links)
        {
            text = LinkRegex().Replace(text, m =>
            {
                var target = m.Groups[1].Value.Replace("\"", string.Empty, StringComparison.Ordinal);
                return new StringBuilder().Append("<color=").Append(linkColor).Append("><link=\"").Append(target).Append("\">")
                    .Append(m.Groups[2].Value).Append("</link></color>").ToString();
            });
        }
        return text;
    }
}
