using System.Runtime.InteropServices;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// GL calls the drawing API does not offer, through the entry points the native library already resolved: a
/// depth-only clear (the API clears colour and depth together), a flush, and a change of blend factors that does
/// not first submit the API's own batch. When one is not exported it is skipped, with one warning for the clear.
/// </summary>
internal static unsafe class GlCommands
{
    private const uint DepthBufferBit = 0x100;
    private static delegate* unmanaged<uint, void> s_clear;
    private static delegate* unmanaged<void> s_flush;
    private static delegate* unmanaged<uint, uint, uint, uint, void> s_blendFuncSeparate;
    private static bool s_resolved;

    public static void ClearDepth()
    {
        Resolve();
        if (s_clear != null) s_clear(DepthBufferBit);
    }

    /// <summary>Hands the commands so far to the rasteriser, which starts on them while the rest are submitted.</summary>
    public static void Flush()
    {
        Resolve();
        if (s_flush != null) s_flush();
    }

    /// <summary>Sets the colour and alpha blend factors; false when the entry point is missing.</summary>
    public static bool BlendFuncSeparate(uint sourceColour, uint destinationColour, uint sourceAlpha, uint destinationAlpha)
    {
        Resolve();
        if (s_blendFuncSeparate == null) return false;
        s_blendFuncSeparate(sourceColour, destinationColour, sourceAlpha, destinationAlpha);
        return true;
    }

    private static void Resolve()
    {
        if (s_resolved) return;
        s_resolved = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return;
        if (NativeLibrary.TryGetExport(library, "glad_glClear", out var clear)) s_clear = *(delegate* unmanaged<uint, void>*)clear;
        else Log.Warning("Depth-only clears are not available with this native library; passes that ask for one keep their depth.");
        if (NativeLibrary.TryGetExport(library, "glad_glFlush", out var flush)) s_flush = *(delegate* unmanaged<void>*)flush;
        if (NativeLibrary.TryGetExport(library, "glad_glBlendFuncSeparate", out var blend))
            s_blendFuncSeparate = *(delegate* unmanaged<uint, uint, uint, uint, void>*)blend;
    }
}
