using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Lets pointers hit the graphics of the canvas on its node (and of nested canvases without a raycaster of their
/// own). Graphics are tested topmost first: by canvas draw order, then depth.
/// </summary>
public sealed class PointerRaycaster : Behaviour
{
    /// <summary>Whether graphics seen from behind (rotated more than a quarter turn) are skipped.</summary>
    public bool IgnoreReversedGraphics { get; set; } = true;

    /// <summary>The camera its canvas is seen through; null for screen overlays.</summary>
    public Camera? EventCamera => GetComponent<Canvas>()?.ViewCamera;

    protected internal override void OnEnable() => EventSystem.For(GameObject.World);

    /// <summary>The raycaster that serves <paramref name="canvas"/>: its own, else the nearest one of a canvas above.</summary>
    internal static PointerRaycaster? For(Canvas? canvas)
    {
        for (var c = canvas; c != null; c = c.ParentCanvas)
            if (c.GameObject.GetComponent<PointerRaycaster>() is { IsActiveAndEnabled: true } r) return r;
        return null;
    }

    private static Rect Inflate(Rect r) => new(r.X - 0.5f, r.Y - 0.5f, r.Width + 1f, r.Height + 1f);

    /// <param name="root">The root canvas the graphic is drawn under: its pass space is the pointer's screen space.</param>
    internal bool Accepts(Graphic g, Vector2 screen, Canvas root)
    {
        if (!g.RaycastTarget || !g.IsActiveAndEnabled || g.RectTransform is not { } rt) return false;
        var camera = root.PlacedCamera;
        var passMatrix = root.ToPass(rt.WorldMatrix);
        // Cheap rejection by the rect's bounds as last placed, when the graphic has not moved since.
        if (g.Placed.RectBounds is { } bounds && g.Placed.IsPlacedAt(passMatrix) && !Inflate(bounds).Contains(screen)) return false;
        if (!UIGeometry.ScreenToLocal(rt, screen, camera, out var local) || !rt.Rect.Contains(local)) return false;
        if (IgnoreReversedGraphics && Vector3.TransformNormal(Vector3.UnitZ, passMatrix).Z < 0) return false;
        if (g.Maskable)
        {
            if (g.Clipper is { IsAlive: true } clip && !clip.ClipRect.Contains(screen)) return false;
            var mask = g.ShapeMask is { } own && ReferenceEquals(own.GameObject, g.GameObject) ? own.ParentMask : g.ShapeMask;
            if (mask is { IsAlive: true } && !mask.Contains(screen)) return false;
        }
        if (!CanvasGroup.EffectiveBlocksRaycasts(g.Transform)) return false;
        return g.IsRaycastLocationValid(screen, camera);
    }
}
