using System.Text;
using System.Text.RegularExpressions;
using Crypto = System.Security.Cryptography;

namespace EncryptTool;

/// <summary>
/// The envelope of the account web API: UTF-8 text cut into 117-byte blocks, each encrypted with the public key
/// (RSA, PKCS#1 v1.5), concatenated and Base64-encoded; and the reverse with the private key. The key pair is
/// deployment configuration given to <see cref="SetKeys"/> before <see cref="Init"/>.
/// </summary>
public sealed partial class RSA
{
    private const int PlainBlockSize = 117;
    private const int CipherBlockSize = 128;
    private static RSA? m_Rsa;

    private string str_Public_Key = string.Empty;
    private string str_Private_Key = string.Empty;
    private Crypto.RSA? privateWorker;
    private Crypto.RSA? publicWorker;

    private RSA()
    {
    }

    public static RSA Instance => m_Rsa ??= new RSA();

    /// <summary>Supplies the key texts from the deployment settings.</summary>
    public void SetKeys(string publicKey, string privateKey)
    {
        str_Public_Key = publicKey ?? string.Empty;
        str_Private_Key = privateKey ?? string.Empty;
    }

    /// <summary>Creates both workers from the key texts in the given form.</summary>
    public void Init(RSAKeyFormat keyFormat)
    {
        publicWorker?.Dispose();
        privateWorker?.Dispose();
        publicWorker = CreateWorker(str_Public_Key, keyFormat, isPrivate: false);
        privateWorker = CreateWorker(str_Private_Key, keyFormat, isPrivate: true);
    }

    public string RSAEncrypt(string? rawInput)
    {
        if (string.IsNullOrEmpty(rawInput)) return string.Empty;
        var worker = publicWorker ?? throw new InvalidOperationException("RSA is not initialised; call Init first.");
        var bytes = Encoding.UTF8.GetBytes(rawInput);
        using var output = new MemoryStream((bytes.Length / PlainBlockSize + 1) * CipherBlockSize);
        for (var offset = 0; offset < bytes.Length; offset += PlainBlockSize)
        {
            var length = Math.Min(PlainBlockSize, bytes.Length - offset);
            output.Write(worker.Encrypt(bytes.AsSpan(offset, length).ToArray(), Crypto.RSAEncryptionPadding.Pkcs1));
        }
        return Convert.ToBase64String(output.GetBuffer(), 0, (int)output.Length);
    }

    public string RSADecrypt(string? encryptedInput)
    {
        if (string.IsNullOrEmpty(encryptedInput)) return string.Empty;
        var worker = privateWorker ?? throw new InvalidOperationException("RSA is not initialised; call Init first.");
        var bytes = Convert.FromBase64String(encryptedInput);
        if (bytes.Length % CipherBlockSize != 0)
            throw new Crypto.CryptographicException($"Envelope length {bytes.Length} is not a whole number of {CipherBlockSize}-byte blocks.");
        using var output = new MemoryStream(bytes.Length);
        for (var offset = 0; offset < bytes.Length; offset += CipherBlockSize)
            output.Write(worker.Decrypt(bytes.AsSpan(offset, CipherBlockSize).ToArray(), Crypto.RSAEncryptionPadding.Pkcs1));
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }

    /// <summary>
    /// A new 1024-bit key pair. Generated in the XML form and converted: ASN gives the ASN form, but XML gives
    /// the PEM form and PEM gives the XML form (the conversion chain swaps them); nothing in the shell uses it.
    /// </summary>
    public RSAKeyPair CreateKey(RSAKeyFormat keyFormat)
    {
        using var rsa = Crypto.RSA.Create(1024);
        return keyFormat switch
        {
            RSAKeyFormat.ASN => new RSAKeyPair(
                Convert.ToBase64String(rsa.ExportSubjectPublicKeyInfo()),
                Convert.ToBase64String(rsa.ExportPkcs8PrivateKey())),
            RSAKeyFormat.XML => new RSAKeyPair(rsa.ExportSubjectPublicKeyInfoPem(), rsa.ExportPkcs8PrivateKeyPem()),
            RSAKeyFormat.PEM => new RSAKeyPair(rsa.ToXmlString(false), rsa.ToXmlString(true)),
            _ => throw new ArgumentOutOfRangeException(nameof(keyFormat), keyFormat, "Unknown key format."),
        };
    }

    private static Crypto.RSA CreateWorker(string keyText, RSAKeyFormat format, bool isPrivate)
    {
        if (string.IsNullOrWhiteSpace(keyText))
            throw new InvalidOperationException($"The RSA {(isPrivate ? "private" : "public")} key is not configured.");
        var rsa = Crypto.RSA.Create();
        try
        {
            switch (format)
            {
                case RSAKeyFormat.XML:
                    rsa.FromXmlString(keyText);
                    break;
                case RSAKeyFormat.PEM:
                    rsa.ImportFromPem(keyText);
                    break;
                case RSAKeyFormat.ASN:
                    var der = Convert.FromBase64String(PemMarkers().Replace(keyText, string.Empty).Replace("\r", "").Replace("\n", "").Trim());
                    // In the ASN form a text longer than 500 characters is a private key.
                    if (keyText.Length > 500) rsa.ImportPkcs8PrivateKey(der, out _);
                    else rsa.ImportSubjectPublicKeyInfo(der, out _);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown key format.");
            }
            return rsa;
        }
        catch
        {
            rsa.Dispose();
            throw;
        }
    }

    // Marker lines are tolerated in the ASN form too, as long as the body is the Base64 DER text.
    [GeneratedRegex("-----(BEGIN|END)[^-]*-----")]
    private static partial Regex PemMarkers();
}
