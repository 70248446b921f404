using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Serialization;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// The tutorial mask: a frame of its colour over its whole rect with a hole over a target rect. Touches inside the
/// hole pass through to what lies below; elsewhere the mask takes them. The hole follows the target every frame.
/// </summary>
public sealed class GuideMask : Graphic
{
    private const float MoveEpsilonSquared = 1e-10f;

    /// <summary>The rect the hole is cut around (the hole rect after <see cref="ShowTargetRect"/>).</summary>
    public RectTransform? _target;

    /// <summary>Lower-left corner of the hole, in the mask's local space.</summary>
    public Vector2 _targetMin;

    /// <summary>Upper-right corner of the hole, in the mask's local space.</summary>
    public Vector2 _targetMax;

    /// <summary>The hole's own rect (a child of the mask) that <see cref="ShowTargetRect"/> places over a target.</summary>
    [Serialized]
    public RectTransform? _targetArea;

    public void SetActive(bool active) => GameObject.SetActive(active);

    public void SetColor(float r, float g, float b, float a) => Color = new Color(r, g, b, a);

    /// <summary>Places the hole rect at (<paramref name="x"/>, <paramref name="y"/>) with that size and cuts the hole there.</summary>
    public void ShowAreaRect(float x, float y, float width, float height)
    {
        if (_targetArea is not { IsAlive: true } area) throw new InvalidOperationException($"GuideMask '{Name}' has no target area.");
        area.AnchoredPosition = new Vector2(x, y);
        area.SizeDelta = new Vector2(width, height);
        ShowTargetRect(area);
    }

    /// <summary>
    /// Cuts the hole over <paramref name="target"/>: the hole rect takes the target's layout at the target's place
    /// seen through the UI camera. Without a hole rect the hole follows the target itself; a target that cannot be
    /// mapped into the mask hides the mask.
    /// </summary>
    public void ShowTargetRect(RectTransform? target)
    {
        if (target is not { IsAlive: true } || RectTransform is not { } self)
        {
            _target = null;
            UpdateHole();
            return;
        }
        var camera = GameMain.UICamera is { IsAlive: true } c ? c : null;
        var world = target.Position;
        var screen = camera != null ? camera.WorldToScreenPoint(world) : world;
        if (!UIGeometry.ScreenToLocal(self, new Vector2(screen.X, screen.Y), camera, out var local))
        {
            SetActive(false);
            return;
        }
        if (_targetArea is { IsAlive: true } area)
        {
            if (!ReferenceEquals(area, target)) CopyLayout(target, area);
            area.LocalPosition = new Vector3(local, 0);
            _target = area;
        }
        else _target = target;
        UpdateHole();
    }

    /// <summary>False inside the hole, so the touch reaches what lies below.</summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        var hole = _targetArea is { IsAlive: true } area ? area : _target;
        if (hole is { IsAlive: true } && hole.GameObject.ActiveInHierarchy && UIGeometry.ContainsScreenPoint(hole, screenPoint, eventCamera))
            return false;
        return base.IsRaycastLocationValid(screenPoint, eventCamera);
    }

    protected override void LateUpdate() => UpdateHole();

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        var r = GetDrawRect();
        var color = Color;
        var start = mesh.VertexCount;
        Span<Vector2> corners =
        [
            new(r.XMin, r.YMin), _targetMin, new(_targetMax.X, _targetMin.Y), new(r.XMax, r.YMin),
            _targetMax, new(r.XMax, r.YMax), new(_targetMin.X, _targetMax.Y), new(r.XMin, r.YMax),
        ];
        foreach (var p in corners) mesh.AddVertex(new Vector3(p, 0), color, Vector2.Zero);
        ReadOnlySpan<int> triangles = [0, 1, 2, 2, 3, 0, 3, 2, 4, 4, 5, 3, 6, 7, 5, 5, 4, 6, 7, 6, 1, 1, 0, 7];
        for (var i = 0; i < triangles.Length; i += 3)
            mesh.AddTriangle(start + triangles[i], start + triangles[i + 1], start + triangles[i + 2]);
    }

    private void UpdateHole()
    {
        var (min, max) = HoleCorners();
        if (Vector2.DistanceSquared(min, _targetMin) < MoveEpsilonSquared && Vector2.DistanceSquared(max, _targetMax) < MoveEpsilonSquared) return;
        _targetMin = min;
        _targetMax = max;
        SetVerticesDirty();
    }

    /// <summary>The target's bounds in the mask's local space; zero without an active target.</summary>
    private (Vector2 Min, Vector2 Max) HoleCorners()
    {
        if (_target is not { IsAlive: true } target || !target.GameObject.ActiveInHierarchy || RectTransform is not { } self)
            return (Vector2.Zero, Vector2.Zero);
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var world in corners)
        {
            var local = self.InverseTransformPoint(world);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        return (min, max);
    }

    private static void CopyLayout(RectTransform from, RectTransform to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.AnchoredPosition3D = from.AnchoredPosition3D;
        to.OffsetMin = from.OffsetMin;
        to.OffsetMax = from.OffsetMax;
        to.Pivot = from.Pivot;
        to.SizeDelta = from.SizeDelta;
    }
}
