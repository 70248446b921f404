/*
 * Serves the web request tests with a tiny HTTP server whose answers are chosen by path, so that
 * success, failure, waiting and timeouts can be provoked at will. The constructor starts listening
 * and launches an accept loop, which hands each connection to its own Serve task. Serve reads one
 * request, counts it, writes one answer and closes the connection. The counters are written by
 * several tasks and read by the test thread, hence the interlocked access. Dispose cancels the
 * token that the waits share.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Framework.Tests.WebRequest;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 for the tests: "/ok" answers "hello", "/echo" answers the request body,
/// "/fail" answers 500, "/gate" answers once <see cref="OpenGate"/> is called, "/hang" never answers.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so BaseAddress is only useful once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Waiting requests continue on other threads instead of running inside the OpenGate call.
    /// </summary>
    private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _inFlight;
    private int _maxInFlight;
    private int _requests;

    public LoopbackHttpServer()
    {
        _listener.Start();
        _ = AcceptLoop();
    }

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public int InFlight => Volatile.Read(ref _inFlight);

    public int MaxInFlight => Volatile.Read(ref _maxInFlight);

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>
    /// The gate stays open: later "/gate" requests answer at once, and a repeated call has no
    /// effect.
    /// </summary>
    public void OpenGate() => _gate.TrySetResult();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Not awaited, so several connections can be in flight together.
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (path, body) = await ReadRequest(stream);
                Interlocked.Increment(ref _requests);
                var now = Interlocked.Increment(ref _inFlight);
                int max;
                // Raises the maximum without a lock. If now is 2 and max was read as 1 but another
                // task stores 2 first, the exchange returns 2 instead of 1, the loop reads again,
                // and 2 > 2 ends it.
                while (now > (max = Volatile.Read(ref _maxInFlight)) && Interlocked.CompareExchange(ref _maxInFlight, now, max) != max)
                {
                }
                try
                {
                    var (status, answer) = path switch
                    {
                        "/ok" => ("200 OK", Encoding.UTF8.GetBytes("hello")),
                        "/echo" => ("200 OK", body),
                        "/fail" => ("500 Internal Server Error", Encoding.UTF8.GetBytes("broken")),
                        "/gate" => await Gate(),
                        _ => await Hang(),
                    };
                    // The length counts bytes, not characters, because the body is already
                    // encoded.
                    var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {answer.Length}\r\nConnection: close\r\n\r\n");
                    await stream.WriteAsync(head, _stop.Token);
                    await stream.WriteAsync(answer, _stop.Token);
                }
                finally
                {
                    // Also runs when a waiting request is cancelled, so the count cannot stay too
                    // high.
                    Interlocked.Decrement(ref _inFlight);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private async Task<(string, byte[])> Gate()
    {
        await _gate.Task.WaitAsync(_stop.Token);
        return ("200 OK", Encoding.UTF8.GetBytes("gate"));
    }

    private async Task<(string, byte[])> Hang()
    {
        // Ends only by cancellation, which throws, so the return below just satisfies the
        // signature.
        await Task.Delay(Timeout.Infinite, _stop.Token);
        return ("204 No Content", []);
    }

    private async Task<(string Path, byte[] Body)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reads single bytes up to the blank line that ends the head, so that no part of the body
        // is swallowed. The count check keeps the indexes from the end in range.
        while (!(buffer.Count >= 4 && buffer[^4] == '\r' && buffer[^3] == '\n' && buffer[^2] == '\r' && buffer[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) throw new IOException("Connection closed in the request head.");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        // "GET /ok HTTP/1.1" splits into three parts, and the middle one is "/ok".
        var path = lines[0].Split(' ')[1];
        // Lines without a colon are dropped, and without a Content-Length header the result is 0,
        // which gives an empty body.
        var length = lines.Select(l => l.Split(':', 2)).Where(p => p.Length == 2 && p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(p => int.Parse(p[1].Trim())).FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, _stop.Token);
        return (path, body);
    }
}
