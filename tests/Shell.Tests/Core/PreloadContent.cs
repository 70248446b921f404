using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Framework;
using Framework.Procedure;
using Framework.Resource;
using GameSpace;
using ResourceBuilder;

namespace Shell.Tests.Core;

/// <summary>
/// A content folder with what the preload reads: the localization and atlas tables, dictionaries of three keys
/// (only one of the current language), the shader variants, the main font and the five start scripts, which
/// record the order they run in; built by ResourceBuilder into a client's read-only folder.
/// </summary>
internal sealed class PreloadContent : IDisposable
{
    public const string SimplifiedDictionary = "Assets/GameMain/Res/Localization/ChineseSimplified/Common.xml";
    private readonly ECDsa _signer = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <param name="omit">A start script or the main font's asset left out of the content.</param>
    public PreloadContent(string? omit = null)
    {
        Root = Directory.CreateTempSubdirectory("preload-content-").FullName;
        var localization = new LocalizationConfig();
        localization.AddKV("ChineseSimplified.Common", SimplifiedDictionary);
        localization.AddKV("ChineseTraditional.Common", "Assets/GameMain/Res/Localization/ChineseTraditional/Common.xml");
        localization.AddKV("ChineseSimplifiedX", "Assets/GameMain/Res/Localization/Missing.xml");
        Write(ProcedurePreload.LocalizationConfigPath, localization.ToJson());
        var atlases = new AtlasConfig();
        atlases.AddKV("Common", "Assets/GameMain/Res/Atlas/Common.spriteatlas");
        Write(ProcedurePreload.AtlasConfigPath, atlases.ToJson());
        Write(SimplifiedDictionary, Dictionary("ChineseSimplified", "进入游戏"));
        Write("Assets/GameMain/Res/Localization/ChineseTraditional/Common.xml", Dictionary("ChineseTraditional", "進入遊戲"));
        Write(ProcedurePreload.ShaderVariantCollectionPath,
            """{"name":"All","shaders":[{"shader":"UI/Default","variants":[[],["GREY"]]}]}""");
        var font = Path.Combine(ShellHost.BuiltinFolder, "..", "src", "Engine.Desktop", "Fonts", "DejaVuSans.ttf");
        if (omit != AssetUtility.GetFontAsset(ProcedurePreload.MainFontName))
            Write(AssetUtility.GetFontAsset(ProcedurePreload.MainFontName), File.ReadAllBytes(font));
        foreach (var script in ProcedurePreload.StartScripts)
        {
            if (script == omit) continue;
            var name = Path.GetFileNameWithoutExtension(script);
            var text = script == "Init/GameConst.lua" ? "Ran = { 'GameConst' }" : $"Ran[#Ran + 1] = '{name}'";
            if (script == "Init/GameLoader.lua")
                text += "\nGameLoader = { Entered = 0 }\nfunction GameLoader.EnterHome() GameLoader.Entered = GameLoader.Entered + 1 end";
            Write(LuaComponent.ScriptRoot + script + LuaComponent.LuaAssetExtInBundle, text);
        }
        File.WriteAllText(Path.Combine(Content, ContentBuilder.RulesFileName), """{ "rules": [ { "path": "Assets", "groups": ["Base"] } ] }""");
        ContentBuilder.Build(new BuildOptions
        {
            ContentFolder = Content,
            OutputFolder = Path.Combine(Root, "server"),
            SigningKeyPem = _signer.ExportPkcs8PrivateKeyPem(),
            PackageFolder = Shipped,
        });
    }

    public string Root { get; }

    public string Content => Path.Combine(Root, "content");

    public string Shipped => Path.Combine(Root, "shipped");

    public string ManifestPublicKey => _signer.ExportSubjectPublicKeyInfoPem();

    private static string Dictionary(string language, string enter) =>
        $"""<?xml version="1.0" encoding="utf-8"?><Dictionaries><Dictionary Language="{language}"><String Key="Game.Enter" Value="{enter}" /></Dictionary></Dictionaries>""";

    private void Write(string assetName, string text) => Write(assetName, Encoding.UTF8.GetBytes(text));

    private void Write(string assetName, byte[] bytes)
    {
        var path = Path.Combine(Content, assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The start scene entering the preload at once, reading this content's built resources or, in editor-resource mode, its folder.</summary>
    /// <summary>The start scene entering the preload, or <paramref name="entrance"/> (a procedure that goes on to it).</summary>
    public ShellHost Boot(bool editorResources, Type? entrance = null)
    {
        var shell = new ShellHost(ManifestPublicKey);
        var root = shell.LoadStartScene();
        var procedures = root.GetComponent<ProcedureComponent>()!;
        if (entrance != null) procedures.AvailableProcedureTypeNames = [.. procedures.AvailableProcedureTypeNames, entrance.FullName!];
        procedures.EntranceProcedureTypeName = (entrance ?? typeof(ProcedurePreload)).FullName!;
        root.GetComponent<Framework.Localization.LocalizationComponent>()!.Language = Framework.Localization.Language.ChineseSimplified;
        var resources = root.GetComponent<ResourceComponent>()!;
        resources.ReadOnlyPath = Shipped;
        resources.ReadWritePath = Path.Combine(Root, "rw");
        if (!editorResources)
        {
            // What the resource update leaves behind: the installed list checked and in force.
            var checkedNow = false;
            resources.CheckResources((_, _, _, _, _) => checkedNow = true);
            if (!shell.Host.RunUntilPosted(() => checkedNow) || resources.AssetCount == 0) throw new InvalidOperationException("The built resources are not installed.");
        }
        if (editorResources)
        {
            root.GetComponent<BaseComponent>()!.EditorResourceMode = true;
            FrameworkEntry.AssetLoader = new Framework.Assets.LooseFileAssetLoader(Content);
            shell.Host.RunFrame();
        }
        return shell;
    }

    public void Dispose()
    {
        _signer.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
