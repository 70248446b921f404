using Engine.Core;
using Engine.Logging;
using Engine.Serialization;
using Framework;
using Framework.Assets;
using Framework.Resource;
using Lua;
using Lua.Binding;
using Lua.Protobuf;
using Lua.Runtime;

namespace GameSpace;

/// <summary>
/// The shell's Lua host: owns the Lua state and a cache of script bytes that its reader serves, preloads the
/// protobuf modules, binds the platform's and the shell's types, starts the state with its frame pump, and runs
/// files, strings and functions by dotted name. Scripts are named relative to <see cref="ScriptRoot"/> with
/// ".lua" ("Init/GameLoader.lua"); their resources carry <see cref="LuaAssetExtInBundle"/> after that.
/// </summary>
public sealed class LuaComponent : FrameworkComponent
{
    public const string LuaAssetExtInBundle = ".bytes";

    /// <summary>Folder of the game's scripts in the resource system.</summary>
    public const string ScriptRoot = "Assets/GameMain/Res/LuaBundle/";

    /// <summary>Folder of the binding layer's support scripts, which are cached under names relative to it.</summary>
    public const string SupportScriptRoot = ScriptRoot + "Support/";

    private LuaState? m_LuaState;
    private LuaFramePump? m_LuaLooper;
    private bool m_IsStart;
    private readonly Dictionary<string, byte[]> m_CachedLuaScripts = new(StringComparer.Ordinal);

    /// <summary>Folders holding loose scripts in editor-resource mode, relative to the content folder.</summary>
    [Serialized] private string[] m_EditorSearchPaths = [];

    [Serialized] private bool m_UseZeroBraneStudioDebugger = true;

    [Serialized] private string m_ZeroBraneStudioDebugPath = "C:/ZeroBraneStudio/lualibs/mobdebug";

    public delegate void OnLoadScriptSuccess(string fileName);

    public delegate void OnLoadScriptFailure(string fileName, LoadResourceStatus status, string errorMessage);

    public sealed record LoadLuaScriptUserData(string FileName, OnLoadScriptSuccess? OnSuccess, OnLoadScriptFailure? OnFailure);

    /// <summary>The current Lua state; null before <see cref="Init"/> and after <see cref="Deinit"/>.</summary>
    public LuaState? LuaState => m_LuaState;

    /// <summary>Whether the machine has been started; a later <see cref="Init"/> does not clear it.</summary>
    public bool IsStart => m_IsStart;

    /// <summary>Names of the cached scripts.</summary>
    public IReadOnlyCollection<string> CachedScripts => m_CachedLuaScripts.Keys;

    private static bool EditorResourceMode => GameMain.Base is { EditorResourceMode: true };

    /// <summary>The loose-file loader in editor-resource mode, otherwise the resource manager.</summary>
    private static IAssetLoader? ResourceSource => FrameworkEntry.AssetLoader ?? GameMain.Resource;

    /// <summary>Drops any previous machine and builds a new one: reader, state, native modules and bindings.</summary>
    public void Init()
    {
        Deinit();
        var loader = new CustomLuaLoader(GetScriptContent);
        m_LuaState = new LuaState { Reader = loader };
        AddSearchPaths();
        OpenLibs();
        m_LuaState.SetTop(0);
        Bind();
    }

    /// <summary>
    /// Starts the state (its base script runs through the reader) and the frame pump, once per component. The
    /// delegate factory was initialised when the platform types were bound.
    /// </summary>
    public void StartLuaVM()
    {
        if (m_IsStart) return;
        m_IsStart = true;
        var state = m_LuaState ?? throw new FrameworkException("The Lua state is not initialised; call Init first.");
        state.Start();
        StartLooper(state);
    }

    public void ClearLuaVM() => Deinit();

    /// <summary>Empties the cache, destroys the frame pump and disposes the state.</summary>
    public void Deinit()
    {
        m_CachedLuaScripts.Clear();
        if (m_LuaLooper != null)
        {
            Destroy(m_LuaLooper);
            m_LuaLooper = null;
        }
        if (m_LuaState != null)
        {
            m_LuaState.Dispose();
            m_LuaState = null;
        }
    }

    /// <summary>
    /// Reads the resource <paramref name="assetPath"/> + ".bytes" synchronously into the cache under
    /// <paramref name="fileName"/>; a name already cached succeeds at once. A resource that cannot be read is
    /// reported through <paramref name="onFailure"/> (and logged); the cache is then unchanged.
    /// </summary>
    public void LoadFile(string assetPath, string fileName, OnLoadScriptSuccess? onSuccess, OnLoadScriptFailure? onFailure)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        ArgumentNullException.ThrowIfNull(fileName);
        if (!m_CachedLuaScripts.ContainsKey(fileName))
        {
            var (bytes, status, message) = ReadScriptResource(assetPath + LuaAssetExtInBundle, fileName);
            if (bytes == null)
            {
                Log.Error(message);
                onFailure?.Invoke(fileName, status, message);
                return;
            }
            m_CachedLuaScripts[fileName] = WithoutByteOrderMark(bytes);
        }
        onSuccess?.Invoke(fileName);
    }

    /// <summary>The Lua form: the functions are called with the script name, the failure one also with the status and message.</summary>
    public void LoadFile(string assetPath, string fileName, LuaFunction? onSuccess, LuaFunction? onFailure) =>
        LoadFile(assetPath, fileName,
            onSuccess == null ? null : name => { if (onSuccess.IsAlive) onSuccess.Call(name); },
            onFailure == null ? null : (name, status, message) => { if (onFailure.IsAlive) onFailure.Call(name, (int)status, message); });

    /// <summary>Forgets a cached script in editor-resource mode (its next read comes from disk); on a device scripts stay cached.</summary>
    public void UnloadFile(string fileName)
    {
        if (EditorResourceMode) m_CachedLuaScripts.Remove(fileName);
    }

    /// <summary>
    /// In editor-resource mode, takes a saved script into the running game: its cached bytes are dropped and a
    /// module loaded from it runs again (<see cref="LuaState.ReloadModule"/>: hooks <c>OnBeforeReload</c> and
    /// <c>OnReload</c>). A script that does not compile or fails is logged with its file and line and the game keeps
    /// the old code. Answers whether a module ran again; on a device nothing changes.
    /// </summary>
    public bool ReloadScript(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (!EditorResourceMode)
        {
            Log.Warning($"Lua script '{fileName}' not reloaded: scripts are taken in while the game runs in editor-resource mode only.");
            return false;
        }
        m_CachedLuaScripts.Remove(fileName);
        if (m_LuaState is not { IsStarted: true } state) return false;
        bool reloaded;
        try
        {
            reloaded = state.ReloadModule(fileName);
        }
        catch (LuaException e)
        {
            Log.Error($"Lua: {fileName} not reloaded, the game keeps its old code: {e.Message}");
            return false;
        }
        catch (Exception e) when (e is FrameworkException or FileNotFoundException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Lua: {fileName} not reloaded: {e.Message}");
            return false;
        }
        Log.Info(reloaded
            ? $"Lua: reloaded {fileName}."
            : $"Lua: {fileName} changed; no module of it is loaded, so its new code runs when it is first required.");
        return reloaded;
    }

    public void DoString(string chunk, string? chunkName = null) => State.DoString(chunk, chunkName);

    public void DoFile(string fileName) => State.DoFile(fileName);

    /// <summary>Calls the global function <paramref name="modle"/>.<paramref name="funcName"/> when it exists (a miss is logged).</summary>
    public void CallFunction(string modle, string funcName, params object?[]? args)
    {
        using var function = State.GetFunction(modle + "." + funcName);
        if (function is { IsAlive: true }) function.CallArgs(args);
    }

    protected override void OnDestroy()
    {
        Deinit();
        base.OnDestroy();
    }

    private LuaState State => m_LuaState ?? throw new FrameworkException("The Lua state is not initialised; call Init first.");

    /// <summary>The cache first; in editor-resource mode the loose script file; then the binding layer's own copy of its support scripts.</summary>
    private bool GetScriptContent(string fileName, out byte[]? buffer)
    {
        if (m_CachedLuaScripts.TryGetValue(fileName, out buffer)) return true;
        if (EditorResourceMode && ResourceSource is { } loader)
        {
            buffer = loader.ReadAssetBytes(ScriptRoot + fileName + LuaAssetExtInBundle);
            if (buffer != null)
            {
                buffer = WithoutByteOrderMark(buffer);
                return true;
            }
        }
        return LuaSupportScripts.All.TryGetValue(fileName, out buffer);
    }

    /// <summary>Scripts saved by text editors may start with a UTF-8 byte-order mark, which Lua does not accept in a chunk.</summary>
    private static byte[] WithoutByteOrderMark(byte[] bytes) =>
        bytes is [0xEF, 0xBB, 0xBF, ..] ? bytes[3..] : bytes;

    private static (byte[]? Bytes, LoadResourceStatus Status, string Message) ReadScriptResource(string resourcePath, string fileName)
    {
        var loader = ResourceSource;
        if (loader == null)
            return (null, LoadResourceStatus.NotReady, $"Lua script '{fileName}' cannot be loaded: no resource source is ready.");
        try
        {
            var bytes = loader.ReadAssetBytes(resourcePath);
            return bytes == null
                ? (null, LoadResourceStatus.NotExist, $"Lua script '{fileName}' not found: no resource '{resourcePath}'.")
                : (bytes, LoadResourceStatus.Success, string.Empty);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FrameworkException)
        {
            return (null, LoadResourceStatus.NotReady, $"Lua script '{fileName}' cannot be read from '{resourcePath}': {e.Message}");
        }
    }

    /// <summary>In editor-resource mode, each configured folder of the content folder is searched for loose ".lua" files.</summary>
    private void AddSearchPaths()
    {
        if (!EditorResourceMode || ResourceSource is not LooseFileAssetLoader loose) return;
        foreach (var folder in m_EditorSearchPaths)
            if (!string.IsNullOrEmpty(folder))
                State.AddSearchPath(Path.Combine(loose.ContentRoot, folder).Replace('\\', '/'));
    }

    /// <summary>The protobuf modules and the schema compiler, opened by <c>require</c> on first use.</summary>
    private void OpenLibs()
    {
        ProtobufModules.Register(State);
        if (EditorResourceMode && m_UseZeroBraneStudioDebugger) StartZbsDebugger("localhost");
    }

    private void Bind()
    {
        var state = State;
        PlatformBindings.Register(state);
        Shell.Generated.LuaCatalogueBindings.Register(state);
        LuaCoroutines.Register(state, this);
    }

    private void StartLooper(LuaState state)
    {
        m_LuaLooper = GameObject.AddComponent<LuaFramePump>();
        m_LuaLooper.Attach(state);
    }

    /// <summary>
    /// The remote-debugger hook of development runs. It needs the debugger's socket modules, which this client
    /// does not carry, so it goes no further than the folder check.
    /// </summary>
    private void StartZbsDebugger(string ip)
    {
        if (!EditorResourceMode || !Directory.Exists(m_ZeroBraneStudioDebugPath)) return;
        Log.Warning($"Lua remote debugger at '{m_ZeroBraneStudioDebugPath}' not started for {ip}: the socket modules are not available.");
    }
}
