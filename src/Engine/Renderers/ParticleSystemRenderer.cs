/*
 * Turns the particles of the ParticleSystem on the same node into quads that face the camera.
 * Render takes size and colour from Evaluate, skips those with nothing to show and gives AddQuad
 * four world corners, while ToWorld converts local-space positions for both Render and Bounds.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Renderers;

/// <summary>Draws the particles of the node's <see cref="ParticleSystem"/> as camera-facing quads.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? System => GetComponent<ParticleSystem>();

    public override Bounds Bounds
    {
        get
        {
            // With no particles this stays a zero-size box at the node.
            var b = new Bounds(Transform.Position, Vector3.Zero);
            if (System is not { } s) return b;
            foreach (var p in s.Particles) b = b.Encapsulate(ToWorld(s, p.Position));
            return b;
        }
    }

    private Vector3 ToWorld(ParticleSystem s, Vector3 p) =>
        s.SimulationSpace == ParticleSimulationSpace.Local ? Transform.TransformPoint(p) : p;

    protected internal override void Render(RenderContext context)
    {
        if (System is not { } s || s.ParticleCount == 0) return;
        var camera = context.Camera.Transform;
        var right = camera.Right;
        var up = camera.Up;
        var texture = SharedMaterial?.GetTexture("_MainTex");
        var uv = new Rect(0, 0, 1, 1);
        foreach (var p in s.Particles)
        {
            var (size, color) = s.Evaluate(p);
            if (size <= 0 || color.A <= 0) continue;
            var c = ToWorld(s, p.Position);
            var (sin, cos) = MathF.SinCos(p.Rotation * MathUtil.Deg2Rad);
            // Half-extents along the camera's axes, turned by the rotation: at 90 degrees r points
            // along up and u along minus right.
            var r = (right * cos + up * sin) * size * 0.5f;
            var u = (up * cos - right * sin) * size * 0.5f;
            context.AddQuad(c - r - u, c - r + u, c + r + u, c + r - u, color, uv, texture, SharedMaterial);
        }
    }
}
