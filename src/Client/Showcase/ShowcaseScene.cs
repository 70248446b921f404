using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Graphics;

namespace Client.Showcase;

/// <summary>
/// The drawn layer of the developers' showcase and the screenshot tests' subject (the controls are canvas
/// nodes, see <see cref="ShowcaseUi"/>, the sprite and particles world objects, see <see cref="ShowcaseWorld"/>): a turning model filmed into a render texture, every effect
/// shader on the same emblem, and a clipped quad.
/// Animation follows the frame count, so a given frame always looks the same.
/// </summary>
public sealed class ShowcaseScene : IFrameSystem, IDisposable
{
    private const int RenderTextureSize = 256;

    private readonly DrawList _drawList;
    private readonly ShowcaseLayout _layout;
    private readonly Texture2D _white = Texture2D.CreateWhite();
    private readonly Texture2D _checker = ShowcaseTextures.Checker(64, new Color(0.95f, 0.95f, 0.95f), new Color(0.9f, 0.5f, 0.1f));
    private readonly Texture2D _emblem = ShowcaseTextures.Emblem(128);
    private readonly Texture2D _glyph = ShowcaseTextures.PlusGlyph(64);
    private readonly Texture2D _particle = ShowcaseTextures.SoftDot(32);
    private readonly RenderTexture _modelTarget = new(RenderTextureSize, RenderTextureSize, name: "ModelView");
    private readonly Material _greyscale, _glow, _fade, _innerOutline, _colorAdjust, _outline, _flow, _healthBar;
    private readonly Vertex[] _quad = new Vertex[4];

    public ShowcaseScene(DrawList drawList, ShowcaseLayout layout, int screenWidth, int screenHeight)
    {
        _drawList = drawList;
        _layout = layout;
        ShowcaseWorld.Build(_checker, _particle, _modelTarget, layout, ShowcaseFrame.On(screenWidth, screenHeight, layout), screenHeight);
        var effect = Shader.Find("Sprites/Effect");
        _greyscale = new Material(effect, "Greyscale");
        _greyscale.EnableKeyword("GREYSCALE_ON");
        _greyscale.SetFloat("_GreyscaleLuminosity", 0.1f);
        _glow = new Material(effect, "Glow");
        _glow.EnableKeyword("GLOW_ON");
        _fade = new Material(effect, "Fade");
        _fade.SetFloat("_FadeAmount", 0.55f);
        _innerOutline = new Material(effect, "InnerOutline");
        _innerOutline.SetFloat("_InnerOutlineThickness", 4f);
        _innerOutline.SetFloat("_InnerOutlineAlpha", 1f);
        _colorAdjust = new Material(Shader.Find("Custom/ColorAdjustEffect"));
        _colorAdjust.SetFloat("_Brightness", 1.15f);
        _colorAdjust.SetFloat("_Saturation", 0.35f);
        _colorAdjust.SetFloat("_Contrast", 1.4f);
        _outline = new Material(Shader.Find("Unlit/OutlineShader"));
        _outline.SetFloat("_OutlineWidth", 4f);
        _outline.SetColor("_OutlineColor", new Color(1f, 0.5f, 0f));
        _flow = new Material(Shader.Find("Custom/RisingFlow"));
        _flow.SetFloat("Vector1_30D29D1B", layout.FlowLevel);
        _healthBar = new Material(Shader.Find("Custom/HealthBar"));
        _healthBar.SetFloat("_Health", layout.Health);
        _healthBar.SetFloat("_MaximumHealth", layout.MaximumHealth);
    }

    public FrameStage Stage => FrameStage.Render;

    public int Order => 50;

    public void Run(World world)
    {
        var frame = world.Time.FrameCount;
        var layout = _layout;

        var width = world.App.ScreenWidth;
        var height = world.App.ScreenHeight;
        var frameOnScreen = ShowcaseFrame.On(width, height, layout);
        var pass = _drawList.AddPass("Showcase");
        // Quads are placed in frame pixels; the projection puts the frame where the canvas and the world camera have it.
        var (scale, offset) = (frameOnScreen.Scale, frameOnScreen.Offset);
        pass.ViewProjection = Matrix4x4.CreateOrthographicOffCenter(-offset.X / scale, (width - offset.X) / scale, -offset.Y / scale, (height - offset.Y) / scale, -1, 1);
        pass.Viewport = new Rect(0, 0, width, height);
        // The camera of the world layer cleared the screen; this pass draws over it.

        Quad(pass, layout.TitleBar, _white, null, layout.TitleBarColor);

        Quad(pass, layout.RenderTextureView, _modelTarget, null, Color.White);
        Quad(pass, layout.PlainEmblem, _emblem, null, Color.White);

        var pulse = 0.5f + 0.5f * MathF.Sin(frame * 0.1f);
        _glow.SetFloat("_Glow", 0.3f + 0.4f * pulse);
        _innerOutline.SetFloat("_InnerOutlineGlow", 1f + pulse);
        Quad(pass, layout.Greyscale, _emblem, _greyscale, Color.White);
        Quad(pass, layout.Glow, _emblem, _glow, Color.White);
        Quad(pass, layout.Fade, _emblem, _fade, Color.White);
        Quad(pass, layout.InnerOutline, _emblem, _innerOutline, Color.White);
        Quad(pass, layout.ColorAdjust, _emblem, _colorAdjust, Color.White);
        OutlinedGlyph(pass, layout.OutlineGlyphQuad);
        Quad(pass, layout.Flow, _emblem, _flow, Color.White);
        Quad(pass, layout.HealthBar, _white, _healthBar, Color.White);

        // A checkerboard larger than its panel, clipped to the panel.
        var clip = layout.Clip;
        var grown = new Rect(clip.X - 60, clip.Y - 60, clip.Width + 120, clip.Height + 120);
        Quad(pass, grown, _checker, null, Color.White, clip: frameOnScreen.ToScreen(clip));
    }

    private void Quad(RenderPass pass, Rect rect, Texture texture, Material? material, Color color, Rect? clip = null)
    {
        SetQuad(rect, color, new Rect(0, 0, 1, 1));
        pass.AddQuads(_quad, texture, material, clip);
    }

    private void SetQuad(Rect r, Color color, Rect uv)
    {
        _quad[0] = new Vertex(new Vector3(r.XMin, r.YMin, 0), color, new Vector2(uv.XMin, uv.YMin));
        _quad[1] = new Vertex(new Vector3(r.XMin, r.YMax, 0), color, new Vector2(uv.XMin, uv.YMax));
        _quad[2] = new Vertex(new Vector3(r.XMax, r.YMax, 0), color, new Vector2(uv.XMax, uv.YMax));
        _quad[3] = new Vertex(new Vector3(r.XMax, r.YMin, 0), color, new Vector2(uv.XMax, uv.YMin));
    }

    /// <summary>A glyph quad grown by the outline width, its own texture rectangle in the second and third UV sets.</summary>
    private void OutlinedGlyph(RenderPass pass, Rect glyph)
    {
        var texels = _outline.GetFloat("_OutlineWidth");
        var grow = texels * glyph.Width / _glyph.Width;
        var du = texels / _glyph.Width;
        SetQuad(new Rect(glyph.X - grow, glyph.Y - grow, glyph.Width + 2 * grow, glyph.Height + 2 * grow), Color.White,
            new Rect(-du, -du, 1 + 2 * du, 1 + 2 * du));
        for (var i = 0; i < 4; i++)
        {
            _quad[i].Uv1 = Vector2.Zero;
            _quad[i].Uv2 = Vector2.One;
        }
        pass.AddQuads(_quad, _glyph, _outline, null);
    }

    public void Dispose()
    {
        foreach (var o in new EngineObject[] { _white, _checker, _emblem, _glyph, _particle, _modelTarget, _greyscale, _glow, _fade, _innerOutline, _colorAdjust, _outline, _flow, _healthBar })
            EngineObject.DestroyImmediate(o);
    }
}
