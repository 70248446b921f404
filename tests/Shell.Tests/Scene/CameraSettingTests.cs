/*
 * Checks camera shake and focus tweens against a bare engine host. Each test gets a camera at z
 * -10 from Create, starts an effect on the setting, steps frames of fixed length and then reads
 * the camera's rect, position or size. The caller disposes the returned host.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using GameSpace;

namespace Shell.Tests.Scene;

[Collection(ShellStatics.Name)]
public sealed class CameraSettingTests
{
    private static (EngineHost Host, Camera Camera, CameraSetting Setting) Create()
    {
        var host = new EngineHost();
        var node = new GameObject("Camera");
        node.Transform.Position = new Vector3(0, 0, -10);
        var camera = node.AddComponent<Camera>();
        var setting = node.AddComponent<CameraSetting>();
        host.RunFrame();
        return (host, camera, setting);
    }

    [Fact]
    public void A_shake_moves_the_viewport_corner_within_its_range_and_ends_back_at_the_origin()
    {
        var (host, camera, setting) = Create();
        using var _ = host;
        setting.isShake = true;
        var corners = new List<Rect>();
        for (var i = 0; i < 10; i++)
        {
            // Ten steps of 0.015 s make 0.15 s, so the later 0.2 s of frames carries the run past
            // the end of the shake.
            host.RunFrames(1, 0.015);
            corners.Add(camera.Rect);
        }
        Assert.Contains(corners, r => r.X != 0 || r.Y != 0);
        // The bounds follow from 0.005 * (3 * draw - 1): a draw of 0 gives -0.005 and a draw near
        // 1 approaches 0.01.
        Assert.All(corners, r => Assert.InRange(r.X, -0.005f, 0.01f));
        Assert.All(corners, r => Assert.Equal((1f, 1f), (r.XMax, r.YMax), new FloatPair()));

        host.RunFrames(10, 0.02);
        Assert.False(setting.isShake);
        Assert.Equal(new Rect(0, 0, 1, 1), camera.Rect);
        Assert.Equal(0.2f, setting.shakeTime);
    }

    [Fact]
    public void A_seeded_world_shakes_the_minimum_corner_by_its_draws_and_keeps_the_maximum_corner()
    {
        var (host, camera, setting) = Create();
        using var _ = host;
        RandomSource.For(host.World).Random = new Random(42);
        // A second generator with the same seed replays the world's draws, x first and then y.
        var draws = new Random(42);
        setting.isShake = true;
        host.RunFrames(1, 0.015); // 0.045 s accumulated: past one shake frame
        var (x, y) = (0.005f * (3 * draws.NextSingle() - 1), 0.005f * (3 * draws.NextSingle() - 1));
        Assert.Equal(new Rect(x, y, 1 - x, 1 - y), camera.Rect);
    }

    [Fact]
    public void Focus_tweens_position_and_size_and_restore_returns_to_the_origin()
    {
        var (host, camera, setting) = Create();
        using var _ = host;
        Assert.Equal(9.6f, setting.OriginSize, 4); // 1080 x 1920 screen: the design size

        setting.Focussing(new Vector3(3, 4, 99), 2f, 1f);
        // Twelve steps of 0.1 s outlast the 1 s tween. The target's z of 99 is not taken over; the
        // camera keeps -10.
        host.RunFrames(12, 0.1);
        Assert.Equal(new Vector3(3, 4, -10), camera.Transform.Position);
        Assert.Equal(2f, camera.OrthographicSize);

        setting.RestoreFocus(0.5f);
        host.RunFrames(6, 0.1);
        Assert.Equal(new Vector3(0, 0, -10), camera.Transform.Position);
        Assert.Equal(9.6f, camera.OrthographicSize, 4);
    }

    /// <summary>Compares pairs of floats to 5 decimals (the maximum corner is recomputed from the minimum and the size).</summary>
    private sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f;

        /// <summary>
        /// Pairs equal within a tolerance must share a hash code, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
