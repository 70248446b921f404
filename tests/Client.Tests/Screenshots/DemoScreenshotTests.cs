using Engine.Mathematics;

namespace Client.Tests.Screenshots;

/// <summary>
/// The demo game's home screen and settings form after a visitor login through the real start chain (phone design
/// screen 1080x1920, origin bottom-left): the generated art, the player card, a chat line, the feature button.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class DemoScreenshotTests(ClientRunner client)
{
    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("demo", 1080, 1920, """
        wait-log "Procedure: ProcedureLogin" 30s
        tap m_LaunchBtn
        tap m_VisitorLoginBtn
        wait-log "Login: VerifySucc" 30s
        wait-log "asking for consent" 30s
        tap m_RightBtn
        wait-log "Player: 舰长" 30s
        wait-node m_SendBtn 10s
        tap m_ChatInput
        type "你好 hello"
        tap m_SendBtn
        wait-log "Chat: " 10s
        wait 1s
        screenshot home.png
        tap Home.Settings
        wait-node m_CloseBtn 10s
        wait 1s
        screenshot settings.png
        """);

    private static bool Gold(Color c) => c.R > 0.8f && c.G > 0.5f && c.B < 0.55f;

    private static bool Grey(Color c) => ColorChecks.Spread(c) < 0.15f && c.Grayscale is > 0.25f and < 0.7f;

    private static bool Blue(Color c) => c.B > 0.6f && c.B > c.R + 0.3f;

    private static bool Light(Color c) => c.Grayscale > 0.7f;

    private static bool Dark(Color c) => c.Grayscale < 0.2f;

    private static Rect Around(float x, float y, float width, float height) => new(x - width / 2, y - height / 2, width, height);

    private static void Share(ClientShot shot, Rect region, Func<Color, bool> test, float min, float max, string what) =>
        shot.AssertShare(region, test, min, max, what);

    [ScreenshotFact]
    public void The_home_screen_shows_the_player_card_the_chat_line_and_the_feature_buttons_on_the_generated_art()
    {
        Shots["home"].Verify(shot =>
        {
            Share(shot, Around(540, 1850, 1200, 60), Dark, 0.5f, 1f, "night sky above the card");
            Share(shot, Around(170, 1750, 150, 150), Gold, 0.04f, 0.8f, "golden avatar emblem");
            Share(shot, Around(500, 1790, 400, 60), Light, 0.05f, 0.6f, "player name strokes");
            Share(shot, Around(410, 1700, 200, 50), Gold, 0.05f, 0.7f, "level badge rim and text");
            Share(shot, Around(540, 1560, 300, 80), Gold, 0.1f, 0.7f, "game title strokes");
            Share(shot, Around(540, 960, 900, 560), Dark, 0.9f, 1f, "empty chat log above the line");
            Share(shot, Around(300, 647, 400, 36), Light, 0.03f, 0.6f, "the chat line at the bottom of the log");
            Share(shot, Around(890, 540, 150, 60), Blue, 0.4f, 1f, "blue send button");
            Share(shot, Around(375, 165, 200, 90), Gold, 0.4f, 1f, "gold battle button");
            Share(shot, Around(705, 165, 200, 90), Gold, 0.4f, 1f, "gold settings button");
        });
    }

    [ScreenshotFact]
    public void The_settings_form_shows_the_selected_language_the_sound_rows_and_the_buttons_over_the_dimmed_home()
    {
        Shots["settings"].Verify(shot =>
        {
            Share(shot, Around(540, 1520, 300, 80), Gold, 0.05f, 0.6f, "title strokes");
            Share(shot, Around(580, 1430, 160, 50), Gold, 0.3f, 1f, "simplified Chinese selected");
            Share(shot, Around(860, 1430, 160, 50), Grey, 0.4f, 1f, "traditional Chinese not selected");
            Share(shot, Around(480, 1270, 40, 40), Gold, 0.3f, 1f, "music on");
            Share(shot, Around(700, 1270, 250, 16), Blue, 0.6f, 1f, "full music volume");
            Share(shot, Around(540, 400, 300, 80), Gold, 0.4f, 1f, "gold close button");
            Share(shot, Around(40, 960, 40, 600), Dark, 0.9f, 1f, "home dimmed beside the panel");
        });
    }
}
