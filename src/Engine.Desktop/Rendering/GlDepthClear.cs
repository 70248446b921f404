using System.Runtime.InteropServices;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer. The drawing API clears colour and depth together, so this calls the GL entry
/// point the native library already resolved; when it is not exported, depth-only clears are skipped with one warning.
/// </summary>
internal static unsafe class GlDepthClear
{
    private const uint DepthBufferBit = 0x100;
    private static delegate* unmanaged<uint, void> s_clear;
    private static bool s_resolved;

    public static void Clear()
    {
        if (!s_resolved)
        {
            s_resolved = true;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "glad_glClear", out var slot))
                s_clear = *(delegate* unmanaged<uint, void>*)slot;
            else
                Log.Warning("Depth-only clears are not available with this native library; passes that ask for one keep their depth.");
        }
        if (s_clear != null) s_clear(DepthBufferBit);
    }
}
