/*
 * Builds small UI trees and measures what they draw, for the UI tests. Canvas makes a root, and
 * Add and Node hang children below it; the builders are not handed a host, so tests create their
 * EngineHost first. After a frame, PassOf fetches what a canvas drew, and MeshArea, Bounds and
 * AlphaOf reduce meshes or passes to values that are easy to compare.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Small builders for UI trees under a test host (screen 1080 x 1920 unless the back end says otherwise).</summary>
internal static class UiScene
{
    /// <summary>The middle of the 1080 x 1920 test screen.</summary>
    public static readonly Vector2 Centre = new(540, 960);

    public static Canvas Canvas(string name = "Canvas", string layer = Engine.Graphics.SortingLayer.DefaultName, int order = 0)
    {
        var go = new GameObject(name, rectTransform: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingLayerName = layer;
        canvas.SortingOrder = order;
        return canvas;
    }

    public static T Add<T>(Component parent, string name, Vector2 size, Vector2 position = default) where T : Component, new()
    {
        var go = new GameObject(name, rectTransform: true);
        go.Transform.SetParent(parent.Transform, false);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        // The component comes last, so it finds its parent, size and position already set when it
        // is added.
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Like Add, but for a bare layout node: no component is added and the rect itself is returned.
    /// </summary>
    public static RectTransform Node(Component parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, rectTransform: true);
        go.Transform.SetParent(parent.Transform, false);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        return go.RectTransform;
    }

    /// <summary>The (first) pass a canvas drew last frame.</summary>
    public static RenderPass PassOf(EngineHost host, Canvas canvas)
    {
        // Needs a frame in which the canvas drew something; with no passes the index throws. The
        // check below makes sure that the pass also reached the host's draw list.
        var pass = CanvasSystem.For(host.World).PassesOf(canvas)[0];
        Assert.Contains(pass, host.DrawList.Passes);
        return pass;
    }

    public static Texture2D Texture(int w = 100, int h = 100, string name = "tex") => new(name, w, h);

    /// <summary>Area covered by a graphic's built triangles (local space).</summary>
    public static float MeshArea(Graphic g)
    {
        g.Rebuild();
        var v = g.Mesh.Vertices;
        var idx = g.Mesh.Indices;
        var area = 0f;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var a = v[idx[i]].Position;
            var b = v[idx[i + 1]].Position;
            var c = v[idx[i + 2]].Position;
            // Half the cross product of two edges; Abs makes the winding irrelevant. A 10 x 10
            // quad gives two triangles of 50, so 100. Overlapping triangles count twice.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        return area;
    }

    public static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vertex> vertices)
    {
        // Starts inverted so that the first vertex replaces both ends. An empty span therefore
        // returns a minimum above the maximum.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, new Vector2(v.Position.X, v.Position.Y));
            max = Vector2.Max(max, new Vector2(v.Position.X, v.Position.Y));
        }
        return (min, max);
    }

    /// <summary>
    /// Returns the full colour of the first vertex, not just its alpha, so it speaks for the pass
    /// only when the vertices share one colour.
    /// </summary>
    public static Color AlphaOf(RenderPass pass) => pass.Vertices[0].Color;
}
