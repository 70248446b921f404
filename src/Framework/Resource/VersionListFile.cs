using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;

namespace Framework.Resource;

/// <summary>
/// The uncompressed version list: magic "GRVL", manifest length (int32 LE), manifest JSON, signature length
/// (int32 LE) and the ECDSA P-256 / SHA-256 signature of the manifest bytes.
/// </summary>
public static class VersionListFile
{
    private static ReadOnlySpan<byte> Magic => "GRVL"u8;

    /// <summary>Name of the compressed list on the server, by the CRC-32 of its uncompressed bytes.</summary>
    public static string RemoteFileName(int hashCode) => $"GameResourceVersion_{(uint)hashCode:x8}.dat";

    /// <summary>Name of the installed (uncompressed) list in a local resource folder.</summary>
    public const string LocalFileName = "GameResourceVersion.dat";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = false };

    public static byte[] Write(VersionListManifest manifest, ECDsa signer)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(manifest, Json);
        var signature = signer.SignData(body, HashAlgorithmName.SHA256);
        var bytes = new byte[4 + 4 + body.Length + 4 + signature.Length];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), body.Length);
        body.CopyTo(bytes, 8);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8 + body.Length), signature.Length);
        signature.CopyTo(bytes, 12 + body.Length);
        return bytes;
    }

    /// <summary>Reads a list and checks its signature with <paramref name="verifier"/>; throws <see cref="ResourceFormatException"/>.</summary>
    public static VersionListManifest Read(ReadOnlySpan<byte> bytes, ECDsa verifier)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual(Magic)) throw new ResourceFormatException("Not a version list.");
        var bodyLength = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (bodyLength < 0 || bodyLength > bytes.Length - 12) throw new ResourceFormatException("Version list is truncated.");
        var body = bytes.Slice(8, bodyLength);
        var signatureLength = BinaryPrimitives.ReadInt32LittleEndian(bytes[(8 + bodyLength)..]);
        if (signatureLength < 0 || signatureLength != bytes.Length - 12 - bodyLength) throw new ResourceFormatException("Version list signature is truncated.");
        var signature = bytes.Slice(12 + bodyLength, signatureLength);
        if (!verifier.VerifyData(body, signature, HashAlgorithmName.SHA256))
            throw new ResourceFormatException("Version list signature is not valid for the deployment's public key.");
        try
        {
            return JsonSerializer.Deserialize<VersionListManifest>(body, Json) ?? throw new ResourceFormatException("Version list is empty.");
        }
        catch (JsonException e)
        {
            throw new ResourceFormatException("Version list manifest is not valid JSON: " + e.Message, e);
        }
    }
}
