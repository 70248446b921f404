using System.Security.Cryptography;
using System.Text;

namespace Framework.Network;

/// <summary>
/// The RSA envelope of the account web API: the UTF-8 text cut into blocks of (key bytes - 11), each encrypted
/// with PKCS#1 v1.5 padding, the blocks concatenated and written in Base64 (117 and 128 bytes for a 1024-bit key).
/// </summary>
public static class RsaEnvelope
{
    private const int PaddingOverhead = 11;

    public static string Encrypt(string text, RSA publicKey)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var input = Encoding.UTF8.GetBytes(text);
        var blockLength = publicKey.KeySize / 8;
        var chunk = blockLength - PaddingOverhead;
        var output = new byte[(input.Length + chunk - 1) / chunk * blockLength];
        for (int offset = 0, block = 0; offset < input.Length; offset += chunk, block++)
        {
            var encrypted = publicKey.Encrypt(input.AsSpan(offset, Math.Min(chunk, input.Length - offset)).ToArray(), RSAEncryptionPadding.Pkcs1);
            encrypted.CopyTo(output, block * blockLength);
        }
        return Convert.ToBase64String(output);
    }

    /// <summary>Opens an envelope; throws <see cref="FormatException"/> for bad Base64 and <see cref="CryptographicException"/> for blocks that do not decrypt.</summary>
    public static string Decrypt(string envelope, RSA privateKey)
    {
        if (string.IsNullOrEmpty(envelope)) return "";
        var input = Convert.FromBase64String(envelope);
        var blockLength = privateKey.KeySize / 8;
        if (input.Length % blockLength != 0) throw new CryptographicException($"Envelope length {input.Length} is not a multiple of the {blockLength}-byte block.");
        using var output = new MemoryStream();
        for (var offset = 0; offset < input.Length; offset += blockLength)
            output.Write(privateKey.Decrypt(input.AsSpan(offset, blockLength).ToArray(), RSAEncryptionPadding.Pkcs1));
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}
