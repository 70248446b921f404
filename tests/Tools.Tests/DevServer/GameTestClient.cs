using System.Net;
using System.Net.Sockets;
using DevServer.Game;
using Framework.Network;

namespace Tools.Tests.DevServer;

/// <summary>A raw game-server client speaking the frame format.</summary>
internal sealed class GameTestClient(byte key) : IDisposable
{
    private readonly TcpClient _tcp = new();

    /// <param name="receiveBuffer">A small socket buffer makes a client that stops reading fall behind sooner.</param>
    public static async Task<GameTestClient> ConnectAsync(int port, byte key, int? receiveBuffer = null)
    {
        var client = new GameTestClient(key);
        if (receiveBuffer is { } size) client._tcp.ReceiveBufferSize = size;
        await client._tcp.ConnectAsync(IPAddress.Loopback, port);
        return client;
    }

    public Task SendAsync(int id, byte[] body) => SendRawAsync(GameFrame.Encode(id, body, key));

    public async Task SendRawAsync(byte[] bytes) => await _tcp.GetStream().WriteAsync(bytes);

    /// <summary>The next frame, or null when the server closed the connection.</summary>
    public async Task<(int Id, ProtoReader Body)?> ReceiveAsync()
    {
        var header = new byte[8];
        if (!await ReadAsync(header)) return null;
        if (!GameFrame.TryReadHeader(header, key, out var id, out var frameLength)) throw new InvalidDataException($"The server sent frame length {frameLength}.");
        var body = new byte[frameLength - GameFrame.HeaderLength];
        if (!await ReadAsync(body)) return null;
        GameFrame.Scramble(body, key);
        return (id, new ProtoReader(id == GameFrame.HeartBeatId ? [] : body)); // the heartbeat body is not a message
    }

    private async Task<bool> ReadAsync(byte[] buffer)
    {
        try
        {
            await _tcp.GetStream().ReadExactlyAsync(buffer);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    public static byte[] Login(string uid, string token) => new ProtoWriter().String(1, uid).String(2, token).ToArray();

    public void Dispose() => _tcp.Dispose();
}
