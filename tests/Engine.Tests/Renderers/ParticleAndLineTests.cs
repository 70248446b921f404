/*
 * Checks the geometry and timing of particle systems, lines and trails by running frames of fixed
 * length and reading the host's draw list. The constructor adds an orthographic camera in front of
 * the origin, so that the renderers have something to draw for. The particle tests build their
 * systems through System, which sets them up while the node is inactive.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Renderers;

namespace Engine.Tests.Renderers;

public sealed class ParticleAndLineTests : IDisposable
{
    /// <summary>
    /// One sixteenth of a second is exact in binary, so four steps add up to exactly 0.25 and the
    /// bursts and time windows below fall on whole frames.
    /// </summary>
    private const double Step = 0.0625;
    private readonly EngineHost _host = new();

    public ParticleAndLineTests()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    public void Dispose() => _host.Dispose();

    private static ParticleSystem System(Action<ParticleSystem> configure)
    {
        var go = new GameObject("fx");
        // A new node is active, so a component added to it would wake with default settings.
        go.SetActive(false); // configure before it wakes and starts playing
        var ps = go.AddComponent<ParticleSystem>();
        configure(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void Emits_at_its_rate_with_bursts_and_stops_after_a_non_looping_cycle()
    {
        var ps = System(p =>
        {
            p.Loop = false;
            p.Duration = 1f;
            p.RateOverTime = 16f;
            p.StartLifetime = 0.5f;
            p.Bursts.Add(new ParticleBurst(0.5f, 10));
            p.Bursts.Add(new ParticleBurst(0.25f, 5)); // bursts need not be in time order
        });

        _host.RunFrames(4, Step); // 0.25 s: 4 from the rate and the first burst
        // At 16 per second each step emits one particle: 4 from the rate plus the burst of 5.
        Assert.Equal(9, ps.ParticleCount);
        _host.RunFrames(4, Step); // 0.5 s: 8 from the rate in all, plus both bursts, none expired yet
        // The rate has given 8 and the bursts 5 + 10, which makes 23.
        Assert.Equal(23, ps.ParticleCount);
        _host.RunFrames(8, Step);
        // After 16 steps the cycle of 1 second is over and, with Loop off, emission ends while the
        // last particles still live.
        Assert.False(ps.IsEmitting);
        _host.RunFrames(8, Step);
        // The last particle is born by 1.0 s and lives 0.5 s, so by 1.5 s none remain and the
        // effect counts as stopped.
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsEffectAlive());
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Size_and_colour_follow_the_particle_life_and_quads_face_the_camera()
    {
        var ps = System(p =>
        {
            p.RateOverTime = 0;
            // With no speed the particle stays at the origin, so the quad's corners can be
            // compared exactly.
            p.StartSpeed = 0;
            p.StartLifetime = 1f;
            p.StartSize = 2f;
            p.SizeOverLifetimeEnd = 0f;
            p.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        });
        ps.Emit(1);
        ps.Renderer.SortingOrder = 3;

        _host.RunFrames(4, Step); // a quarter of the life
        var (size, color) = ps.Evaluate(ps.Particles[0]);
        // Size goes linearly from 2 to 0: 2 * (1 - 0.25) = 1.5. Alpha falls in the same way to
        // 0.75, and the quad's corners lie at half the size, 0.75.
        Assert.Equal(1.5f, size, 4);
        Assert.Equal(0.75f, color.A, 4);
        var quad = _host.DrawList.Passes[0].Vertices;
        Assert.Equal(4, quad.Length);
        Assert.Equal(new Vector3(-0.75f, -0.75f, 0), quad[0].Position);
        Assert.Equal(new Vector3(0.75f, 0.75f, 0), quad[2].Position);
    }

    [Fact]
    public void Simulation_is_repeatable_from_its_seed_and_stop_clears_on_request()
    {
        ParticleSystem Make() => System(p =>
        {
            p.RateOverTime = 30;
            p.ShapeAngle = 45;
            // Without this the systems would start by themselves; here only Simulate may advance
            // them.
            p.PlayOnAwake = false;
        });
        var a = Make();
        var b = Make();
        a.Simulate(1f);
        b.Simulate(1f);
        // No seed is set, so two systems configured alike must begin from the same one and draw
        // the same velocities in the same order.
        Assert.Equal(a.Particles.Select(p => p.Velocity), b.Particles.Select(p => p.Velocity));
        Assert.Equal(30, a.ParticleCount);
        Assert.Contains(a.Particles, p => p.Velocity.X != 0); // spread across the cone

        a.Play();
        // Clearing takes effect at once, without another frame.
        a.Stop(clear: true);
        Assert.Equal(0, a.ParticleCount);
    }

    [Fact]
    public void Line_is_a_strip_with_width_and_colour_from_start_to_end()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.SetPosition(0, new Vector3(0, 0, 0));
        line.SetPosition(1, new Vector3(2, 0, 0));
        line.SetPosition(2, new Vector3(4, 0, 0));
        line.StartWidth = 1f;
        line.EndWidth = 0f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;

        _host.RunFrames(1, Step);
        var pass = _host.DrawList.Passes[0];

        // Each of the 3 points gives two vertices, one on either side, and each of the 2 segments
        // gives two triangles, so 2 * 6 = 12 indices.
        Assert.Equal(6, pass.VertexCount);
        Assert.Equal(12, pass.IndexCount);
        Assert.Equal(0.5f, MathF.Abs(pass.Vertices[0].Position.Y), 4); // half the start width either side
        // Vertex 2 belongs to the middle point. Halfway along, the width is 0.5, so the edge lies
        // 0.25 from the line, and the colour is the even mix of both ends.
        Assert.Equal(0.25f, MathF.Abs(pass.Vertices[2].Position.Y), 4);
        Assert.Equal(Color.Lerp(Color.Red, Color.Blue, 0.5f), pass.Vertices[2].Color);

        // A single point has no segment; the pass is still there but holds no vertices.
        line.PositionCount = 1;
        _host.RunFrames(1, Step);
        Assert.Equal(0, _host.DrawList.Passes[0].VertexCount);
    }

    [Fact]
    public void Trail_keeps_the_points_of_its_time_window_and_draws_from_the_node_back()
    {
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        // The node moves 1 unit per frame, more than this distance, so each frame adds a point.
        trail.MinVertexDistance = 0.5f;
        for (var i = 0; i < 8; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            _host.RunFrames(1, Step);
        }

        // The window is inclusive: points aged 0 to 4 steps stay, and 4 * 0.0625 is exactly 0.25.
        // Index 0 is the oldest point.
        Assert.Equal(5, trail.PositionCount); // points of the last 0.25 s: x = 3..7
        Assert.Equal(new Vector3(3, 0, 0), trail.GetPosition(0));
        var pass = _host.DrawList.Passes[0];
        Assert.Equal(12, pass.VertexCount); // the node's position leads the five points
        Assert.Equal(Color.White, pass.Vertices[0].Color);

        // Five steps are 0.3125 s, longer than the window, so even the newest of the old points is
        // gone.
        _host.RunFrames(5, Step); // standing still: the old points expire and the node starts a new trail
        Assert.Equal(1, trail.PositionCount);
    }
}
