/*
 * Draws a sprite as a disc or ring made of straight segments, loading pictures and materials by
 * asset name. Both SetImage overloads go through one PictureRequest, so a newer call supersedes a
 * pending one, and the arrived asset is assigned to sprite, which marks the graphic dirty. Changes
 * to the shape properties mark the vertices dirty as well. OnBuildMesh then produces the triangles
 * and refills the two outline lists, which IsRaycastLocationValid reads for its hit test.
 * OnDestroy ends the tween, the picture request and the material swap.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Serialization;
using Engine.UI;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// A sprite graphic drawn as a disc or a ring, filled to <see cref="fillPercent"/> counter-clockwise from the
/// positive x axis, whose pointer hits follow the drawn shape.
/// </summary>
public class UGF_CircleImage : BaseImage, IUGF_PreprocessAsset, IUGF_UIBase
{
    private UGF_UIBase? _UIBase;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    private const float FullTurn = 6.2831855f;
    private readonly PictureRequest _picture = new();
    private MaterialSwap? _materialSwap;
    private float _fillPercent = 1f;
    private bool _fill = true;
    private float _thickness = 5f;
    private int _segements = 20;

    [Serialized] public bool NeedLoad;
    public Action<GameObject>? m_PreprocessFinishCallBack;
    /// <summary>
    /// Holds the sprite name last asked for from an atlas, not the atlas path; it is empty after a
    /// load by plain path or a clear.
    /// </summary>
    public string m_ImageSpriteAtlasName = string.Empty;
    /// <summary>
    /// Used once: the plain-path SetImage clears it on completion, while the atlas overload leaves
    /// it alone.
    /// </summary>
    public readonly LuaCall m_LoadCallBackFunc = LuaCall.Create(null);
    public Tween? m_Tween;

    /// <summary>Outline points of the last mesh, in local rect space, for the hit test.</summary>
    public readonly List<Vector3> innerVertices = new();
    /// <summary>
    /// Stays parallel to innerVertices for a ring; for a disc only this list is filled.
    /// </summary>
    public readonly List<Vector3> outterVertices = new();

    bool IUGF_PreprocessAsset.NeedLoad => NeedLoad;

    Action<GameObject>? IUGF_PreprocessAsset.PreprocessFinishCallBack
    {
        get => m_PreprocessFinishCallBack;
        set => m_PreprocessFinishCallBack = value;
    }

    [Serialized]
    public float fillPercent
    {
        get => _fillPercent;
        set => SetMeshField(ref _fillPercent, value);
    }

    /// <summary>True: a disc; false: a ring <see cref="thickness"/> wide.</summary>
    [Serialized]
    public bool fill
    {
        get => _fill;
        set => SetMeshField(ref _fill, value);
    }

    [Serialized]
    public float thickness
    {
        get => _thickness;
        set => SetMeshField(ref _thickness, value);
    }

    /// <summary>Segments of the full circle (at least 3 are drawn).</summary>
    [Serialized]
    public int segements
    {
        get => _segements;
        set => SetMeshField(ref _segements, value);
    }

    /// <summary>
    /// Created on first use, so a widget that never changes material has no swap or cache.
    /// </summary>
    private MaterialSwap MaterialSwap => _materialSwap ??= new MaterialSwap(this, () => Material, m => Material = m);

    public void SetImage(string AssetPath, LuaFunction? luaFunction = null)
    {
        if (string.IsNullOrEmpty(AssetPath))
        {
            ClearPicture();
            return;
        }
        m_ImageSpriteAtlasName = string.Empty;
        // A failed load leaves the current sprite and runs none of these callbacks; an arrived
        // asset of another type sets the sprite to null and still runs them.
        _picture.Load(this, AssetPath, AssetPath, asset => sprite = PictureAssets.ToSprite(asset), () =>
        {
            var once = m_LoadCallBackFunc.Get;
            // Cleared before the call, so a callback that registers a new one does not have it
            // wiped.
            m_LoadCallBackFunc.Clear();
            if (once != null && LuaCall.EnableLuaCall) once.Call();
            if (luaFunction is { IsAlive: true }) luaFunction.Call();
            m_PreprocessFinishCallBack?.Invoke(GameObject);
        }, reload: true);
    }

    public void SetImage(string AtlasAssetPath, string AssetName, LuaFunction? luaFunction = null)
    {
        if (string.IsNullOrEmpty(AtlasAssetPath))
        {
            ClearPicture();
            return;
        }
        // The local copy keeps the lookup tied to this request even if the field changes before
        // the atlas arrives.
        var spriteName = m_ImageSpriteAtlasName = AssetName ?? string.Empty;
        _picture.Load(this, AtlasAssetPath + "\n" + spriteName, AtlasAssetPath, atlas => sprite = (atlas as SpriteAtlas)?.GetSprite(spriteName), () =>
        {
            m_PreprocessFinishCallBack?.Invoke(GameObject);
            if (luaFunction is { IsAlive: true }) luaFunction.Call();
        }, reload: true);
    }

    public void SetImageLoadCallBack(LuaFunction? luaFunction) => m_LoadCallBackFunc.Set = luaFunction;

    public void SetColor(float r, float g, float b, float a) => Color = new Color(r, g, b, a);

    public void SetColor(Color color) => Color = color;

    /// <summary>Tweens the colour over <paramref name="duration"/> seconds, replacing a running colour tween.</summary>
    public void SetDoColor(float r, float g, float b, float a, float duration, LuaFunction? callBack = null)
    {
        // Two live tweens would both write the colour, so the earlier one is stopped first.
        m_Tween?.Kill();
        m_Tween = this.TweenColor(new Color(r, g, b, a), duration).SetTarget(this).OnComplete(() =>
        {
            // Reset before the callback, which may itself start a tween and store it here.
            m_Tween = null;
            if (callBack is { IsAlive: true }) callBack.Call();
        });
    }

    public void SetImageNativeSize() => SetNativeSize();

    /// <summary>Swaps to a copy of the material asset (empty: the default material), then calls <paramref name="callBack"/>.</summary>
    public void SetMaterial(string MaterialsAsset, LuaFunction? callBack = null) =>
        MaterialSwap.Swap(MaterialsAsset, callBack.AsActionWhileAlive(), -1f);

    /// <summary>Without a sprite every point hits; otherwise the point must lie inside the outer outline and outside the inner one.</summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (activeSprite == null) return base.IsRaycastLocationValid(screenPoint, eventCamera);
        if (RectTransform is not { } rt || !UIGeometry.ScreenToLocal(rt, screenPoint, eventCamera, out var local)) return false;
        // The outlines change only when the mesh is built, so pending shape changes must be
        // applied before they are read.
        Rebuild();
        var crossings = Crossings(innerVertices, local) + Crossings(outterVertices, local);
        // Odd means inside. In a ring's hole each outline is crossed once, giving 2; in the band
        // the total is 1 or 3.
        return crossings % 2 == 1 && base.IsRaycastLocationValid(screenPoint, eventCamera);
    }

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        innerVertices.Clear();
        outterVertices.Clear();
        var rect = GetDrawRect();
        float w = rect.Width, h = rect.Height;
        var pivotX = RectTransform?.Pivot.X ?? 0.5f;
        // Positions are relative to the pivot at (0, 0): width 100 with pivot 0.5 gives radius 50.
        var outer = w * pivotX;
        var n = Math.Max(3, _segements);
        var step = FullTurn / n;
        // Rounds down to whole segments: 0.99 of 20 gives 19. The clamp keeps out-of-range fills
        // between 0 and n.
        var k = Math.Clamp((int)(_fillPercent * n), 0, n);
        var uv = activeSprite?.UvRect ?? default;
        var color = Color;
        Vertex At(float px, float py) => new()
        {
            Position = new Vector3(px, py, 0f),
            Color = color,
            Uv0 = w > 0 && h > 0
                ? new Vector2(uv.Center.X + px * uv.Width / w, uv.Center.Y + py * uv.Height / h)
                : new Vector2(uv.Center.X, uv.Center.Y),
        };
        if (_fill)
        {
            // The centre is vertex 0, so rim point i becomes vertex i + 1 and the fan below starts
            // at 1.
            mesh.AddVertex(At(0f, 0f));
            for (var i = 0; i < k; i++)
            {
                var p = OnCircle(outer, i * step);
                mesh.AddVertex(At(p.X, p.Y));
                outterVertices.Add(p);
            }
            for (var i = 1; i < k; i++) mesh.AddTriangle(i, 0, i + 1);
            // Only a full circle joins the last rim vertex to the first; with n = 20 this adds the
            // twentieth wedge.
            if (k == n) mesh.AddTriangle(k, 0, 1);
            return;
        }
        // A thickness beyond the radius collapses the inner edge to the centre instead of going
        // negative.
        var inner = Math.Max(0f, outer - _thickness);
        for (var j = 0; j < k; j++)
        {
            var pi = OnCircle(inner, j * step);
            var po = OnCircle(outer, j * step);
            mesh.AddVertex(At(pi.X, pi.Y));
            mesh.AddVertex(At(po.X, po.Y));
            innerVertices.Add(pi);
            outterVertices.Add(po);
        }
        for (var j = 0; j < k - 1; j++)
        {
            // Vertices come in pairs: inner point j is 2j, outer point j is 2j + 1. Two triangles
            // fill the quad between neighbouring pairs.
            var a = 2 * j;
            mesh.AddTriangle(a + 1, a, a + 3);
            mesh.AddTriangle(a, a + 2, a + 3);
        }
        if (k == n)
        {
            // Closes a full ring by joining the last pair to vertices 0 and 1.
            mesh.AddTriangle(2 * k - 1, 2 * k - 2, 1);
            mesh.AddTriangle(2 * k - 2, 0, 1);
        }
    }

    protected override void OnDestroy()
    {
        m_Tween?.Kill();
        _picture.Cancel();
        // Uses the field, since the property would create a swap just to release it.
        _materialSwap?.Release();
        m_LoadCallBackFunc.Clear();
        base.OnDestroy();
    }

    private static Vector3 OnCircle(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0f);

    // Edges of the closed polygon that a ray from the point towards positive x crosses.
    private static int Crossings(List<Vector3> polygon, Vector2 p)
    {
        var count = 0;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            // The half-open height ranges count a vertex shared by two edges once, and reject
            // horizontal edges before the division by b.Y - a.Y.
            if (((a.Y <= p.Y && p.Y < b.Y) || (b.Y <= p.Y && p.Y < a.Y)) && p.X < a.X + (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y))
                count++;
        }
        return count;
    }

    private void ClearPicture()
    {
        // Cancelling makes a result still on its way stale, so it cannot bring a picture back
        // after the clear.
        _picture.Cancel();
        m_ImageSpriteAtlasName = string.Empty;
        sprite = null;
    }

    private void SetMeshField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}
