/*
 * Checks two moments of one scripted battle by the share of pixels of a given colour in chosen
 * areas. Both tests read the same run: ClientRunner plays the script the first time and returns
 * its cached shots afterwards. The script's coordinates and the areas checked describe the same
 * layout, so they have to change together.
 */
using Engine.Mathematics;
using TestSupport;
using static Client.Tests.Screenshots.ClientShot;

namespace Client.Tests.Screenshots;

/// <summary>
/// The demo battle after a visitor login (phone design screen 1080x1920, origin bottom-left): the first-time guide
/// mask with its hole over the middle raider, then, with that raider destroyed, the aim held on the left raider.
/// Raiders stand at (240, 1300), (540, 1360), (840, 1300); the selected ship at (540, 520).
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class BattleScreenshotTests(ClientRunner client)
{
    /// <summary>
    /// The cache looks at the name "battle" alone, so a different script needs a different name.
    /// The aim is captured between press and release, while the pointer is still held; the log
    /// waits keep each shot from starting before the enemy's turn is over.
    /// </summary>
    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("battle", 1080, 1920, DemoScripts.VisitorToHome + """
        tap Home.Battle
        wait-log "Battle: guide step shown" 20s
        wait 1s
        screenshot guide.png
        press 540 1360
        release
        wait-log "Battle: enemy turn over" 10s
        press 540 1360
        release
        wait-log "Battle: enemy turn over" 10s
        wait 1s
        press 240 1300
        wait 0.5s
        screenshot aim.png
        release
        """);

    private static bool Dark(Color c) => c.Grayscale < 0.12f;

    /// <summary>
    /// The lead over green keeps gold out: (1, 0.8, 0.3) is gold, but 1 is not above 0.8 + 0.3.
    /// </summary>
    private static bool Red(Color c) => c.R > 0.5f && c.R > c.G + 0.3f;

    /// <summary>
    /// The brightness floor keeps the black of a dark field from counting as grey.
    /// </summary>
    private static bool Grey(Color c) => ColorChecks.Spread(c) < 0.08f && c.Grayscale > 0.3f;

    private static bool Gold(Color c) => c.R > 0.8f && c.G > 0.5f && c.B < 0.55f;

    [ScreenshotFact]
    public void The_guide_mask_darkens_the_field_but_for_a_hole_over_the_middle_raider()
    {
        Shots["guide"].Verify(shot =>
        {
            shot.AssertShare(Around(540, 1360, 120, 100), Red, 0.25f, 1f, "the raider in the hole");
            shot.AssertShare(Around(240, 1300, 120, 100), Red, 0f, 0.02f, "the masked left raider");
            shot.AssertShare(Around(540, 380, 900, 300), Dark, 0.97f, 1f, "the masked fleet");
        });
    }

    [ScreenshotFact]
    public void A_destroyed_raider_is_grey_and_the_aim_draws_a_gold_arrowed_line_to_the_pressed_raider()
    {
        Shots["aim"].Verify(shot =>
        {
            shot.AssertShare(Around(540, 1360, 80, 60), Grey, 0.3f, 1f, "the destroyed middle raider in grey");
            shot.AssertShare(Around(540, 1360, 80, 60), Red, 0f, 0.02f, "no red left on the destroyed raider");
            shot.AssertShare(Around(840, 1300, 120, 100), Red, 0.25f, 1f, "the living right raider");
            // From the ship at (540, 520) to the raider at (240, 1300), three fifths of the way is
            // 540 - 180 = 360 and 520 + 468 = 988.
            shot.AssertShare(Around(360, 988, 60, 60), Gold, 0.05f, 0.8f, "the arrow three fifths of the way to the raider");
            shot.AssertShare(Around(240, 1300, 90, 90), Gold, 0.05f, 0.8f, "the reticle on the raider");
        });
    }
}
