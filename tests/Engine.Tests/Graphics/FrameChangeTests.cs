/*
 * Checks that the engine redraws only when the picture can differ from the last one. Scene builds
 * a mix of sprite, canvases, picture and label and runs it until it settles; a test then changes
 * one thing and asks whether the next frame counted as changed. That answer comes from the draw
 * list and is cross-checked against the backend's count of redrawn frames. The last test works on
 * a draw list alone, where versions of its passes show whether refilled content was the same.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Cameras;
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Renderers;
using Engine.Tests.Text;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.Graphics;

public class FrameChangeTests
{
    /// <summary>A world camera drawing a sprite, a camera-mode canvas and an overlay canvas with pictures and a label.</summary>
    public sealed class Scene : IDisposable
    {
        public readonly RecordingBackend Backend = new();
        public readonly EngineHost Host;
        public readonly Camera Camera;
        public readonly Image Picture;
        public readonly Texture2D PictureTexture = Texture(8, 8, "picture");
        /// <summary>
        /// Kept in a field, like the picture's texture, so that a case can alter it behind the
        /// image's back, without touching the component that uses it.
        /// </summary>
        public readonly Material Material = new(Shader.Find(Shader.UIDefault), "material");
        public readonly Engine.UI.Text Label;

        public Scene()
        {
            // The host comes before the objects below, which are created without naming a world.
            Host = new EngineHost(Backend);
            Camera = new GameObject("camera").AddComponent<Camera>();
            Camera.Orthographic = true;
            var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.FromTexture(Texture(16, 16, "sprite"));
            var world = Canvas("World");
            world.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            world.WorldCamera = Camera;
            Add<Image>(world, "panel", new Vector2(200, 100));
            var overlay = Canvas("Overlay");
            Picture = Add<Image>(overlay, "picture", new Vector2(100, 100));
            Picture.Sprite = Sprite.FromTexture(PictureTexture);
            Picture.Material = Material;
            Label = Add<Engine.UI.Text>(overlay, "label", new Vector2(400, 80), new Vector2(0, 200));
            Label.Font = TestFonts.Latin;
            Label.Content = "still";
            // Lets first-time work finish, so that the changes of setting up are not taken for
            // those under test.
            Host.RunFrames(3);
        }

        /// <summary>
        /// Advances one frame, so calling it twice tests two successive frames. The assertion ties
        /// the two signals together: the backend's count must rise exactly when the list reports a
        /// change.
        /// </summary>
        public bool NextFrameChanged()
        {
            var redrawn = Backend.RedrawnFrames;
            Host.RunFrames(1);
            Assert.Equal(Host.DrawList.Changed, Backend.RedrawnFrames > redrawn);
            return Host.DrawList.Changed;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Each action runs between two frames, and the flag says whether the next one must be redrawn.
    /// The last case guards against redrawing too much: its texture is used by nothing in the
    /// scene.
    /// </summary>
    public static TheoryData<string, Action<Scene>, bool> Cases => new()
    {
        { "nothing changed", _ => { }, false },
        { "a text changed", s => s.Label.Content = "moved on", true },
        { "a node moved, as a tween moves it", s => s.Picture.RectTransform!.AnchoredPosition += new Vector2(3, 0), true },
        { "a colour changed", s => s.Picture.Color = new Engine.Mathematics.Color(1, 0, 0, 1), true },
        { "the camera moved", s => s.Camera.Transform.Position += new Vector3(0.5f, 0, 0), true },
        { "the camera was disabled", s => s.Camera.Enabled = false, true },
        { "a new canvas", s => Add<Image>(Canvas("Popup"), "popup", new Vector2(50, 50)), true },
        { "a screenshot or a new window size asked for a redraw", s => s.Host.DrawList.RequestRedraw(), true },
        { "a texture's pixels changed", s => s.PictureTexture.Apply(), true },
        { "a material parameter changed", s => s.Material.SetFloat("_Glow", 0.5f), true },
        { "an unrelated texture changed", _ => Texture(4, 4, "unused").Apply(), false },
    };

    [LatinFontTheory]
    [MemberData(nameof(Cases))]
    public void A_frame_is_drawn_again_only_when_its_picture_can_differ(string change, Action<Scene> apply, bool redrawn)
    {
        using var scene = new Scene();
        // Without this check, a scene that was still changing would make the cases that expect a
        // redraw pass for the wrong reason.
        Assert.False(scene.NextFrameChanged(), "a settled scene changes nothing");

        apply(scene);

        Assert.True(redrawn == scene.NextFrameChanged(), change);
        // One change must cost one redraw; a flag that stayed set would fail here.
        Assert.False(scene.NextFrameChanged(), $"{change}: the frame after settles again");
    }

    [LatinFontFact]
    public void Effects_that_run_over_time_redraw_every_frame_until_they_stop()
    {
        using var scene = new Scene();
        var wave = scene.Label.GameObject.AddComponent<TextWaveEffect>();
        Assert.True(scene.NextFrameChanged());
        // The second frame matters: the first could be due to adding the effect, while this one
        // has only the passing of time behind it.
        Assert.True(scene.NextFrameChanged());
        wave.Enabled = false;
        // The result is ignored because switching the effect off may itself change the picture
        // once; only the frame after has to be still.
        scene.NextFrameChanged();
        Assert.False(scene.NextFrameChanged());

        var animated = Shader.Find("Tests/AnimatedShader");
        Shader.DeclareAnimated([animated.Name]);
        scene.Material.Shader = animated;
        // This frame changes in any case, since the material got another shader. The next one
        // shows the effect of declaring the shader animated.
        Assert.True(scene.NextFrameChanged());
        Assert.True(scene.NextFrameChanged(), "a shader that reads the time changes the picture on its own");
    }

    [Fact]
    public void A_pass_filled_again_the_same_way_keeps_its_version()
    {
        var list = new DrawList();
        var texture = Texture(4, 4);
        // Builds the same single quad each time, with x as the only difference, so two frames
        // match exactly when x does.
        void Frame(float x)
        {
            list.BeginFrame();
            var pass = list.AddPass("quad");
            pass.ClearColor = Engine.Mathematics.Color.Black;
            pass.AddQuads([new Vertex(new Vector3(x, 0, 0), Engine.Mathematics.Color.White, Vector2.Zero), default, default, default], texture, null, null);
            list.EndFrame();
        }

        Frame(1);
        var pass = list.Passes[0];
        var version = pass.Version;
        Frame(1);
        // The pass object is reused between frames, so holding on to it is enough to compare
        // versions before and after.
        Assert.Same(pass, list.Passes[0]);
        Assert.Equal(version, pass.Version);
        Assert.False(list.Changed);
        // Moving one vertex is enough to give the pass a new version and mark the list as changed.
        Frame(2);
        Assert.NotEqual(version, pass.Version);
        Assert.True(list.Changed);
    }
}
