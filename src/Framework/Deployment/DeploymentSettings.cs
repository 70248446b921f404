using System.Security.Cryptography;
using System.Text.Json;

namespace Framework.Deployment;

/// <summary>
/// One deployment's addresses, shared settings and keys, read from a JSON file that the client, the tools and
/// the development servers share. A key member holds either PEM text or a path to a PEM file, relative to the
/// settings file. A program reads only the keys it needs; the others may be absent from its copy.
/// </summary>
public sealed class DeploymentSettings
{
    public ServerEndpoint AccountServer { get; init; } = new("127.0.0.1", 0);
    public ServerEndpoint ResourceServer { get; init; } = new("127.0.0.1", 0);
    public ServerEndpoint GameServer { get; init; } = new("127.0.0.1", 0);

    /// <summary>Game-server frame scrambling key; only its low byte is used.</summary>
    public int GameXorKey { get; init; }

    /// <summary>Key of the client's scrambled setting-store entries: 4 bytes as 8 hexadecimal digits.</summary>
    public string? SettingScrambleKey { get; init; }

    /// <summary>Application id of the crash reporter: 10 lowercase hexadecimal characters.</summary>
    public string? CrashReporterAppId { get; init; }

    /// <summary>Account requests: the client encrypts with the public key, the service decrypts with the private one.</summary>
    public string? RequestPublicKey { get; init; }
    public string? RequestPrivateKey { get; init; }

    /// <summary>Account answers: the service encrypts with the public key, the client decrypts with the private one.</summary>
    public string? ResponsePublicKey { get; init; }
    public string? ResponsePrivateKey { get; init; }

    /// <summary>ECDSA P-256 key pair of the signed version list: the builder signs, the client verifies.</summary>
    public string? ManifestPublicKey { get; init; }
    public string? ManifestPrivateKey { get; init; }

    /// <summary>Folder the settings file was read from; relative key paths resolve against it.</summary>
    public string BaseFolder { get; init; } = "";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, WriteIndented = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static DeploymentSettings Load(string path)
    {
        var full = Path.GetFullPath(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"Deployment settings file not found: {full}", full);
        DeploymentSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<DeploymentSettings>(File.ReadAllText(full), Json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Deployment settings '{full}' are not valid JSON: {e.Message}", e);
        }
        if (settings == null) throw new InvalidDataException($"Deployment settings '{full}' are empty.");
        return settings.Copy(Path.GetDirectoryName(full) ?? "", settings.SettingScrambleKey, settings.CrashReporterAppId);
    }

    /// <summary>These settings with another setting scramble key.</summary>
    public DeploymentSettings WithSettingScrambleKey(string key) => Copy(BaseFolder, key, CrashReporterAppId);

    /// <summary>These settings with another crash-reporter application id.</summary>
    public DeploymentSettings WithCrashReporterAppId(string appId) => Copy(BaseFolder, SettingScrambleKey, appId);

    private DeploymentSettings Copy(string baseFolder, string? settingScrambleKey, string? crashReporterAppId) => new()
    {
        AccountServer = AccountServer, ResourceServer = ResourceServer, GameServer = GameServer,
        GameXorKey = GameXorKey,
        SettingScrambleKey = settingScrambleKey,
        CrashReporterAppId = crashReporterAppId,
        RequestPublicKey = RequestPublicKey, RequestPrivateKey = RequestPrivateKey,
        ResponsePublicKey = ResponsePublicKey, ResponsePrivateKey = ResponsePrivateKey,
        ManifestPublicKey = ManifestPublicKey, ManifestPrivateKey = ManifestPrivateKey,
        BaseFolder = baseFolder,
    };

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Json));

    public byte GameXorKeyByte => unchecked((byte)GameXorKey);

    /// <summary>The 4 bytes of <see cref="SettingScrambleKey"/>; throws when it is absent or not 8 hexadecimal digits.</summary>
    public byte[] SettingScrambleKeyBytes()
    {
        var text = SettingScrambleKey?.Trim();
        if (text is not { Length: 8 }) throw new InvalidOperationException("Deployment settings need SettingScrambleKey: 4 bytes as 8 hexadecimal digits.");
        try
        {
            return Convert.FromHexString(text);
        }
        catch (FormatException e)
        {
            throw new InvalidOperationException("Deployment settings' SettingScrambleKey is not 8 hexadecimal digits.", e);
        }
    }

    /// <summary>The PEM text of a key member; throws when the member is absent.</summary>
    public string ReadPem(string? keyValue, string memberName)
    {
        if (string.IsNullOrWhiteSpace(keyValue)) throw new InvalidOperationException($"Deployment settings have no {memberName}.");
        if (keyValue.TrimStart().StartsWith("-----BEGIN", StringComparison.Ordinal)) return keyValue;
        var path = Path.IsPathRooted(keyValue) ? keyValue : Path.Combine(BaseFolder, keyValue);
        if (!File.Exists(path)) throw new FileNotFoundException($"Key file of {memberName} not found: {path}", path);
        return File.ReadAllText(path);
    }

    public RSA CreateRsa(string? keyValue, string memberName)
    {
        var rsa = RSA.Create();
        rsa.ImportFromPem(ReadPem(keyValue, memberName));
        return rsa;
    }

    public ECDsa CreateManifestVerifier() => CreateEcdsa(ManifestPublicKey, nameof(ManifestPublicKey));

    public ECDsa CreateManifestSigner() => CreateEcdsa(ManifestPrivateKey, nameof(ManifestPrivateKey));

    private ECDsa CreateEcdsa(string? keyValue, string memberName)
    {
        var ecdsa = ECDsa.Create();
        ecdsa.ImportFromPem(ReadPem(keyValue, memberName));
        return ecdsa;
    }
}
