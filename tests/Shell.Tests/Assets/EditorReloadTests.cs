/*
 * Checks that scripts and templates saved while the game runs replace the old ones. The
 * constructor writes a form and its Lua controller, starts the game and opens the form; a test
 * then overwrites a file and calls Apply, which passes the asset names to EditorReload and runs
 * frames. What happened is read from a list of notes that the controller writes in Lua. Reading
 * the notes also empties them, so each check sees only what came after the previous one.
 */
using System.Text;
using Engine.Logging;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Assets;

/// <summary>Content saved while the game runs in editor-resource mode, as the Lua game sees it.</summary>
[Collection(ShellStatics.Name)]
public sealed class EditorReloadTests : IDisposable
{
    private const string FormAsset = "Assets/GameMain/Res/UI/UIForms/Panel.tpl";
    /// <summary>
    /// The name under which Lua requires the script; ScriptAsset turns it into the asset name that
    /// EditorReload expects.
    /// </summary>
    private const string Controller = "UI/PanelCtrl.lua";

    private const string Form = """
        {"format": 1, "root": {"id": 1, "name": "Panel", "components": [
            {"id": 2, "type": "Engine.Core.RectTransform"},
            {"id": 3, "type": "GameSpace.UGuiForm", "fields": {"m_OpenFade": false}}],
          "children": [{"id": 4, "name": "TITLE", "components": [{"id": 5, "type": "Engine.Core.RectTransform"}]}]}}
        """;

    /// <summary>A screen controller in the demo's manner: it opens its form and, on its reload, closes it and opens it with the new code.</summary>
    private const string PanelCtrl = """
        local PanelCtrl = { form = nil }
        local Version = 'VERSION'
        function PanelCtrl.Open()
            GameSpace.AssetUtility.LoadUI(GameSpace.AssetUtility.GetUIFormAsset('Panel'), 'Layer1', function(info)
                PanelCtrl.form = info.obj.Logic
                Note(Version .. ' shows ' .. PanelCtrl.form.GameObject.Transform:GetChild(0).GameObject.Name)
            end)
        end
        function PanelCtrl.OnBeforeReload()
            Note(Version .. ' lets go')
            local open = PanelCtrl.form ~= nil
            if open then GameSpace.UIExtension.CloseUIForm(GameSpace.GameMain.UI, PanelCtrl.form) end
            PanelCtrl.form = nil
            return open
        end
        function PanelCtrl.OnReload(wasOpen)
            Note(Version .. ' took over')
            if wasOpen then PanelCtrl.Open() end
        end
        return PanelCtrl
        """;

    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public EditorReloadTests()
    {
        // TITLE and VERSION are replaced on each save, so a note tells which template and which
        // code produced it.
        Save(FormAsset, Form.Replace("TITLE", "Title v1"));
        // Version is a local of the script, so functions from an earlier run keep their own value
        // and a note names the code that really ran.
        _content.Write(Controller, PanelCtrl.Replace("VERSION", "v1"));
        _shell = LuaShell.Started(_content, editorResources: true);
        // Note must exist before the controller opens its form, and LoadFile comes before require
        // so that the module is there to be found.
        _shell.Run("""
            Notes = {}
            function Note(text) Notes[#Notes + 1] = text end
            function TakeNotes() local s = table.concat(Notes, '; '); Notes = {}; return s end
            GameSpace.GameMain.LuaCom:LoadFile(GameSpace.LuaComponent.ScriptRoot .. 'UI/PanelCtrl.lua', 'UI/PanelCtrl.lua', nil, nil)
            Panel = require('UI/PanelCtrl')
            Panel.Open()
            """);
        _shell.Shell.Host.RunFrames(3);
        // Besides checking the start, this empties the notes, so every test begins with none.
        Assert.Equal("v1 shows Title v1", Notes());
    }

    public void Dispose()
    {
        AssetUtility.Shutdown();
        _shell.Dispose();
        _content.Dispose();
    }

    private string Notes() => (string)_shell.Run("return TakeNotes()")!;

    private void Save(string assetName, string text)
    {
        var path = Path.Combine(_content.Content, assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    private static string ScriptAsset(string script) => LuaComponent.ScriptRoot + script + LuaComponent.LuaAssetExtInBundle;

    /// <summary>
    /// The frames after Apply let the closing and loading that the reload asks for come to an end.
    /// </summary>
    private void Apply(params string[] assetNames)
    {
        EditorReload.Apply(assetNames);
        _shell.Shell.Host.RunFrames(3);
    }

    [Fact]
    public void A_saved_controller_runs_again_and_its_hooks_open_its_form_with_the_new_code()
    {
        _content.Write(Controller, PanelCtrl.Replace("VERSION", "v2"));

        Apply(ScriptAsset(Controller));

        // The old code's OnBeforeReload closes the form and returns true; that value reaches the
        // new code's OnReload, which opens the form again. The title stays v1 because the template
        // was not saved.
        Assert.Equal("v1 lets go; v2 took over; v2 shows Title v1", Notes());
        // The module table is the same object as before, so references taken earlier, such as
        // Panel, reach the new functions.
        Assert.Equal(true, _shell.Run("return require('UI/PanelCtrl') == Panel and Panel.form ~= nil"));
        Assert.Single(GameMain.UI!.GetUIForms(FormAsset));
    }

    [Theory]
    [InlineData("local PanelCtrl = {\nreturn PanelCtrl", "UI/PanelCtrl.lua:2:")]
    [InlineData("local PanelCtrl = {}\nPanelCtrl.x = nil + 1\nreturn PanelCtrl", "UI/PanelCtrl.lua:2:")]
    public void A_script_that_does_not_compile_or_fails_is_logged_with_file_and_line_and_the_game_keeps_its_old_code(string broken, string position)
    {
        _content.Write(Controller, broken);
        using var log = new LogCapture(currentThreadOnly: true);

        Apply(ScriptAsset(Controller));

        var error = Assert.Single(log.MessagesOf(LogType.Error));
        Assert.StartsWith($"Lua: {Controller} not reloaded, the game keeps its old code: {position}", error);
        // No notes means that not even OnBeforeReload ran, so a broken script does not cost the
        // player the open form.
        Assert.Equal(string.Empty, Notes());
        _shell.Run("Panel.Open()");
        _shell.Shell.Host.RunFrames(3);
        Assert.Equal("v1 shows Title v1", Notes());
    }

    [Fact]
    public void A_saved_template_rebuilds_the_open_form_and_hands_it_to_the_function_that_opened_it()
    {
        var before = Assert.Single(GameMain.UI!.GetUIForms(FormAsset));
        Save(FormAsset, Form.Replace("TITLE", "Title v2"));

        Apply(FormAsset);

        // The callback given to LoadUI runs again with the rebuilt form. The code is still v1 and
        // there is no "lets go", because saving a template does not run the script's reload hooks.
        Assert.Equal("v1 shows Title v2", Notes());
        var after = Assert.Single(GameMain.UI.GetUIForms(FormAsset));
        Assert.NotSame(before, after);
        // Shows that the callback stored the new form, so the controller does not hold on to the
        // closed one.
        Assert.Equal(true, _shell.Run("return Panel.form.GameObject.Transform:GetChild(0).GameObject.Name == 'Title v2'"));
    }

    [Fact]
    public void Outside_editor_resource_mode_saved_files_change_nothing()
    {
        // Switched off after the start, so the mode is checked when a reload is asked for.
        GameMain.Base!.EditorResourceMode = false;
        _content.Write(Controller, PanelCtrl.Replace("VERSION", "v2"));
        Save(FormAsset, Form.Replace("TITLE", "Title v2"));
        using var log = new LogCapture(currentThreadOnly: true);

        Apply(ScriptAsset(Controller), FormAsset);

        // Two names were passed, yet one warning covers the whole call.
        Assert.Contains("not taken in: the game does not run in editor-resource mode", Assert.Single(log.MessagesOf(LogType.Warning)));
        // ReloadScript refuses on its own as well, even when called without going through
        // EditorReload.
        Assert.False(_shell.Lua.ReloadScript(Controller));
        Assert.Equal(string.Empty, Notes());
    }
}
