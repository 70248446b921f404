using System.Net.Sockets;
using System.Threading.Channels;
using Framework.Network;

namespace DevServer.Game;

/// <summary>
/// One client connection of the game server. Frames to send wait in the connection's own bounded queue and are
/// written by its own writer, so a client that stops reading holds up nobody else: when its queue overflows or
/// a write times out, the connection is dropped.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly TcpClient _client;
    private readonly byte _key;
    private readonly GameConnectionLimits _limits;
    private readonly Channel<byte[]> _outgoing;
    private readonly CancellationTokenSource _closed = new();
    private readonly Action<string> _log;
    private readonly Task _writer;
    private readonly Queue<DateTimeOffset> _chatTimes = new();
    private long _queuedBytes;
    private int _dropped;
    private int _closing;

    public GameSession(TcpClient client, byte key, GameConnectionLimits limits, Action<string> log)
    {
        (_client, _key, _limits, _log) = (client, key, limits, log);
        Stream = client.GetStream();
        _outgoing = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(limits.SendQueueFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
        _writer = WriteLoopAsync();
    }

    public string? Uid { get; set; }

    /// <summary>The battle the server started last and whose result it waits for.</summary>
    public int? PendingBattleId { get; set; }

    /// <summary>True and counted when fewer than <paramref name="burst"/> chat messages were sent within the window before now.</summary>
    public bool TryTakeChatTurn(DateTimeOffset now, int burst, TimeSpan window)
    {
        while (_chatTimes.TryPeek(out var oldest) && now - oldest >= window) _chatTimes.Dequeue();
        if (_chatTimes.Count >= burst) return false;
        _chatTimes.Enqueue(now);
        return true;
    }

    public NetworkStream Stream { get; }

    /// <summary>Cancelled when the connection is dropped or closed.</summary>
    public CancellationToken Closed => _closed.Token;

    /// <summary>Queues a frame; false (and the connection dropped) when the client has fallen too far behind.</summary>
    public bool Send(int messageId, byte[] body) => SendFrame(GameFrame.Encode(messageId, body, _key));

    /// <summary>Queues an encoded frame (one encoding shared by every receiver of a broadcast).</summary>
    public bool SendFrame(byte[] frame)
    {
        if (_closed.IsCancellationRequested) return false;
        if (Interlocked.Add(ref _queuedBytes, frame.Length) > _limits.SendQueueBytes || !_outgoing.Writer.TryWrite(frame))
        {
            Drop($"Game server dropped a connection that fell behind ({_limits.SendQueueFrames} frames or {_limits.SendQueueBytes} bytes waiting).");
            return false;
        }
        return true;
    }

    /// <summary>Sends what is queued and then closes the connection, waiting at most the write timeout.</summary>
    public async Task FlushAndCloseAsync()
    {
        _outgoing.Writer.TryComplete();
        using var timeout = new CancellationTokenSource(_limits.WriteTimeout);
        try
        {
            await _writer.WaitAsync(timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
        Close();
    }

    private async Task WriteLoopAsync()
    {
        try
        {
            await foreach (var frame in _outgoing.Reader.ReadAllAsync(_closed.Token).ConfigureAwait(false))
            {
                using var write = CancellationTokenSource.CreateLinkedTokenSource(_closed.Token);
                write.CancelAfter(_limits.WriteTimeout);
                try
                {
                    await Stream.WriteAsync(frame, write.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException) when (!_closed.IsCancellationRequested)
                {
                    Drop($"Game server dropped a connection whose write took longer than {_limits.WriteTimeout.TotalSeconds:0.#} s.");
                    return;
                }
                Interlocked.Add(ref _queuedBytes, -frame.Length);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            Close();
        }
    }

    private void Drop(string reason)
    {
        if (Interlocked.Exchange(ref _dropped, 1) == 0) _log(reason);
        Close();
    }

    private void Close()
    {
        if (Interlocked.Exchange(ref _closing, 1) != 0) return;
        _outgoing.Writer.TryComplete();
        _closed.Cancel();
        _client.Dispose();
    }

    public void Dispose() => Close();
}
