namespace Framework.Download;

/// <summary>A downloaded file's length, CRC-32 (as a signed value) and lower-case hexadecimal SHA-256.</summary>
public sealed record DownloadedFile(long Length, int Crc32, string Sha256);
