/*
 * Turns a sprite, or a plain colour, into the mesh its canvas draws. Property setters that affect
 * the shape go through SetField, which marks the mesh dirty; Graphic.Rebuild later calls
 * OnBuildMesh, which picks a layout by image type and leaves the geometry to ImageMesh. An image
 * without a sprite can instead name one in a tagged atlas: once tag and name are both set and the
 * image is enabled, it is requested, and the callback assigns Sprite, which dirties the mesh in
 * turn.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Graphics;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>Draws a sprite (or plain colour without one): simple, nine-sliced, tiled or filled.</summary>
public class Image : Graphic
{
    /// <summary>
    /// Segment lists reused by builds on the same thread, so their contents last only until the
    /// next BuildBordered there. They are created on first use because a ThreadStatic field
    /// initializer would run for one thread only.
    /// </summary>
    [ThreadStatic] private static List<ImageMesh.Segment>? t_xs;
    private static List<ImageMesh.Segment> ScratchXs => t_xs ??= new();
    [ThreadStatic] private static List<ImageMesh.Segment>? t_ys;
    private static List<ImageMesh.Segment> ScratchYs => t_ys ??= new();
    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private ImageType _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private int _fillOrigin;
    private float _pixelsPerUnitMultiplier = 1f;
    /// <summary>
    /// Limits the destroyed-sprite warning to one per configuration: ActiveSprite is read several
    /// times per build, and SetField re-arms it on a real change.
    /// </summary>
    private bool _warnedDestroyed;
    private string? _spriteAtlasTag;
    private string? _spriteName;
    /// <summary>
    /// True from a request until its callback, so that repeated tag or name changes do not queue
    /// further requests.
    /// </summary>
    private bool _lateBoundPending;

    [Serialized]
    public Sprite? Sprite
    {
        get => _sprite;
        set => SetField(ref _sprite, value);
    }

    /// <summary>
    /// Tag of the late-bound atlas that <see cref="SpriteName"/> comes from: while the image has no sprite, it asks
    /// the world's <see cref="SpriteAtlasManager"/> for that sprite when it is enabled.
    /// </summary>
    [Serialized]
    public string? SpriteAtlasTag
    {
        get => _spriteAtlasTag;
        set
        {
            // Does not dirty the mesh: nothing visible changes until a sprite arrives. Setting tag
            // and name in either order works, since the request waits for both.
            _spriteAtlasTag = value;
            RequestLateBoundSprite();
        }
    }

    /// <summary>Name of the sprite in the atlas tagged <see cref="SpriteAtlasTag"/>.</summary>
    [Serialized]
    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            _spriteName = value;
            RequestLateBoundSprite();
        }
    }

    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite;
        set => SetField(ref _overrideSprite, value);
    }

    /// <summary>The sprite drawn: the override when set, else the sprite; destroyed sprites count as none.</summary>
    public Sprite? ActiveSprite
    {
        get
        {
            // Only a null override falls through to the sprite; a destroyed override yields none,
            // even when the sprite itself is alive.
            var s = _overrideSprite ?? _sprite;
            if (s is null) return null;
            if (s.IsAlive && s.Texture.IsAlive) return s;
            if (!_warnedDestroyed)
            {
                _warnedDestroyed = true;
                Log.Warning($"Image '{GameObject.Name}': its sprite or the sprite's texture was destroyed; drawing plain colour.");
            }
            return null;
        }
    }

    [Serialized]
    public ImageType Type
    {
        get => _type;
        set => SetField(ref _type, value);
    }

    [Serialized]
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetField(ref _preserveAspect, value);
    }

    [Serialized]
    public bool FillCenter
    {
        get => _fillCenter;
        set => SetField(ref _fillCenter, value);
    }

    [Serialized]
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => SetField(ref _fillMethod, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    [Serialized]
    public float FillAmount
    {
        get => _fillAmount;
        // Clamped before the comparison, so setting 1.5 on an already full image rebuilds nothing.
        set => SetField(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    [Serialized]
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => SetField(ref _fillClockwise, value);
    }

    /// <summary>Where a fill starts; meaning depends on <see cref="FillMethod"/> (0 left/bottom for linear fills, 1 right/top).</summary>
    [Serialized]
    public int FillOrigin
    {
        get => _fillOrigin;
        // Stored as given; BuildFilled wraps it into 0 to 3.
        set => SetField(ref _fillOrigin, value);
    }

    [Serialized]
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        // The lower bound keeps PixelsPerUnit from reaching zero through the multiplier, as sizes
        // are divided by it.
        set => SetField(ref _pixelsPerUnitMultiplier, Math.Max(value, 0.01f));
    }

    public override Texture? MainTexture => ActiveSprite?.Texture;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var sprite = ActiveSprite;
            var reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            // A sprite at 200 pixels per unit on a canvas with reference 100 gives 2, so 64 sprite
            // pixels cover 32 canvas units. Doubling the multiplier halves borders, tiles and
            // native size.
            return (sprite?.PixelsPerUnit ?? 100f) / reference * _pixelsPerUnitMultiplier;
        }
    }

    /// <summary>Sizes the rect to the sprite's pixel size in canvas units.</summary>
    public override void SetNativeSize()
    {
        if (ActiveSprite is not { } sprite || RectTransform is not { } rt) return;
        var size = sprite.Rect.Size / PixelsPerUnit;
        // With both anchors equal, SizeDelta is the full size and no longer relative to the
        // parent's size, so the anchors must collapse first.
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = size;
        SetVerticesDirty();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Covers a tag and name set while the image was disabled, when the request was refused.
        RequestLateBoundSprite();
    }

    private void RequestLateBoundSprite()
    {
        // A sprite already assigned wins over the atlas, so no request is made for it.
        if (_sprite != null || _lateBoundPending || string.IsNullOrEmpty(_spriteAtlasTag) || string.IsNullOrEmpty(_spriteName) || !IsActiveAndEnabled) return;
        RequestSprite(_spriteAtlasTag, _spriteName);
    }

    // Apart from the checks above, so that the callback's closure is only allocated for a real request.
    private void RequestSprite(string tag, string name)
    {
        // Set before the call, so that a callback run at once inside RequestSprite would still
        // leave the flag cleared.
        _lateBoundPending = true;
        SpriteAtlasManager.For(GameObject.World).RequestSprite(tag, name, sprite =>
        {
            // Cleared first, because the retry below is refused while a request is pending.
            _lateBoundPending = false;
            // A sprite assigned during the wait is kept over the late answer.
            if (!IsAlive || _sprite != null) return;
            // The closure holds the tag and name as requested. If either changed meanwhile, this
            // answer is dropped and the current pair is requested.
            if (tag == _spriteAtlasTag && name == _spriteName) Sprite = sprite;
            else RequestLateBoundSprite();
        });
    }

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        var sprite = ActiveSprite;
        var rect = GetDrawRect();
        var uv = sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        // Sliced without borders and Tiled without a sprite fall to the default single quad.
        // PreserveAspect applies only to that quad and to fills; bordered layouts use the whole
        // rect.
        switch (_type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                BuildBordered(mesh, sprite, rect, tiled: false);
                break;
            case ImageType.Tiled when sprite != null:
                BuildBordered(mesh, sprite, rect, tiled: true);
                break;
            case ImageType.Filled:
                BuildFilled(mesh, Aspect(rect, sprite), uv);
                break;
            default:
                mesh.AddRect(Aspect(rect, sprite).Min, Aspect(rect, sprite).Max, uv.Min, uv.Max, Color);
                break;
        }
    }

    /// <summary>
    /// Shrinks one side of the rect to the sprite's proportions and shares the slack by the pivot.
    /// A 200x100 rect with a square sprite becomes 100 wide; pivot X 0.5 moves it 50 right, pivot X
    /// 0 keeps it at the left edge.
    /// </summary>
    private Rect Aspect(Rect rect, Sprite? sprite)
    {
        if (!_preserveAspect || sprite == null || rect.Width <= 0 || rect.Height <= 0) return rect;
        var spriteAspect = sprite.Rect.Width / sprite.Rect.Height;
        var pivot = RectTransform?.Pivot ?? new Vector2(0.5f);
        if (rect.Width / rect.Height > spriteAspect)
        {
            var w = rect.Height * spriteAspect;
            return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        var h = rect.Width / spriteAspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }

    /// <summary>
    /// Splits each axis on its own into border, middle, border, then draws each pairing of the two
    /// lists as a quad. Positions are in canvas units (border pixels over ppu) while texture
    /// coordinates are fractions of the whole texture (border pixels over texture size), so the two
    /// must not be mixed.
    /// </summary>
    private void BuildBordered(MeshBuilder mesh, Sprite sprite, Rect rect, bool tiled)
    {
        var ppu = PixelsPerUnit;
        var border = sprite.Border; // left, bottom, right, top in pixels
        var tex = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var outer = sprite.UvRect;
        var innerMin = outer.Min + new Vector2(border.X, border.Y) / tex;
        var innerMax = outer.Max - new Vector2(border.Z, border.W) / tex;
        // Natural size of the middle in canvas units: a sprite 64 pixels wide with 16 pixel side
        // borders at ppu 2 repeats every (64 - 32) / 2 = 16 units.
        var tileSize = new Vector2(sprite.Rect.Width - border.X - border.Z, sprite.Rect.Height - border.Y - border.W) / ppu;
        if (tiled)
        {
            ImageMesh.Tiled(ScratchXs, rect.XMin, rect.XMax, outer.XMin, innerMin.X, innerMax.X, outer.XMax, border.X / ppu, border.Z / ppu, tileSize.X);
            ImageMesh.Tiled(ScratchYs, rect.YMin, rect.YMax, outer.YMin, innerMin.Y, innerMax.Y, outer.YMax, border.Y / ppu, border.W / ppu, tileSize.Y);
        }
        else
        {
            ImageMesh.Sliced(ScratchXs, rect.XMin, rect.XMax, outer.XMin, innerMin.X, innerMax.X, outer.XMax, border.X / ppu, border.Z / ppu);
            ImageMesh.Sliced(ScratchYs, rect.YMin, rect.YMax, outer.YMin, innerMin.Y, innerMax.Y, outer.YMax, border.Y / ppu, border.W / ppu);
        }
        // Without the centre, only cells that are middle on both axes are skipped; the edges
        // between corners stay.
        ImageMesh.Grid(mesh, ScratchXs, ScratchYs, Color, _fillCenter);
    }

    /// <summary>
    /// Linear fills cut the quad; radial fills sweep a wedge around a point chosen by the origin.
    /// An amount of zero adds no geometry.
    /// </summary>
    private void BuildFilled(MeshBuilder mesh, Rect r, Rect uv)
    {
        if (_fillAmount <= 0f) return;
        // The remainder keeps the sign in C#, so a second step is needed: -1 gives -1, then 3, and
        // 4 gives 0.
        var origin = ((_fillOrigin % 4) + 4) % 4;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
                ImageMesh.Linear(mesh, r, uv, vertical: false, fromEnd: origin == 1, _fillAmount, Color);
                return;
            case FillMethod.Vertical:
                ImageMesh.Linear(mesh, r, uv, vertical: true, fromEnd: origin == 1, _fillAmount, Color);
                return;
        }
        // A full radial fill is the whole rect, so one quad replaces the triangle fan.
        if (_fillAmount >= 1f)
        {
            mesh.AddRect(r.Min, r.Max, uv.Min, uv.Max, Color);
            return;
        }
        Vector2 center;
        float low; // counter-clockwise start of the covered range
        float total;
        switch (_fillMethod)
        {
            case FillMethod.Radial90:
                center = origin switch { 0 => r.Min, 1 => new Vector2(r.XMin, r.YMax), 2 => r.Max, _ => new Vector2(r.XMax, r.YMin) };
                // Degrees count counter-clockwise from the right, and each start opens into the
                // rect: from the top-left corner, 270 (down) to 360 (right).
                low = origin switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                total = 90f;
                break;
            case FillMethod.Radial180:
                center = origin switch
                {
                    0 => new Vector2(r.Center.X, r.YMin),
                    1 => new Vector2(r.XMin, r.Center.Y),
                    2 => new Vector2(r.Center.X, r.YMax),
                    _ => new Vector2(r.XMax, r.Center.Y),
                };
                // The half turn faces inward from the edge: from the left edge it runs from 270
                // (down) through right to 450 (up).
                low = origin switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                total = 180f;
                break;
            default:
                center = r.Center;
                low = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                total = 360f;
                break;
        }
        // Radial subtracts the sweep when clockwise, so quarter and half turns then begin at the
        // high end to stay inside the rect. Radial90 from the bottom-left at 0.5 runs 90 to 45
        // clockwise, 0 to 45 otherwise. A full turn starts at the same angle both ways.
        var start = _fillMethod == FillMethod.Radial360 ? low : _fillClockwise ? low + total : low;
        ImageMesh.Radial(mesh, r, uv, center, start, total, _fillClockwise, _fillAmount, Color);
    }

    /// <summary>
    /// Shared setter path: an equal value costs no rebuild, a new one dirties the mesh. A changed
    /// sprite needs no separate material call, since Rebuild also invalidates the placement.
    /// </summary>
    private void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _warnedDestroyed = false;
        SetVerticesDirty();
    }
}
