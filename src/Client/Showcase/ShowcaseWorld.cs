using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Models;
using Engine.Renderers;
using Engine.Rendering;

namespace Client.Showcase;

/// <summary>
/// The showcase's world layer, drawn by an orthographic camera that also clears the screen: a sprite, a
/// particle fountain, and a 3D model filmed by a second camera into a render texture. One world unit is 100 design pixels; the camera is centred on the showcase frame.
/// </summary>
public static class ShowcaseWorld
{
    public const float PixelsPerUnit = 100f;

    /// <summary>The layer of the model, seen only by the render-texture camera.</summary>
    public const int ModelLayer = 8;

    public static Camera Build(Texture2D spriteTexture, Texture2D particleTexture, RenderTexture modelView)
    {
        var cameraNode = new GameObject("ShowcaseCamera") { Tag = Camera.MainCameraTag };
        cameraNode.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraNode.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ShowcaseLayout.Height / 2f / PixelsPerUnit;
        camera.BackgroundColor = ShowcaseLayout.Background;
        camera.CullingMask = ~(1 << ModelLayer);

        BuildModel(modelView);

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

    /// <summary>A cube with a colour per face, filmed by a perspective camera into <paramref name="target"/>.</summary>
    private static void BuildModel(RenderTexture target)
    {
        var cameraNode = new GameObject("ModelCamera");
        cameraNode.Transform.Position = new Vector3(0, 0, -4);
        var camera = cameraNode.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Depth = -1; // before the screen camera, which shows the texture
        camera.TargetTexture = target;
        camera.BackgroundColor = ShowcaseLayout.RenderTextureClear;
        camera.CullingMask = 1 << ModelLayer;

        var model = new GameObject("Cube") { Layer = ModelLayer };
        model.Transform.EulerAngles = new Vector3(25f, 35f, 0f);
        model.AddComponent<MeshFilter>().SharedMesh = ColouredCube();
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.SharedMaterials.Add(new Material(Shader.Find(Shader.SpritesDefault), "CubeFaces") { RenderQueue = 2000 });
        model.AddComponent<Spinner>();
    }

    private static readonly (Vector3 Normal, Vector3 Up, Color Color)[] s_faces =
    [
        (Vector3.UnitX, Vector3.UnitY, new Color(0.9f, 0.2f, 0.2f)),
        (-Vector3.UnitX, Vector3.UnitY, new Color(0.2f, 0.85f, 0.3f)),
        (Vector3.UnitY, Vector3.UnitZ, new Color(0.25f, 0.4f, 0.95f)),
        (-Vector3.UnitY, Vector3.UnitZ, new Color(0.95f, 0.85f, 0.2f)),
        (Vector3.UnitZ, Vector3.UnitY, new Color(0.9f, 0.3f, 0.85f)),
        (-Vector3.UnitZ, Vector3.UnitY, new Color(0.2f, 0.85f, 0.9f)),
    ];

    private static Mesh ColouredCube()
    {
        var vertices = new Vector3[24];
        var colors = new Color[24];
        var triangles = new int[36];
        for (var f = 0; f < s_faces.Length; f++)
        {
            var (n, up, color) = s_faces[f];
            var right = Vector3.Cross(up, n);
            Vector3[] corners = [n - right - up, n - right + up, n + right + up, n + right - up];
            for (var c = 0; c < 4; c++)
            {
                vertices[f * 4 + c] = corners[c];
                colors[f * 4 + c] = color;
            }
            int v = f * 4, i = f * 6;
            triangles[i] = v; triangles[i + 1] = v + 1; triangles[i + 2] = v + 2;
            triangles[i + 3] = v + 2; triangles[i + 4] = v + 3; triangles[i + 5] = v;
        }
        var mesh = new Mesh("Cube") { Vertices = vertices, Colors = colors, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Turns its node about the vertical axis, a fixed step per frame (so a given frame always looks the same).</summary>
    private sealed class Spinner : Behaviour
    {
        protected override void Update() =>
            Transform.EulerAngles = Transform.EulerAngles with { Y = Transform.EulerAngles.Y + 1.7f };
    }

    /// <summary>A design point of the showcase frame in world units (the frame's centre is the origin).</summary>
    public static Vector3 ToWorld(Vector2 design) =>
        new((design.X - ShowcaseLayout.Width / 2f) / PixelsPerUnit, (design.Y - ShowcaseLayout.Height / 2f) / PixelsPerUnit, 0);
}
