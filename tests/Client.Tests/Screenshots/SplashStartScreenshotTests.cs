/*
 * Proves that the client's start shows no jump by comparing three pictures channel by channel: a
 * window in this process filled with the backdrop colour, a client run of one frame, and the first
 * shot of a scripted run that opens the splash form. SplashBackdrop.Read supplies the colour from
 * the scene and template files. A second test feeds Read small files written to a temporary folder
 * to settle which templates yield a colour and which yield null.
 */
using Client.Boot;
using Engine.Desktop;
using Engine.Desktop.Imaging;
using Engine.Graphics;
using Engine.Mathematics;

namespace Client.Tests.Screenshots;

/// <summary>
/// The picture the window shows the moment it opens, before the engine's first frame, is the splash's first frame:
/// the same pixels as the engine's first frame and as the first frame of the splash form (its animation on a fixed
/// 1/60 s step), so the start shows no jump; the logo then fades in over it.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class SplashStartScreenshotTests(ClientRunner client)
{
    /// <summary>
    /// Serves both as the start of the scene's path and as the folder Read resolves the scene's
    /// assets against.
    /// </summary>
    private static string Builtin => Path.Combine(AppContext.BaseDirectory, "builtin");

    [ScreenshotFact]
    public void The_picture_before_the_first_frame_is_the_splash_forms_first_frame_and_the_engines_frames_follow_without_a_jump()
    {
        var backdrop = SplashBackdrop.Read(Path.Combine(Builtin, "Scenes", "Start.scene"), Builtin);
        // Without a backdrop there is nothing to compare, so the test stops before a window or
        // client is started.
        Assert.NotNull(backdrop);
        var early = EarlyPicture(backdrop.Value);

        var engineFirst = client.Shot("engine-first-frame", 1080, 1920, "--frames", "1");
        Assert.Contains("First frame presented", engineFirst.Output);
        Assert.Contains("the splash's backdrop, before the engine's first frame", engineFirst.Output);
        // Shots are looked up by file name without the extension, so first.png becomes
        // splash["first"].
        var splash = client.Scripted("splash-start", 1080, 1920, """
            screenshot first.png
            wait 1s
            screenshot logo.png
            """);
        var splashFirst = splash["first"];
        // The first scripted shot is of the frame that opened the splash form.
        var output = splashFirst.Output;
        // The pattern keeps the position of the form's opening in opened, and the second search
        // starts from there. It thus proves the order of the two log lines, not just that both
        // exist; a missing first line gives -1 and ends the check.
        Assert.True(output.IndexOf("ProcedureSplash: ShowLogo", StringComparison.Ordinal) is >= 0 and var opened
            && output.IndexOf("first.png", opened, StringComparison.Ordinal) > opened, output);

        AssertSamePixels(early, engineFirst.Image, "the engine's first frame");
        AssertSamePixels(early, splashFirst.Image, "the splash form's first frame");
        // Gold means red above 0.5 and at least 0.2 over blue. The share has an upper bound too,
        // so a wholly golden area does not pass as an emblem.
        splash["logo"].Verify(shot => shot.AssertShare(ClientShot.Around(540, 1080, 300, 300), c => c.R > 0.5f && c.R - c.B > 0.2f, 0.1f, 0.9f, "golden emblem fading in"));
    }

    /// <summary>
    /// Works on files alone, hence a plain Fact that also runs where no display can be had.
    /// </summary>
    [Fact]
    public void The_backdrop_is_the_opaque_colour_of_the_splash_templates_first_child_and_nothing_else_counts()
    {
        var folder = Directory.CreateTempSubdirectory("splash-backdrop").FullName;
        try
        {
            var scene = Path.Combine(folder, "Start.scene");
            File.WriteAllText(scene, """{ "roots": [ { "components": [ { "fields": { "m_SplashUITemplate": { "asset": "Splash.tpl" } } } ] } ] }""");
            // The first case is the accepted one; the others change a single property of it, so a
            // wrong result points to the rule that broke.
            var cases = new (string Child, Color? Expected)[]
            {
                (Child("[0, 0]", "[1, 1]", "[0.2, 0.4, 0.6, 1]", "null"), new Color(0.2f, 0.4f, 0.6f, 1f)),
                (Child("[0, 0]", "[1, 1]", "[0.2, 0.4, 0.6, 0.5]", "null"), null), // see-through
                (Child("[0, 0]", "[1, 1]", "[0.2, 0.4, 0.6, 1]", """{ "asset": "UI/Art/Launch.spriteatlas#Logo" }"""), null), // a picture
                (Child("[0.5, 0.5]", "[0.5, 0.5]", "[0.2, 0.4, 0.6, 1]", "null"), null), // not over the whole form
            };
            foreach (var (child, expected) in cases)
            {
                // The same path is rewritten for each case, so Read has to look at the file again
                // on every call.
                File.WriteAllText(Path.Combine(folder, "Splash.tpl"), $$"""{ "root": { "children": [ {{child}} ] } }""");
                Assert.Equal(expected, SplashBackdrop.Read(scene, folder));
            }
            File.Delete(Path.Combine(folder, "Splash.tpl"));
            // A missing template must answer null, not throw.
            Assert.Null(SplashBackdrop.Read(scene, folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Arguments are pasted in as raw JSON, so "null" is passed as text. The zero SizeDelta leaves
    /// the covered area to the anchors alone.
    /// </summary>
    private static string Child(string anchorMin, string anchorMax, string color, string sprite) => $$"""
        { "components": [
            { "fields": { "AnchorMin": {{anchorMin}}, "AnchorMax": {{anchorMax}}, "SizeDelta": [0, 0] } },
            { "fields": { "Color": {{color}}, "Material": null, "Sprite": {{sprite}} } } ] }
        """;

    /// <summary>The picture a client window of the default size shows before its first frame.</summary>
    private static Texture2D EarlyPicture(Color backdrop)
    {
        // Has to come before the window is created, since that is when the display is looked up.
        TestDisplay.UseInThisProcess();
        var path = Path.Combine(Directory.CreateTempSubdirectory("splash-early").FullName, "early.png");
        using (var window = new DesktopBackend(new DesktopWindowOptions { VSync = false, TargetFrameRate = 0 }))
        {
            // The screenshot is requested first because presenting the colour is what fulfils it.
            // The file is read only after the window is closed.
            window.RequestScreenshot(path);
            window.PresentColor(backdrop);
        }
        var image = ImageFile.Load(path);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        return image;
    }

    private static void AssertSamePixels(Texture2D expected, Texture2D actual, string what)
    {
        // Equal sizes are checked first so that one index fits both pixel arrays in the loop
        // below.
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var differing = 0;
        for (var i = 0; i < expected.Pixels.Length; i++)
            if (expected.Pixels[i] != actual.Pixels[i]) differing++;
        // No tolerance is given: a single differing channel value fails, and the count tells a
        // slight shade from a wrong picture.
        Assert.True(differing == 0, $"{what}: {differing} of {expected.Pixels.Length} channel values differ from the picture before the first frame");
    }
}
