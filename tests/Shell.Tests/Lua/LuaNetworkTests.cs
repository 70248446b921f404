/*
 * Runs Lua functions as connect, close, reconnect, missed-heartbeat and message receivers of the
 * connection manager, against a real game server on loopback. Setup builds the shell first, since
 * the server takes its XOR key from the shell's deployment, and then starts the Lua state the
 * chunks run in. Chunks record what they see in Lua globals, which the C# side polls between
 * frames, because callbacks arrive only while the host runs. The first test follows one session
 * through login, heartbeat, reconnect and removal of receivers; the second checks the order of Lua
 * and shell callbacks and what remains after the Lua state is released.
 */
using DevServer.Game;
using GameSpace;

namespace Shell.Tests.Lua;

/// <summary>
/// Lua drives the connection manager against the game server on loopback. The shell declares each action form
/// before its Lua-function form; a Lua function reaches the latter.
/// </summary>
[Collection(ShellStatics.Name)]
public sealed class LuaNetworkTests : IAsyncLifetime
{
    private readonly LuaScriptContent _content = new();
    private GameServer _server = null!;
    private LuaShell _shell = null!;

    public Task InitializeAsync()
    {
        _shell = new LuaShell(_content);
        // Port 0 lets the system pick a free port, read back later through _server.Port. Both ends
        // must use the same key byte, or the client could not read the server's frames. Only uid
        // 42 with token good is accepted.
        _server = new GameServer("127.0.0.1", 0, _shell.Shell.Deployment.GameXorKeyByte, (uid, token) => uid == "42" && token == "good", TimeProvider.System, TimeSpan.Zero);
        _server.Start();
        _shell.Lua.Init();
        _shell.Lua.StartLuaVM();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The shell goes first, so the client is gone before its server stops. The content folder
        // goes last because the shell's resource paths point into it.
        _shell.Dispose();
        await _server.DisposeAsync();
        _content.Dispose();
    }

    /// <summary>
    /// A Lua integer arrives as a boxed long, and unboxing needs that exact type: an expression
    /// giving a float or nil throws here instead of being converted.
    /// </summary>
    private long Number(string expression) => (long)_shell.Run("return " + expression)!;

    [Fact]
    public void Lua_receivers_and_callbacks_work_against_the_game_server_and_survive_a_forced_reconnect()
    {
        var net = GameMain.GameNetwork!;
        _shell.Run($$"""
            Events = {}
            Logins, EarlyLogins, Beats, Misses = {}, 0, 0, 0
            local net = GameSpace.GameMain.GameNetwork
            net:SetConnectCallBack(function(name) Events[#Events + 1] = 'connected ' .. name end)
            net:SetClosedCallBack(function(name) Events[#Events + 1] = 'closed ' .. name end)
            net:SetAutoReconnectCallBack(function(count) Events[#Events + 1] = 'reconnect ' .. count end)
            net:SetMissHeartBeatCallBack(function() Misses = Misses + 1 end)
            -- Registered before any channel exists: kept, and the channel gets its id.
            net:RegistProtocal({{DemoMessageId.LoginResponse}}, function(body) EarlyLogins = EarlyLogins + 1 end)
            net:Connect('Game', '127.0.0.1', {{_server.Port}})
            """);
        Assert.True(_shell.Shell.Host.RunUntilPosted(() => net.IsConnected()), "connected");
        // The login body is written byte by byte: \10 is field 1 as text, \002 its length, then
        // 42; \18 is field 2, \004 its length, then good. The zeros in \002 are needed, since a
        // Lua decimal escape takes up to three digits and a shorter one would swallow the 4 of 42.
        _shell.Run($$"""
            local net = GameSpace.GameMain.GameNetwork
            net:RegistProtocal({{DemoMessageId.LoginResponse}}, function(body) Logins[#Logins + 1] = body end)
            Beat = function(body) Beats = Beats + 1; BeatType = type(body) end
            net:RegistProtocal({{DemoMessageId.HeartBeat}}, Beat)
            net:RegistProtocal({{DemoMessageId.HeartBeat}}, Beat) -- the same function once only
            Login = function() net:Send({{DemoMessageId.LoginRequest}}, '\10\00242\18\004good') end
            Login()
            """);
        var shellBeats = 0;
        net.RegistProtocal(DemoMessageId.HeartBeat, _ => shellBeats++); // the id has Lua receivers: never called
        Assert.True(_shell.Shell.Host.RunUntilPosted(() => Number("#Logins") == 1), "login response");
        Assert.Equal("connected Game", _shell.Run("return table.concat(Events, ';')"));
        Assert.Equal(8L, Number("Logins[1]:byte(1)")); // field 1 (code) = 200
        // 200 is a two-byte varint, 200 then 1. The first byte still holds its continuation bit,
        // worth 128, so one is taken off the second: 200 + (1 - 1) * 128 = 200.
        Assert.Equal(200L, Number("Logins[1]:byte(2) + (Logins[1]:byte(3) - 1) * 128"));

        _shell.Shell.Host.RunFrames(1, 5.0); // the channel's heartbeat
        Assert.True(_shell.Shell.Host.RunUntilPosted(() => Number("Beats") == 1), "heartbeat answer");
        Assert.Equal("string", _shell.Run("return BeatType"));

        // A channel error: the reconnect comes after the interval, on a new channel with the Lua ids registered.
        net.Closed();
        Assert.True(_shell.Shell.Host.RunUntilPosted(() => (string)_shell.Run("return Events[#Events]")! == "closed Game"), "closed");
        net.Reconnect();
        _shell.Shell.Host.RunFrames(10, 1.0 / 3); // 3 s and a little more of game time
        Assert.True(_shell.Shell.Host.RunUntilPosted(() => net.IsConnected()), "reconnected");
        _shell.Run("Login()");
        _shell.Shell.Host.RunFrames(1, 5.0);
        Assert.True(_shell.Shell.Host.RunUntilPosted(() => Number("#Logins") == 2 && Number("Beats") == 2), "login and heartbeat after the reconnect");
        // The counter is passed when the reconnect starts, so its entry stands before the second
        // connect.
        Assert.Equal("connected Game;closed Game;reconnect 1;connected Game", _shell.Run("return table.concat(Events, ';')"));
        Assert.Equal(0, shellBeats);
        Assert.Equal(0L, Number("Misses"));
        // The function registered before the first connect is called beside the later one: once
        // for the login on each of the two channels.
        Assert.Equal(2L, Number("EarlyLogins"));

        // Without its one Lua receiver the id still has a Lua list, so the shell receiver is not consulted; once
        // the id's Lua list is removed, the shell receivers get its frames.
        _shell.Run($"GameSpace.GameMain.GameNetwork:RemoveProtocalFunc({DemoMessageId.HeartBeat}, Beat)");
        _shell.Shell.Host.RunFrames(1, 5.0);
        _shell.Run("Login()"); // answered after the heartbeat
        // The heartbeat went out before this login, so once the third login answer is in, the
        // heartbeat answer has been handled too. That makes the unchanged Beats and shellBeats
        // counts below meaningful.
        Assert.True(_shell.Shell.Host.RunUntilPosted(() => Number("#Logins") == 3), "heartbeat and login answers");
        _shell.Run($"GameSpace.GameMain.GameNetwork:RemoveProtocal({DemoMessageId.HeartBeat})");
        _shell.Shell.Host.RunFrames(1, 5.0);
        Assert.True(_shell.Shell.Host.RunUntilPosted(() => shellBeats > 0), "heartbeat answers after the Lua receivers are gone");
        // One more frame lets a surplus call show up before the exact count is checked.
        _shell.Shell.Host.RunFrame();
        Assert.Equal(1, shellBeats);
        Assert.Equal(2L, Number("Beats"));
    }

    [Fact]
    public void Lua_callbacks_run_before_the_shell_ones_and_not_once_their_state_is_gone()
    {
        var net = GameMain.GameNetwork!;
        var order = new List<string>();
        // The shell callback reads the global that the Lua callback sets, so the second Game in
        // the result appears only if Lua ran first.
        net.SetConnectCallBack(name => order.Add("shell " + name + " " + _shell.Run("return LuaSaw")));
        _shell.Run("GameSpace.GameMain.GameNetwork:SetConnectCallBack(function(name) LuaSaw = name end)");
        net.Connect("Game", "127.0.0.1", _server.Port);
        Assert.True(_shell.Shell.Host.RunUntilPosted(() => order.Count == 1), "connected");
        Assert.Equal("shell Game Game", order[0]);

        var closed = new List<string>();
        // This callback does not touch Lua, unlike the one above, whose Run needs a live state
        // once Deinit has been called.
        net.SetConnectCallBack(closed.Add);
        _shell.Lua.Deinit(); // the held Lua function is released with its state
        net.ConnectSuccess();
        Assert.Equal(["Game"], closed);
    }
}
