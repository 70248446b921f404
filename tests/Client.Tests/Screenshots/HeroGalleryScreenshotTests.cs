using Engine.Mathematics;
using TestSupport;

namespace Client.Tests.Screenshots;

/// <summary>
/// The demo's hero gallery after a visitor login through the real start chain (phone design screen 1080x1920, origin
/// bottom-left): the first hero's model turning above the ring of portraits, then another hero, then that hero in
/// another skin (tools/ModelArt/hero_glb.py gives the colours).
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class HeroGalleryScreenshotTests(ClientRunner client)
{
    // Heroes.tpl: the middle of the model widget (680 square at 540, 1350) above the glowing disc it stands on, clear
    // of the skin drop-down on the left and the sky's planet on the right.
    private static readonly Rect Model = new(360, 1130, 440, 560);

    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("heroes", 1080, 1920, DemoScripts.VisitorToHome + """
        tap Home.Heroes
        wait-log "Heroes: model WarriorClassic shown" 10s
        wait 1
        screenshot warrior.png
        tap HeroCell_2
        wait-log "Heroes: model ArcherClassic shown" 10s
        wait 1
        screenshot archer.png
        tap m_SkinHead
        wait 1
        tap Skin_Dune
        wait-log "Heroes: model ArcherDune shown" 10s
        wait 1
        screenshot dune.png
        """);

    private static bool ArmourBlue(Color c) => c.B > 0.45f && c.B > c.R + 0.25f && c.G < 0.6f;

    private static bool Gold(Color c) => c.R > 0.5f && c.G > 0.4f && c.B < 0.35f * c.R;

    private static bool Rim(Color c) => c.R > 0.85f && c.G > 0.7f && c.B is > 0.3f and < 0.6f;

    private static bool Green(Color c) => c.G > 0.3f && c.G > c.R * 1.8f && c.G > c.B * 1.6f;

    private static bool Sand(Color c) => c.R > 0.45f && c.G > 0.72f * c.R && c.B > 0.35f * c.R && c.B < 0.6f * c.R;

    private static bool Dark(Color c) => c.Grayscale < 0.25f;

    private static float Share(ClientShot shot, Rect region, Func<Color, bool> test)
    {
        var pixels = shot.Region(region, 0);
        return pixels.Count(test) / (float)pixels.Count;
    }

    private static void AtLeast(ClientShot shot, Rect region, Func<Color, bool> test, float min, string what)
    {
        var share = Share(shot, region, test);
        Assert.True(share >= min, $"{what}: {share:P1} of the pixels, expected at least {min:P0}");
    }

    private static void AtMost(ClientShot shot, Rect region, Func<Color, bool> test, float max, string what)
    {
        var share = Share(shot, region, test);
        Assert.True(share <= max, $"{what}: {share:P1} of the pixels, expected at most {max:P1}");
    }

    [ScreenshotFact]
    public void The_first_hero_stands_as_a_model_in_its_armour_over_the_night_sky_above_its_golden_portrait() => Shots["warrior"].Verify(shot =>
    {
        AtLeast(shot, Model, ArmourBlue, 0.04f, "the warrior's blue armour");
        AtLeast(shot, Model, Gold, 0.005f, "its golden trim");
        AtLeast(shot, new Rect(Model.X, Model.YMax - 60, Model.Width, 60), Dark, 0.8f, "the sky above the model");
        AtLeast(shot, new Rect(445, 430, 190, 225), Rim, 0.04f, "the rim of the front portrait card");
    });

    [ScreenshotFact]
    public void Turning_the_ring_shows_the_other_hero_and_a_skin_changes_its_colours() => Shots["archer"].Verify(archer =>
    {
        AtMost(archer, Model, ArmourBlue, 0.005f, "the warrior is gone");
        AtLeast(archer, Model, Green, 0.03f, "the archer in green");
        AtMost(archer, Model, Sand, 0.005f, "no sand colour before the skin");
        Shots["dune"].Verify(dune =>
        {
            AtLeast(dune, Model, Sand, 0.03f, "the archer in the sand skin");
            AtMost(dune, Model, Green, 0.002f, "no green left on the model");
        });
    });
}
