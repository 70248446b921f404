/*
 * Checks the scheme filter for opening links: https, http and mailto pass, while file, javascript,
 * shell-like text without a scheme and an empty string are refused.
 */
namespace Engine.Desktop.Tests;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/page?q=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:someone@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("x'; rm -rf ~; '", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool allowed) =>
        Assert.Equal(allowed, UrlOpener.IsAllowed(url));
}
