/*
 * Plays a scripted client run through login and the update, then checks the colours of areas in
 * its two screenshots. Both tests read the run through Shots, under the names consent and loading,
 * and the colour helpers decide which pixels count towards an area's share.
 */
using Engine.Mathematics;
using static Client.Tests.Screenshots.ClientShot;

namespace Client.Tests.Screenshots;

/// <summary>
/// The hot update a first launch meets (phone design screen 1080x1920, origin bottom-left): the consent dialog with
/// the download size, then the loading bar part-way while the embedded resource server sends slowly.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class UpdateScreenshotTests(ClientRunner client)
{
    /// <summary>
    /// The log waits tie each screenshot to a stage of the update, and the limited resource rate
    /// keeps the download unfinished two seconds after it starts.
    /// </summary>
    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("update", 1080, 1920, """
        wait-log "Procedure: ProcedureLogin" 30s
        tap m_LaunchBtn
        tap m_VisitorLoginBtn
        wait-log "asking for consent" 30s
        wait 1s
        screenshot consent.png
        tap m_RightBtn
        wait-log "downloading" 10s
        wait 2s
        screenshot loading.png
        """, "--resource-rate", "150000");

    private static bool Green(Color c) => c.G > 0.4f && c.G > c.R + 0.2f && c.G > c.B + 0.1f;

    private static bool Red(Color c) => c.R > 0.4f && c.R > c.G + 0.2f;

    /// <summary>
    /// The cap on blue keeps white out: (1, 1, 1) passes the red and green tests but fails B &lt;
    /// 0.55.
    /// </summary>
    private static bool Gold(Color c) => c.R > 0.8f && c.G > 0.5f && c.B < 0.55f;

    private static bool Blue(Color c) => c.B > 0.7f && c.B > c.R + 0.3f;

    private static bool Light(Color c) => c.Grayscale > 0.7f;

    [ScreenshotFact]
    public void The_consent_dialog_shows_its_title_the_size_and_a_cancel_and_a_confirm_button()
    {
        Assert.Contains("bytes to download; asking for consent", Shots["consent"].Output);
        Shots["consent"].Verify(shot =>
        {
            // Text needs both bounds: too few matching pixels means no strokes, too many means a
            // filled block.
            shot.AssertShare(Around(540, 1128, 200, 50), Gold, 0.05f, 0.7f, "gold title strokes");
            shot.AssertShare(Around(540, 988, 600, 40), Light, 0.05f, 0.6f, "message strokes with the size");
            shot.AssertShare(Around(350, 790, 220, 80), Red, 0.6f, 1f, "red cancel button");
            shot.AssertShare(Around(730, 790, 120, 80), Green, 0.5f, 1f, "green confirm button");
        });
    }

    [ScreenshotFact]
    public void The_loading_bar_stands_part_way_under_the_received_total_speed_and_share_line()
    {
        Shots["loading"].Verify(shot =>
        {
            shot.AssertShare(Around(240, 236, 30, 16), Blue, 0.6f, 1f, "the bar's filled start");
            // At most 5 percent may be blue here, so a full bar fails, just as an empty one fails
            // the check before.
            shot.AssertShare(Around(960, 236, 30, 16), Blue, 0f, 0.05f, "the bar's empty end");
            shot.AssertShare(Around(600, 304, 600, 36), Light, 0.05f, 0.6f, "the progress line strokes");
        });
    }
}
