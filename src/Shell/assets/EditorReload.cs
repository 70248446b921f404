using Engine.Logging;
using Engine.Serialization;
using Framework;
using Framework.Assets;

namespace GameSpace;

/// <summary>
/// Takes files saved under the content folder into the running game, in editor-resource mode only: a loaded
/// template or picture is read again in place (the open forms built from a changed template are built anew, and a
/// form opened from Lua hands the new form to its open function again), and a script under the script root runs
/// again through the Lua host (<see cref="LuaComponent.ReloadScript"/>). The desktop's content watcher calls it on
/// the main thread with a batch of asset names.
/// </summary>
public static class EditorReload
{
    private const string ScriptExtension = ".lua" + LuaComponent.LuaAssetExtInBundle;

    public static void Apply(IReadOnlyList<string> assetNames)
    {
        ArgumentNullException.ThrowIfNull(assetNames);
        if (GameMain.Base is not { EditorResourceMode: true } || FrameworkEntry.AssetLoader is not LooseFileAssetLoader loader)
        {
            Log.Warning($"{assetNames.Count} changed content file(s) not taken in: the game does not run in editor-resource mode.");
            return;
        }
        // Assets first; a form built anew opens on a later frame, after the scripts of the batch have run again.
        foreach (var name in assetNames.Where(n => ScriptFileName(n) == null)) ReloadAsset(loader, name);
        foreach (var script in assetNames.Select(ScriptFileName).OfType<string>()) GameMain.LuaCom?.ReloadScript(script);
    }

    /// <summary>The script name of a script resource ("UI/HomeCtrl.lua" for ".../LuaBundle/UI/HomeCtrl.lua.bytes"); null for other assets.</summary>
    public static string? ScriptFileName(string assetName) =>
        assetName.StartsWith(LuaComponent.ScriptRoot, StringComparison.Ordinal) && assetName.EndsWith(ScriptExtension, StringComparison.Ordinal)
            ? assetName[LuaComponent.ScriptRoot.Length..^LuaComponent.LuaAssetExtInBundle.Length]
            : null;

    private static void ReloadAsset(LooseFileAssetLoader loader, string assetName)
    {
        var asset = loader.Reload(assetName);
        if (asset == null) return;
        var rebuilt = asset is Template && GameMain.UI is { } ui ? ui.RebuildUIForms(assetName).Length : 0;
        Log.Info(rebuilt > 0 ? $"Asset reloaded: {assetName}; {rebuilt} open form(s) built anew." : $"Asset reloaded: {assetName}.");
    }
}
