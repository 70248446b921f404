using Engine.Core;
using Framework;
using Framework.Resource;
using GameSpace;
using Lua;
using Shell.Tests.Core;

namespace Shell.Tests.Lua;

/// <summary>
/// The start scene (its root node carries the Lua host and the application monitor) with the hub started, and the
/// scripts of a <see cref="LuaScriptContent"/> served from its built resources (or, in editor-resource mode,
/// straight from its content folder).
/// </summary>
internal sealed class LuaShell : IDisposable
{
    /// <param name="prepare">Runs on the root node before the hub starts (components the start scene lacks).</param>
    public LuaShell(LuaScriptContent content, bool editorResources = false, Action<GameObject>? prepare = null)
    {
        Shell = new ShellHost(content.ManifestPublicKey);
        Root = Shell.LoadStartScene();
        prepare?.Invoke(Root);
        Lua = Root.GetComponent<LuaComponent>()!;
        Monitor = Root.GetComponent<ApplicationMonitoringComponent>()!;
        var resources = Root.GetComponent<ResourceComponent>()!;
        resources.ReadOnlyPath = content.Shipped;
        resources.ReadWritePath = content.ReadWrite;
        Shell.Host.RunFrame();
        if (editorResources)
        {
            GameMain.Base!.EditorResourceMode = true;
            FrameworkEntry.AssetLoader = new Framework.Assets.LooseFileAssetLoader(content.Content);
        }
        else
        {
            FrameworkEntry.AssetLoader = resources;
        }
    }

    public ShellHost Shell { get; }

    public GameObject Root { get; }

    public LuaComponent Lua { get; }

    public ApplicationMonitoringComponent Monitor { get; }

    public LuaState State => Lua.LuaState!;

    /// <summary>A shell whose Lua host is initialised and started, as the hub leaves it before the game's first script.</summary>
    public static LuaShell Started(LuaScriptContent content, bool editorResources = false, Action<GameObject>? prepare = null)
    {
        var shell = new LuaShell(content, editorResources, prepare);
        shell.Lua.Init();
        shell.Lua.StartLuaVM();
        return shell;
    }

    /// <summary>Defines the Lua global <c>Note(...)</c>, which records its arguments as one entry joined by commas.</summary>
    public void RecordNotes() =>
        Run("Got = {}; function Note(...) local t = { ... }; for i = 1, select('#', ...) do t[i] = tostring(t[i]) end; Got[#Got + 1] = table.concat(t, ',') end");

    /// <summary>The entries recorded since the last call, joined by <paramref name="separator"/>.</summary>
    public string TakeNotes(string separator = ";") => (string)Run($"local s = table.concat(Got, '{separator}'); Got = {{}}; return s")!;

    /// <summary>Runs a chunk and returns its first result.</summary>
    public object? Run(string chunk) => State.DoString(chunk) is [var first, ..] ? first : null;

    public void Dispose() => Shell.Dispose();
}
