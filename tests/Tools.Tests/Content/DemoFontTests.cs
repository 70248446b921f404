/*
 * Checks that the main font has a glyph for each character used in the simplified and traditional
 * Chinese dictionaries, and lists the missing ones on failure.
 */
using System.Xml.Linq;
using Engine.Text;

namespace Tools.Tests.Content;

public sealed class DemoFontTests
{
    private static string ContentRes
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) return Path.Combine(dir.FullName, "content", "Assets", "GameMain", "Res");
            throw new DirectoryNotFoundException("Repository root not found.");
        }
    }

    [Fact]
    public void The_main_font_draws_every_character_of_the_game_dictionaries_in_both_scripts()
    {
        var font = Font.FromFile(Path.Combine(ContentRes, "Fonts", "MainFont.ttf"));
        foreach (var language in new[] { "ChineseSimplified", "ChineseTraditional" })
        {
            var dictionary = XDocument.Load(Path.Combine(ContentRes, "Localization", language, "Common.xml"));
            // Values are read as runes, so a surrogate pair counts as one character. Whitespace
            // needs no glyph. The cap before the cast keeps high code points from wrapping:
            // U+10020 would otherwise turn into U+0020, a space, and be skipped.
            var missing = dictionary.Descendants("String")
                .SelectMany(s => ((string?)s.Attribute("Value") ?? "").EnumerateRunes())
                .Where(r => !char.IsWhiteSpace((char)Math.Min(r.Value, char.MaxValue)) && !font.HasCharacter(r.Value))
                .Distinct().Select(r => r.ToString());
            Assert.True(!missing.Any(), $"{language}: the main font lacks {string.Concat(missing)}");
        }
    }
}
