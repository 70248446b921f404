using System.Text.RegularExpressions;
using Framework.Network;
using Crypto = System.Security.Cryptography;

namespace EncryptTool;

/// <summary>
/// The envelope of the account web API (<see cref="RsaEnvelope"/>: 117-byte blocks for a 1024-bit key, PKCS#1 v1.5,
/// Base64) with the shell's keys: requests are sealed with the public key, answers opened with the private key.
/// The keys are deployment configuration given to <see cref="SetKeys"/> before <see cref="Init"/>.
/// </summary>
public sealed partial class RSA
{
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

    public string RSAEncrypt(string? rawInput) =>
        string.IsNullOrEmpty(rawInput)
            ? string.Empty
            : RsaEnvelope.Encrypt(rawInput, publicWorker ?? throw new InvalidOperationException("RSA is not initialised; call Init first."));

    public string RSADecrypt(string? encryptedInput) =>
        string.IsNullOrEmpty(encryptedInput)
            ? string.Empty
            : RsaEnvelope.Decrypt(encryptedInput, privateWorker ?? throw new InvalidOperationException("RSA is not initialised; call Init first."));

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
