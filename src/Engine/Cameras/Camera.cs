using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.Cameras;

/// <summary>
/// Draws the world's renderers whose layer is in <see cref="CullingMask"/> into the screen or a render texture.
/// The camera looks along its transform's forward (+z); screen and viewport points have the origin at the
/// bottom-left; a point's z is its distance in front of the camera in world units.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private (string Node, string Flat, string Depth) _passNames;

    [Serialized]
    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units (orthographic).</summary>
    [Serialized]
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    [Serialized]
    public float FieldOfView { get; set; } = 60f;

    [Serialized]
    public float NearClipPlane { get; set; } = 0.3f;

    [Serialized]
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth (render-texture cameras before screen cameras).</summary>
    [Serialized]
    public float Depth { get; set; }

    /// <summary>Bit per layer; -1 draws every layer.</summary>
    [Serialized]
    public int CullingMask { get; set; } = -1;

    [Serialized]
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    [Serialized]
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Normalised viewport rectangle on the target (0..1).</summary>
    [Serialized]
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The camera of the active node tagged "MainCamera", if it is enabled.</summary>
    public static Camera? Main =>
        World.Current.FindWithTag(MainCameraTag)?.GetComponent<Camera>() is { IsActiveAndEnabled: true } c ? c : null;

    /// <summary>Enabled cameras of the current world in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras => CameraRenderSystem.For(World.Current).SortedCameras();

    public int TargetWidth => TargetTexture?.Width ?? GameObject.World.App.ScreenWidth;

    public int TargetHeight => TargetTexture?.Height ?? GameObject.World.App.ScreenHeight;

    /// <summary>The viewport in target pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var r = ClampedRect;
            return new Rect(r.X * TargetWidth, r.Y * TargetHeight, r.Width * TargetWidth, r.Height * TargetHeight);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    public float Aspect
    {
        get
        {
            var p = PixelRect;
            return p.Height > 0 ? p.Width / p.Height : 1f;
        }
    }

    private Rect ClampedRect
    {
        get
        {
            var min = Vector2.Clamp(Rect.Min, Vector2.Zero, Vector2.One);
            var max = Vector2.Clamp(Rect.Max, Vector2.Zero, Vector2.One);
            return Rect.FromMinMax(min, Vector2.Max(min, max));
        }
    }

    /// <summary>World to camera space: the inverse of the camera's position and rotation (scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(cameraToWorld, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space (looking along +z) to clip space with depth from -1 (near) to 1 (far).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane;
            if (Orthographic)
            {
                var h = OrthographicSize;
                var w = h * Aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var cot = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
            return new Matrix4x4(
                cot / Aspect, 0, 0, 0,
                0, cot, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndcX = viewport.X * 2f - 1f;
        var ndcY = viewport.Y * 2f - 1f;
        Vector3 view;
        if (Orthographic)
        {
            view = new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, viewport.Z);
        }
        else
        {
            var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
            view = new Vector3(ndcX * tan * Aspect * viewport.Z, ndcY * tan * viewport.Z, viewport.Z);
        }
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var p = PixelRect;
        return new Vector3(p.X + viewport.X * p.Width, p.Y + viewport.Y * p.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var p = PixelRect;
        return new Vector3(p.Width > 0 ? (screen.X - p.X) / p.Width : 0f, p.Height > 0 ? (screen.Y - p.Y) / p.Height : 0f, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a screen point (z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        if (Orthographic) return new Ray(near, Transform.Forward);
        var far = ViewportToWorldPoint(viewport with { Z = NearClipPlane + 1f });
        return new Ray(near, far - near);
    }

    internal bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The name of this camera's sorted 2D pass or of its depth-tested 3D pass, made again only when the node's name changes.</summary>
    internal string PassName(bool depthTested)
    {
        var node = GameObject.Name;
        if (!ReferenceEquals(_passNames.Node, node)) _passNames = (node, $"Camera {node} 2D", $"Camera {node} 3D");
        return depthTested ? _passNames.Depth : _passNames.Flat;
    }

    protected internal override void OnEnable() => CameraRenderSystem.For(GameObject.World).Register(this);

    protected internal override void OnDisable() => CameraRenderSystem.For(GameObject.World).Unregister(this);
}
