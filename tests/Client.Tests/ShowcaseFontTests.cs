using Client.Showcase;
using Engine.Desktop.Fonts;

namespace Client.Tests;

/// <summary>The showcase's text against the font the desktop finds on this machine.</summary>
public sealed class ShowcaseFontTests
{
    [Fact]
    public void The_located_font_has_every_character_of_the_showcase_or_the_machine_has_no_Chinese_font()
    {
        var locator = new FontLocator();
        var system = locator.FindSystemFont(FontLocator.ChineseLanguage);
        var font = Engine.Text.Font.FromFile(locator.Locate());
        var missing = ShowcaseLayout.Load(ShowcaseLayout.DefaultPath).Chinese.Where(c => !font.HasCharacter(c)).ToArray();
        if (system is null) Assert.NotEmpty(missing); // the bundled Latin font: Chinese cannot show
        else Assert.Empty(missing);
    }
}
