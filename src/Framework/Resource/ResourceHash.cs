using System.Buffers;
using System.IO.Hashing;
using System.Security.Cryptography;

namespace Framework.Resource;

/// <summary>The hashes recorded for resources and version lists.</summary>
public static class ResourceHash
{
    /// <summary>CRC-32 of the bytes, as the signed 32-bit value the version record stores.</summary>
    public static int Crc32(ReadOnlySpan<byte> bytes) => unchecked((int)System.IO.Hashing.Crc32.HashToUInt32(bytes));

    /// <summary>Lower-case hexadecimal SHA-256 of the bytes.</summary>
    public static string Sha256(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>CRC-32 and SHA-256 of a file, read once.</summary>
    public static (long Length, int Crc32, string Sha256) OfFile(string path)
    {
        using var stream = File.OpenRead(path);
        var crc = new Crc32();
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = ArrayPool<byte>.Shared.Rent(1 << 16);
        long length = 0;
        try
        {
            int read;
            while ((read = stream.Read(buffer)) > 0)
            {
                crc.Append(buffer.AsSpan(0, read));
                sha.AppendData(buffer, 0, read);
                length += read;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return (length, unchecked((int)crc.GetCurrentHashAsUInt32()), Convert.ToHexStringLower(sha.GetHashAndReset()));
    }
}
