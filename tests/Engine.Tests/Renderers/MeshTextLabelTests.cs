/*
 * Checks that a text label standing in the 3D world is drawn by a camera and can report the link
 * under a screen point. The test lays out one line with a link, runs a frame, projects the centres
 * of two pieces of text to the screen and asks the label to find its way back from those points.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Renderers;
using Engine.Tests.Text;
using Engine.Text;

namespace Engine.Tests.Renderers;

public class MeshTextLabelTests
{
    [LatinFontFact]
    public void A_world_label_draws_its_glyphs_and_finds_the_link_under_a_screen_point_seen_at_an_angle()
    {
        using var host = new EngineHost();
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(2, 1, -10);
        // Camera and label are both turned, so the text plane is not parallel to the screen, and a
        // lookup that ignored the angle would work from the wrong point.
        camera.Transform.EulerAngles = new Vector3(5, -10, 0);
        var label = new GameObject("label").AddComponent<MeshTextLabel>();
        label.Transform.EulerAngles = new Vector3(0, 20, 0);
        label.FontAsset = FontAsset.FromFont(TestFonts.Latin!);
        label.Content = "Go to <link=\"https://example.org\">the site</link>";
        host.RunFrame();

        // Spaces and the link tag make no quads: "Go", "to", "the" and "site" give 2 + 2 + 3 + 4 =
        // 11.
        Assert.Equal(11, label.CurrentLayout.QuadCount);
        Assert.True(host.DrawList.Passes.Sum(p => p.VertexCount) >= 11 * 4, "the camera drew the label's quads");
        var box = Assert.Single(label.CurrentLayout.LinkBoxes).Box;
        // The box is in the label's own plane, so its centre goes from local space to world space
        // and then to the screen. FindLinkAt must undo both steps.
        var onLink = camera.WorldToScreenPoint(label.Transform.TransformPoint(new Vector3(box.Center, 0)));
        var onGo = camera.WorldToScreenPoint(label.Transform.TransformPoint(new Vector3(label.CurrentLayout.GetCharacterBounds(0).Center, 0)));
        Assert.Equal("https://example.org", label.FindLinkAt(new Vector2(onLink.X, onLink.Y), camera));
        Assert.Null(label.FindLinkAt(new Vector2(onGo.X, onGo.Y), camera));
    }
}
