/*
 * Runs a CRC-32 and a SHA-256 over the same bytes and returns both with a length as a
 * DownloadedFile. Bytes go in through the append methods, and Result ends the run.
 */
using System.Buffers;
using System.Security.Cryptography;

namespace Framework.Download;

/// <summary>CRC-32 and SHA-256 of bytes fed in order.</summary>
internal sealed class FileHash : IDisposable
{
    private readonly System.IO.Hashing.Crc32 _crc = new();
    private readonly IncrementalHash _sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public void Append(ReadOnlySpan<byte> bytes)
    {
        AppendCrc32(bytes);
        AppendSha256(bytes);
    }

    /// <summary>Feeds the CRC-32 alone; with <see cref="AppendSha256"/> on another thread, each in chunk order.</summary>
    public void AppendCrc32(ReadOnlySpan<byte> bytes) => _crc.Append(bytes);

    public void AppendSha256(ReadOnlySpan<byte> bytes) => _sha.AppendData(bytes);

    public void AppendFile(string path)
    {
        using var stream = File.OpenRead(path);
        var buffer = ArrayPool<byte>.Shared.Rent(1 << 16);
        try
        {
            // Read may fill only part of the buffer, so just that part is hashed; 0 means end of
            // file.
            int read;
            while ((read = stream.Read(buffer)) > 0) Append(buffer.AsSpan(0, read));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Call once, after the last byte: reading the SHA-256 resets it.
    /// </summary>
    public DownloadedFile Result(long length) =>
        new(length, unchecked((int)_crc.GetCurrentHashAsUInt32()), Convert.ToHexStringLower(_sha.GetHashAndReset()));

    public void Dispose() => _sha.Dispose();
}
