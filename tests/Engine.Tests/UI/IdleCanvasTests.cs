/*
 * Checks that a canvas which skips idle work still notices changes. Screen builds a scene and runs
 * it until it settles; a test then hands one change to AssertDrawnOnTheNextFrame, which compares
 * text snapshots of the draw list before the change, after it, and after a forced rebuild. The
 * first comparison catches a change that went unnoticed, the second one that was only partly
 * applied. Text and camera changes build their own additions or scene, and a last test reads the
 * canvas system's counters to show that idle graphics are really skipped.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Animation;
using Engine.Backend;
using Engine.Cameras;
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Tests.Text;
using Engine.UI;
using static Engine.Tests.UI.UiScene;
using UIText = Engine.UI.Text;

namespace Engine.Tests.UI;

/// <summary>
/// An idle canvas skips its graphics, so every kind of change must reach it: each case changes one thing on a
/// settled screen, and the next frame must draw differently, and exactly as a canvas rebuilt from scratch draws.
/// </summary>
public class IdleCanvasTests
{
    /// <summary>A settled screen touching every kind of state a graphic is drawn from.</summary>
    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// Field initialisers run in textual order before the constructor body, so the host exists
        /// by the time the textures and nodes are made.
        /// </summary>
        public readonly EngineHost Host = new(new RecordingBackend(1080, 1920));
        /// <summary>
        /// The two textures need different names, because Snapshot writes a texture by its name and
        /// a swap between equal names would go unseen.
        /// </summary>
        public readonly Texture2D TextureA = Texture(64, 64, "a");
        public readonly Texture2D TextureB = Texture(32, 32, "b");
        public readonly Sprite SpriteA;
        public readonly Sprite SpriteB;
        public readonly Canvas Canvas;
        public readonly Canvas Overlay;
        public readonly Canvas Nested;
        public readonly CanvasGroup Group;
        public readonly CanvasGroup InnerGroup;
        public readonly CanvasGroup ControlsGroup;
        public readonly RectTransform Panel;
        public readonly Image Image;
        public readonly Image Spare;
        public readonly RawImage Raw;
        public readonly RectMask Clip;
        public readonly Image Clipped;
        public readonly Mask Mask;
        public readonly Image MaskShape;
        public readonly HorizontalLayoutGroup Row;
        public readonly Button Button;
        public readonly GameObject Hidden;

        public Screen()
        {
            SpriteA = Sprite.FromTexture(TextureA);
            SpriteB = Sprite.FromTexture(TextureB);
            Canvas = UiScene.Canvas("Main");
            Panel = Node(Canvas, "panel", new Vector2(800, 1200));
            Group = Panel.GameObject.AddComponent<CanvasGroup>();
            // Has to differ from 1, or disabling this group and letting the inner group ignore its
            // parents would change nothing on screen.
            Group.Alpha = 0.8f;
            Image = Add<Image>(Panel, "image", new Vector2(100, 60), new Vector2(-200, 400));
            Image.Sprite = SpriteA;
            Spare = Add<Image>(Panel, "spare", new Vector2(40, 40), new Vector2(300, 400));
            Raw = Add<RawImage>(Panel, "raw", new Vector2(80, 80), new Vector2(0, 400));
            Raw.Texture = TextureA;
            var inner = Node(Panel, "inner", new Vector2(200, 200), new Vector2(250, 250));
            InnerGroup = inner.GameObject.AddComponent<CanvasGroup>();
            InnerGroup.Alpha = 0.5f;
            Add<Image>(inner, "innerImage", new Vector2(50, 50)).Color = Color.Blue;

            Clip = Add<RectMask>(Panel, "clip", new Vector2(200, 200), new Vector2(-200, 100));
            // Larger than the clip and shifted by 50, so it reaches past the clip's edge. Turning
            // off the mask, or the image's Maskable, therefore has something to reveal.
            Clipped = Add<Image>(Clip, "clipped", new Vector2(300, 300), new Vector2(50, 50));

            MaskShape = Add<Image>(Panel, "shape", new Vector2(200, 200), new Vector2(100, -150));
            Mask = MaskShape.GameObject.AddComponent<Mask>();
            Add<Image>(MaskShape, "masked", new Vector2(300, 300), new Vector2(60, 60)).Color = Color.Green;
            var nestedNode = Node(MaskShape, "nested", new Vector2(200, 200));
            Nested = nestedNode.GameObject.AddComponent<Canvas>();
            // The nested canvas sits inside the mask shape but sorts by its own order, 2, above
            // the overlay's 1. The "override sorting" case takes that away again.
            Nested.OverrideSorting = true;
            Nested.SortingOrder = 2;
            Add<Image>(nestedNode, "nestedImage", new Vector2(260, 60), new Vector2(0, 90)).Color = Color.Red;

            var row = Node(Panel, "row", new Vector2(400, 60), new Vector2(0, -400));
            Row = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            // The cells keep their own width of 50, so three take 150 of the row's 400. A spacing
            // of 30 adds 60, which still fits and moves the cells without resizing them.
            Row.ChildControlWidth = false;
            for (var i = 0; i < 3; i++) Add<Image>(row, "cell" + i, new Vector2(50, 50));

            var controls = Node(Panel, "controls", new Vector2(300, 100), new Vector2(0, -520));
            ControlsGroup = controls.GameObject.AddComponent<CanvasGroup>();
            var buttonImage = Add<Image>(controls, "button", new Vector2(200, 60));
            Button = buttonImage.GameObject.AddComponent<Button>();
            // Without a fade the tint reaches its final colour in one frame. A running fade would
            // make the frame after the change differ from the rebuilt one that follows it.
            Button.Colors = TintColors.Default with { FadeDuration = 0f };

            Hidden = Add<Image>(Panel, "hidden", new Vector2(70, 70), new Vector2(-300, -300)).GameObject;
            // Starts inactive so that the "node activated" case has a graphic to bring in.
            Hidden.SetActive(false);

            Overlay = UiScene.Canvas("Overlay", order: 1);
            // The only graphic on this canvas, which lets the counter test expect exactly one
            // placement when its colour changes.
            Add<Image>(Overlay, "cover", new Vector2(120, 120), new Vector2(-200, 400)).Color = Color.Black;
            // Lets layout and first-time drawing finish; AssertDrawnOnTheNextFrame fails if the
            // screen is still changing after this.
            Host.RunFrames(3);
        }

        /// <summary>
        /// The cast holds because Host is built with a RecordingBackend; the "screen size" case
        /// needs that type to set the width.
        /// </summary>
        public RecordingBackend Backend => (RecordingBackend)Host.Backend;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Passes only the names to the theory, and the test looks the action up again. As a property
    /// it reads ChangeCases on access, so it does not matter that the dictionary is initialised
    /// further down.
    /// </summary>
    public static TheoryData<string> Changes => new(ChangeCases.Keys);

    /// <summary>
    /// To cover another kind of change, add an entry here. It must alter something Snapshot writes
    /// and reach its final state within one frame. Keys have to be unique: with this initialiser
    /// syntax a repeated key silently replaces the earlier case instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Action<Screen>> ChangeCases = new()
    {
        ["graphic colour"] = s => s.Image.Color = Color.Red,
        ["graphic tint"] = s => s.Image.TintColor = new Color(1, 1, 1, 0.5f),
        ["graphic material"] = s => s.Image.Material = new Material(Shader.Find(Shader.UIDefault), "other"),
        ["image sprite"] = s => s.Image.Sprite = s.SpriteB,
        ["image override sprite (sprite swap)"] = s => s.Image.OverrideSprite = s.SpriteB,
        ["image fill"] = s => (s.Image.Type, s.Image.FillAmount) = (ImageType.Filled, 0.3f),
        ["raw image texture"] = s => s.Raw.Texture = s.TextureB,
        ["raw image uv rect"] = s => s.Raw.UvRect = new Rect(0, 0, 0.5f, 0.5f),
        ["texture destroyed"] = s => EngineObject.DestroyImmediate(s.TextureA),
        ["sprite destroyed"] = s => EngineObject.DestroyImmediate(s.SpriteA),
        ["maskable turned off"] = s => s.Clipped.Maskable = false,
        ["anchored position"] = s => s.Image.RectTransform!.AnchoredPosition += new Vector2(7, 0),
        ["size"] = s => s.Image.RectTransform!.SizeDelta = new Vector2(120, 60),
        ["anchors"] = s => s.Image.RectTransform!.AnchorMin = new Vector2(0.4f, 0.5f),
        ["pivot"] = s => s.Image.RectTransform!.Pivot = new Vector2(0, 0),
        ["rotation"] = s => s.Image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f),
        ["scale"] = s => s.Image.Transform.LocalScale = new Vector3(2, 1, 1),
        ["ancestor moved"] = s => s.Panel.AnchoredPosition = new Vector2(0, 30),
        ["ancestor pivot"] = s => s.Panel.Pivot = new Vector2(0.4f, 0.5f),
        ["graphic disabled"] = s => s.Image.Enabled = false,
        ["node deactivated"] = s => s.Image.GameObject.SetActive(false),
        ["node activated"] = s => s.Hidden.SetActive(true),
        ["reparented"] = s => s.Image.Transform.SetParent(s.Overlay.Transform, false),
        ["sibling order"] = s => s.Image.Transform.SetAsLastSibling(),
        ["graphic added"] = s => Add<Image>(s.Panel, "new", new Vector2(30, 30)),
        ["node destroyed"] = s => EngineObject.DestroyImmediate(s.Spare.GameObject),
        ["graphic destroyed"] = s => EngineObject.DestroyImmediate(s.Spare),
        ["canvas group alpha"] = s => s.Group.Alpha = 0.3f,
        ["canvas group ignores its parents"] = s => s.InnerGroup.IgnoreParentGroups = true,
        ["canvas group disabled"] = s => s.Group.Enabled = false,
        ["canvas group not interactable (button tint)"] = s => s.ControlsGroup.Interactable = false,
        ["selectable disabled (tint)"] = s => s.Button.Interactable = false,
        ["rect mask resized"] = s => s.Clip.GameObject.RectTransform!.SizeDelta = new Vector2(120, 200),
        ["rect mask moved"] = s => s.Clip.GameObject.RectTransform!.AnchoredPosition += new Vector2(0, 25),
        ["rect mask disabled"] = s => s.Clip.Enabled = false,
        ["mask shape rebuilt"] = s => (s.MaskShape.Type, s.MaskShape.FillAmount) = (ImageType.Filled, 0.4f),
        ["mask graphic hidden"] = s => s.Mask.ShowMaskGraphic = false,
        ["mask disabled"] = s => s.Mask.Enabled = false,
        ["sorting order"] = s => s.Overlay.SortingOrder = -1,
        ["override sorting"] = s => s.Nested.OverrideSorting = false,
        ["nested canvas disabled"] = s => s.Nested.Enabled = false,
        ["layout group spacing"] = s => s.Row.Spacing = 30,
        ["screen size"] = s => s.Backend.ScreenWidth = 900,
        ["animation clip writing a colour"] = s =>
        {
            // Both keys hold 0.25, so the alpha written does not depend on the time at which a
            // frame samples the curve, and the two frames compared after the change can match.
            var clip = AnimationClipJson.Parse("""
                { "name": "Dim", "curves": [{ "path": "", "type": "Image", "property": "color.a", "keys": [[0, 0.25], [0.001, 0.25]] }] }
                """, _ => null);
            var player = s.Image.GameObject.AddComponent<Engine.Animation.Animation>();
            player.AddClip(clip);
            player.Play("Dim");
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_on_an_idle_screen_is_drawn_the_next_frame_as_a_fresh_canvas_draws_it(string change)
    {
        // A new screen for each case, since several of them destroy objects and could not be
        // undone for the next.
        using var screen = new Screen();
        AssertDrawnOnTheNextFrame(screen.Host, () => ChangeCases[change](screen));
    }

    [LatinFontTheory]
    [InlineData("content")]
    [InlineData("font size")]
    [InlineData("colour")]
    public void A_text_change_on_an_idle_screen_is_drawn_the_next_frame(string change)
    {
        using var screen = new Screen();
        var text = Add<UIText>(screen.Panel, "label", new Vector2(300, 60), new Vector2(0, 200));
        text.Font = TestFonts.Latin!;
        text.FontSize = 24;
        text.Content = "idle";
        // The label joins a screen that had already settled, so it needs frames of its own before
        // the idle snapshot is taken.
        screen.Host.RunFrames(2);
        AssertDrawnOnTheNextFrame(screen.Host, () =>
        {
            switch (change)
            {
                // The new word has as many letters as "idle", so the change cannot be noticed by a
                // character count alone.
                case "content": text.Content = "busy"; break;
                case "font size": text.FontSize = 30; break;
                // Takes whatever name has no case above, so a new InlineData needs a case of its
                // own or it would test the colour again.
                default: text.Color = Color.Red; break;
            }
        });
    }

    /// <summary>
    /// Snapshot includes the viewport and view-projection, so a camera change can alter the text
    /// even if the graphics keep old positions. Here it is the comparison with the rebuilt frame
    /// that finds vertices or clip rectangles left over from the old camera.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("field of view")]
    [InlineData("viewport")]
    [InlineData("plane distance")]
    public void A_camera_change_reaches_an_idle_canvas_seen_through_it(string change)
    {
        using var host = new EngineHost(new RecordingBackend(1080, 1920));
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var canvas = UiScene.Canvas("World");
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 10f;
        Add<Image>(canvas, "image", new Vector2(100, 100), new Vector2(20, -40));
        // A 60-unit clip over a 200-unit image gives the pass a clip rectangle that has to follow
        // the camera too.
        var clip = Node(canvas, "clip", new Vector2(60, 60)).GameObject.AddComponent<RectMask>();
        Add<Image>(clip, "clipped", new Vector2(200, 200));
        host.RunFrames(3);
        AssertDrawnOnTheNextFrame(host, () =>
        {
            switch (change)
            {
                case "moved": camera.Transform.Position += new Vector3(1, 0, 0); break;
                case "turned": camera.Transform.Rotation = MathUtil.Euler(0, 20, 0); break;
                case "field of view": camera.FieldOfView = 40f; break;
                case "viewport": camera.Rect = new Rect(0.5f, 0, 0.5f, 1); break;
                default: canvas.PlaneDistance = 20f; break;
            }
        });
    }

    [Fact]
    public void An_idle_canvas_places_nothing_while_a_changing_one_beside_it_places_only_its_own_graphic()
    {
        using var screen = new Screen();
        var system = CanvasSystem.For(screen.Host.World);
        screen.Host.RunFrame();
        // Nothing changed since the previous frame, so both counters must read zero although the
        // screen is full of graphics.
        Assert.Equal((0, 0), (system.LastPlacedCount, system.LastRefilledCount));

        var cover = screen.Overlay.GetComponentInChildren<Image>()!;
        for (var i = 1; i <= 3; i++)
        {
            // Gives red values of 0.25, 0.5 and 0.75. Every step differs from the colour before
            // it, so no assignment is a repeat that could be skipped.
            cover.Color = new Color(i / 4f, 0, 0, 1);
            screen.Host.RunFrame();
            // Staying at 1 through three rounds shows that the counters describe the last frame
            // and do not add up, and that the main canvas is left alone.
            Assert.Equal((1, 1), (system.LastPlacedCount, system.LastRefilledCount));
        }
    }

    /// <summary>
    /// Expects a host whose scene has already settled. The change runs between two frames, and
    /// exactly one frame is allowed for it to show.
    /// </summary>
    private static void AssertDrawnOnTheNextFrame(EngineHost host, Action change)
    {
        host.RunFrame();
        var idle = Snapshot(host.DrawList);
        // Guards the test itself: if the scene were still moving, the difference found below might
        // not come from the change.
        Assert.False(host.DrawList.Changed, "the settled screen still changes");

        change();
        host.RunFrame();
        // The snapshot is a string of its own, so it stays as it was while later frames refill the
        // draw list.
        var drawn = Snapshot(host.DrawList);
        Assert.NotEqual(idle, drawn);

        CanvasSystem.For(host.World).MarkStructureDirty(); // every graphic placed again from its current state
        host.RunFrame();
        // Nothing but the rebuild request lies between the two frames, so a difference means the
        // first one left something stale.
        Assert.Equal(Snapshot(host.DrawList), drawn);
    }

    /// <summary>Everything the back end is given to draw, as text.</summary>
    private static string Snapshot(DrawList list)
    {
        var s = new StringBuilder();
        foreach (var pass in list.Passes)
        {
            s.Append(CultureInfo.InvariantCulture, $"pass {pass.Name} {pass.Viewport} {pass.ViewProjection}\n");
            foreach (var c in pass.Commands)
                s.Append(CultureInfo.InvariantCulture, $"  draw {c.IndexStart}+{c.IndexCount} {c.Texture?.Name ?? "-"} {c.Material?.Name ?? "-"} {c.ClipRect}\n");
            // Positions are rounded to two decimals and uvs to three, which keeps small float
            // noise out of the comparison; a shift too small to alter those digits is not seen.
            foreach (var v in pass.Vertices)
                s.Append(CultureInfo.InvariantCulture, $"  {v.Position.X:F2},{v.Position.Y:F2},{v.Position.Z:F2} {v.Color} {v.Uv0.X:F3},{v.Uv0.Y:F3}\n");
            s.AppendJoin(',', pass.Indices.ToArray()).Append('\n');
        }
        return s.ToString();
    }
}
