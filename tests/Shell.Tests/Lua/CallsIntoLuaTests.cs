/*
 * Covers the ways C# calls into Lua: application notifications forwarded by the monitoring
 * component, LuaCall holders, and bus events subscribed by name through LuaCInteface. Each test
 * registers Lua functions that record notes, triggers the C# side, and compares the joined notes,
 * so both the content and the order of calls are checked. TakeNotes also empties the record, which
 * lets a test check one phase at a time. LuaCall's switch and the notification service are static,
 * so Dispose restores them and the class runs in the shell collection.
 */
using Engine.Logging;
using Engine.Platform;
using Framework.Network;
using Framework.WebRequest;
using GameSpace;

namespace Shell.Tests.Lua;

[Collection(ShellStatics.Name)]
public sealed class CallsIntoLuaTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public CallsIntoLuaTests()
    {
        _shell = LuaShell.Started(_content);
        _shell.RecordNotes();
    }

    public void Dispose()
    {
        // Restored here as well as in the test that turns it off, because a failed assertion there
        // would leave calls silenced for later tests.
        LuaCall.EnableLuaCall = true;
        NotificationManager.Service = null;
        _shell.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Application_notifications_reach_the_lua_functions_and_only_errors_reach_the_exception_handler()
    {
        var notifications = new LocalNotificationService(TimeProvider.System);
        NotificationManager.Service = notifications;
        var sdkQuits = 0;
        _shell.Monitor.ChannelSdkQuit += () => sdkQuits++;
        _shell.Run("""
            local monitor = GameSpace.GameMain.ApplicationMonitoringCom
            monitor:SetOnApplicationPauseCallBack(function(paused) Note('pause', tostring(paused)) end)
            monitor:SetOnApplicationFocusCallBack(function(focused) Note('focus', tostring(focused)) end)
            monitor:SetExceptionHandler(function(code) Note('error', code) end)
            """);
        var app = _shell.Shell.Host.World.App;
        Log.Error("forwarded: the launch procedure has started the monitor");
        app.NotifyPause(true);
        // Pausing alone creates no notification channel; the default one appears only after the
        // resume below.
        Assert.Empty(notifications.Channels);
        app.NotifyPause(false); // resuming resets the local notifications
        app.NotifyFocus(false);
        Assert.Contains(NotificationManager.DefaultChannel, notifications.Channels.Keys);

        _shell.Run("GameSpace.GameMain.ApplicationMonitoringCom:Init()"); // a second Init listens once
        Log.Warning("a warning");
        Log.Info("a log line");
        Log.Error("an error");
        Log.Exception(new InvalidOperationException("boom"));
        // Three error notes: the one logged before the pause, the later error, and the exception.
        // The warning and the information line add none, and a doubled listener from the second
        // Init would have shown as extra notes.
        Assert.Equal("error,0;pause,true;pause,false;focus,false;error,0;error,0", _shell.TakeNotes());

        // No quit function set: the channel SDK is still told.
        app.Quit();
        Assert.Equal(1, sdkQuits);
        Assert.Equal("", _shell.TakeNotes());
    }

    [Fact]
    public void The_quit_function_runs_before_the_channel_sdk_is_told()
    {
        var order = new List<string>();
        // The notes are taken at the moment the SDK is told, so the text contains quit only if the
        // Lua function has already run.
        _shell.Monitor.ChannelSdkQuit += () => order.Add("sdk after " + _shell.TakeNotes());
        _shell.Run("GameSpace.GameMain.ApplicationMonitoringCom:SetOnApplicationQuitCallBack(function() Note('quit') end)");
        _shell.Shell.Host.World.App.Quit();
        Assert.Equal(["sdk after quit"], order);
    }

    [Fact]
    public void Quitting_the_game_calls_the_quit_function_and_the_sdk_while_the_world_still_stands()
    {
        var order = new List<string>();
        _shell.Monitor.ChannelSdkQuit += () => order.Add($"sdk after {_shell.TakeNotes()}, hub alive {_shell.Root.IsAlive}");
        // The Lua function checks GameMain.UI and the C# listener checks the root, so both prove
        // that the world is still intact when they are called.
        _shell.Run("GameSpace.GameMain.ApplicationMonitoringCom:SetOnApplicationQuitCallBack(function() Note('quit', GameSpace.GameMain.UI ~= nil) end)");

        GameMain.QuitGame();
        _shell.Shell.Host.RunFrame();

        Assert.Equal(["sdk after quit,true, hub alive True"], order);
        Assert.False(_shell.Root.IsAlive); // torn down after the listeners
        Assert.True(_shell.Shell.Host.ShouldStop);
    }

    [Fact]
    public void Lua_call_holders_call_with_up_to_nine_arguments_unless_the_switch_is_off()
    {
        using var note = _shell.State.GetFunction("Note")!;
        // A holder may be created without a function; calling it then does nothing instead of
        // failing.
        var call = LuaCall.Create(null);
        call.Call(1); // empty: nothing
        call.Set = note;
        Assert.Same(note, call.Get);
        call.Call();
        call.Call("a", 2);
        call.Call(1, 2, 3, 4, 5, 6, 7, 8, 9);
        // The call without arguments leaves an empty note, hence the leading semicolon.
        Assert.Equal(";a,2;1,2,3,4,5,6,7,8,9", _shell.TakeNotes());

        // The switch is static and gates LuaCall holders only. The focus callback is held by the
        // monitor directly, so it still notes false.
        _shell.Run("GameSpace.LuaCall.EnableLuaCall = false");
        call.Call("silenced");
        _shell.Run("GameSpace.GameMain.ApplicationMonitoringCom:SetOnApplicationFocusCallBack(Note)");
        _shell.Shell.Host.World.App.NotifyFocus(false); // directly held functions still run
        Assert.Equal("false", _shell.TakeNotes());

        LuaCall.EnableLuaCall = true;
        // The switch is back on by now, so the silence that follows can only come from the emptied
        // holder.
        call.Clear();
        call.Call("cleared");
        Assert.Equal("", _shell.TakeNotes());
    }

    [Fact]
    public void Lua_subscribes_to_bus_events_by_name_and_fires_its_global_event_on_the_next_update()
    {
        var bus = GameMain.Event!;
        // An unknown event name is ignored without an error, since the script runs on past it.
        // Subscribing the same function twice raises one, which pcall catches so its message can
        // be checked. DispatchEvent only queues the event.
        _shell.Run("""
            local bridge = GameSpace.LuaCInteface
            OnGlobal = function(...) Note('global', select('#', ...)) end
            OnWeb = function(text, data) Note('web', text, data) end
            OnClosed = function(...) Note('closed', select('#', ...)) end
            bridge.AddUGFEvent('LuaGlobalEvent', OnGlobal, {})
            bridge.AddUGFEvent('WebRequestSuccessEventArgs', OnWeb, nil)
            bridge.AddUGFEvent('NetworkClosedEventArgs', OnClosed, nil)
            bridge.AddUGFEvent('NoSuchEvent', function() Note('never') end, nil)
            Twice = select(2, pcall(bridge.AddUGFEvent, 'LuaGlobalEvent', OnGlobal, nil))
            bridge.DispatchEvent('RefreshLoadingText', nil)
            """);
        Assert.Contains("already subscribed", (string)_shell.Run("return Twice")!);
        Assert.Equal("", _shell.TakeNotes()); // queued for the bus's next update
        // The Lua function gets the response bytes as text and the user data as a second value,
        // here héllo and ticket.
        bus.Fire(null, WebRequestSuccessEventArgs.Create(1, "http://x", "héllo"u8.ToArray(), "ticket"));
        var channel = GameMain.Network!.CreateNetworkChannel("Probe", new NetworkChannelHelper());
        // The closed event travels in a forwarding wrapper, yet the subscription under the inner
        // type's name still receives it, with no arguments.
        bus.Fire(null, Framework.Event.ForwardedEventArgs<NetworkClosedEventArgs>.Create(new NetworkClosedEventArgs(channel)));
        _shell.Shell.Host.RunFrame();
        Assert.Equal("global,0;web,héllo,ticket;closed,0", _shell.TakeNotes());

        // Removal matches on the function, so OnGlobal must be the same value that was added.
        // Removing Note, which was never subscribed, is harmless.
        _shell.Run("GameSpace.LuaCInteface.RemoveUGFEvent('LuaGlobalEvent', OnGlobal, nil); GameSpace.LuaCInteface.RemoveUGFEvent('LuaGlobalEvent', Note, nil)");
        _shell.Run("GameSpace.LuaCInteface.DispatchEvent('Again', 5)");
        _shell.Shell.Host.RunFrame();
        Assert.Equal("", _shell.TakeNotes());
        _shell.Run("GameSpace.LuaCInteface.AddUGFEvent('LuaGlobalEvent', OnGlobal, nil)"); // free to subscribe again
        _shell.Run("GameSpace.LuaCInteface.RemoveUGFEvent('LuaGlobalEvent', OnGlobal, nil)");
        // The remaining subscriptions are removed while the Lua state that owns their functions is
        // still alive.
        _shell.Run("GameSpace.LuaCInteface.RemoveUGFEvent('WebRequestSuccessEventArgs', OnWeb, nil); GameSpace.LuaCInteface.RemoveUGFEvent('NetworkClosedEventArgs', OnClosed, nil)");
    }
}
