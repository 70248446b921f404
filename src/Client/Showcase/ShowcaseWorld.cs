using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Rendering;

namespace Client.Showcase;

/// <summary>
/// The showcase's world layer, drawn by an orthographic camera that also clears the screen: a sprite and a
/// particle fountain. One world unit is 100 design pixels; the camera is centred on the showcase frame.
/// </summary>
public static class ShowcaseWorld
{
    public const float PixelsPerUnit = 100f;

    public static Camera Build(Texture2D spriteTexture, Texture2D particleTexture)
    {
        var cameraNode = new GameObject("ShowcaseCamera") { Tag = Camera.MainCameraTag };
        cameraNode.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraNode.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ShowcaseLayout.Height / 2f / PixelsPerUnit;
        camera.BackgroundColor = ShowcaseLayout.Background;

        var spriteNode = new GameObject("Sprite");
        spriteNode.Transform.Position = ToWorld(ShowcaseLayout.Sprite.Center);
        var renderer = spriteNode.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("Checker", spriteTexture, new Rect(0, 0, spriteTexture.Width, spriteTexture.Height),
            pixelsPerUnit: spriteTexture.Width * PixelsPerUnit / ShowcaseLayout.Sprite.Width);

        var fountain = new GameObject("Particles");
        fountain.Transform.Position = ToWorld(ShowcaseLayout.ParticleOrigin);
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

    /// <summary>A design point of the showcase frame in world units (the frame's centre is the origin).</summary>
    public static Vector3 ToWorld(Vector2 design) =>
        new((design.X - ShowcaseLayout.Width / 2f) / PixelsPerUnit, (design.Y - ShowcaseLayout.Height / 2f) / PixelsPerUnit, 0);
}
