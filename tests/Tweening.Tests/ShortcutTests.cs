/*
 * Runs the shortcut methods on transforms, rects, materials, UI components and sprites, and reads
 * the animated properties back. Most tweens are linear, so the values after a partial step can be
 * worked out by hand from the start and end. Near compares vectors by distance, which absorbs
 * rounding from matrices and rotations. Where KillTweens is called, its result shows how many
 * tweens the object still had running.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Graphics;
using Engine.Renderers;
using Engine.UI;

namespace Tweening.Tests;

public sealed class ShortcutTests : TweenFixture
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Moves_work_in_world_and_local_space_and_single_axes()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(100f, 0f, 0f);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0f, 0f, 5f);

        // The parent stands at x = 100, so the world target 110 must come out as local x = 10.
        child.TweenMove(new Vector3(110f, 0f, 5f), 1f).SetEase(Ease.Linear);
        Step(1f);
        Near(new Vector3(10f, 0f, 5f), child.LocalPosition);

        // Two single-axis tweens share the node at once, so neither may overwrite the axis the
        // other one writes: halfway, y is 2 and z has gone from 5 to 2.5.
        child.TweenLocalMoveY(4f, 1f).SetEase(Ease.Linear);
        child.TweenLocalMoveZ(0f, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        Near(new Vector3(10f, 2f, 2.5f), child.LocalPosition);
        Step(0.5f);
        Near(new Vector3(10f, 4f, 0f), child.LocalPosition);
    }

    [Fact]
    public void Rotation_modes_take_their_way_round()
    {
        var fast = new GameObject("fast").Transform;
        // From 0 to 350 the shorter way is -10 degrees, so a quarter of the time gives -2.5, read
        // back as 357.5.
        fast.TweenRotate(new Vector3(0f, 0f, 350f), 1f).SetEase(Ease.Linear);
        var beyond = new GameObject("beyond").Transform;
        // Unclamped keeps both full turns: a quarter of 720 is 180, whereas the shortest way would
        // not move at all.
        beyond.TweenRotate(new Vector3(0f, 0f, 720f), 1f, RotateMode.Unclamped).SetEase(Ease.Linear);
        var local = new GameObject("local").Transform;
        local.LocalRotation = MathUtil.Euler(0f, 90f, 0f);
        local.TweenLocalRotate(new Vector3(90f, 0f, 0f), 1f, RotateMode.AddLocalAxes).SetEase(Ease.Linear);
        var world = new GameObject("world").Transform;
        world.LocalRotation = MathUtil.Euler(0f, 90f, 0f);
        world.TweenRotate(new Vector3(90f, 0f, 0f), 1f, RotateMode.AddWorldAxes).SetEase(Ease.Linear);
        var from = new GameObject("from").Transform;
        from.TweenRotate(new Vector3(0f, 0f, 90f), 1f).SetEase(Ease.Linear).From();
        // From takes effect at once: the node jumps to the given 90 degrees before any step, then
        // turns back to the 0 it had.
        Assert.Equal(90f, from.EulerAngles.Z, 1e-2f);

        Step(0.25f);
        Assert.Equal(357.5f, fast.EulerAngles.Z, 1e-2f); // the short way: backwards by 10 degrees in all
        Assert.Equal(180f, beyond.EulerAngles.Z, 1e-2f);
        Step(0.75f);
        Assert.Equal(350f, fast.EulerAngles.Z, 1e-2f);
        Assert.Equal(0f, beyond.EulerAngles.Z, 1e-2f);
        // Local x turn after a y turn: the node's forward ends pointing down.
        Near(new Vector3(0f, -1f, 0f), local.Forward);
        // World x turn after a y turn: forward (now world +x) is unmoved by a turn about x.
        Near(new Vector3(1f, 0f, 0f), world.Forward);
        // Forward alone would look the same with no turn at all; up moving from +y to +z proves
        // that the 90 degrees were applied.
        Near(new Vector3(0f, 0f, 1f), world.Up);
        Assert.Equal(0f, from.EulerAngles.Z, 1e-2f);
    }

    [Fact]
    public void Linear_path_walks_at_constant_speed_from_the_start_position()
    {
        var node = new GameObject("walker").Transform;
        node.Position = new Vector3(0f, 0f, 0f);
        var changes = 0;
        // The node's own position is the path's first point, so the lengths are 10 and 30, walked
        // at 10 units per second over 4 s.
        node.TweenPath([new Vector3(10f, 0f, 0f), new Vector3(10f, 30f, 0f)], 4f, PathType.Linear, PathMode.Sidescroller2D)
            .SetEase(Ease.Linear).SetLookAt(0.01f).OnUpdate(() => changes++);
        Step(0.5f);
        Near(new Vector3(5f, 0f, 0f), node.Position);
        Assert.Equal(0f, node.EulerAngles.Z, 1e-2f);
        Step(0.5f, 3); // half the 40-unit length
        // After 2 s the walker has covered 20 units: the 10 of the first segment and 10 of the
        // second. Equal time per segment would put it at the corner instead.
        Near(new Vector3(10f, 10f, 0f), node.Position);
        Assert.Equal(90f, node.EulerAngles.Z, 1e-2f); // faces up the second segment
        Step(1f, 2);
        Near(new Vector3(10f, 30f, 0f), node.Position);
        // One update per frame: 1 + 3 + 2 steps.
        Assert.Equal(6, changes);
    }

    [Fact]
    public void Catmull_rom_path_passes_through_every_waypoint()
    {
        var node = new GameObject("curve").Transform;
        var waypoints = new[] { new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 1f, 0f) };
        // Automatic killing is off so that the tween stays usable however far Goto moves it.
        var tween = node.TweenLocalPath(waypoints, 1f, PathType.CatmullRom).SetEase(Ease.Linear).SetAutoKill(false);
        var closest = new float[waypoints.Length];
        // Starting from the largest float lets the first sample replace it, so each entry ends as
        // the smallest distance seen.
        Array.Fill(closest, float.MaxValue);
        for (var i = 0; i <= 200; i++)
        {
            tween.Goto(i / 200f);
            for (var w = 0; w < waypoints.Length; w++)
                closest[w] = MathF.Min(closest[w], Vector3.Distance(waypoints[w], node.LocalPosition));
        }
        // The straight lines between the points add up to about 4.24 units, so 200 samples lie a
        // little over 0.02 apart on average; the allowed miss leaves room for a waypoint between
        // two of them.
        Assert.All(closest, d => Assert.True(d < 0.03f, $"missed a waypoint by {d}"));
        Near(new Vector3(3f, 1f, 0f), node.LocalPosition);
    }

    [Fact]
    public void Punch_and_shake_move_about_the_start_and_end_on_it()
    {
        var punched = new GameObject("punched").Transform;
        punched.LocalPosition = new Vector3(1f, 1f, 1f);
        punched.TweenPunchPosition(new Vector3(2f, 0f, 0f), 1f, vibrato: 2);
        var shaken = new GameObject("shaken").Transform;
        shaken.TweenShakePosition(1f, new Vector3(3f, 3f, 0f), vibrato: 10);

        Step(0.25f); // punch: sin(pi/2) * 0.75 of the punch
        // That is 1 * 0.75 * 2 = 1.5 added to the starting x of 1; the axes with no punch stay
        // put.
        Near(new Vector3(2.5f, 1f, 1f), punched.LocalPosition);
        Assert.True(shaken.LocalPosition.Length() > 0.01f);
        // The shake's exact path is not fixed here, only its bounds: within the strength on x and
        // y, and exactly 0 on z, where the strength is 0.
        Assert.True(MathF.Abs(shaken.LocalPosition.X) <= 3f && MathF.Abs(shaken.LocalPosition.Y) <= 3f && shaken.LocalPosition.Z == 0f);
        Step(0.25f, 3);
        Near(new Vector3(1f, 1f, 1f), punched.LocalPosition);
        Near(Vector3.Zero, shaken.LocalPosition);
    }

    [Fact]
    public void Rect_and_material_shortcuts_animate_their_properties()
    {
        var rect = new GameObject("ui", rectTransform: true).RectTransform!;
        rect.TweenAnchorPos(new Vector2(100f, 50f), 1f).SetEase(Ease.Linear);
        rect.TweenSizeDelta(new Vector2(20f, 20f), 1f).SetEase(Ease.Linear);
        var material = new Material(Shader.Find("Engine/Sprite"));
        // A known opaque red makes the fade visible as an alpha change alone: halfway to 0 is 0.5,
        // with the other channels untouched.
        material.SetColor("_Color", new Color(1f, 0f, 0f, 1f));
        material.TweenFloat(1f, "_Health", 1f).SetEase(Ease.Linear);
        material.TweenFade(0f, 1f).SetEase(Ease.Linear);

        Step(0.5f);
        Assert.Equal(new Vector2(50f, 25f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(60f, 60f), rect.SizeDelta); // from the default 100 x 100
        Assert.Equal(0.5f, material.GetFloat("_Health"), 1e-5f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), material.GetColor("_Color"));
        // Stopped halfway, so both tweens of the material are still running and counted, as are
        // the rect's two.
        Assert.Equal(2, material.KillTweens());
        Assert.Equal(2, rect.KillTweens());
    }

    [Fact]
    public void Ui_and_sprite_shortcuts_animate_their_properties()
    {
        var canvas = new GameObject("canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        var group = canvas.AddComponent<CanvasGroup>();
        var image = new GameObject("image", rectTransform: true).AddComponent<Image>();
        image.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        var slider = new GameObject("slider", rectTransform: true).AddComponent<Slider>();
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        group.TweenFade(0f, 1f).SetEase(Ease.Linear);
        image.TweenColor(new Color(0f, 0f, 1f, 1f), 1f).SetEase(Ease.Linear);
        slider.TweenValue(1f, 1f).SetEase(Ease.Linear);
        sprite.TweenFade(0.5f, 1f).SetEase(Ease.Linear);

        Step(0.5f);

        Assert.Equal(0.5f, group.Alpha, 1e-5f);
        // White to blue at the halfway point: red and green drop to 0.5 while blue stays at 1.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), image.Color);
        Assert.Equal(0.5f, slider.Value, 1e-5f);
        // The fade ends at 0.5, not 0, so halfway down from 1 is 0.75.
        Assert.Equal(0.75f, sprite.Color.A, 1e-5f);
        Assert.Equal(1, slider.KillTweens());
    }
}
