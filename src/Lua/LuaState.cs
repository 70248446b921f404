using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Logging;
using Lua.Binding;
using Lua.Native;
using Lua.Runtime;

namespace Lua;

/// <summary>
/// One Lua 5.4 virtual machine. Every call into Lua is protected; Lua errors come back as
/// <see cref="LuaException"/>. All use is on one thread (the engine's main thread).
/// </summary>
public sealed unsafe class LuaState : IDisposable
{
    public const string DefaultChunkName = "chunk";

    /// <summary>Registry key set in every state: native modules that could reach the disk refuse to.</summary>
    internal const string NoDiskAccessKey = "lua.nodiskaccess";

    private readonly StateHeader* _header;
    private static readonly Lock s_statesLock = new();
    private static LuaState?[] s_states = new LuaState?[8];
    private readonly ConcurrentQueue<int> _releasedReferences = new();
    private readonly Dictionary<string, Type> _typesByPath = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _pathsByType = [];
    private LuaScriptReader? _reader;
    private Exception? _callbackException;
    private int _kernelRef;
    private int _callDepth;
    private int _tracebackRef;
    private readonly long _instructionBudget;
    private IntPtr _L;

    /// <summary>The binding kernel compiled by the first state of the process; later states load it without parsing.</summary>
    private static volatile byte[]? s_kernelChunk;

    private static ReadOnlySpan<byte> TextMode => "t\0"u8;

    private static ReadOnlySpan<byte> BinaryMode => "b\0"u8;

    /// <summary>Creates a state with <paramref name="options"/>, or <see cref="LuaStateOptions.Default"/> when none are given.</summary>
    public LuaState(LuaStateOptions? options = null)
    {
        options ??= LuaStateOptions.Default;
        AllowsBinaryChunks = options.AllowBinaryChunks;
        _header = (StateHeader*)NativeMemory.AllocZeroed((nuint)sizeof(StateHeader));
        _header->InManaged = 1;
        _header->NativeCallbacks = options.UseNativeBridge && LuaBridge.IsAvailable ? 1 : 0;
        var limit = options.MemoryLimit;
        if (limit > 0)
        {
            _header->MemoryLimit = limit;
            _L = LuaApi.NewState(&LimitedAllocator.Allocate, (IntPtr)_header);
        }
        else
        {
            _L = LuaApi.NewState();
        }
        if (_L == IntPtr.Zero)
        {
            NativeMemory.Free(_header);
            throw new InvalidOperationException("The Lua state could not be created.");
        }
        _header->StateId = AddToRegistry(this);
        LuaApi.ExtraSpace(_L) = (IntPtr)_header;
        Objects = new ManagedObjectTable(this);
        Types = new LuaTypeCatalogue(this);
        LuaApi.OpenLibs(_L);
        LuaValueTypes.CreateKeys(_L);
        LoadKernel();
        _instructionBudget = StartBudget(options.InstructionBudget ?? 0);
    }

    /// <summary>
    /// Game code asked to quit (<c>os.exit</c>). The host wires this to its own quit; with no handler the request
    /// is only logged.
    /// </summary>
    public event EventHandler<LuaQuitRequestedEventArgs>? QuitRequested;

    /// <summary>The main thread of the state; zero once disposed.</summary>
    public IntPtr Handle => _L;

    public bool IsDisposed => _L == IntPtr.Zero;

    public bool IsStarted { get; private set; }

    /// <summary>The reader for <c>require</c> and <see cref="DoFile"/>; the current reader unless set.</summary>
    public LuaScriptReader Reader
    {
        get => _reader ?? LuaScriptReader.Current;
        set => _reader = value;
    }

    internal ManagedObjectTable Objects { get; }

    /// <summary>The bound types of this state, built on first use.</summary>
    public LuaTypeCatalogue Types { get; }

    /// <summary>The coroutine wait helpers, once registered.</summary>
    public LuaCoroutines? Coroutines { get; internal set; }

    internal StateHeader* Header => _header;

    /// <summary>Whether callbacks go through the native bridge (see <see cref="LuaStateOptions.UseNativeBridge"/>).</summary>
    public bool UsesNativeBridge => _header->NativeCallbacks != 0;

    /// <summary>Whether scripts served by the reader may be binary chunks (<see cref="LuaStateOptions.AllowBinaryChunks"/>).</summary>
    public bool AllowsBinaryChunks { get; }

    /// <summary>The instruction budget of each call from the host into Lua; 0 when calls are not limited.</summary>
    public long InstructionBudget => _instructionBudget;

    /// <summary>The header the native library writes in front of binary chunks.</summary>
    internal byte[] BinaryChunkHeader { get; private set; } = [];

    /// <summary>Bytes currently allocated by Lua (tracked only when a memory limit is set).</summary>
    public long MemoryUsed => _header->MemoryUsed;

    /// <summary>Managed objects currently referenced from Lua.</summary>
    public int LiveObjectCount => Objects.LiveObjects;

    /// <summary>Finds the managed state of any thread of a state.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static LuaState? FromPointer(IntPtr L)
    {
        var header = (StateHeader*)LuaApi.ExtraSpace(L);
        if (header == null) return null;
        var states = s_states;
        var id = header->StateId;
        return (uint)id < (uint)states.Length ? states[id] : null;
    }

    public void AddSearchPath(string folder) => Reader.AddSearchPath(folder);

    /// <summary>Starts a batch of native modules that <c>require</c> opens on first use.</summary>
    public LuaPreloadBatch BeginPreload()
    {
        ThrowIfDisposed();
        return new LuaPreloadBatch(this);
    }

    public void SetTop(int index)
    {
        ThrowIfDisposed();
        LuaApi.SetTop(_L, index);
    }

    /// <summary>Runs the binding layer's base script, which requires the support scripts through the reader.</summary>
    public void Start()
    {
        ThrowIfDisposed();
        if (IsStarted) return;
        DoFile(LuaSupportScripts.BaseScript);
        IsStarted = true;
    }

    /// <summary>Runs the script of that name, read through the reader; returns its results.</summary>
    public object?[] DoFile(string fileName)
    {
        ThrowIfDisposed();
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        var name = LuaScriptReader.WithExtension(fileName.Replace('\\', '/'));
        var bytes = Reader.ReadFile(name) ?? throw new FileNotFoundException($"Lua script '{name}' not found.", name);
        return Run(bytes, "@" + name, fromReader: true);
    }

    /// <summary>
    /// Runs the script of a loaded module again, read through the reader, so the running game takes its new code
    /// (the module is the one <c>require</c> loaded under the script's name without ".lua", with slashes or dots).
    /// The old module's <c>OnBeforeReload()</c> runs once the new script has run, and its result goes to the new
    /// module's <c>OnReload(saved)</c> (an error of that hook is logged: the new code is in by then); a table module
    /// keeps its identity (see the kernel's reload). Answers false,
    /// running nothing, when no such module is loaded: the next <c>require</c> reads the new script. A script that
    /// does not compile or fails throws <see cref="LuaException"/> ("file:line: message") and the module stays as it was.
    /// </summary>
    public bool ReloadModule(string fileName)
    {
        ThrowIfDisposed();
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        var name = LuaScriptReader.WithExtension(fileName.Replace('\\', '/'));
        var bytes = Reader.ReadFile(name) ?? throw new FileNotFoundException($"Lua script '{name}' not found.", name);
        var module = name[..^".lua".Length];
        var top = LuaApi.GetTop(_L);
        try
        {
            PushKernelFunction("reload\0"u8);
            Load(bytes, "@" + name, fromReader: true);
            LuaMarshal.PushString(_L, module);
            LuaMarshal.PushString(_L, module.Replace('/', '.'));
            Call(3, 2);
            if (LuaApi.Type(_L, -1) == LuaApi.TypeString)
            {
                var error = LuaMarshal.ToStringValue(_L, -1) ?? string.Empty;
                var split = error.IndexOf("\nstack traceback:", StringComparison.Ordinal);
                Log.Error($"Lua: {name} was reloaded, but its OnReload failed: {(split < 0 ? error : error[..split])}");
            }
            return LuaApi.ToBoolean(_L, -2) != 0;
        }
        finally
        {
            LuaApi.SetTop(_L, top);
        }
    }

    /// <summary>Runs <paramref name="chunk"/> once under <paramref name="chunkName"/> (a default when empty).</summary>
    public object?[] DoString(string chunk, string? chunkName = null)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(chunk);
        return Run(Encoding.UTF8.GetBytes(chunk), string.IsNullOrEmpty(chunkName) ? DefaultChunkName : chunkName, fromReader: false);
    }

    /// <summary>The function at a dotted global path ("GameLoader.EnterHome"), or null (logged) when none.</summary>
    public LuaFunction? GetFunction(string path)
    {
        ThrowIfDisposed();
        var value = GetGlobal(path);
        if (value is LuaFunction function) return function;
        (value as IDisposable)?.Dispose();
        Log.Warning($"Lua function '{path}' not found.");
        return null;
    }

    /// <summary>The value at a dotted global path, converted; null when any part is missing.</summary>
    public object? GetGlobal(string path)
    {
        ThrowIfDisposed();
        ArgumentException.ThrowIfNullOrEmpty(path);
        var top = LuaApi.GetTop(_L);
        try
        {
            PushKernelFunction("find\0"u8);
            LuaMarshal.PushString(_L, path);
            Call(1, 1);
            return LuaMarshal.ToAny(_L, -1);
        }
        finally
        {
            LuaApi.SetTop(_L, top);
        }
    }

    public void SetGlobal(string name, object? value)
    {
        ThrowIfDisposed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        LuaMarshal.PushAny(_L, value);
        var bytes = NullTerminated(name);
        fixed (byte* p = bytes) LuaApi.SetGlobal(_L, p);
    }

    /// <summary>Calls the function at <paramref name="path"/> with converted arguments; false when it is missing.</summary>
    public bool CallFunction(string path, params object?[] args)
    {
        using var function = GetFunction(path);
        if (function == null) return false;
        function.CallArgs(args);
        return true;
    }

    /// <summary>Runs a full garbage collection.</summary>
    public void Collect()
    {
        ThrowIfDisposed();
        var previous = _header->InManaged;
        _header->InManaged = 1;
        try { LuaApi.Gc(_L, LuaApi.GcCollect, 0); }
        finally { _header->InManaged = previous; }
        DrainReleasedReferences();
    }

    /// <summary>Closes the state. Not allowed while Lua code of this state is running (from a callback).</summary>
    public void Dispose()
    {
        if (_L == IntPtr.Zero) return;
        if (_callDepth > 0) throw new InvalidOperationException("A Lua state cannot be disposed while its Lua code is running.");
        var L = _L;
        _header->InManaged = 1;
        LuaApi.Close(L);
        _L = IntPtr.Zero;
        Objects.Clear();
        RemoveFromRegistry(_header->StateId);
        NativeMemory.Free(_header);
        while (_releasedReferences.TryDequeue(out _)) { }
    }

    // Internal plumbing used by references, marshalling and registration.

    internal void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_L == IntPtr.Zero, this);

    internal void RecordCallbackException(Exception exception) => _callbackException ??= exception;

    internal void RequestQuit(int exitCode)
    {
        var handler = QuitRequested;
        Log.Info(handler == null
            ? $"Lua asked to quit (exit code {exitCode}); no host quit is wired, so the game goes on."
            : $"Lua asked to quit (exit code {exitCode}).");
        handler?.Invoke(this, new LuaQuitRequestedEventArgs(exitCode));
    }

    internal void RegisterTypePath(string path, Type type)
    {
        _typesByPath[path] = type;
        _pathsByType[type] = path;
    }

    /// <summary>The Lua path of a bound type, or null.</summary>
    public string? PathOf(Type type) => _pathsByType.GetValueOrDefault(type) ?? Types.PathOf(type);

    internal Type? TypeAtPath(string path) => _typesByPath.GetValueOrDefault(path) ?? Types.TypeAt(path);

    /// <summary>Queues a registry reference for release on the main thread (finalizers call this).</summary>
    internal void ReleaseLater(int reference) => _releasedReferences.Enqueue(reference);

    internal void DrainReleasedReferences()
    {
        while (_releasedReferences.TryDequeue(out var reference))
            LuaApi.Unref(_L, LuaApi.RegistryIndex, reference);
    }

    /// <summary>Pushes the kernel function <paramref name="name"/> (null-terminated UTF-8).</summary>
    internal void PushKernelFunction(ReadOnlySpan<byte> name) => PushKernelFunction(_L, name);

    /// <summary>Pushes the kernel function <paramref name="name"/> onto the stack of <paramref name="L"/>, a thread of this state.</summary>
    internal void PushKernelFunction(IntPtr L, ReadOnlySpan<byte> name)
    {
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, _kernelRef);
        LuaMarshal.PushAscii(L, name);
        LuaApi.RawGet(L, -2);
        LuaApi.Remove(L, -2);
    }

    /// <summary>
    /// Calls the function below <paramref name="nargs"/> arguments on the top of the stack under the error
    /// handler, leaving <paramref name="nresults"/> results; throws <see cref="LuaException"/> on error.
    /// </summary>
    internal void Call(int nargs, int nresults)
    {
        if (!_releasedReferences.IsEmpty) DrainReleasedReferences();
        var L = _L;
        var functionIndex = LuaApi.GetTop(L) - nargs;
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, _tracebackRef);
        LuaApi.Insert(L, functionIndex);
        CallWithHandler(functionIndex, nargs, nresults);
        LuaApi.Remove(L, functionIndex);
    }

    /// <summary>Pushes the error handler for <see cref="CallWithHandler"/>; returns its index.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int PushErrorHandler()
    {
        if (!_releasedReferences.IsEmpty) DrainReleasedReferences();
        LuaApi.RawGetI(_L, LuaApi.RegistryIndex, _tracebackRef);
        return LuaApi.GetTop(_L);
    }

    /// <summary>
    /// Calls the function above the handler at <paramref name="handlerIndex"/> with the <paramref name="nargs"/>
    /// values above it. Results stay above the handler; the caller resets the top to below the handler.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void CallWithHandler(int handlerIndex, int nargs, int nresults)
    {
        if (_callDepth == 0 && _instructionBudget != 0) _header->InstructionsLeft = _instructionBudget;
        var previous = _header->InManaged;
        _header->InManaged = 0;
        int status;
        try
        {
            _callDepth++;
            status = LuaApi.PCallK(_L, nargs, nresults, handlerIndex, IntPtr.Zero, IntPtr.Zero);
        }
        finally
        {
            _callDepth--;
            _header->InManaged = previous;
        }
        if (status != LuaApi.StatusOk) throw PopError(status, handlerIndex);
    }

    /// <summary>States by id, so callbacks find theirs from the id in the native header with one array read.</summary>
    private static int AddToRegistry(LuaState state)
    {
        lock (s_statesLock)
        {
            var id = Array.IndexOf(s_states, null, 1);
            if (id < 0)
            {
                id = s_states.Length;
                var grown = new LuaState?[s_states.Length * 2];
                s_states.CopyTo(grown, 0);
                s_states = grown;
            }
            s_states[id] = state;
            return id;
        }
    }

    private static void RemoveFromRegistry(int id)
    {
        lock (s_statesLock) s_states[id] = null;
    }

    private LuaException PopError(int status, int handlerIndex)
    {
        var text = LuaApi.Type(_L, -1) == LuaApi.TypeString
            ? LuaMarshal.ToStringValue(_L, -1) ?? string.Empty
            : status == LuaApi.StatusErrorMemory ? "not enough memory" : "error object is not a string";
        LuaApi.SetTop(_L, handlerIndex - 1);
        var inner = _callbackException;
        _callbackException = null;
        const string marker = "\nstack traceback:";
        var split = text.IndexOf(marker, StringComparison.Ordinal);
        return split < 0
            ? new LuaException(text, null, inner)
            : new LuaException(text[..split], text[(split + 1)..], inner);
    }

    private object?[] Run(byte[] bytes, string chunkName, bool fromReader)
    {
        var L = _L;
        var top = LuaApi.GetTop(L);
        try
        {
            Load(bytes, chunkName, fromReader);
            Call(0, LuaApi.MultipleResults);
            var count = LuaApi.GetTop(L) - top;
            if (count == 0) return [];
            var results = new object?[count];
            for (var i = 0; i < count; i++) results[i] = LuaMarshal.ToAny(L, top + 1 + i);
            return results;
        }
        finally
        {
            LuaApi.SetTop(L, top);
        }
    }

    /// <summary>Compiles a chunk (see <see cref="ChunkLoader"/>) and leaves the function on the stack.</summary>
    private void Load(ReadOnlySpan<byte> bytes, string chunkName, bool fromReader)
    {
        var refusal = ChunkLoader.Refusal(this, bytes, chunkName, fromReader);
        if (refusal != null) throw new LuaException(refusal);
        var previous = _header->InManaged;
        _header->InManaged = 0;
        int status;
        try { status = ChunkLoader.Compile(_L, bytes, chunkName); }
        finally { _header->InManaged = previous; }
        if (status != LuaApi.StatusOk) throw PopError(status, LuaApi.GetTop(_L));
    }

    /// <summary>Installs the count hook for a budget; returns the budget in force (0 without the native bridge).</summary>
    private long StartBudget(long budget)
    {
        if (budget <= 0) return 0;
        if (!LuaBridge.IsAvailable)
        {
            Log.Warning("The Lua instruction budget needs the native bridge, which is not installed; Lua calls run unlimited.");
            return 0;
        }
        _header->HookInterval = (int)Math.Min(budget, HookInterval);
        _header->InstructionsLeft = budget;
        LuaApi.SetHook(_L, LuaBridge.BudgetHook, LuaApi.HookMaskCount, _header->HookInterval);
        return budget;
    }

    /// <summary>Instructions between two runs of the budget hook: the hook's cost against how far a call may overrun.</summary>
    private const int HookInterval = 1000;

    internal static byte[] NullTerminated(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    private void LoadKernel()
    {
        var L = _L;
        var compiled = s_kernelChunk;
        if (compiled != null)
        {
            LoadKernelChunk(L, compiled, BinaryMode);
        }
        else
        {
            LoadKernelChunk(L, Encoding.UTF8.GetBytes(LuaKernel.Source), TextMode);
            s_kernelChunk = DumpFunction(L);
        }
        LuaApi.PushLightUserdata(L, LuaCallback.ErrorMarker);
        LuaCallback.PushFunction(L, &ManagedObjectTable.CollectCallback);
        LuaCallback.PushFunction(L, &ManagedObjectTable.EqualsCallback);
        LuaCallback.PushFunction(L, &ManagedObjectTable.ToStringCallback);
        LuaCallback.PushFunction(L, &ManagedObjectTable.IsDestroyedCallback, nested: true);
        LuaCallback.PushFunction(L, &ManagedObjectTable.TypeOfCallback, nested: true);
        LuaCallback.PushFunction(L, &ScriptLoader.Search);
        LuaCallback.PushFunction(L, &LuaValueTypes.RegisterCallback);
        LuaApi.PushBoolean(L, UsesNativeBridge ? 1 : 0);
        LuaCallback.PushFunction(L, &ScriptLoader.LoadFile);
        LuaCallback.PushFunction(L, &ExitRequest.Exit);
        if (LuaApi.PCallK(L, 11, 1, 0, IntPtr.Zero, IntPtr.Zero) != LuaApi.StatusOk)
            throw new InvalidOperationException("Binding kernel failed to run: " + LuaMarshal.ToStringValue(L, -1));
        LuaApi.PushValue(L, -1);
        _kernelRef = LuaApi.Ref(L, LuaApi.RegistryIndex);
        LuaMarshal.PushAscii(L, "traceback\0"u8);
        LuaApi.RawGet(L, -2);
        _tracebackRef = LuaApi.Ref(L, LuaApi.RegistryIndex);
        LuaMarshal.PushAscii(L, "defaultmt\0"u8);
        LuaApi.RawGet(L, -2);
        Objects.DefaultMetatableRef = LuaApi.Ref(L, LuaApi.RegistryIndex);
        LuaMarshal.PushString(L, NoDiskAccessKey);
        LuaApi.PushBoolean(L, 1);
        LuaApi.RawSet(L, LuaApi.RegistryIndex);
        LuaMarshal.PushAscii(L, "binaryheader\0"u8);
        LuaApi.RawGet(L, -2);
        BinaryChunkHeader = LuaMarshal.ToBytes(L, -1)![..ChunkLoader.HeaderSize];
        LuaApi.SetTop(L, 0);
    }

    private static void LoadKernelChunk(IntPtr L, ReadOnlySpan<byte> chunk, ReadOnlySpan<byte> mode)
    {
        var name = NullTerminated(LuaKernel.ChunkName);
        fixed (byte* b = chunk)
        fixed (byte* n = name)
        fixed (byte* m = mode)
        {
            if (LuaApi.LoadBufferX(L, b, (nuint)chunk.Length, n, m) != LuaApi.StatusOk)
                throw new InvalidOperationException("Binding kernel failed to compile: " + LuaMarshal.ToStringValue(L, -1));
        }
    }

    /// <summary>
    /// The binary chunk of the function on top of the stack, debug information kept (so errors and tracebacks
    /// inside it read as from source), made by the standard library's <c>string.dump</c> of a state no script has run in.
    /// </summary>
    private static byte[] DumpFunction(IntPtr L)
    {
        var function = LuaApi.GetTop(L);
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, LuaApi.RidxGlobals);
        LuaMarshal.PushAscii(L, "string\0"u8);
        LuaApi.RawGet(L, -2);
        LuaMarshal.PushAscii(L, "dump\0"u8);
        LuaApi.RawGet(L, -2);
        LuaApi.PushValue(L, function);
        if (LuaApi.PCallK(L, 1, 1, 0, IntPtr.Zero, IntPtr.Zero) != LuaApi.StatusOk)
            throw new InvalidOperationException("Binding kernel failed to dump: " + LuaMarshal.ToStringValue(L, -1));
        var chunk = LuaMarshal.ToBytes(L, -1)!;
        LuaApi.SetTop(L, function);
        return chunk;
    }
}
