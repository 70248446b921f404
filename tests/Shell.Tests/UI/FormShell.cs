using Engine.Core;
using Engine.Serialization;
using Engine.UI;
using Framework.Assets;
using Framework.UI;
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.UI;

/// <summary>
/// The start scene with its hub started and a UI form manager that loads form templates from a scratch folder
/// (test forms) or builtin/ (the gallery's); localization holds a small test dictionary.
/// </summary>
internal sealed class FormShell : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forms").FullName;

    public FormShell()
    {
        Shell = new ShellHost();
        Shell.LoadStartScene();
        Shell.Host.RunFrame();
        UI.AssetLoader = new LooseFileAssetLoader(_folder);
        foreach (var (key, value) in new[]
        {
            ("Common.ClickEmptyClose", "点击空白处关闭 Tap outside to close"),
            ("Login.Processed", "处理中 Working"),
            ("Network.IsReconnection", "网络断开，是否重连？ Reconnect?"),
            ("Network.Reconnection", "重连 Reconnect"),
            ("Game.QuitGame", "退出 Quit"),
        })
            GameMain.Localization!.AddRawString(key, value);
    }

    public ShellHost Shell { get; }

    public UIComponent UI => GameMain.UI!;

    /// <summary>Saves <paramref name="node"/> as the form asset "name.tpl" (the node is destroyed) and opens it in the group.</summary>
    public T Open<T>(GameObject node, string group, object? userData = null) where T : UGuiForm
    {
        var asset = node.Name + ".tpl";
        if (!File.Exists(Path.Combine(_folder, asset))) File.WriteAllText(Path.Combine(_folder, asset), Template.Save(node));
        EngineObject.DestroyImmediate(node);
        return Open<T>(asset, group, userData);
    }

    public T Open<T>(string asset, string group, object? userData = null) where T : UGuiForm
    {
        var serial = UI.OpenUIForm(asset, group, userData: userData);
        Assert.True(Shell.Host.RunUntil(() => UI.HasUIForm(serial), 10), $"form {asset} opened");
        return (T)UI.GetUIForm(serial)!.Logic;
    }

    /// <summary>Copies a template from builtin/ into the scratch folder under its file name.</summary>
    public void UseBuiltin(string name) => File.Copy(Path.Combine(ShellHost.BuiltinFolder, name), Path.Combine(_folder, Path.GetFileName(name)), overwrite: true);

    /// <summary>Presses and releases <paramref name="button"/> as a pointer would.</summary>
    public void Click(UGF_Button button) => Shell.Click(button);

    public void Seconds(double seconds) => Shell.Host.RunFrames((int)Math.Round(seconds * 60));

    public void Dispose()
    {
        Shell.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
