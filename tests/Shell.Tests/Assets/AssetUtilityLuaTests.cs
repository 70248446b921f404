/*
 * Drives the asset facade from Lua scripts over real files in a temporary content folder. The
 * constructor writes those files, starts a shell in editor-resource mode and creates the Lua table
 * Got, where callbacks leave their results for the host to read. The facade keeps static state, so
 * Dispose shuts it down before the shell and content go, and the class belongs to the collection
 * for tests that share such statics.
 */
using System.Text;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Assets;

/// <summary>The asset facade as the Lua game uses it, over the loose-file loader of editor-resource mode.</summary>
[Collection(ShellStatics.Name)]
public sealed class AssetUtilityLuaTests : IDisposable
{
    private const string Template = """{"format": 1, "root": {"id": 1, "name": "Model", "components": []}}""";
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public AssetUtilityLuaTests()
    {
        AddContent("Assets/GameMain/Res/ProtoBuffer/Chat.txt", "message Chat { string text = 1; } // café ☕");
        AddContent("Assets/GameMain/Res/Entities/Hero/Hero_01.tpl", Template);
        AddContent("Assets/GameMain/Res/Configs/BadWords.txt", "# test list\nbad\n傻瓜\n");
        _shell = LuaShell.Started(_content, editorResources: true);
        // AU shortens the scripts below. Got has to exist before any callback stores a result in
        // it.
        _shell.Run("AU = GameSpace.AssetUtility; Got = {}");
    }

    public void Dispose()
    {
        AssetUtility.Shutdown();
        _shell.Dispose();
        _content.Dispose();
    }

    private void AddContent(string assetName, string text)
    {
        var path = Path.Combine(_content.Content, assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written without a byte order mark, so the text Lua receives can be compared exactly with
        // what was written here.
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    /// <summary>
    /// Returns null when the callback has not stored anything, since a missing key is nil. The key
    /// is pasted into Lua source, so it must not contain a quote.
    /// </summary>
    private object? Got(string key) => _shell.Run($"return Got['{key}']");

    [Fact]
    public void A_script_loads_an_asset_an_entity_and_a_proto_file_and_each_callback_receives_its_result_on_a_later_frame()
    {
        _shell.Run("""
            AU.LoadAsset('Assets/GameMain/Res/ProtoBuffer/Chat.txt', function(info)
                Got.asset = info.AssetName; Got.firstId = info.LoadId; Got.hasObj = info.obj ~= nil
            end)
            Got.entityId = AU.LoadEntity(AU.GetEntityAsset('Hero/Hero_01'), 'UIModelEntity', GameSpace.Constant.AssetPriority.EntitiesAsset,
                function(info) Got.entity = info.obj.Id; Got.entityName = info.AssetName end)
            AU.LoadProtoFile('Chat', function(text) Got.proto = text end)
            AU.LoadAsset('Assets/GameMain/Res/Missing.txt', function(info) Got.missing = true end)
            """);
        // Nothing may arrive during the call itself; the callbacks run only when the host runs
        // frames.
        Assert.Null(Got("asset"));

        _shell.Shell.Host.RunFrames(3);

        Assert.Equal("Assets/GameMain/Res/ProtoBuffer/Chat.txt", Got("asset"));
        Assert.Equal(true, Got("hasObj"));
        // The id returned by LoadEntity at the call must match the one on the object delivered
        // later.
        Assert.Equal(Got("entityId"), Got("entity"));
        Assert.True((long)Got("entityId")! > 10001);
        Assert.Equal("Assets/GameMain/Res/Entities/Hero/Hero_01.tpl", Got("entityName"));
        Assert.Equal("message Chat { string text = 1; } // café ☕", Got("proto")); // UTF-8 reaches Lua intact
        // A missing asset never calls the success callback; the failure shows up among the shell's
        // errors instead.
        Assert.Null(Got("missing"));
        Assert.Contains(_shell.Shell.Errors, e => e.Contains("Missing.txt"));
    }

    [Fact]
    public void Each_Lua_file_load_keeps_its_own_callbacks_and_a_failure_passes_the_file_name_only()
    {
        _content.Write("Game/A.lua", "return 1");
        // With two dollar signs only double braces are filled in by C#, so the single braces of
        // {...} stay Lua table syntax.
        _shell.Run($$"""
            AU.LoadLuaFile('{{LuaScriptContent.AssetPath("Game/A.lua")}}', 'Game/A.lua',
                function(name) Got.first = name end, function(name) Got.firstFailed = name end)
            AU.LoadLuaFile('{{LuaScriptContent.AssetPath("Game/None.lua")}}', 'Game/None.lua',
                function(name) Got.second = name end, function(...) Got.secondFailed = table.concat({...}, ',') end)
            """);
        // No frames are run in this test: Lua file loads report before the script returns.
        Assert.Equal("Game/A.lua", Got("first"));
        Assert.Null(Got("firstFailed"));
        Assert.Null(Got("second"));
        // The callback joins all its arguments with commas, so a second argument would show up in
        // this text.
        Assert.Equal("Game/None.lua", Got("secondFailed"));
    }

    [Fact]
    public void Bad_words_come_from_the_word_list_in_content_and_builders_name_assets_as_the_game_expects()
    {
        Assert.Equal(true, _shell.Run("return AU.isHaveBadWord('so 傻瓜')"));
        // Each letter of the word becomes an asterisk, while "badly" stays, so "bad" matches only
        // as a whole word here.
        Assert.Equal("a *** day, badly", _shell.Run("return AU.ReplaceAll('a bad day, badly')"));
        Assert.Equal(false, _shell.Run("return AU.isHaveBadWord('fine')"));
        Assert.Equal("Assets/GameMain/Res/Scenes/Scene/Fight.scene", _shell.Run("return AU.GetSceneAsset('Fight')"));
        Assert.Equal("Assets/GameMain/Res/Effect/Prefab/Hit.mat", _shell.Run("return AU.GetEffecttMaterialsAsset('Hit')"));
        Assert.Equal("Assets/GameMain/Res/UI/UISounds/Click.ogg", _shell.Run("return AU.GetUISoundAsset('Click')"));
        Assert.Equal("Assets/GameMain/Res/UI/UIForms/Bag.tpl", _shell.Run("return AU.GetUIFormAsset('Bag')"));
        // The language is part of the path, so the script sets it just before asking for the
        // dictionary.
        Assert.Equal("Assets/GameMain/Res/Localization/ChineseSimplified/Dictionaries/Default.xml",
            _shell.Run("GameSpace.GameMain.Localization.Language = 'ChineseSimplified'; return AU.GetDictionaryAsset('Default')"));
    }
}
