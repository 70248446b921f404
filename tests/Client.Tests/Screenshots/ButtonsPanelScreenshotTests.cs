/*
 * Follows one button of the gallery through its cooldown in a window opened by the test itself.
 * The test loads the panel from its template, clicks the button by calling its pointer handlers,
 * and samples its mean colour before, during and after the interval. Time moves only as frames are
 * run, each a fixed thirtieth of a second, so the steps must stay in this order. The asset loader
 * is static state shared with other tests and is put back at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Fonts;
using Engine.Desktop.Imaging;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Serialization;
using Engine.Text;
using Engine.Timing;
using Engine.UI;
using Framework;
using Framework.Assets;
using GameSpace;
using UIText = Engine.UI.Text;

namespace Client.Tests.Screenshots;

/// <summary>
/// The gallery's buttons panel drawn in a real window (in this process): an <c>Interva</c> button turns grey
/// after a click and takes its colour back once its one-second interval has passed.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class ButtonsPanelScreenshotTests
{
    /// <summary>
    /// Seconds per frame: thirty frames make one second of the button's interval.
    /// </summary>
    private const double Frame = 1.0 / 30;

    private static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("Repository root not found.");
        }
    }

    [ScreenshotFact]
    public void An_interval_button_turns_grey_after_a_click_and_back_after_its_interval()
    {
        using var window = TestDisplay.OpenWindow();
        using var host = new EngineHost(window, new ManualClock());
        // Kept so that the finally block can restore it even when a check fails.
        var previousLoader = FrameworkEntry.AssetLoader;
        FrameworkEntry.AssetLoader = new LooseFileAssetLoader(Path.Combine(RepositoryRoot, "content"));
        try
        {
            var canvas = new GameObject("GalleryCanvas", rectTransform: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var panel = Template.Parse(File.ReadAllText(Path.Combine(RepositoryRoot, "builtin", "Gallery", "Buttons.tpl")), "Buttons.tpl").Instantiate(canvas.Transform);
            // Prefers a system font for Chinese and falls back to the bundled Latin one when none
            // is found.
            var font = Font.FromFile(new FontLocator().FindSystemFont(FontLocator.ChineseLanguage) ?? FontLocator.BundledLatinFont);
            // Inactive labels are included, so one that is shown later has its font as well.
            foreach (var text in panel.GetComponentsInChildren<UIText>(includeInactive: true)) text.Font = font;
            var button = panel.Transform.Find("Interva")!.GameObject.GetComponent<UGF_Button>()!;
            host.RunFrames(3, Frame);
            var rect = DesignRect(button.GameObject); // once the canvas has its screen size
            var before = Sample(window, rect);

            // The handlers are called directly, so no hit test takes part; press and release share
            // one event object.
            var pointer = new PointerEventData(EventSystem.For(host.World)) { Button = PointerButton.Left };
            button.OnPointerDown(pointer);
            host.RunFrames(2, Frame);
            button.OnPointerUp(pointer);
            // The material's name serves as the signal that the button has turned grey; the wait
            // allows up to ten seconds for it. The three frames after it give the window time to
            // draw the new material before the sample.
            host.RunUntilPosted(() => button.GetImage()!.m_MaterialAssetName.EndsWith("SpriteGray.mat", StringComparison.Ordinal), TimeSpan.FromSeconds(10), Frame);
            host.RunFrames(3, Frame);
            var grey = Sample(window, rect);
            Save(window, "buttons-cooling-down");

            // With the 2 frames held and the 3 drawn before the grey sample, at least 35 frames
            // have passed since the press, about 1.17 s.
            host.RunFrames(30, Frame); // past the interval, counted from the press
            host.RunUntilPosted(() => button.GetImage()!.m_MaterialAssetName.EndsWith("SpriteStandard.mat", StringComparison.Ordinal), TimeSpan.FromSeconds(10), Frame);
            host.RunFrames(3, Frame);
            var after = Sample(window, rect);
            Save(window, "buttons-ready");

            // The colours are checked after both pictures are saved, so a failure here leaves them
            // to look at.
            Assert.True(Spread(before) > 0.5f, $"the button starts orange, was {before}");
            Assert.True(Spread(grey) < 0.05f, $"cooling down it is grey, was {grey}");
            Assert.True(Math.Abs(grey.Grayscale - before.Grayscale) < 0.15f, $"grey keeps the brightness: {grey} against {before}");
            Assert.True(Distance(after, before) < 0.06f, $"after the interval it is orange again: {after} against {before}");
        }
        finally
        {
            FrameworkEntry.AssetLoader = previousLoader;
        }
    }

    /// <summary>The button's rect in design pixels (origin bottom-left), away from its label.</summary>
    private static Rect DesignRect(GameObject node)
    {
        var rt = node.RectTransform!;
        var min = rt.TransformPoint(new Vector3(rt.Rect.XMin, rt.Rect.YMin, 0));
        var max = rt.TransformPoint(new Vector3(rt.Rect.XMax, rt.Rect.YMax, 0));
        // For a button 80 high with its corner at (100, 50) this gives (108, 58), 30 wide and 64
        // high. The inset of 8 keeps edge pixels out of the mean.
        return new Rect(min.X + 8, min.Y + 8, 30, max.Y - min.Y - 16); // the left margin, clear of the centred label
    }

    /// <summary>The mean colour of a design rectangle in the presented frame.</summary>
    private static Color Sample(DesktopBackend window, Rect design)
    {
        var image = window.CaptureFrame();
        // The layout is in design pixels but the capture is in window pixels, so the rectangle is
        // converted first. It must cover at least one pixel, since the sums are divided by the
        // count.
        var r = window.RenderLetterbox.DesignToWindow(design);
        float red = 0, green = 0, blue = 0;
        var n = 0;
        for (var y = r.Y; y < r.YMax; y++)
        for (var x = r.X; x < r.XMax; x++)
        {
            var c = image.GetPixel(x, y);
            red += c.R;
            green += c.G;
            blue += c.B;
            n++;
        }
        return new Color(red / n, green / n, blue / n);
    }

    private static void Save(DesktopBackend window, string name) =>
        ImageFile.Save(window.CaptureFrame(), Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png"));

    /// <summary>
    /// The gap between the strongest and weakest channel: 0 for pure grey, 0.9 for an orange of (1,
    /// 0.6, 0.1).
    /// </summary>
    private static float Spread(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));

    /// <summary>
    /// The largest difference in a single channel: differences of 0.02, 0.05 and 0.01 give 0.05,
    /// which passes the limit of 0.06.
    /// </summary>
    private static float Distance(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
