namespace DevServer.Resources;

/// <summary>
/// A write-only stream that passes bytes on to another at no more than a given rate, as a slow network would
/// deliver them: each write is cut into slices of a tenth of a second's worth and paced by the elapsed time.
/// </summary>
public sealed class ThrottledStream(Stream inner, long bytesPerSecond, TimeProvider time) : Stream
{
    private readonly long _start = time.GetTimestamp();
    private long _written;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var slice = (int)Math.Clamp(bytesPerSecond / 10, 1, int.MaxValue);
        while (buffer.Length > 0)
        {
            var part = buffer[..Math.Min(slice, buffer.Length)];
            // The time at which the bytes written so far, this part included, are due at the given rate.
            var due = TimeSpan.FromSeconds((double)(_written + part.Length) / bytesPerSecond);
            var wait = due - time.GetElapsedTime(_start);
            if (wait > TimeSpan.Zero) await Task.Delay(wait, time, cancellationToken).ConfigureAwait(false);
            await inner.WriteAsync(part, cancellationToken).ConfigureAwait(false);
            _written += part.Length;
            buffer = buffer[part.Length..];
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count) => WriteAsync(buffer, offset, count).GetAwaiter().GetResult();

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
