namespace EncryptTool;

/// <summary>Text forms of RSA keys.</summary>
public enum RSAKeyFormat
{
    /// <summary>Base64 of the DER SubjectPublicKeyInfo (public) or PKCS#8 (private) structure.</summary>
    ASN = 0,
    XML = 1,
    PEM = 2,
}
