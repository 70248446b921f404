using Framework.Download;
using System.Security.Cryptography;

namespace Framework.Resource;

/// <summary>The hashes recorded for resources and version lists.</summary>
public static class ResourceHash
{
    /// <summary>CRC-32 of the bytes, as the signed 32-bit value the version record stores.</summary>
    public static int Crc32(ReadOnlySpan<byte> bytes) => unchecked((int)System.IO.Hashing.Crc32.HashToUInt32(bytes));

    /// <summary>Lower-case hexadecimal SHA-256 of the bytes.</summary>
    public static string Sha256(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Length, CRC-32 and SHA-256 of a file, read once.</summary>
    public static DownloadedFile OfFile(string path)
    {
        using var hash = new FileHash();
        hash.AppendFile(path);
        return hash.Result(new FileInfo(path).Length);
    }
}
