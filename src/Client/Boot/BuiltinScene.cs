using Engine.Core;
using Engine.Logging;
using Engine.Serialization;
using Engine.Text;
using Engine.UI;
using Framework;
using Framework.Assets;
using Framework.Deployment;
using GameSpace;

namespace Client.Boot;

/// <summary>
/// A scene shipped in the client's built-in folder and shown instead of the start chain (the gallery):
/// "builtin/NAME/NAME.scene", its asset references resolved in the built-in folder. What the widgets load by asset
/// name (button materials, pictures named from Lua) comes from the built-in folder, or else from the source tree's
/// content folder when there is one.
/// </summary>
public static class BuiltinScene
{
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "builtin");

    public static string PathOf(string name, string? builtinFolder = null) => Path.Combine(builtinFolder ?? DefaultFolder, name, name + ".scene");

    /// <summary>The names of the built-in scenes that can be shown.</summary>
    public static IReadOnlyList<string> Names(string? builtinFolder = null)
    {
        var folder = builtinFolder ?? DefaultFolder;
        if (!Directory.Exists(folder)) return [];
        return Directory.GetDirectories(folder).Select(Path.GetFileName).OfType<string>()
            .Where(n => File.Exists(PathOf(n, folder))).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Loads the scene into <paramref name="world"/> with <paramref name="deployment"/> in use (the shell's hub
    /// reads its keys); texts without a font get <paramref name="font"/>, which is also the forms' main font.
    /// </summary>
    public static IReadOnlyList<GameObject> Load(World world, string name, DeploymentSettings deployment, Font? font, string? builtinFolder = null, string? contentFolder = null)
    {
        world.MakeCurrent();
        ActiveDeployment.Use(deployment);
        _ = typeof(GameMain).Assembly; // component types are found in loaded assemblies only
        var folder = builtinFolder ?? DefaultFolder;
        var path = PathOf(name, folder);
        var assets = new LooseFileAssetLoader(folder);
        var content = contentFolder ?? SourceTree.FindContentFolder();
        FrameworkEntry.AssetLoader = content is null ? assets : new LayeredAssetLoader(assets, new LooseFileAssetLoader(content));
        var roots = SceneAsset.Parse(File.ReadAllText(path), Path.GetFileName(path)).Load(assets);
        UGuiForm.SetMainFont(font);
        if (font != null)
            foreach (var text in roots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true)))
                text.Font ??= font;
        Log.Info($"Scene loaded: {path} ({roots.Count} roots), instead of the start chain.");
        return roots;
    }
}
