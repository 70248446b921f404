using System.Net.Http.Headers;

namespace Framework.Tests.Resource;

/// <summary>
/// Passes requests to the real server, breaking or corrupting the first answer for one file, or answering its first
/// request whole, ignoring the range asked; counts the most transfers under way at once (request sent, body not yet
/// read to its end).
/// </summary>
internal sealed class FaultyHandler(string fileFragment, FaultyHandler.Fault fault) : DelegatingHandler(new SocketsHttpHandler())
{
    public enum Fault { None, DropAfterHalf, FlipByte, IgnoreRange }

    private int _faults = fault == Fault.None ? 0 : 1;

    public List<(string Path, RangeItemHeaderValue? Range)> Requests { get; } = [];

    private int _inFlight;
    private int _maxInFlight;

    /// <summary>Most transfers under way at once; counted without faults only (each body is read here to its end, then handed on).</summary>
    public int MaxInFlight => Volatile.Read(ref _maxInFlight);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (fault != Fault.None) return await SendFaultyAsync(request, cancellationToken);
        InterlockedMax(ref _maxInFlight, Interlocked.Increment(ref _inFlight));
        try
        {
            var response = await SendFaultyAsync(request, cancellationToken);
            await response.Content.LoadIntoBufferAsync(cancellationToken);
            return response;
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }

    private async Task<HttpResponseMessage> SendFaultyAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (Requests) Requests.Add((request.RequestUri!.AbsolutePath, request.Headers.Range?.Ranges.Single()));
        var faulty = request.RequestUri.AbsolutePath.Contains(fileFragment, StringComparison.Ordinal) && Interlocked.Exchange(ref _faults, 0) == 1;
        if (faulty && fault == Fault.IgnoreRange) request.Headers.Range = null;
        var response = await base.SendAsync(request, cancellationToken);
        if (!faulty || fault == Fault.IgnoreRange) return response;
        var bytes = await response.Content.ReadAsByteArrayAsync(cancellationToken);
        HttpContent content = fault == Fault.FlipByte ? new ByteArrayContent(Flip(bytes)) : new StreamContent(new BreakingStream(bytes[..(bytes.Length / 2)]));
        foreach (var header in response.Content.Headers) content.Headers.TryAddWithoutValidation(header.Key, header.Value);
        response.Content = content;
        return response;
    }

    private static byte[] Flip(byte[] bytes)
    {
        bytes[bytes.Length / 3] ^= 0x5A;
        return bytes;
    }

    /// <summary>Gives its bytes, then fails as a dropped connection does.</summary>
    private sealed class BreakingStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = base.Read(buffer, offset, count);
            return read > 0 ? read : throw new IOException("Connection reset by peer");
        }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            var read = await base.ReadAsync(buffer, cancellationToken);
            return read > 0 ? read : throw new IOException("Connection reset by peer");
        }
    }
}
