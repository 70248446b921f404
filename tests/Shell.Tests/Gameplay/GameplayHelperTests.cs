/*
 * Checks gameplay components and EngineUtility helpers directly from C#, without Lua. Most tests
 * create their own EngineHost, build a few nodes, run frames by hand and read the resulting
 * fields; the angle and time stamp tests call pure functions and need no host. The host is created
 * first, because the nodes and frames that follow depend on it, and is disposed when the test
 * ends. Where a component needs a reference before it wakes, its node is kept inactive until the
 * field is set.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.UI;
using GameSpace;

namespace Shell.Tests.Gameplay;

[Collection(ShellStatics.Name)]
public sealed class GameplayHelperTests
{
    /// <summary>
    /// Takes EventSystem.Current at the time of the call, so it is used after the test has created
    /// its host.
    /// </summary>
    private static PointerEventData At(float x, float y) => new(EventSystem.Current) { Position = new Vector2(x, y) };

    [Fact]
    public void The_drag_range_stays_ordered_for_content_smaller_or_larger_than_the_screen()
    {
        using var host = new EngineHost(new Engine.Backend.RecordingBackend(1080, 1920));
        var small = new GameObject("Small", rectTransform: true);
        small.RectTransform!.SizeDelta = new Vector2(400, 600);
        var drag = small.AddComponent<DragUI>();
        var large = new GameObject("Large", rectTransform: true);
        large.RectTransform!.SizeDelta = new Vector2(2000, 3000);
        var wide = large.AddComponent<DragUI>();
        // The limits are read after one frame, once the components have had a chance to work them
        // out.
        host.RunFrame();
        // Each limit is half the difference between screen and content: (1080 - 400) / 2 = 340 and
        // (1920 - 600) / 2 = 660.
        Assert.Equal((-340f, 340f, -660f, 660f), (drag.minX, drag.maxX, drag.minY, drag.maxY));
        // Content larger than the screen gives a negative difference, (1080 - 2000) / 2 = -460.
        // The minimum must still be the smaller number, or clamping would work on a reversed
        // range.
        Assert.Equal((-460f, 460f, -540f, 540f), (wide.minX, wide.maxX, wide.minY, wide.maxY));

        drag.OnBeginDrag(At(0, 0));
        drag.OnDrag(At(100, -2000));
        // The x move of 100 lies inside the range and is kept; the y move of -2000 is clamped to
        // -660.
        Assert.Equal(new Vector3(100, -660, 0), small.Transform.LocalPosition);
        // While isTweening is set a drag must not move the node; otherwise the next event would
        // bring it back to the starting point.
        drag.isTweening = true;
        drag.OnDrag(At(0, 0));
        Assert.Equal(new Vector3(100, -660, 0), small.Transform.LocalPosition);
    }

    [Fact]
    public void The_health_bar_sets_its_material_and_its_count_dies_with_it()
    {
        using var host = new EngineHost();
        var node = new GameObject("Bar", rectTransform: true);
        // The node stays inactive while it is put together, so that m_Image is already set when
        // HealthCtrScript wakes and picks up its material.
        node.SetActive(false);
        var image = node.AddComponent<UGF_Image>();
        image.Material = new Material(Shader.Find("Custom/HealthBar"));
        var bar = node.AddComponent<HealthCtrScript>();
        bar.m_Image = image;
        node.SetActive(true);
        // An image bar uses the very material of its image, not a copy, so the values can be read
        // back through the image.
        Assert.Same(image.Material, bar.m_Material);
        bar.SetHpMaxVal(10);
        bar.SetHpVal(3);
        Assert.Equal((3f, 10f), (image.Material.GetFloat("_Health"), image.Material.GetFloat("_MaximumHealth")));

        var count = bar.DoHpVal(10, 0, null);
        host.RunFrames(30, 1.0 / 60);
        var halfway = image.Material.GetFloat("_Health");
        // Thirty frames at 1/60 are half a second; the range shows that the count is under way and
        // not finished.
        Assert.InRange(halfway, 1f, 9f);
        Assert.Equal(MathF.Round(halfway), halfway); // whole numbers
        EngineObject.Destroy(node);
        // Destroy is followed by a frame so that the removal has taken effect before the count is
        // examined.
        host.RunFrame();
        Assert.False(count.IsActive);
        host.RunFrames(40, 1.0 / 60);
        // The test still holds the material after the node is gone, so a surviving count would go
        // on changing this value during the 40 extra frames.
        Assert.Equal(halfway, image.Material.GetFloat("_Health"));
    }

    [Fact]
    public void Sprite_health_bars_sharing_one_material_keep_their_own_health()
    {
        using var host = new EngineHost();
        var shared = new Material(Shader.Find("Custom/HealthBar"));
        shared.SetFloat("_Health", 1);
        // Builds a sprite bar on the shared material, again activating the node only after
        // m_Sprite is set.
        HealthCtrScript Bar(string name)
        {
            var node = new GameObject(name);
            node.SetActive(false);
            node.AddComponent<SpriteRenderer>().SharedMaterial = shared;
            var bar = node.AddComponent<HealthCtrScript>();
            bar.m_Sprite = node.AddComponent<UGF_Sprite>();
            node.SetActive(true);
            return bar;
        }
        var (first, second) = (Bar("First"), Bar("Second"));
        first.SetHpVal(0.25f);
        second.SetHpVal(0.75f);
        // The two bars write different values and the shared material keeps its 1, so each bar
        // must work on a material of its own.
        Assert.Equal((0.25f, 0.75f, 1f), (first.m_Material!.GetFloat("_Health"), second.m_Material!.GetFloat("_Health"), shared.GetFloat("_Health")));
        Assert.Same(first.m_Material, first.GetComponent<SpriteRenderer>()!.SharedMaterial); // the bar draws with the material it sets
    }

    [Fact]
    public void Line_points_run_evenly_to_the_end_position()
    {
        using var host = new EngineHost();
        var entity = new GameObject("Ray");
        var line = entity.AddComponent<LineRenderer>();
        EngineUtility.SetLineParem(entity, Vector3.Zero, new Vector3(3, 0, 0), Color.Red, Color.Blue, 0.2f, 0.1f, 1, 2, null, 3);
        // Three points over a length of 3 leave two gaps of 1.5, with both ends included.
        Assert.Equal([0f, 1.5f, 3f], Enumerable.Range(0, line.PositionCount).Select(i => line.GetPosition(i).X));
        Assert.Equal((Color.Red, 0.1f, 2), (line.StartColor, line.EndWidth, line.NumCornerVertices));
        // Asking for a single point still gives two, since a line needs a start and an end.
        EngineUtility.SetLineParem(entity, Vector3.One, new Vector3(2, 2, 2), Color.Red, Color.Blue, 1, 1, 0, 0, "", 1);
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(new Vector3(2, 2, 2), line.GetPosition(1));
    }

    [Fact]
    public void A_ray_between_two_objects_takes_their_positions_at_its_depth_and_jitters_only_inside()
    {
        using var host = new EngineHost();
        // A fixed seed in this world's random source makes the jitter repeat from run to run.
        RandomSource.For(host.World).Random = new Random(7);
        var entity = new GameObject("Lightning");
        var line = entity.AddComponent<LineRenderer>();
        var bolt = entity.AddComponent<LightningBolt>();
        (bolt.Segments, bolt.Jitter) = (4, 0.5f);
        var from = new GameObject("From");
        from.Transform.Position = new Vector3(0, 1, 3);
        var to = new GameObject("To");
        to.Transform.Position = new Vector3(4, 1, 3);
        EngineUtility.SetLineParem(entity, from, to, 12);
        // The test adds no SortingGroup itself; it must be there after the call and carry the
        // order passed in.
        Assert.Equal(12, entity.GetComponent<SortingGroup>()!.SortingOrder);
        // Four segments need five points, the two ends included.
        Assert.Equal(5, line.PositionCount);
        // The ends take x and y from the objects but not their depth: z 3 becomes -10.
        Assert.Equal(new Vector3(0, 1, -10), line.GetPosition(0));
        Assert.Equal(new Vector3(4, 1, -10), line.GetPosition(4));
        for (var i = 1; i < 4; i++)
        {
            // Inner points stay evenly spaced along x at 1, 2 and 3, while y may leave the base
            // height of 1 by at most the jitter of 0.5.
            Assert.Equal(i, line.GetPosition(i).X, 4);
            Assert.InRange(line.GetPosition(i).Y, 0.5f, 1.5f);
        }
        var before = line.GetPosition(2);
        host.RunFrames(4, 0.02);
        Assert.NotEqual(before, line.GetPosition(2)); // a new shape every refresh
    }

    [Fact]
    public void Each_arrow_turns_toward_the_next_point_and_the_last_shows_the_end_icon()
    {
        using var host = new EngineHost();
        var node = new GameObject("Path");
        var path = node.AddComponent<LineArrow>();
        path.LineRenderer = node.AddComponent<LineRenderer>();
        var texture = Texture2D.CreateWhite();
        (path.m_Arrow, path.m_EndIcon) = (Sprite.FromTexture(texture, "Arrow"), Sprite.FromTexture(texture, "End"));
        path.AddPoint(Vector3.Zero);
        // One point makes no line yet, so the renderer stays empty until the second is added.
        Assert.Equal(0, path.LineRenderer.PositionCount);
        path.AddPoint(new Vector3(1, 0, 0));
        path.AddPoint(new Vector3(1, 1, 0));
        path.AddPoint(new Vector3(0, 1, 0));
        // Rounds the angle to whole degrees so that small float errors do not matter; a turn of
        // -90 reads as 270.
        static float Turn(GameObject g) => MathF.Round(g.Transform.EulerAngles.Z);
        Assert.Equal([270f, 0f, 90f], path.m_ArrowList.Take(3).Select(Turn)); // right (-90), up, left
        Assert.Equal(["Arrow", "Arrow", "Arrow", "End"], path.m_ArrowList.Select(p => p.GetComponent<SpriteRenderer>()!.Sprite!.Name));
        Assert.Equal(4, path.LineRenderer.PositionCount);

        path.RemoveIndex(2);
        // Removing index 2 also drops what follows it, so four points become two, and the new last
        // one must switch to the end icon.
        Assert.Equal(2, path.m_ArrowList.Count);
        Assert.Equal("End", path.m_ArrowList[1].GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(2, path.LineRenderer.PositionCount);
        path.Clear();
        Assert.Empty(path.m_ArrowList);
        Assert.Equal(0, path.LineRenderer.PositionCount);
    }

    [Fact]
    public void A_timeline_plays_its_clip_on_the_node_once_and_stops_at_the_end()
    {
        using var host = new EngineHost();
        // The keys are time and value pairs: y rises from 0 to 2 within one second.
        var clip = AnimationClipJson.Parse("""
            { "name": "Rise", "curves": [ { "path": "", "type": "Transform", "property": "localPosition.y", "keys": [[0, 0], [1, 2]] } ] }
            """);
        var node = new GameObject("Stage");
        var director = node.AddComponent<PlayableDirector>();
        director.PlayOnAwake = false;
        director.PlayableAsset = clip;
        var stopped = 0;
        director.Stopped += _ => stopped++;
        // With PlayOnAwake off, a frame must pass without the director starting by itself.
        host.RunFrame();
        Assert.False(director.IsPlaying);

        EngineUtility.PlayTimeLine(director);
        host.RunFrames(5, 0.1);
        // Five frames of 0.1 reach half a second, where y is halfway to 2.
        Assert.Equal(1f, node.Transform.LocalPosition.Y, 3);
        host.RunFrames(10, 0.1);
        // The clock has now run 1.5 seconds in total, past the one second clip; y holds the last
        // key and Stopped has fired a single time.
        Assert.Equal(2f, node.Transform.LocalPosition.Y, 3);
        Assert.False(director.IsPlaying);
        Assert.Equal(1, stopped);
    }

    /// <summary>
    /// The angle runs anticlockwise from the x axis. For (0.2, -1) it is about 281.3 degrees, which
    /// snaps to 270.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 45)]
    [InlineData(1f, -0.01f, 0)] // 359.4 falls in no window
    [InlineData(-1f, 0f, 180)]
    [InlineData(0.2f, -1f, 270)]
    public void The_eight_way_direction_snaps_to_its_window(float x, float y, int expected) =>
        Assert.Equal(expected, EngineUtility.GetEngineDirection(Vector2.Zero, new Vector2(x, y)));

    [Fact]
    public void Angles_and_stamps()
    {
        // The first point differs in z by 9 without changing the result, so only x and y count;
        // the sign tells above from below.
        Assert.Equal(90f, EngineUtility.GetTwoPointAngle(new Vector3(0, 5, 9), Vector3.Zero, Vector3.UnitX), 3);
        Assert.Equal(-90f, EngineUtility.GetTwoPointAngle(new Vector3(0, -5, 0), Vector3.Zero, Vector3.UnitX), 3);
        var offset = (long)TimeZoneInfo.Local.GetUtcOffset(DateTime.UnixEpoch).TotalSeconds;
        // The date is read as local midnight, so the offset is subtracted: one hour ahead of UTC
        // gives 86400 - 3600 = 82800. The universal variant below adds it and gives 90000.
        Assert.Equal(unchecked((uint)(86400 - offset)), EngineUtility.GetTimeToStamp(1970, 1, 2));
        Assert.Equal(unchecked((uint)(86400 + offset)), EngineUtility.GetUniversalTimeToStamp(1970, 1, 2));
        // This compiles only while EngineUtility stays a non-static class with an accessible
        // constructor that takes no arguments.
        Assert.IsType<EngineUtility>(new EngineUtility());
    }
}
