using System.Net.Sockets;
using Framework.Network;

namespace DevServer.Game;

/// <summary>One client connection of the game server.</summary>
internal sealed class GameSession(TcpClient client, byte key) : IDisposable
{
    private readonly NetworkStream _stream = client.GetStream();
    private readonly SemaphoreSlim _sendLock = new(1, 1);

    public string? Uid { get; set; }

    public NetworkStream Stream => _stream;

    public async Task SendAsync(int messageId, byte[] body, CancellationToken cancellation)
    {
        var frame = GameFrame.Encode(messageId, body, key);
        await _sendLock.WaitAsync(cancellation).ConfigureAwait(false);
        try
        {
            await _stream.WriteAsync(frame, cancellation).ConfigureAwait(false);
        }
        finally
        {
            _sendLock.Release();
        }
    }

    public void Dispose()
    {
        client.Dispose();
        _sendLock.Dispose();
    }
}
