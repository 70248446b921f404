/*
 * Checks the client's built-in screens by how much of an area has an expected colour, not by
 * comparing whole pictures. Each test asks Screen for one or two shots, which ClientRunner takes
 * in a separate client run per screen name, and then verifies areas given in design pixels. A
 * lower bound proves that something is drawn; an upper bound below 1 on text shows that it is
 * strokes and not a solid block. Bounds near zero prove that something is absent.
 */
using Engine.Mathematics;
using static Client.Tests.Screenshots.ClientShot;

namespace Client.Tests.Screenshots;

/// <summary>
/// The built-in screens as the client draws them (phone design screen 1080x1920, origin bottom-left): art, the
/// Chinese texts of the default dictionary and the controls at their places.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class BuiltinScreenScreenshotTests(ClientRunner client)
{
    /// <summary>
    /// The prefixed name is the key of the runner's cache, so asking for the same screen again
    /// starts no second client.
    /// </summary>
    private ClientShot Screen(string name) => client.Shot("builtin-" + name, 1080, 1920, "--builtin-screen", name, "--frames", "8");

    private static bool Gold(Color c) => c.R > 0.8f && c.G > 0.55f && c.B < 0.55f;

    /// <summary>
    /// Looser in blue than Gold, for button faces: (0.95, 0.75, 0.6) is warm but not gold.
    /// </summary>
    private static bool Warm(Color c) => c.R > 0.85f && c.G > 0.45f && c.R - c.B > 0.25f;

    /// <summary>
    /// The lead over red shuts out white and grey, whose blue is just as high.
    /// </summary>
    private static bool Blue(Color c) => c.B > 0.6f && c.B > c.R + 0.3f;

    private static bool Light(Color c) => c.Grayscale > 0.7f;

    /// <summary>
    /// Leaves a gap up to Light's 0.7, so blended edge pixels of text may count as neither.
    /// </summary>
    private static bool Dark(Color c) => c.Grayscale < 0.3f;

    [ScreenshotFact]
    public void The_splash_shows_the_logo_and_the_studio_name_then_the_age_and_health_tips()
    {
        Screen("splash").Verify(shot =>
        {
            shot.AssertShare(Around(540, 1080, 300, 300), Gold, 0.15f, 0.9f, "golden emblem");
            shot.AssertShare(Around(540, 820, 420, 90), Gold, 0.04f, 0.5f, "studio name strokes");
            shot.AssertShare(Around(540, 820, 420, 90), Dark, 0.3f, 0.96f, "background between the strokes");
            shot.AssertShare(Around(540, 400, 1000, 300), Dark, 0.99f, 1f, "empty lower screen");
        });
        Screen("splash-tips").Verify(shot =>
        {
            shot.AssertShare(Around(540, 1120, 700, 80), Light, 0.04f, 0.5f, "age notice");
            shot.AssertShare(Around(540, 940, 760, 200), Light, 0.03f, 0.5f, "health advice");
            // The same area as the emblem check of the first splash shot, now expected to be empty
            // of gold.
            shot.AssertShare(Around(540, 1080, 300, 300), Gold, 0f, 0.01f, "no logo during the tips");
        });
    }

    [ScreenshotFact]
    public void The_launch_screen_shows_its_title_start_button_switch_button_notice_and_version()
    {
        Screen("launch").Verify(shot =>
        {
            shot.AssertShare(Around(540, 1160, 560, 150), Gold, 0.1f, 0.7f, "title strokes");
            // Mirrors the line above: 0.1 to 0.7 gold leaves 0.9 to 0.3 that is not gold. Change
            // both together.
            shot.AssertShare(Around(540, 1160, 560, 150), c => !Gold(c), 0.3f, 0.9f, "sky between the title strokes");
            // A small patch at the button's left, x 333 to 363, clear of the label area that
            // starts at 390; hence the strict 0.9.
            shot.AssertShare(Around(348, 505, 30, 40), Warm, 0.9f, 1f, "gold start button");
            shot.AssertShare(Around(540, 520, 300, 70), c => c.R < 0.5f && c.G < 0.3f, 0.04f, 0.6f, "start button label");
            shot.AssertShare(Around(915, 1840, 200, 60), c => Math.Abs(c.R - c.B) < 0.15f && c.Grayscale is > 0.25f and < 0.75f, 0.3f, 1f, "grey switch button");
            shot.AssertShare(Around(540, 137, 900, 90), Light, 0.02f, 0.5f, "publication notice");
            // The threshold is far below Light's, so a dim label passes too.
            shot.AssertShare(Around(980, 36, 160, 40), c => c.Grayscale > 0.25f, 0.01f, 0.6f, "version label");
            shot.AssertShare(Around(540, 1700, 1000, 300), c => c.B > c.R && c.Grayscale < 0.45f, 0.7f, 1f, "night sky");
        });
    }

    [ScreenshotFact]
    public void The_loading_screen_shows_the_bar_at_its_value_and_the_loading_line_without_the_start_button()
    {
        Screen("loading").Verify(shot =>
        {
            static bool Fill(Color c) => c.B > 0.8f && c.G > 0.5f && c.R < 0.7f;
            shot.AssertShare(Around(360, 235, 300, 20), Fill, 0.9f, 1f, "filled part of the bar");
            // The filled patch ends at x 510 and this one starts at 780, so the bar's end may lie
            // anywhere between them.
            shot.AssertShare(Around(930, 235, 300, 20), Fill, 0f, 0.02f, "part of the bar beyond the value");
            shot.AssertShare(Around(600, 305, 400, 50), Light, 0.03f, 0.6f, "loading line");
            // The place where the launch screen has its start button.
            shot.AssertShare(Around(540, 520, 400, 120), Warm, 0f, 0.01f, "no start button");
        });
    }

    [ScreenshotFact]
    public void The_account_panel_shows_its_choice_page_and_the_registration_page_over_the_launch_screen()
    {
        Screen("login").Verify(shot =>
        {
            shot.AssertShare(Around(540, 1230, 400, 70), Gold, 0.05f, 0.6f, "page title");
            // The upper bound leaves room for the white label, which the next check looks for
            // inside the same button.
            shot.AssertShare(Around(540, 1060, 500, 100), Blue, 0.3f, 0.97f, "blue visitor button");
            shot.AssertShare(Around(540, 1060, 240, 60), c => c.Grayscale > 0.85f, 0.03f, 0.6f, "visitor button label");
            shot.AssertShare(Around(540, 850, 500, 90), Warm, 0.3f, 0.97f, "gold account button");
            // A band in the gap between the title and the visitor button, y 1130 to 1190, where
            // blue should lead red nearly everywhere.
            shot.AssertShare(Around(540, 1160, 1000, 60), c => c.B > c.R, 0.9f, 1f, "panel and sky");
        });
        Screen("register").Verify(shot =>
        {
            // Bluish and of middling brightness, which tells the hint text from white text and
            // from a dark panel.
            static bool Hint(Color c) => c.B > 0.6f && c.B > c.R + 0.1f && c.Grayscale is > 0.45f and < 0.8f;
            shot.AssertShare(Around(540, 1550, 400, 70), Gold, 0.05f, 0.6f, "page title");
            // Three input rows, 135 apart; the message carries y so that a failure tells which row
            // it was.
            foreach (var y in new[] { 1380f, 1245f, 1110f })
                shot.AssertShare(Around(400, y, 400, 60), Hint, 0.02f, 0.5f, $"input hint at {y}");
            shot.AssertShare(Around(795, 975, 200, 70), Blue, 0.3f, 1f, "security-code button");
            shot.AssertShare(Around(540, 780, 500, 100), Warm, 0.3f, 0.97f, "gold register button");
        });
    }
}
