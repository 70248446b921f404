namespace EncryptTool;

/// <summary>A public and a private key as texts of one <see cref="RSAKeyFormat"/>.</summary>
public sealed record RSAKeyPair(string PublicKey, string PrivateKey);
