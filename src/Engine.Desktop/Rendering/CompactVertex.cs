using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The 24-byte vertex uploaded for passes whose shaders read only position, colour and the first UV set
/// (most passes): colour as normalised bytes, no extra UV sets.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct CompactVertex
{
    public Vector3 Position;
    public uint Color;
    public Vector2 Uv0;

    public static void Pack(ReadOnlySpan<Vertex> from, Span<CompactVertex> to)
    {
        to = to[..from.Length];
        // Runs of vertices share a colour (a quad, a text run), so the last conversion is reused while it matches.
        var lastColor = from.Length > 0 ? from[0].Color : default;
        var packed = PackColor(lastColor);
        for (var i = 0; i < from.Length; i++)
        {
            ref readonly var v = ref from[i];
            var c = v.Color;
            if (c.R != lastColor.R || c.G != lastColor.G || c.B != lastColor.B || c.A != lastColor.A)
            {
                lastColor = c;
                packed = PackColor(lastColor);
            }
            ref var t = ref to[i];
            t.Position = v.Position;
            t.Color = packed;
            t.Uv0 = v.Uv0;
        }
    }

    /// <summary>RGBA bytes in memory order (little-endian: R in the low byte).</summary>
    public static uint PackColor(Engine.Mathematics.Color c) =>
        Byte(c.R) | (uint)Byte(c.G) << 8 | (uint)Byte(c.B) << 16 | (uint)Byte(c.A) << 24;

    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
