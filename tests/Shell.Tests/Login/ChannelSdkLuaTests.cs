/*
 * Drives SDKComponent from Lua while a ScriptedChannel stands in for the platform's channel SDK.
 * Lua calls go out through the component and are read back with Take as one line per call; the
 * test then plays the SDK by calling Success or Failure on the callback the shell registered. Lua
 * results come back as notes, and refused input shows up in the shell's error list. The bridge
 * keeps static state, so the class shares a collection with the other shell tests, which keeps
 * them from running in parallel, and clears that state in Dispose.
 */
using EncryptTool;
using Engine.Platform;
using Framework;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Login;

/// <summary>The channel bridge driven from Lua over a scripted channel SDK: login, payment, account switch, quit.</summary>
[Collection(ShellStatics.Name)]
public sealed class ChannelSdkLuaTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly ScriptedChannel _channel = new();
    private readonly LuaShell _shell;

    public ChannelSdkLuaTests()
    {
        // The scripted channel is put in place before SDKComponent is added, so the component
        // finds it from its first use. Started then goes on through the launch, which is why
        // SDKCom is already usable in the Lua below.
        _shell = LuaShell.Started(_content, prepare: root =>
        {
            root.World.App.ChannelActivity = _channel;
            root.AddComponent<SDKComponent>();
        });
        // Note uses select('#', ...) and tostring so that nil arguments are recorded as the word
        // nil; without that, trailing nils would be lost and table.concat would fail on inner
        // ones.
        _shell.Run("""
            Got = {}
            function Note(...) local t = { ... }; for i = 1, select('#', ...) do t[i] = tostring(t[i]) end; Got[#Got + 1] = table.concat(t, ',') end
            SDK = GameSpace.GameMain.SDKCom -- the launch procedure has started it
            """);
    }

    public void Dispose()
    {
        // These are static and outlive the shell, so a device ID or login callback left here would
        // leak into the next test.
        SDKComponent.DeviceID = string.Empty;
        ChannelSDKMix.m_Activity = null;
        ChannelSDKMix.m_LoginSuccCallBack = null;
        _shell.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Valid only once the shell has called SetCallBackFunc, which the constructor's launch has
    /// done by the time a test body runs.
    /// </summary>
    private IChannelCallBack Answer => _channel.CallBack!;

    [Fact]
    public void A_login_runs_through_init_and_the_user_answer_and_its_completion_runs_once()
    {
        // Starting the component has already sent the component name; taking it here leaves later
        // Take results with only the calls the test causes.
        Assert.Equal("name Game", _channel.Take());
        _shell.Run("SDK:Login(function() Note('logged in', GameSpace.SDKComponent.DeviceID) end)");
        Assert.Equal("init", _channel.Take());
        Answer.Success(100, "");
        Assert.Equal("login", _channel.Take()); // no permissions on the desktop: the login follows at once

        // Three answers without a usable userId: broken JSON, no userId, and an empty one. Each
        // logs an error and leaves the login pending, so a later good answer can still complete
        // it.
        Answer.Success(300, "not json");
        Answer.Success(300, """{"userName":"a","userToken":"b"}""");
        Answer.Success(300, """{"userId":"","userName":"a","userToken":"b"}""");
        Assert.Equal("", _shell.TakeNotes());
        Assert.Equal(3, _shell.Shell.Errors.Count(e => e.StartsWith("Channel SDK login answer refused", StringComparison.Ordinal)));

        // Only userId is required; an empty name and token are accepted. The note reads u-42, so
        // DeviceID is set before the completion runs. The second answer still updates DeviceID to
        // u-43 but adds no note, because the completion is used up.
        Answer.Success(300, """{"userId":"u-42","userName":"","userToken":""}""");
        Answer.Success(300, """{"userId":"u-43","userName":"","userToken":""}""");
        Assert.Equal("logged in,u-42", _shell.TakeNotes());
        Assert.Equal("u-43", SDKComponent.DeviceID);
    }

    [Fact]
    public void Payments_send_the_role_and_order_objects_and_results_reach_the_lua_function()
    {
        _channel.Take();
        _shell.Run("""
            SDK:SetGamePayCallBack(function(code, json, product, transaction) Note(code, json, product, transaction) end)
            SDK:SDKPay('{"roleInfo":{"name":"玩家","level":3},"orderInfo":{"id":"o-1","price":6.5},"extra":true}')
            SDK:SDKPay('{"roleInfo":{"name":"x"}}')
            SDK:SDKPay('not json')
            """);
        // Both objects are written out again as JSON, which escapes non-ASCII characters, and
        // members beside them such as extra are dropped. The payments without orderInfo or with
        // broken JSON never reach the SDK and log one error each.
        Assert.Equal("""pay {"name":"\u73a9\u5bb6","level":3} {"id":"o-1","price":6.5}""", _channel.Take());
        Assert.Equal(2, _shell.Shell.Errors.Count(e => e.StartsWith("Payment refused", StringComparison.Ordinal)));

        // The Lua function receives 1 for success and 2 for failure, then the message. Product and
        // transaction arrive as empty strings; nil would have been noted as the word nil.
        Answer.Success(600, "paid");
        Answer.Failure(600, "declined");
        Assert.Equal("1,paid,,;2,declined,,", _shell.TakeNotes());
    }

    [Fact]
    public void Switching_the_account_forgets_only_the_login_state()
    {
        var setting = GameMain.Setting!;
        void Store()
        {
            setting.SetString(Custom.EnCode("userId"), Custom.EnCode("u-1"));
            setting.SetString(Custom.EnCode("loginToken"), Custom.EnCode("t-1"));
            setting.SetBool("bfinishguide", true);
            setting.SetString("GameAccount", "a@example.com");
            setting.SetString(Constant.Setting.Language, "ChineseTraditional");
            setting.SetFloat(string.Format(Constant.Setting.SoundGroupVolume, "Music"), 0.25f);
            setting.SetString("InternalVersion", "1.2.3");
        }
        var login = new[] { Custom.EnCode("userId"), Custom.EnCode("loginToken"), "bfinishguide", "GameAccount" };
        Store();
        // Taken after Store, so the expected remainder also includes settings the launch itself
        // wrote, not just the ones stored here.
        var kept = setting.GetAllSettingNames().Except(login).ToArray();
        Assert.Contains(Constant.Setting.Language, kept);
        // The name that the sound group format gives for Music.
        Assert.Contains("Setting.MusicVolume", kept);
        Assert.Contains("InternalVersion", kept);

        _shell.Run("SDK:SwitchUser(function() Note('switched') end)");
        Assert.Equal("switched", _shell.TakeNotes());
        Assert.Equal(kept.Order(), setting.GetAllSettingNames().Order());
        Assert.DoesNotContain("logout", _channel.Calls); // the SDK is not told

        // The first switch removed the login entries, so they are stored again; otherwise the next
        // comparison would pass without anything being removed.
        Store();
        // The answer below triggers a restart, so the start scene loader has to be set first.
        FrameworkEntry.SetStartSceneLoader(_ => _shell.Shell.LoadStartScene());
        Answer.Success(400, ""); // switched on the SDK's side: forget the login and restart
        Assert.Equal(kept.Order(), setting.GetAllSettingNames().Order());
        Assert.True(FrameworkEntry.IsShuttingDown);
    }

    [Fact]
    public void Quitting_tells_the_sdk_only_after_player_information_was_uploaded()
    {
        _channel.Take();
        _shell.Run("SDK:QuitGame()");
        // With no player information uploaded there is nothing to send, so the SDK hears nothing.
        Assert.Equal("", _channel.Take());
        _shell.Run("""SDK:UploadPlayerInfo('{"roleId":"r-1","Type":1,"name":"é"}')""");
        Assert.Equal("""upload {"roleId":"r-1","Type":1,"name":"é"}""", _channel.Take());

        _shell.Shell.Host.World.App.Quit(); // the application monitor tells the bridge
        // The last uploaded information is sent again with Type changed from 1 to 4. The first
        // upload passed the text through untouched, while this one is serialized anew, hence the
        // escaped é.
        Assert.Equal("""upload {"roleId":"r-1","Type":4,"name":"\u00e9"}""", _channel.Take());
    }

    [Fact]
    public void A_quit_request_asks_the_player_and_a_confirmed_quit_quits()
    {
        GameMain.Localization!.AddRawString("Game.QuitGame", "退出游戏？ Quit?");
        GameMain.Localization.AddRawString("NativeDialog.ConfirmText", "确定 OK");
        GameMain.Localization.AddRawString("NativeDialog.CancelText", "取消 Cancel");
        // A failed quit answer opens the confirmation dialog, whereas the successful one further
        // down means the player has already confirmed and quits without asking.
        Answer.Failure(700, "");
        var dialog = GameMain.BuiltinData!.NativeDialog;
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal("退出游戏？ Quit?", dialog.Get("m_Text")!.GetComponent<Engine.UI.Text>()!.Content);
        _shell.Shell.Click(dialog.Get("m_LeftBtn")!.GetComponent<UGF_Button>()!); // cancel: the game goes on
        Assert.False(FrameworkEntry.IsShuttingDown);

        Answer.Success(700, "");
        Assert.True(FrameworkEntry.IsShuttingDown);
    }
}
