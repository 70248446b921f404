/*
 * Build rewrites a pass's indices command by command into one reused array and lists the draws
 * that cover them. Small passes go straight to Append with base 0, while larger ones pass through
 * Split, which picks the ranges and their bases. Results last until the next Build, so a caller
 * keeping them must copy them.
 */
using Engine.Graphics;

namespace Engine.Desktop.Rendering;

/// <summary>
/// A pass's index buffer turned into 16-bit indices, as the native draw call takes them. Passes of up to 65,536
/// vertices keep one base; a command reaching further is split, between whole triangles, into draws whose
/// vertices each span at most 65,536 from their own base vertex.
/// </summary>
internal sealed class PassGeometry
{
    /// <summary>
    /// Vertices a 16-bit index can reach from one base: offsets 0 to 65,535.
    /// </summary>
    public const int MaxSpan = ushort.MaxValue + 1;

    private ushort[] _indices = new ushort[1024];

    public List<GpuDraw> Draws { get; } = new();

    public int IndexCount { get; private set; }

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    public void Build(RenderPass pass)
    {
        Draws.Clear();
        IndexCount = 0;
        var source = pass.Indices;
        // Sized for the pass's whole index list; the commands together must not hold more, or
        // Append's slice throws.
        if (_indices.Length < source.Length) _indices = new ushort[Math.Max(source.Length, _indices.Length * 2)];
        var commands = pass.Commands;
        for (var c = 0; c < commands.Count; c++)
        {
            var cmd = commands[c];
            if (pass.VertexCount <= MaxSpan) Append(c, 0, source.Slice(cmd.IndexStart, cmd.IndexCount));
            else Split(c, source.Slice(cmd.IndexStart, cmd.IndexCount));
        }
    }

    /// <summary>
    /// Grows a chunk triangle by triangle, tracking its lowest and highest vertex. For (0, 1, 2)
    /// then (65534, 65535, 65536), the joint difference is 65,536, so the first is emitted with
    /// base 0 and the second starts a chunk with base 65,534, becoming 0, 1, 2.
    /// </summary>
    private void Split(int command, ReadOnlySpan<int> indices)
    {
        var chunkStart = 0;
        int min = int.MaxValue, max = int.MinValue;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var triMin = Math.Min(indices[t], Math.Min(indices[t + 1], indices[t + 2]));
            var triMax = Math.Max(indices[t], Math.Max(indices[t + 1], indices[t + 2]));
            // No base could reach all three corners, so cutting elsewhere would not help.
            if (triMax - triMin >= MaxSpan)
                throw new InvalidOperationException($"A triangle spans {triMax - triMin + 1} vertices; at most {MaxSpan} can be drawn.");
            var newMin = Math.Min(min, triMin);
            var newMax = Math.Max(max, triMax);
            if (newMax - newMin >= MaxSpan)
            {
                Append(command, min, indices[chunkStart..t]);
                chunkStart = t;
                newMin = triMin;
                newMax = triMax;
            }
            min = newMin;
            max = newMax;
        }
        // The loop emits a chunk only when the next triangle does not fit, so the last one is
        // still pending here.
        if (chunkStart < indices.Length) Append(command, min, indices[chunkStart..]);
    }

    /// <summary>
    /// The base must be no higher than the lowest index, and within 65,535 of the highest, for the
    /// cast to keep the value. Starts refer to the packed output, not the pass's own index list.
    /// </summary>
    private void Append(int command, int baseVertex, ReadOnlySpan<int> indices)
    {
        var start = IndexCount;
        var target = _indices.AsSpan(start, indices.Length);
        for (var i = 0; i < indices.Length; i++) target[i] = (ushort)(indices[i] - baseVertex);
        IndexCount += indices.Length;
        if (Draws.Count > 0)
        {
            var last = Draws[^1];
            // Extends the last draw only within the same command, keeping each draw tied to one
            // command.
            if (last.CommandIndex == command && last.BaseVertex == baseVertex && last.IndexStart + last.IndexCount == start)
            {
                Draws[^1] = last with { IndexCount = last.IndexCount + indices.Length };
                return;
            }
        }
        Draws.Add(new GpuDraw(command, baseVertex, start, indices.Length));
    }
}
