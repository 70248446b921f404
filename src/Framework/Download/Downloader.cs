using System.Buffers;
using System.Net;
using System.Net.Http.Headers;
using Engine.Timing;

namespace Framework.Download;

/// <summary>
/// Downloads files over HTTP into a partial file, resuming a partial file with a range request. Runs off the
/// main thread; callers post results to it.
/// </summary>
public sealed class Downloader
{
    private const int DiskFullErrorUnix = 28;
    private const int DiskFullErrorWindows = unchecked((int)0x80070070);
    private const int ChunkSize = 1 << 16;

    private readonly HttpClient _http;
    private readonly DownloadSpeedMeter _speed;

    /// <param name="http">Client of the requests.</param>
    /// <param name="clock">Times the download speed.</param>
    public Downloader(HttpClient http, IClock clock)
    {
        _http = http;
        _speed = new DownloadSpeedMeter(clock);
    }

    /// <summary>Current download speed over all downloads, in bytes per second.</summary>
    public float CurrentSpeed => _speed.BytesPerSecond;

    /// <summary>Fetches a small file whole.</summary>
    public async Task<byte[]> GetBytesAsync(Uri uri, long maxLength, CancellationToken cancellation)
    {
        using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) throw new DownloadException($"{uri} answered {(int)response.StatusCode} {response.ReasonPhrase}.");
        if (response.Content.Headers.ContentLength > maxLength) throw new DownloadException($"{uri} is larger than {maxLength} bytes.");
        await using var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var bytes = new MemoryStream();
        var buffer = new byte[1 << 16];
        int read;
        while ((read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
        {
            if (bytes.Length + read > maxLength) throw new DownloadException($"{uri} is larger than {maxLength} bytes.");
            bytes.Write(buffer, 0, read);
            _speed.Add(read);
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Downloads <paramref name="uri"/> into <paramref name="partialPath"/>, continuing after the bytes already
    /// there. <paramref name="progress"/> receives the file's length after each write; <paramref name="received"/>
    /// runs once the whole body has arrived, before the last chunk is stored (a caller limiting transfers lets the
    /// next one start). Answers the final length and the hashes of the whole file, computed while writing.
    /// </summary>
    public async Task<DownloadedFile> DownloadToFileAsync(Uri uri, string partialPath, long expectedLength, Action<long>? progress, CancellationToken cancellation,
        Action? received = null)
    {
        var existing = File.Exists(partialPath) ? new FileInfo(partialPath).Length : 0;
        if (existing > expectedLength)
        {
            File.Delete(partialPath);
            existing = 0;
        }
        using var hash = new FileHash();
        if (existing == expectedLength && expectedLength > 0)
        {
            hash.AppendFile(partialPath);
            return hash.Result(existing);
        }
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        if (existing > 0) request.Headers.Range = new RangeHeaderValue(existing, null);
        using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
        {
            File.Delete(partialPath);
            throw new DownloadException($"{uri} refused to resume at byte {existing}.");
        }
        if (!response.IsSuccessStatusCode) throw new DownloadException($"{uri} answered {(int)response.StatusCode} {response.ReasonPhrase}.");
        var append = existing > 0 && response.StatusCode == HttpStatusCode.PartialContent;
        if (append) hash.AppendFile(partialPath);
        Directory.CreateDirectory(Path.GetDirectoryName(partialPath)!);
        try
        {
            await using var file = new FileStream(partialPath, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            await using var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            // Two buffers: while one chunk is written and hashed on the thread pool, the next is received.
            var receiving = ArrayPool<byte>.Shared.Rent(ChunkSize);
            var storing = ArrayPool<byte>.Shared.Rent(ChunkSize);
            var stored = Task.CompletedTask;
            try
            {
                var length = file.Length;
                var storedLength = -1L;
                int read;
                while ((read = await body.ReadAsync(receiving.AsMemory(0, ChunkSize), cancellation).ConfigureAwait(false)) > 0)
                {
                    length += read;
                    if (length > expectedLength) throw new DownloadException($"{uri} sent more than the expected {expectedLength} bytes.");
                    await stored.ConfigureAwait(false);
                    if (storedLength >= 0) progress?.Invoke(storedLength);
                    (receiving, storing) = (storing, receiving);
                    stored = Store(file, hash, storing, read);
                    storedLength = length;
                    _speed.Add(read);
                }
                received?.Invoke();
                await stored.ConfigureAwait(false);
                if (storedLength >= 0) progress?.Invoke(storedLength);
                return hash.Result(length);
            }
            finally
            {
                // A failed read leaves a store running on the other buffer; it ends before the buffers go back.
                await stored.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                ArrayPool<byte>.Shared.Return(receiving);
                ArrayPool<byte>.Shared.Return(storing);
            }
        }
        catch (IOException e) when (IsDiskFull(e))
        {
            throw new DownloadException($"No space left on the disk while writing {partialPath}.", diskFull: true, e);
        }
        catch (IOException e)
        {
            throw new DownloadException($"Download of {uri} broke off: {e.Message}", inner: e);
        }
        catch (HttpRequestException e)
        {
            throw new DownloadException($"Download of {uri} broke off: {e.Message}", inner: e);
        }
    }

    // Writes one chunk with its CRC-32 on one core and its SHA-256 on another; the caller awaits each store before
    // the next, so both hashes see the chunks in order.
    private static Task Store(FileStream file, FileHash hash, byte[] buffer, int count) => Task.WhenAll(
        Task.Run(() =>
        {
            file.Write(buffer, 0, count);
            hash.AppendCrc32(buffer.AsSpan(0, count));
        }),
        Task.Run(() => hash.AppendSha256(buffer.AsSpan(0, count))));

    /// <summary>Whether an I/O error says that the disk has no room left.</summary>
    internal static bool IsDiskFull(IOException e) => (e.HResult & 0xFFFF) == DiskFullErrorUnix || e.HResult == DiskFullErrorWindows;
}
