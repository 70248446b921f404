/*
 * Accepts TCP clients and gives each a GameSession with its own read loop, ServeAsync, which reads
 * a header, then the body, removes the key and passes the message to Handle. Replies go into the
 * session's queue and are written by the session itself, so handling a message does not wait for
 * the network. Login sets the session's Uid, which opens the other requests and makes the session
 * a receiver of broadcasts. The read loops run side by side and share the session set, the player
 * store and the two counters. Start must run before Port is known, and DisposeAsync ends the loops
 * through _stop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Framework.Network;

namespace DevServer.Game;

/// <summary>
/// The demo game server: game frames with the XOR key, heartbeats answered, login with an account-service token,
/// player info, chat to every logged-in client (limited in length and rate), battles started and their results
/// rewarded once (gold, experience and items), the bag, the tutorial flag, and a periodic push. A bad frame is
/// refused with an error notice and ends only that connection.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    public const string InvalidFrame = "Network.InvalidFrame";
    public const string InvalidMessage = "Network.InvalidMessage";
    public const string NotLoggedIn = "Network.NotLoggedIn";
    public const string UnknownMessage = "Network.UnknownMessage";
    public const string TokenInvalid = "Login.TokenInvalid";
    public const string ChatEmpty = "Chat.Empty";
    public const string ChatTooLong = "Chat.TooLong";
    public const string ChatTooFast = "Chat.TooFast";
    public const string BattleUnknown = "Battle.Unknown";
    public const int VictoryGold = 100;
    public const int VictoryExp = 60;
    public const int DefeatGold = 10;
    public const int DefeatExp = 15;
    /// <summary>
    /// Counted in chars and checked before the token is validated.
    /// </summary>
    private const int MaxUidLength = 64;

    private readonly TcpListener _listener;
    private readonly byte _key;
    private readonly Func<string, string, bool> _validateToken;
    private readonly TimeProvider _time;
    private readonly TimeSpan _pushInterval;
    /// <summary>
    /// Used as a concurrent set: the sessions are the keys and the byte value means nothing.
    /// </summary>
    private readonly ConcurrentDictionary<GameSession, byte> _sessions = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Action<string> _log;
    private readonly GameConnectionLimits _limits;
    private ITimer? _pushTimer;
    private readonly GamePlayerStore _players;
    private int _pushSeq;
    /// <summary>
    /// Shared by all connections, so two sessions do not wait for the same battle id. The first id
    /// is 1, while a result request without an id reads as 0.
    /// </summary>
    private int _battleSeq;

    public GameServer(string host, int port, byte key, Func<string, string, bool> validateToken, TimeProvider time, TimeSpan pushInterval, Action<string>? log = null, GameConnectionLimits? limits = null, GamePlayerStore? players = null)
    {
        _players = players ?? new GamePlayerStore();
        _limits = limits ?? new GameConnectionLimits();
        var sink = log ?? (_ => { });
        _log = line => sink(DevServer.LogText.OneLine(line));
        // An IP address is used as it is; a host name is resolved here, blocking, and its first
        // address taken. The port is not bound until Start.
        _listener = new TcpListener(IPAddress.TryParse(host, out var address) ? address : Dns.GetHostAddresses(host).First(), port);
        _key = key;
        _validateToken = validateToken;
        _time = time;
        _pushInterval = pushInterval;
    }

    /// <summary>
    /// 0 until Start, which stores the port really bound; this matters when the server was made
    /// with port 0 and the system chose one.
    /// </summary>
    public int Port { get; private set; }

    /// <summary>Raised with the user id and the flag after a player sets the tutorial flag.</summary>
    public event Action<string, bool>? TutorialSet;

    /// <summary>
    /// Counts connections that have not logged in as well.
    /// </summary>
    public int SessionCount => _sessions.Count;

    public void Start()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoopAsync();
        // A zero or negative interval means no periodic push; Push can still be called directly.
        if (_pushInterval > TimeSpan.Zero)
            _pushTimer = _time.CreateTimer(_ => Push("tick"), null, _pushInterval, _pushInterval);
    }

    /// <summary>Queues a push message to every logged-in client now; answers how many took it.</summary>
    public int Push(string text)
    {
        // Interlocked because the timer and other callers may push at the same time. A number is
        // used up even when nobody is logged in.
        var seq = Interlocked.Increment(ref _pushSeq);
        var body = DemoMessages.ServerPush(seq, _time.GetUtcNow().ToUnixTimeMilliseconds(), text);
        return Broadcast(DemoMessageId.ServerPush, body);
    }

    private int Broadcast(int id, byte[] body)
    {
        var frame = GameFrame.Encode(id, body, _key);
        // The sending happens inside the Count predicate, and only for sessions with a Uid. A
        // session that has fallen behind answers false and is dropped without stopping the rest.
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
            // Small frames go out at once instead of being held back to be joined with later ones.
            client.NoDelay = true;
            var session = new GameSession(client, _key, _limits, _log);
            // Added before ServeAsync starts, because that method removes the session when it
            // ends; the other order could leave a finished session in the set.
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
                    // Without a valid length the start of the next frame cannot be found, so the
                    // connection has to end. The flush lets the notice out before the session is
                    // disposed.
                    session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(400, InvalidFrame));
                    await session.FlushAndCloseAsync().ConfigureAwait(false);
                    return;
                }
                // The announced length includes the header. A frame with no body gives an empty
                // array, which ReadAsync fills without touching the stream.
                var body = new byte[frameLength - GameFrame.HeaderLength];
                if (!await ReadAsync(session, body).ConfigureAwait(false)) return;
                GameFrame.Scramble(body, _key);
                // Runs to its end before the next frame is read, so requests of one connection are
                // handled in order and its login and battle state is changed by this loop only.
                Handle(session, id, body);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            // Runs however the loop ends, so a finished session gets no more broadcasts and its
            // socket is released.
            _sessions.TryRemove(session, out _);
            session.Dispose();
        }
    }

    private void Handle(GameSession session, int id, byte[] body)
    {
        // Answered before login too, and without parsing the body.
        if (id == DemoMessageId.HeartBeat)
        {
            session.Send(DemoMessageId.HeartBeat, [0]);
            return;
        }
        // A new request id must be added both here and to the switch below: missing here it is
        // answered with 404, missing there it gets no answer at all.
        if (id is not (DemoMessageId.LoginRequest or DemoMessageId.ChatRequest or DemoMessageId.PlayerInfoRequest or DemoMessageId.BattleStartRequest
            or DemoMessageId.BattleResultRequest or DemoMessageId.SetTutorialRequest or DemoMessageId.BagRequest))
        {
            session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(404, UnknownMessage));
            return;
        }
        // The frame itself was complete, so the next one can still be found and the connection
        // stays open.
        if (Parse(body) is not { } message)
        {
            session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(400, InvalidMessage));
            return;
        }
        if (id == DemoMessageId.LoginRequest)
        {
            Login(session, message);
            return;
        }
        if (session.Uid is not { } uid)
        {
            session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(401, NotLoggedIn));
            return;
        }
        switch (id)
        {
            case DemoMessageId.ChatRequest:
                Chat(session, uid, message.String(1));
                return;
            case DemoMessageId.PlayerInfoRequest:
                session.Send(DemoMessageId.PlayerInfo, DemoMessages.PlayerInfo(_players.Get(uid)));
                return;
            case DemoMessageId.BattleStartRequest:
                // Starting again replaces a battle still waiting for its result, and the earlier
                // id is then refused.
                session.PendingBattleId = Interlocked.Increment(ref _battleSeq);
                session.Send(DemoMessageId.BattleStart, DemoMessages.BattleStart(session.PendingBattleId.Value));
                return;
            case DemoMessageId.BattleResultRequest:
                BattleResult(session, uid, (int)message.Int(1), message.Bool(2));
                return;
            case DemoMessageId.BagRequest:
                session.Send(DemoMessageId.BagInfo, DemoMessages.BagInfo(_players.Get(uid)));
                return;
            case DemoMessageId.SetTutorialRequest:
                var done = message.Bool(1);
                session.Send(DemoMessageId.PlayerInfo, DemoMessages.PlayerInfo(_players.Update(uid, p => p with { TutorialDone = done })));
                // Handlers run on this connection's read loop, after the change is stored and the
                // reply queued; a slow one delays the client's next request.
                TutorialSet?.Invoke(uid, done);
                return;
        }
    }

    private void Login(GameSession session, ProtoReader login)
    {
        var uid = login.String(1);
        // The length test comes first, so the validator is not called for an empty or overlong id.
        var accepted = uid.Length is > 0 and <= MaxUidLength && _validateToken(uid, login.String(2));
        // A refused login also logs out a session that was logged in before, and either outcome
        // drops its pending battle.
        session.Uid = accepted ? uid : null;
        session.PendingBattleId = null;
        session.Send(DemoMessageId.LoginResponse, DemoMessages.LoginResponse(accepted ? 200 : 401, accepted ? "" : TokenInvalid, accepted ? uid : "", Now));
    }

    /// <summary>Trimmed, not empty, within the byte limit, free of control characters, and within the connection's rate.</summary>
    private void Chat(GameSession session, string uid, string raw)
    {
        var text = raw.Trim();
        // The rate test comes last because it uses up a turn, so text refused for another reason
        // costs none. The length is in bytes: at the default 120, 40 Chinese characters of 3 bytes
        // each pass and 41 (123 bytes) do not. U+FFFD is what the UTF-8 decoder puts in place of
        // invalid bytes.
        var refusal = text.Length == 0 ? ChatEmpty
            : Encoding.UTF8.GetByteCount(text) > _limits.ChatMaxBytes ? ChatTooLong
            : text.Any(char.IsControl) || text.Contains('\uFFFD') ? InvalidMessage
            : !session.TryTakeChatTurn(_time.GetUtcNow(), _limits.ChatBurst, _limits.ChatWindow) ? ChatTooFast
            : null;
        if (refusal != null)
        {
            session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(refusal == ChatTooFast ? 429 : 400, refusal));
            return;
        }
        // The sender is logged in and so receives the message too; there is no separate reply.
        Broadcast(DemoMessageId.ChatMessage, DemoMessages.ChatMessage(uid, _players.Get(uid).Name, text, Now));
    }

    /// <summary>Rewards for the battle the server started last on this connection; any other id is refused and grants nothing.</summary>
    private void BattleResult(GameSession session, string uid, int battleId, bool victory)
    {
        // With no battle pending the value is null, which differs from every id, so the request is
        // refused.
        if (session.PendingBattleId != battleId)
        {
            session.Send(DemoMessageId.ErrorNotice, DemoMessages.ErrorNotice(400, BattleUnknown));
            return;
        }
        // Cleared before the reward, so the same result sent again is refused.
        session.PendingBattleId = null;
        var (gold, exp) = victory ? (VictoryGold, VictoryExp) : (DefeatGold, DefeatExp);
        var before = _players.Get(uid).Level;
        // Both changes go through one Update, so they are stored together. A level 1 player with
        // 50 experience who wins reaches 110, pays 100 for level 2 and keeps 10; the level before
        // was 1, so levelUp is true.
        var player = _players.Update(uid, p => p.Gain(exp, gold).Grant(victory ? ItemCatalogue.VictoryItems : ItemCatalogue.DefeatItems));
        session.Send(DemoMessageId.BattleResult, DemoMessages.BattleResult(battleId, victory, gold, exp, player.Level, player.Level > before));
        session.Send(DemoMessageId.PlayerInfo, DemoMessages.PlayerInfo(player));
        session.Send(DemoMessageId.BagInfo, DemoMessages.BagInfo(player));
    }

    private long Now => _time.GetUtcNow().ToUnixTimeMilliseconds();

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
        // The time covers the whole buffer, not each read, so a client sending single bytes slowly
        // runs out of it as well. Header and body each get a new span.
        idle.CancelAfter(_limits.IdleTimeout);
        var read = 0;
        try
        {
            while (read < buffer.Length)
            {
                // A read may return less than asked: a body of 10 bytes can come as 4 and then 6.
                var n = await session.Stream.ReadAsync(buffer.AsMemory(read), idle.Token).ConfigureAwait(false);
                if (n == 0) return false;
                read += n;
            }
        }
        catch (OperationCanceledException) when (!_stop.IsCancellationRequested && !session.Closed.IsCancellationRequested)
        {
            // Reached only when the idle time ran out; cancellation by shutdown or a closed
            // session passes on to ServeAsync, which ends quietly.
            _log($"Game server closed a connection silent for {_limits.IdleTimeout.TotalSeconds:0} s.");
            return false;
        }
        return true;
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling comes first so that the loops stop by themselves before the listener and
        // sessions are closed under them. The loops are not awaited and may still be finishing
        // when this returns.
        await _stop.CancelAsync().ConfigureAwait(false);
        if (_pushTimer != null) await _pushTimer.DisposeAsync().ConfigureAwait(false);
        _listener.Stop();
        foreach (var session in _sessions.Keys) session.Dispose();
        _sessions.Clear();
    }
}
