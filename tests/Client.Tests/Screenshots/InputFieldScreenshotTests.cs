/*
 * Builds a small canvas in code, runs the engine by hand for a few frames and reads the captured
 * window to see where dark text appears. Node creates the objects, Darkest measures one vertical
 * band of the field, and Save writes the frame as an image. Each state is measured twice, inside
 * the field and to the right of it. Darkest reads the window as it is at that moment, so the end
 * of the text has to be measured before the caret is moved.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Fonts;
using Engine.Desktop.Imaging;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Text;
using Engine.Timing;
using Engine.UI;
using UIText = Engine.UI.Text;

namespace Client.Tests.Screenshots;

/// <summary>
/// An input field with a text much wider than itself, drawn in a real window (in this process): while editing,
/// the end of the text shows inside the field and nothing runs past it; the caret moved home brings the start back.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class InputFieldScreenshotTests
{
    private const double Frame = 1.0 / 30;

    [ScreenshotFact]
    public void A_long_text_scrolls_inside_its_field()
    {
        using var window = TestDisplay.OpenWindow();
        using var host = new EngineHost(window, new ManualClock());
        var canvas = new GameObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<PointerRaycaster>();
        // The grey of 0.8 lies above the 0.7 limit used below, so a darker pixel beside the field
        // means that text ran out of it.
        var background = Node<Image>(canvas, "Background", new Vector2(4000, 4000));
        background.Color = new Color(0.8f, 0.8f, 0.8f);
        background.RaycastTarget = false;
        var box = Node<Image>(canvas, "Field", new Vector2(600, 100));
        var field = box.GameObject.AddComponent<InputField>();
        var label = Node<UIText>(box, "Text", new Vector2(560, 80));
        // A null from the search for a system font selects the bundled Latin one.
        label.Font = Font.FromFile(new FontLocator().FindSystemFont(FontLocator.ChineseLanguage) ?? FontLocator.BundledLatinFont);
        label.FontSize = 48;
        label.Color = Color.Black;
        label.Alignment = ContentAlignment.MiddleLeft;
        label.HorizontalOverflow = TextWrapping.Overflow; // without scrolling the text would run out to the right
        field.TextComponent = label;
        field.CaretBlinkRate = 0;
        field.CaretColor = Color.Black;
        field.Text = "滚动的文字 A long line of text that ends here: END";
        field.ActivateInputField();
        host.RunFrames(3, Frame);
        Save(window, "input-field-end");
        // On a field 600 wide the bands run from 420 to 558, near the right end inside, and from
        // 612 to 900, outside.
        var endShown = (Darkest(window, box, 0.7f, 0.93f), Darkest(window, box, 1.02f, 1.5f));

        field.CaretPosition = 0;
        host.RunFrames(3, Frame);
        Save(window, "input-field-start");
        // The inside band now lies at the left, 30 to 180 of 600, while the outside band stays the
        // same to compare with the first state.
        var startShown = (Darkest(window, box, 0.05f, 0.3f), Darkest(window, box, 1.02f, 1.5f));

        Assert.True(endShown.Item1 < 0.3f, $"the end of the text shows at the field's right, darkest {endShown.Item1}");
        Assert.True(endShown.Item2 > 0.7f, $"nothing runs past the field, darkest {endShown.Item2}");
        Assert.True(startShown.Item1 < 0.3f, $"with the caret home the start shows at the field's left, darkest {startShown.Item1}");
        Assert.True(startShown.Item2 > 0.7f, $"and nothing runs past the field, darkest {startShown.Item2}");
    }

    /// <summary>
    /// Takes a component as parent, so the result of one Node call can be handed to the next.
    /// </summary>
    private static T Node<T>(Component parent, string name, Vector2 size) where T : Component, new() => Node<T>(parent.GameObject, name, size);

    private static T Node<T>(GameObject parent, string name, Vector2 size) where T : Component, new()
    {
        var node = new GameObject(name, rectTransform: true);
        // The new node takes its place relative to the parent instead of keeping its world
        // position.
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.RectTransform!.SizeDelta = size;
        return node.AddComponent<T>();
    }

    /// <summary>The darkest grey level in a band of the field's height, from <paramref name="from"/> to <paramref name="to"/> of its width.</summary>
    private static float Darkest(DesktopBackend window, Component field, float from, float to)
    {
        var rt = field.GameObject.RectTransform!;
        var min = rt.TransformPoint(new Vector3(rt.Rect.XMin, rt.Rect.YMin, 0));
        var max = rt.TransformPoint(new Vector3(rt.Rect.XMax, rt.Rect.YMax, 0));
        var width = max.X - min.X;
        // The band is cut by 4 at top and bottom, which keeps the field's edges out of the
        // measurement; a height of 100 leaves 92.
        var design = new Rect(min.X + width * from, min.Y + 4, width * (to - from), max.Y - min.Y - 8);
        var image = window.CaptureFrame();
        var r = window.RenderLetterbox.DesignToWindow(design);
        // Starts at white, so a band with no pixel inside the image yields 1. The loops clamp to
        // the image because a band may reach beyond it.
        var darkest = 1f;
        for (var y = Math.Max(0, r.Y); y < Math.Min(image.Height, r.YMax); y++)
        for (var x = Math.Max(0, r.X); x < Math.Min(image.Width, r.XMax); x++)
            darkest = Math.Min(darkest, image.GetPixel(x, y).Grayscale);
        return darkest;
    }

    /// <summary>
    /// The images are there to be looked at; the assertions use fresh captures instead.
    /// </summary>
    private static void Save(DesktopBackend window, string name) =>
        ImageFile.Save(window.CaptureFrame(), Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png"));
}
