/*
 * Checks which addresses a URL opener accepts, using a recording opener that lists what would have
 * been opened. The http, https and mailto schemes pass in any letter case; other schemes, text
 * without a scheme and null are refused, with a false result and one warning.
 */
using Engine.Platform;
using Engine.Logging;

namespace Engine.Tests.Platform;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/page?q=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("mailto:someone@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("x'; rm -rf ~; '", false)]
    [InlineData("shop", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_addresses_are_opened_and_others_are_refused_with_a_warning(string? url, bool allowed)
    {
        var opener = new RecordingUrlOpener();
        // Test classes can run in parallel, so only messages from this thread are captured and the
        // warning count stays exact.
        using var log = new LogCapture(currentThreadOnly: true);

        Assert.Equal(allowed, opener.Open(url));

        // An accepted address must be passed on exactly as given, so the upper-case one is not
        // rewritten. A refused one must not be recorded at all.
        Assert.Equal(allowed ? [url!] : [], opener.Opened);
        Assert.Equal(allowed ? 0 : 1, log.MessagesOf(LogType.Warning).Count(m => m.Contains("Refused to open", StringComparison.Ordinal)));
    }
}
