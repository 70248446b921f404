/*
 * Runs a scripted visitor session in a 1080x1920 client window and checks its screenshots by
 * colour share. Each test picks a shot by its file name without the extension and passes its
 * checks to Verify, which saves the picture when one of them throws. A check centres a rectangle
 * on a design point with Around, and AssertShare counts the pixels in it that pass a colour
 * predicate. The lower bound shows that something is drawn there and the upper bound that it
 * doesn't fill the area, so thin text gets a low range and a solid button a high one.
 */
using Engine.Mathematics;
using TestSupport;
using static Client.Tests.Screenshots.ClientShot;

namespace Client.Tests.Screenshots;

/// <summary>
/// The demo game's home screen, settings form and bag after a visitor login through the real start chain (phone
/// design screen 1080x1920, origin bottom-left): the generated art, the player card, the player's chat message,
/// the feature buttons, the bag's pages of item icons with their counts and the unusable items greyed.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class DemoScreenshotTests(ClientRunner client)
{
    /// <summary>
    /// The steps build on each other: the settings form is closed before the bag is tapped, and
    /// page 2 is reached from page 1. Waits for nodes and log lines hold the script until the
    /// client has reacted; the fixed waits after them let the picture settle before it is taken.
    /// The log texts must match what the client prints, including the item and page counts.
    /// </summary>
    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("demo", 1080, 1920, DemoScripts.VisitorToHome + """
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
        tap m_CloseBtn
        wait 1s
        tap Home.Bag
        wait-log "Bag: showing 9 items on 3 pages" 10s
        wait 1500ms
        screenshot bag.png
        tap m_NextBtn
        wait-log "Bag: page 2 of 3" 5s
        wait 1500ms
        screenshot bag-page2.png
        """);

    /// <summary>
    /// The cap on blue keeps white out: (1, 0.8, 0.3) passes, (1, 1, 1) does not.
    /// </summary>
    private static bool Gold(Color c) => c.R > 0.8f && c.G > 0.5f && c.B < 0.55f;

    /// <summary>
    /// The brightness range keeps Light (above 0.7) and Dark (below 0.2) pixels from passing as
    /// grey.
    /// </summary>
    private static bool Grey(Color c) => ColorChecks.Spread(c) < 0.15f && c.Grayscale is > 0.25f and < 0.7f;

    private static bool Blue(Color c) => c.B > 0.6f && c.B > c.R + 0.3f;

    private static bool Light(Color c) => c.Grayscale > 0.7f;

    private static bool Dark(Color c) => c.Grayscale < 0.2f;

    private static bool White(Color c) => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f;

    /// <summary>
    /// The channels must fall from red to green to blue, and red stays below 0.55, so the gold
    /// around a label, with red above 0.8, is not counted. (0.4, 0.25, 0.1) passes, as 0.25 is
    /// below 0.4 * 0.8 = 0.32.
    /// </summary>
    private static bool Brown(Color c) => c.R is > 0.15f and < 0.55f && c.G < c.R * 0.8f && c.B < c.G;

    private static bool Red(Color c) => c.R > 0.7f && c.G < 0.5f && c.B < 0.6f;

    private static bool Orange(Color c) => c.R > 0.75f && c.G is > 0.3f and < 0.75f && c.B < 0.45f;

    private static bool Saturated(Color c) => ColorChecks.Spread(c) > 0.25f;

    /// <summary>
    /// Looser than Blue: a Blue pixel is also Navy, while a darker card colour such as (0.1, 0.2,
    /// 0.4) passes here but not there.
    /// </summary>
    private static bool Navy(Color c) => c.B > 0.3f && c.B > c.R + 0.15f;

    private static bool Cyan(Color c) => c.B > 0.75f && c.G > 0.7f && c.R < 0.75f;

    [ScreenshotFact]
    public void The_home_screen_shows_the_player_card_the_own_chat_message_and_the_feature_buttons_on_the_generated_art()
    {
        Shots["home"].Verify(shot =>
        {
            shot.AssertShare(Around(540, 1850, 1200, 60), Dark, 0.5f, 1f, "night sky above the card");
            shot.AssertShare(Around(170, 1750, 150, 150), Gold, 0.04f, 0.8f, "golden avatar emblem");
            shot.AssertShare(Around(500, 1790, 400, 60), Light, 0.05f, 0.6f, "player name strokes");
            shot.AssertShare(Around(410, 1700, 200, 50), Gold, 0.05f, 0.7f, "level badge rim and text");
            shot.AssertShare(Around(540, 1560, 300, 80), Gold, 0.1f, 0.7f, "game title strokes");
            // The name's area covers y 1252 to 1280 and the chat line's 1197 to 1233, so neither
            // check can count the other's pixels.
            shot.AssertShare(Around(200, 1266, 200, 28), Cyan, 0.03f, 0.6f, "the player's own name above the chat line");
            shot.AssertShare(Around(300, 1215, 400, 36), Light, 0.03f, 0.6f, "the chat line, the first row of the list");
            shot.AssertShare(Around(540, 900, 900, 440), Dark, 0.9f, 1f, "empty chat list below the line");
            shot.AssertShare(Around(890, 540, 150, 60), Blue, 0.4f, 1f, "blue send button");
            shot.AssertShare(Around(165, 165, 160, 90), Gold, 0.4f, 1f, "gold bag button");
            shot.AssertShare(Around(415, 165, 160, 90), Gold, 0.4f, 1f, "gold heroes button");
            shot.AssertShare(Around(665, 165, 160, 90), Gold, 0.4f, 1f, "gold battle button");
            shot.AssertShare(Around(915, 165, 160, 90), Gold, 0.4f, 1f, "gold settings button");
            foreach (var x in new[] { 165, 415, 665, 915 })
            {
                // At x 165 the label area runs from 110 to 220 and from y 147 to 191, inside the
                // button's 85 to 245 and 120 to 210, so the art behind the button is not counted.
                shot.AssertShare(Around(x, 169, 110, 44), Brown, 0.05f, 0.6f, $"dark brown label of the feature button at x {x}");
                // With a minimum of 0 the upper bound does the testing: at most 1% of the pixels
                // may be white.
                shot.AssertShare(Around(x, 169, 110, 44), White, 0f, 0.01f, $"no white label on the feature button at x {x}");
            }
        });
    }

    [ScreenshotFact]
    public void The_settings_form_shows_the_selected_language_the_sound_rows_and_the_buttons_over_the_dimmed_home()
    {
        Shots["settings"].Verify(shot =>
        {
            shot.AssertShare(Around(540, 1520, 300, 80), Gold, 0.05f, 0.6f, "title strokes");
            shot.AssertShare(Around(580, 1430, 160, 50), Gold, 0.3f, 1f, "simplified Chinese selected");
            shot.AssertShare(Around(860, 1430, 160, 50), Grey, 0.4f, 1f, "traditional Chinese not selected");
            shot.AssertShare(Around(480, 1270, 40, 40), Gold, 0.3f, 1f, "music on");
            shot.AssertShare(Around(700, 1270, 250, 16), Blue, 0.6f, 1f, "full music volume");
            shot.AssertShare(Around(540, 400, 300, 80), Gold, 0.4f, 1f, "gold close button");
            shot.AssertShare(Around(40, 960, 40, 600), Dark, 0.9f, 1f, "home dimmed beside the panel");
            // Chosen buttons are gold with dark brown labels; the others grey with light ones.
            shot.AssertShare(Around(580, 1434, 130, 40), Brown, 0.05f, 0.6f, "dark brown label of simplified Chinese");
            shot.AssertShare(Around(860, 1434, 130, 40), Light, 0.03f, 0.6f, "light label of traditional Chinese");
            shot.AssertShare(Around(540, 404, 110, 44), Brown, 0.05f, 0.6f, "dark brown label of the close button");
            shot.AssertShare(Around(870, 974, 100, 40), Brown, 0.05f, 0.6f, "dark brown label of the chosen high quality");
            shot.AssertShare(Around(985, 970, 30, 70), Gold, 0f, 0.01f, "a margin between the last quality button and the panel's edge");
        });
    }

    // The bag's slots: the page's top slot centred at y 1400, one every 216 units down; icons at x 180, counts at x 900.
    private static float SlotY(int slot) => 1400 - 216 * slot;

    [ScreenshotFact]
    public void The_bag_shows_the_first_page_of_item_icons_from_the_atlas_with_their_counts_and_the_total()
    {
        Shots["bag"].Verify(shot =>
        {
            shot.AssertShare(Around(540, 1660, 300, 80), Gold, 0.03f, 0.7f, "title strokes");
            shot.AssertShare(Around(120, 1560, 50, 50), Gold, 0.4f, 1f, "gold coin");
            shot.AssertShare(Around(180, SlotY(0), 90, 90), Red, 0.15f, 0.8f, "red health potion");
            shot.AssertShare(Around(180, SlotY(1), 50, 90), Blue, 0.3f, 1f, "blue energy cell");
            for (var slot = 0; slot < 4; slot++)
                shot.AssertShare(Around(900, SlotY(slot), 120, 50), Gold, 0.05f, 0.6f, $"count of slot {slot}");
            shot.AssertShare(Around(540, 400, 120, 50), Light, 0.05f, 0.6f, "page label");
        });
    }

    [ScreenshotFact]
    public void The_bags_second_page_greys_the_items_above_the_players_level_and_keeps_the_usable_one_in_colour()
    {
        Shots["bag-page2"].Verify(shot =>
        {
            // An icon drawn in colour would exceed the 2% of saturated pixels allowed here; the
            // check of slot 2 below shows that colour still comes through on the same page.
            foreach (var slot in new[] { 0, 1, 3 }) // shield generator, warp drive and supply crate need levels 5, 10 and 3
                shot.AssertShare(Around(180, SlotY(slot), 110, 110), Saturated, 0f, 0.02f, $"greyed icon of slot {slot}");
            shot.AssertShare(Around(180, SlotY(2), 90, 70), Orange, 0.3f, 1f, "orange repair kit in colour");
            // The area from x 290 to 790 lies between the icon (up to 235) and the count (from
            // 840), so it measures the card's own colour.
            shot.AssertShare(Around(540, SlotY(2), 500, 60), Navy, 0.5f, 1f, "the usable slot's blue card");
            shot.AssertShare(Around(540, SlotY(0), 500, 60), Navy, 0f, 0.02f, "the greyed slot's card");
        });
    }
}
