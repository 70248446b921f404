using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lua.Native;

/// <summary>
/// Allocator for states with a memory limit. It never raises: past the limit it returns null, and only while
/// Lua code (not a managed callback) is innermost, so the resulting memory error never unwinds managed frames.
/// </summary>
internal static unsafe class LimitedAllocator
{
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static IntPtr Allocate(IntPtr userData, IntPtr block, nuint oldSize, nuint newSize)
    {
        var header = (StateHeader*)userData;
        var old = block == IntPtr.Zero ? 0 : (long)oldSize;
        if (newSize == 0)
        {
            NativeMemory.Free((void*)block);
            header->MemoryUsed -= old;
            return IntPtr.Zero;
        }
        var grow = (long)newSize - old;
        if (grow > 0 && header->InManaged == 0 && header->MemoryUsed + grow > header->MemoryLimit)
            return IntPtr.Zero;
        var result = (IntPtr)NativeMemory.Realloc((void*)block, newSize);
        if (result != IntPtr.Zero) header->MemoryUsed += grow;
        return result;
    }
}
