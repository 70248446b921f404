using System.Runtime.InteropServices;

namespace Lua.Native;

/// <summary>
/// Per-state native block reachable from any thread of the state through its extra space. Callbacks use it to
/// find the managed state and to mark that managed frames are on the native stack (the memory limit never
/// fails an allocation while they are, so no memory error can unwind through them). The native bridge reads its
/// fields up to <see cref="HookInterval"/>, so their order is fixed.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct StateHeader
{
    /// <summary>Index of the managed state in the binding layer's state table.</summary>
    public int StateId;
    public int InManaged;

    /// <summary>1 when Lua reaches callbacks through the native trampoline, which raises their errors.</summary>
    public int NativeCallbacks;
    public long MemoryLimit;
    public long MemoryUsed;

    /// <summary>Instructions left to the current call from the host (with a budget; the count hook draws on it).</summary>
    public long InstructionsLeft;

    /// <summary>Instructions between two runs of the count hook.</summary>
    public int HookInterval;
    public int Vector2Meta;
    public int Vector3Meta;
    public int Vector4Meta;
    public int QuaternionMeta;
    public int ColorMeta;
    public int TouchMeta;
    public int PlaneMeta;

    /// <summary>Registry references of the interned field names "x", "y", "z", "w", "r", "g", "b", "a".</summary>
    public KeyRefs Keys;

    [System.Runtime.CompilerServices.InlineArray(8)]
    public struct KeyRefs
    {
        private int _element;
    }
}
