using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Framework.Network;

namespace DevServer.Game;

/// <summary>
/// The demo game server: game frames with the XOR key, heartbeats answered, login with an account-service token,
/// chat to every logged-in client and a periodic push. A bad frame is refused with an error notice and ends
/// only that connection.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    public const string InvalidFrame = "Network.InvalidFrame";
    public const string InvalidMessage = "Network.InvalidMessage";
    public const string NotLoggedIn = "Network.NotLoggedIn";
    public const string UnknownMessage = "Network.UnknownMessage";
    public const string TokenInvalid = "Login.TokenInvalid";

    private readonly TcpListener _listener;
    private readonly byte _key;
    private readonly Func<string, string, bool> _validateToken;
    private readonly TimeProvider _time;
    private readonly TimeSpan _pushInterval;
    private readonly ConcurrentDictionary<GameSession, byte> _sessions = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Action<string> _log;
    private readonly TimeSpan _idleTimeout;
    private ITimer? _pushTimer;
    private int _pushSeq;

    public GameServer(string host, int port, byte key, Func<string, string, bool> validateToken, TimeProvider time, TimeSpan pushInterval, Action<string>? log = null, TimeSpan? idleTimeout = null)
    {
        _idleTimeout = idleTimeout ?? TimeSpan.FromSeconds(60);
        _log = log ?? (_ => { });
        _listener = new TcpListener(IPAddress.TryParse(host, out var address) ? address : Dns.GetHostAddresses(host).First(), port);
        _key = key;
        _validateToken = validateToken;
        _time = time;
        _pushInterval = pushInterval;
    }

    public int Port { get; private set; }

    public int SessionCount => _sessions.Count;

    public void Start()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoopAsync();
        if (_pushInterval > TimeSpan.Zero)
            _pushTimer = _time.CreateTimer(_ => _ = PushAsync("tick"), null, _pushInterval, _pushInterval);
    }

    /// <summary>Sends a push message to every logged-in client now; answers how many got it.</summary>
    public async Task<int> PushAsync(string text)
    {
        var seq = Interlocked.Increment(ref _pushSeq);
        var body = DemoMessages.ServerPush(seq, _time.GetUtcNow().ToUnixTimeMilliseconds(), text);
        var sent = 0;
        foreach (var session in _sessions.Keys.Where(s => s.Uid != null))
        {
            if (await TrySendAsync(session, DemoMessageId.ServerPush, body).ConfigureAwait(false)) sent++;
        }
        return sent;
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            client.NoDelay = true;
            var session = new GameSession(client, _key);
            _sessions[session] = 0;
            _ = ServeAsync(session);
        }
    }

    private async Task ServeAsync(GameSession session)
    {
        var header = new byte[GameFrame.HeaderLength];
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                if (!await ReadAsync(session.Stream, header).ConfigureAwait(false)) return;
                if (!GameFrame.TryReadHeader(header, _key, out var id, out var frameLength))
                {
                    _log($"Game server refused a frame of id {id} announcing length {frameLength}; closing that connection.");
                    await session.SendAsync(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(400, InvalidFrame), _stop.Token).ConfigureAwait(false);
                    return;
                }
                var body = new byte[frameLength - GameFrame.HeaderLength];
                if (!await ReadAsync(session.Stream, body).ConfigureAwait(false)) return;
                GameFrame.Scramble(body, _key);
                await HandleAsync(session, id, body).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            _sessions.TryRemove(session, out _);
            session.Dispose();
        }
    }

    private async Task HandleAsync(GameSession session, int id, byte[] body)
    {
        var now = _time.GetUtcNow().ToUnixTimeMilliseconds();
        switch (id)
        {
            case DemoMessageId.HeartBeat:
                await session.SendAsync(DemoMessageId.HeartBeat, [0], _stop.Token).ConfigureAwait(false);
                return;
            case DemoMessageId.LoginRequest when Parse(body) is { } login:
                var uid = login.String(1);
                var accepted = uid.Length > 0 && _validateToken(uid, login.String(2));
                if (accepted) session.Uid = uid;
                await session.SendAsync(DemoMessageId.LoginResponse,
                    DemoMessages.LoginResponse(accepted ? 200 : 401, accepted ? "" : TokenInvalid, accepted ? uid : "", now), _stop.Token).ConfigureAwait(false);
                return;
            case DemoMessageId.ChatRequest when session.Uid == null:
                await session.SendAsync(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(401, NotLoggedIn), _stop.Token).ConfigureAwait(false);
                return;
            case DemoMessageId.ChatRequest when Parse(body) is { } chat:
                var message = DemoMessages.ChatMessage(session.Uid, chat.String(1), now);
                foreach (var other in _sessions.Keys.Where(s => s.Uid != null)) await TrySendAsync(other, DemoMessageId.ChatMessage, message).ConfigureAwait(false);
                return;
            case DemoMessageId.LoginRequest or DemoMessageId.ChatRequest:
                await session.SendAsync(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(400, InvalidMessage), _stop.Token).ConfigureAwait(false);
                return;
            default:
                await session.SendAsync(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(404, UnknownMessage), _stop.Token).ConfigureAwait(false);
                return;
        }
    }

    private static ProtoReader? Parse(byte[] body)
    {
        try
        {
            return new ProtoReader(body);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private async Task<bool> TrySendAsync(GameSession session, int id, byte[] body)
    {
        try
        {
            await session.SendAsync(id, body, _stop.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>False at the end of the stream or when the client stayed silent past the idle timeout.</summary>
    private async Task<bool> ReadAsync(NetworkStream stream, byte[] buffer)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        idle.CancelAfter(_idleTimeout);
        var read = 0;
        try
        {
            while (read < buffer.Length)
            {
                var n = await stream.ReadAsync(buffer.AsMemory(read), idle.Token).ConfigureAwait(false);
                if (n == 0) return false;
                read += n;
            }
        }
        catch (OperationCanceledException) when (!_stop.IsCancellationRequested)
        {
            _log($"Game server closed a connection silent for {_idleTimeout.TotalSeconds:0} s.");
            return false;
        }
        return true;
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        if (_pushTimer != null) await _pushTimer.DisposeAsync().ConfigureAwait(false);
        _listener.Stop();
        foreach (var session in _sessions.Keys) session.Dispose();
        _sessions.Clear();
    }
}
