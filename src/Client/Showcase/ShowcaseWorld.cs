using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Models;
using Engine.Renderers;
using Engine.Graphics;

namespace Client.Showcase;

/// <summary>
/// The showcase's world layer, drawn by an orthographic camera that also clears the screen: a sprite, a
/// particle fountain, and a 3D model filmed by a second camera into a render texture. One world unit is 100 frame pixels; the camera is centred on the showcase frame, which is centred on the screen.
/// </summary>
public static class ShowcaseWorld
{
    public const float PixelsPerUnit = 100f;

    /// <summary>The layer of the model, seen only by the render-texture camera.</summary>
    public const int ModelLayer = 8;

    public static Camera Build(Texture2D spriteTexture, Texture2D particleTexture, RenderTexture modelView, ShowcaseLayout layout, ShowcaseFrame frame, int screenHeight)
    {
        var cameraNode = new GameObject("ShowcaseCamera") { Tag = Camera.MainCameraTag };
        cameraNode.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraNode.AddComponent<Camera>();
        camera.Orthographic = true;
        // A world unit covers as many screen pixels as 100 frame pixels do on the canvas.
        camera.OrthographicSize = screenHeight / 2f / (PixelsPerUnit * frame.Scale);
        camera.BackgroundColor = layout.Background;
        camera.CullingMask = ~(1 << ModelLayer);

        BuildModel(modelView, layout.RenderTextureClear);

        var spriteNode = new GameObject("Sprite");
        spriteNode.Transform.Position = ToWorld(layout.Sprite.Center, layout);
        var renderer = spriteNode.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("Checker", spriteTexture, new Rect(0, 0, spriteTexture.Width, spriteTexture.Height),
            pixelsPerUnit: spriteTexture.Width * PixelsPerUnit / layout.Sprite.Width);

        var fountain = new GameObject("Particles");
        fountain.Transform.Position = ToWorld(layout.ParticleOrigin, layout);
        var particles = fountain.AddComponent<ParticleSystem>();
        particles.StartLifetime = 0.8f;
        particles.StartSpeed = 2.5f;
        particles.StartSize = 0.22f;
        particles.RateOverTime = 60f;
        particles.Bursts.Add(new ParticleBurst(0f, 30));
        particles.ShapeAngle = 30f;
        particles.StartColor = new Color(1f, 0.85f, 0.3f);
        particles.ColorOverLifetimeEnd = new Color(1f, 0.3f, 0.1f, 0f);
        particles.SimulationSpace = ParticleSimulationSpace.World;
        var particleRenderer = fountain.AddComponent<ParticleSystemRenderer>();
        var material = new Material(Shader.Find(Shader.SpritesDefault), "Particle");
        material.SetTexture("_MainTex", particleTexture);
        particleRenderer.SharedMaterial = material;
        return camera;
    }

    /// <summary>The glTF model the render-texture camera films, shipped with the client.</summary>
    public static string ModelPath => Path.Combine(AppContext.BaseDirectory, "builtin", "Showcase", "Pyramid.glb");

    /// <summary>The shipped model, turning, filmed by a perspective camera into <paramref name="target"/>.</summary>
    private static void BuildModel(RenderTexture target, Color clear)
    {
        var cameraNode = new GameObject("ModelCamera");
        cameraNode.Transform.Position = new Vector3(0, 0, -4);
        var camera = cameraNode.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Depth = -1; // before the screen camera, which shows the texture
        camera.TargetTexture = target;
        camera.BackgroundColor = clear;
        camera.CullingMask = 1 << ModelLayer;

        ModelAsset asset;
        try
        {
            asset = GlbLoader.Load("Pyramid", File.ReadAllBytes(ModelPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"The showcase model '{ModelPath}' could not be loaded ({e.Message}); its render texture stays empty.");
            return;
        }
        foreach (var material in asset.Materials) material.RenderQueue = 2000;
        var model = asset.Instantiate();
        model.Transform.EulerAngles = new Vector3(20f, 35f, 0f);
        foreach (var node in model.GetComponentsInChildren<Transform>(includeInactive: true)) node.GameObject.Layer = ModelLayer;
        model.AddComponent<Spinner>();
    }

    /// <summary>Turns its node about the vertical axis, a fixed step per frame (so a given frame always looks the same).</summary>
    private sealed class Spinner : Behaviour
    {
        protected override void Update() =>
            Transform.EulerAngles = Transform.EulerAngles with { Y = Transform.EulerAngles.Y + 1.7f };
    }

    /// <summary>A design point of the showcase frame in world units (the frame's centre is the origin).</summary>
    public static Vector3 ToWorld(Vector2 design, ShowcaseLayout layout) =>
        new((design.X - layout.Width / 2f) / PixelsPerUnit, (design.Y - layout.Height / 2f) / PixelsPerUnit, 0);
}
