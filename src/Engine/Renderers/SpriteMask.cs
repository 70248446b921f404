using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Renderers;

/// <summary>
/// A rectangle or circle (in the node's local plane, centred on it) that sprites set to
/// <see cref="SpriteMaskInteraction"/> show inside or outside of.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    public SpriteMaskShape Shape { get; set; } = SpriteMaskShape.Rect;

    /// <summary>Size of the rectangle, or the circle's diameter in x, in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The mask's world-space bounding rectangle (x and y).</summary>
    public Rect WorldRect
    {
        get
        {
            var b = new Bounds(Vector3.Zero, new Vector3(Size * 0.5f, 0)).Transform(Transform.WorldMatrix);
            return Rect.FromMinMax(new Vector2(b.Min.X, b.Min.Y), new Vector2(b.Max.X, b.Max.Y));
        }
    }

    /// <summary>True when the world point lies inside the mask shape.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z));
        var half = Size * 0.5f;
        return Shape == SpriteMaskShape.Circle
            ? new Vector2(local.X, local.Y).LengthSquared() <= half.X * half.X
            : MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    protected internal override void OnEnable() => Cameras.CameraRenderSystem.For(GameObject.World).Register(this);

    protected internal override void OnDisable() => Cameras.CameraRenderSystem.For(GameObject.World).Unregister(this);
}
