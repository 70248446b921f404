/*
 * Checks the gameplay panel by the pixels of two screenshots taken one second apart after a
 * scripted drag. Expected positions are not written as numbers: GalleryLayout is given the same
 * script text as the client and returns the rectangle of a node by its path. A shot and its layout
 * therefore match only while their scripts wait equally long: first goes with ToTheEnd, later with
 * OneSecondLater. The path and health bar tests need the first shot only.
 */
using System.Numerics;
using Engine.Mathematics;
using static Client.Tests.Screenshots.ColorChecks;

namespace Client.Tests.Screenshots;

/// <summary>The gallery's gameplay panel at the end of the column: a guide mask over a moving target, an arrowed path, a health bar at 0.3.</summary>
[Collection(ScreenshotCollection.Name)]
public sealed class GameplayPanelScreenshotTests(ClientRunner client)
{
    private const string Panel = "UIRoot/Gallery/Scroll/Viewport/Content/Gameplay/GameplayPanel/";
    private const string ToTheEnd = """
        press 540 300
        move 540 1500 0.5
        release
        wait 2.5
        """;
    /// <summary>
    /// The added second has to equal the wait between the two screenshots in Shots, or the hole is
    /// looked for where the target no longer is.
    /// </summary>
    private const string OneSecondLater = ToTheEnd + "\nwait 1";
    private static readonly Color ButtonOrange = new(0.95f, 0.55f, 0.15f);

    /// <summary>
    /// The joining newline is needed because a raw string ends without one; the last wait and the
    /// first screenshot command would otherwise share a line.
    /// </summary>
    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("gallery-gameplay", GalleryLayout.DesignWidth, GalleryLayout.DesignHeight,
        ToTheEnd + "\n" + """
        screenshot first.png
        wait 1
        screenshot later.png
        """, "--scene", "Gallery");

    [ScreenshotFact]
    public void The_guide_mask_shows_the_button_through_a_hole_that_follows_the_moving_target() => Shots["first"].Verify(first => Shots["later"].Verify(later =>
    {
        var mask = GalleryLayout.After(ToTheEnd).Of(Panel + "Guide/Mask");
        foreach (var (shot, script) in new[] { (first, ToTheEnd), (later, OneSecondLater) })
        {
            var hole = GalleryLayout.After(script).Of(Panel + "Guide/Target");
            Assert.True(Near(shot.At(hole.Center.X, hole.Center.Y), ButtonOrange, 0.06f), $"{shot.Name}: the button shows in the hole at {hole}: {shot.At(hole.Center.X, hole.Center.Y)}");
            // Samples the mask 30 in from the edge farther from the hole. With a mask 300 wide, a
            // hole centred 200 from its left edge is past the middle (150), so the left side is
            // read.
            var covered = hole.Center.X - mask.X > mask.Width / 2 ? new Vector2(mask.X + 30, mask.Center.Y) : new Vector2(mask.XMax - 30, mask.Center.Y);
            Assert.True(Luma(shot.At(covered.X, covered.Y)) < 0.15f, $"{shot.Name}: the mask darkens the button beside the hole: {shot.At(covered.X, covered.Y)}");
        }
        // Without this check a target standing still would satisfy the loop above in both shots.
        // The sign is dropped since it may be moving either way.
        var moved = GalleryLayout.After(OneSecondLater).Of(Panel + "Guide/Target").X - GalleryLayout.After(ToTheEnd).Of(Panel + "Guide/Target").X;
        Assert.True(MathF.Abs(moved) > 40, $"the target moved {moved} in a second");
    }));

    [ScreenshotFact]
    public void Each_arrow_of_the_path_points_at_the_next_point_and_the_last_shows_the_end_icon() => Shots["first"].Verify(shot =>
    {
        var layout = GalleryLayout.After(ToTheEnd);
        var points = Enumerable.Range(0, 4).Select(i => layout.Of(Panel + "Path/P" + i).Position).ToList();
        static bool Yellow(Color c) => c.R > 0.8f && c.G > 0.6f && c.B < 0.4f;
        for (var i = 0; i < 3; i++)
        {
            // The arrow is a triangle whose tip points along its direction: wide behind its centre, narrow ahead of it.
            var along = Vector2.Normalize(points[i + 1] - points[i]);
            var side = new Vector2(-along.Y, along.X);
            // For an arrow at (100, 100) pointing right, the samples behind are (92, 106) and (92,
            // 94), those ahead (108, 106) and (108, 94).
            int YellowAt(Vector2 centre) => new[] { side * 6, -side * 6 }.Count(o => Yellow(shot.At(centre.X + o.X, centre.Y + o.Y)));
            var behind = YellowAt(points[i] - along * 8);
            var ahead = YellowAt(points[i] + along * 8);
            Assert.True(behind == 2 && ahead == 0, $"arrow {i}: {behind} yellow behind, {ahead} ahead (toward {points[i + 1]})");
        }
        var end = shot.At(points[3].X, points[3].Y);
        Assert.True(end.G > 0.7f && end.R < 0.5f, $"the end icon is green: {end}");
    });

    [ScreenshotFact]
    public void The_health_bar_is_filled_to_three_tenths() => Shots["first"].Verify(shot =>
    {
        var bar = GalleryLayout.After(ToTheEnd).Of(Panel + "Health/Bar");
        var row = Enumerable.Range(0, (int)bar.Width).Select(x => shot.At(bar.X + x + 0.5f, bar.Center.Y)).ToList();
        var share = row.Count(c => c.R > 0.45f) / (float)row.Count;
        Assert.InRange(share, 0.27f, 0.33f);
        // The share alone would also accept a fill growing from the right end.
        Assert.True(row.Skip(row.Count / 2).All(c => Luma(c) < 0.25f), "the rest of the bar is dimmed");
    });
}
