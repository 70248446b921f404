/*
 * Tests the order in which a font is chosen: an existing content font, then a system font that
 * covers Chinese, then the bundled Latin font with a warning. FontLocator gets its fontconfig
 * runner as a delegate, so the tests supply exit code and output themselves and need no installed
 * fonts.
 */
using Engine.Desktop.Fonts;
using Engine.Logging;

namespace Engine.Desktop.Tests;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fonts").FullName;
    private readonly LogCapture _log = new(currentThreadOnly: true);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// One zero byte is enough, because the tests compare paths and never read a glyph.
    /// </summary>
    private string MakeFile(string name)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    [Fact]
    public void A_system_font_covering_Chinese_is_used()
    {
        var cjk = MakeFile("cjk.ttc");
        // The output is a path, a tab and the languages separated by bars; zh-cn and zh-tw make
        // the font acceptable.
        var locator = new FontLocator((_, _) => (0, $"{cjk}\taa|en|ja|zh-cn|zh-tw\n"), MakeFile("latin.ttf"));
        Assert.Equal(cjk, locator.Locate());
        Assert.DoesNotContain(_log.Entries, m => m.Type == LogType.Warning);
    }

    /// <summary>
    /// A null output makes the runner return null instead of a result, as when the program cannot
    /// be started.
    /// </summary>
    public static TheoryData<string, int, string?> NoChineseFont => new()
    {
        { "nearest match without Chinese", 0, "/usr/share/fonts/latin.ttf\taa|en|fr\n" },
        { "fontconfig fails", 1, "" },
        { "fontconfig missing", 0, null },
    };

    [Theory]
    [MemberData(nameof(NoChineseFont))]
    public void Without_a_Chinese_font_the_bundled_font_is_used_with_a_warning(string _, int exitCode, string? output)
    {
        var latin = MakeFile("latin.ttf");
        var locator = new FontLocator((_, _) => output is null ? null : (exitCode, output), latin);
        Assert.Equal(latin, locator.Locate());
        Assert.Contains(_log.Entries, m => m.Type == LogType.Warning && m.Message.Contains("Chinese"));
    }

    [Fact]
    public void The_content_font_wins_when_it_exists()
    {
        var content = MakeFile("content.otf");
        // The runner throws, so the test fails if the system is asked although the content font
        // exists.
        var locator = new FontLocator((_, _) => throw new InvalidOperationException("fontconfig must not be asked"), MakeFile("latin.ttf"));
        Assert.Equal(content, locator.Locate(content));
    }

    [Fact]
    public void The_bundled_fallback_ships_beside_the_program() => Assert.True(File.Exists(FontLocator.BundledLatinFont));
}
