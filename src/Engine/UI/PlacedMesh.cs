/*
 * Caches a graphic's mesh in pass coordinates so that an unchanged graphic costs only a
 * comparison. Update compares its inputs with those stored at the last placement and, on a
 * difference, stores the new ones and runs Place. Place transforms and tints the vertices, drops
 * the mesh if it misses the clip rect, then calls CutByHull for each usable mask up the parent
 * chain. The results are in Vertices, Indices and Sections. The arrays may be longer than their
 * contents, so readers must stop at VertexCount and IndexCount.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// A graphic's mesh placed in its canvas pass: transformed, tinted, stripped to the canvas's vertex channels,
/// culled by its clip rect and cut by shaped masks. Rebuilt only when one of those inputs changes.
/// </summary>
internal sealed class PlacedMesh
{
    /// <summary>
    /// Scratch lists are per thread and created on first use, because a field initializer on a
    /// thread-static field runs for one thread only. Their contents last only for one CutByHull
    /// call.
    /// </summary>
    [ThreadStatic] private static List<Vertex>? t_clipped;
    private static List<Vertex> ScratchClipped => t_clipped ??= new();
    [ThreadStatic] private static List<int>? t_clippedIndices;
    private static List<int> ScratchClippedIndices => t_clippedIndices ??= new();

    private bool _valid;
    private Matrix4x4 _matrix;
    private Color _multiplier;
    private Rect? _clip;
    private int _meshVersion = -1;
    private int _maskVersion;
    private CanvasVertexChannels _channels;
    private Material? _material;
    private Texture? _mainTexture;

    public Vertex[] Vertices = new Vertex[4];
    public int VertexCount;
    public int[] Indices = new int[6];
    public int IndexCount;
    public readonly List<MeshSection> Sections = new();

    public Rect? Clip => _clip;

    /// <summary>The graphic's rect in pass coordinates as last placed (null before the first placement).</summary>
    public Rect? RectBounds { get; private set; }

    public Material? Material => _material;

    public bool IsPlacedAt(in Matrix4x4 matrix) => _valid && _matrix == matrix;

    /// <summary>
    /// Forces the next Update to rebuild even when its inputs are equal; the old vertices and
    /// indices stay in the arrays until then.
    /// </summary>
    public void Invalidate()
    {
        _valid = false;
        RectBounds = null;
    }

    /// <summary>Places the graphic's mesh again when anything it depends on changed; true when it did.</summary>
    public bool Update(Graphic g, in Matrix4x4 matrix, Color multiplier, Rect? clip, CanvasVertexChannels channels)
    {
        var mask = g.Maskable ? g.ShapeMask : null;
        // A graphic that is not maskable gets a null mask and version 0, so changes to its shape
        // mask do not cause a rebuild.
        var maskVersion = mask?.ChainVersion ?? 0;
        var material = g.DrawnMaterial;
        var texture = g.MainTexture;
        if (_valid && _meshVersion == g.MeshVersion && _matrix == matrix && _multiplier == multiplier && _clip == clip
            && _maskVersion == maskVersion && _channels == channels && ReferenceEquals(_material, material)
            && ReferenceEquals(_mainTexture, texture))
            return false;
        _valid = true;
        _meshVersion = g.MeshVersion;
        _matrix = matrix;
        _multiplier = multiplier;
        _clip = clip;
        _maskVersion = maskVersion;
        _channels = channels;
        _material = material;
        _mainTexture = texture;
        RectBounds = Bounds(g.GetDrawRect(), matrix);
        Place(g.Mesh, matrix, multiplier, clip, channels, mask, texture);
        return true;
    }

    private void Place(MeshBuilder mesh, in Matrix4x4 matrix, Color multiplier, Rect? clip, CanvasVertexChannels channels,
        Mask? mask, Texture? mainTexture)
    {
        Sections.Clear();
        VertexCount = 0;
        IndexCount = 0;
        var source = mesh.Vertices;
        // An empty mesh or a fully transparent tint leaves zero counts and no sections.
        if (source.Length == 0 || multiplier.A <= 0f) return;

        EnsureCapacity(ref Vertices, source.Length);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Channels the canvas does not carry are reset to default on each vertex below.
        var keep1 = (channels & CanvasVertexChannels.TexCoord1) != 0;
        var keep2 = (channels & CanvasVertexChannels.TexCoord2) != 0;
        var keep3 = (channels & CanvasVertexChannels.TexCoord3) != 0;
        var identityTint = multiplier == Color.White;
        for (var i = 0; i < source.Length; i++)
        {
            var v = source[i];
            v.Position = Vector3.Transform(v.Position, matrix);
            if (!identityTint) v.Color *= multiplier;
            if (!keep1) v.Uv1 = default;
            if (!keep2) v.Uv2 = default;
            if (!keep3) v.Uv3 = default;
            Vertices[i] = v;
            var p = new Vector2(v.Position.X, v.Position.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // The counts are still zero here, so returning leaves nothing to draw. A partial overlap
        // keeps all triangles whole; the clip rect does not cut geometry here.
        if (clip is { } c && !c.Overlaps(Rect.FromMinMax(min, max))) return; // culled

        var indices = mesh.Indices;
        VertexCount = source.Length;
        EnsureCapacity(ref Indices, indices.Length);
        indices.CopyTo(Indices);
        IndexCount = indices.Length;
        // A mesh without sections of its own becomes one section from index 0, drawn with the
        // graphic's main texture.
        if (mesh.Sections.Count == 0) Sections.Add(new MeshSection(0, mainTexture));
        else Sections.AddRange(mesh.Sections);

        // Each pass cuts what the previous one left, so the result lies inside all the hulls.
        // Hulls with fewer than three points enclose no area and are skipped.
        for (var m = mask; m != null; m = m.ParentMask)
            if (m.Hull.Count >= 3) CutByHull(m.Hull);
    }

    /// <summary>Keeps only the parts of the triangles inside a convex polygon (counter-clockwise).</summary>
    private void CutByHull(IReadOnlyList<Vector2> hull)
    {
        ScratchClipped.Clear();
        ScratchClippedIndices.Clear();
        var newSections = new List<MeshSection>(Sections.Count);
        var polygon = new List<Vertex>(8);
        var scratch = new List<Vertex>(8);
        for (var s = 0; s < Sections.Count; s++)
        {
            var start = Sections[s].IndexStart;
            // A section stores only its start: with starts 0 and 6 and 12 indices, the first
            // covers 0 to 5 and the last runs to IndexCount.
            var end = s + 1 < Sections.Count ? Sections[s + 1].IndexStart : IndexCount;
            // Added even if all its triangles are cut away, which keeps the number and order of
            // sections.
            newSections.Add(new MeshSection(ScratchClippedIndices.Count, Sections[s].Texture));
            for (var i = start; i + 2 < end; i += 3)
            {
                polygon.Clear();
                polygon.Add(Vertices[Indices[i]]);
                polygon.Add(Vertices[Indices[i + 1]]);
                polygon.Add(Vertices[Indices[i + 2]]);
                ConvexClip.Clip(polygon, scratch, hull);
                // The clipped outline is read back from polygon; fewer than three corners means
                // nothing of the triangle is left.
                if (polygon.Count < 3) continue;
                var first = ScratchClipped.Count;
                ScratchClipped.AddRange(polygon);
                // Splits the outline into a fan around its first corner: five corners give
                // (0,1,2), (0,2,3) and (0,3,4), offset by first.
                for (var k = 1; k + 1 < polygon.Count; k++)
                {
                    ScratchClippedIndices.Add(first);
                    ScratchClippedIndices.Add(first + k);
                    ScratchClippedIndices.Add(first + k + 1);
                }
            }
        }
        // The arrays can be replaced or overwritten only now, after the loop has finished reading
        // the old triangles from them.
        EnsureCapacity(ref Vertices, ScratchClipped.Count);
        ScratchClipped.CopyTo(Vertices);
        VertexCount = ScratchClipped.Count;
        EnsureCapacity(ref Indices, ScratchClippedIndices.Count);
        ScratchClippedIndices.CopyTo(Indices);
        IndexCount = ScratchClippedIndices.Count;
        Sections.Clear();
        Sections.AddRange(newSections);
    }

    /// <summary>
    /// All four corners are transformed because under rotation any of them can become an extreme of
    /// the axis-aligned bounds.
    /// </summary>
    private static Rect Bounds(Rect r, in Matrix4x4 m)
    {
        Span<Vector2> corners = [r.Min, new Vector2(r.XMin, r.YMax), r.Max, new Vector2(r.XMax, r.YMin)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(new Vector3(c, 0), m);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Grows by doubling, so length 4 with 10 needed becomes 16. The old contents are not copied,
    /// so callers must refill the array, and its length must start above zero for the doubling to
    /// end.
    /// </summary>
    private static void EnsureCapacity<T>(ref T[] array, int needed)
    {
        if (array.Length >= needed) return;
        var size = array.Length;
        while (size < needed) size *= 2;
        array = new T[size];
    }
}
