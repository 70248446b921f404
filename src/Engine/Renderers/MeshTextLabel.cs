using System.Numerics;
using Engine.Cameras;
using Engine.Mathematics;
using Engine.Graphics;
using Engine.Text;

namespace Engine.Renderers;

/// <summary>
/// A mesh text in the world: laid out in a box of <see cref="Size"/> world units around its node (placed by
/// <see cref="Pivot"/>), facing along the node's forward axis, drawn by cameras among the other renderers. Link
/// markup is on; <see cref="FindLinkAt"/> finds the link under a screen point. The layout is kept while text
/// and settings stay the same and the font's atlas keeps its pages.
/// </summary>
public sealed class MeshTextLabel : Renderer
{
    private readonly TextLayout _layout = new();
    private readonly Vertex[] _quad = new Vertex[4];
    private TextLayoutSettings? _builtSettings;
    private string? _builtText;
    private int _builtGeneration;

    public string Content { get; set; } = string.Empty;

    /// <summary>The font asset drawn with; without one nothing is drawn.</summary>
    public FontAsset? FontAsset { get; set; }

    /// <summary>Em size in world units.</summary>
    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public ContentAlignment Alignment { get; set; } = ContentAlignment.MiddleCenter;

    public TextWrapping HorizontalOverflow { get; set; } = TextWrapping.Wrap;

    /// <summary>The layout box in world units.</summary>
    public Vector2 Size { get; set; } = new(10f, 2f);

    /// <summary>Where the node sits in the box (0,0 bottom-left, 1,1 top-right).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Glyph pixels per world unit: the density glyphs are rasterised at.</summary>
    public float PixelsPerUnit { get; set; } = 64f;

    /// <summary>The layout behind the drawn quads, in the node's local space.</summary>
    public TextLayout CurrentLayout
    {
        get
        {
            Build();
            return _layout;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var r = LocalRect;
            Span<Vector3> corners = [Transform.TransformPoint(new Vector3(r.Min, 0)), Transform.TransformPoint(new Vector3(r.XMin, r.YMax, 0)),
                Transform.TransformPoint(new Vector3(r.Max, 0)), Transform.TransformPoint(new Vector3(r.XMax, r.YMin, 0))];
            return Bounds.FromPoints(corners);
        }
    }

    private Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The id of the link under a screen point as <paramref name="camera"/> sees it, or null.</summary>
    public string? FindLinkAt(Vector2 screenPoint, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0));
        var normal = Transform.Forward;
        var facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-6f) return null;
        var distance = Vector3.Dot(Transform.Position - ray.Origin, normal) / facing;
        if (distance < 0) return null;
        var local = Transform.InverseTransformPoint(ray.GetPoint(distance));
        var layout = CurrentLayout;
        var link = layout.FindLinkAt(new Vector2(local.X, local.Y));
        return link < 0 ? null : layout.Links[link].Id;
    }

    protected internal override void Render(RenderContext context)
    {
        Build();
        var vertices = _layout.Vertices;
        var textures = _layout.QuadTextures;
        var world = Transform.WorldMatrix;
        for (var q = 0; q < textures.Count; q++)
        {
            for (var k = 0; k < 4; k++)
            {
                var v = vertices[q * 4 + k];
                v.Position = Vector3.Transform(v.Position, world);
                _quad[k] = v;
            }
            context.Pass.AddQuads(_quad, textures[q], SharedMaterial, null);
        }
    }

    private void Build()
    {
        var font = FontAsset?.Font;
        var settings = new TextLayoutSettings
        {
            Font = font,
            FontSize = FontSize,
            LineSpacing = FontAsset?.LineSpacing ?? 1f,
            Alignment = Alignment,
            HorizontalOverflow = HorizontalOverflow,
            VerticalOverflow = TextTruncation.Overflow,
            LinkMarkup = true,
            Color = Color,
            PixelsPerUnit = PixelsPerUnit,
            Rect = LocalRect,
        };
        font?.Atlas.MarkFrame(GameObject.World.Time.FrameCount);
        var generation = font?.Atlas.Generation ?? 0;
        if (ReferenceEquals(_builtText, Content) && _builtSettings == settings && _builtGeneration == generation) return;
        _layout.Build(Content, settings);
        (_builtText, _builtSettings, _builtGeneration) = (Content, settings, font?.Atlas.Generation ?? 0);
    }
}
