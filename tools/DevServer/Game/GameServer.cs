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
    private readonly GameConnectionLimits _limits;
    private ITimer? _pushTimer;
    private int _pushSeq;

    public GameServer(string host, int port, byte key, Func<string, string, bool> validateToken, TimeProvider time, TimeSpan pushInterval, Action<string>? log = null, GameConnectionLimits? limits = null)
    {
        _limits = limits ?? new GameConnectionLimits();
        var sink = log ?? (_ => { });
        _log = line => sink(DevServer.LogText.OneLine(line));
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
            _pushTimer = _time.CreateTimer(_ => Push("tick"), null, _pushInterval, _pushInterval);
    }

    /// <summary>Queues a push message to every logged-in client now; answers how many took it.</summary>
    public int Push(string text)
    {
        var seq = Interlocked.Increment(ref _pushSeq);
        var body = DemoMessages.ServerPush(seq, _time.GetUtcNow().ToUnixTimeMilliseconds(), text);
        return Broadcast(DemoMessageId.ServerPush, body);
    }

    private int Broadcast(int id, byte[] body)
    {
        var frame = GameFrame.Encode(id, body, _key);
        return _sessions.Keys.Count(s => s.Uid != null && s.SendFrame(frame));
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
            var session = new GameSession(client, _key, _limits, _log);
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
                if (!await ReadAsync(session, header).ConfigureAwait(false)) return;
                if (!GameFrame.TryReadHeader(header, _key, out var id, out var frameLength))
                {
                    _log($"Game server refused a frame of id {id} announcing length {frameLength}; closing that connection.");
                    session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(400, InvalidFrame));
                    await session.FlushAndCloseAsync().ConfigureAwait(false);
                    return;
                }
                var body = new byte[frameLength - GameFrame.HeaderLength];
                if (!await ReadAsync(session, body).ConfigureAwait(false)) return;
                GameFrame.Scramble(body, _key);
                Handle(session, id, body);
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

    private void Handle(GameSession session, int id, byte[] body)
    {
        var now = _time.GetUtcNow().ToUnixTimeMilliseconds();
        switch (id)
        {
            case DemoMessageId.HeartBeat:
                session.Send(DemoMessageId.HeartBeat, [0]);
                return;
            case DemoMessageId.LoginRequest when Parse(body) is { } login:
                var uid = login.String(1);
                var accepted = uid.Length > 0 && _validateToken(uid, login.String(2));
                if (accepted) session.Uid = uid;
                session.Send(DemoMessageId.LoginResponse, DemoMessages.LoginResponse(accepted ? 200 : 401, accepted ? "" : TokenInvalid, accepted ? uid : "", now));
                return;
            case DemoMessageId.ChatRequest when session.Uid == null:
                session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(401, NotLoggedIn));
                return;
            case DemoMessageId.ChatRequest when Parse(body) is { } chat:
                Broadcast(DemoMessageId.ChatMessage, DemoMessages.ChatMessage(session.Uid, chat.String(1), now));
                return;
            case DemoMessageId.LoginRequest or DemoMessageId.ChatRequest:
                session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(400, InvalidMessage));
                return;
            default:
                session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(404, UnknownMessage));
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

    /// <summary>False at the end of the stream or when the client stayed silent past the idle timeout.</summary>
    private async Task<bool> ReadAsync(GameSession session, byte[] buffer)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token, session.Closed);
        idle.CancelAfter(_limits.IdleTimeout);
        var read = 0;
        try
        {
            while (read < buffer.Length)
            {
                var n = await session.Stream.ReadAsync(buffer.AsMemory(read), idle.Token).ConfigureAwait(false);
                if (n == 0) return false;
                read += n;
            }
        }
        catch (OperationCanceledException) when (!_stop.IsCancellationRequested && !session.Closed.IsCancellationRequested)
        {
            _log($"Game server closed a connection silent for {_limits.IdleTimeout.TotalSeconds:0} s.");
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
