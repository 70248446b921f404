/*
 * Checks how deployment settings and their keys are created, loaded and validated.
 * DevelopmentDeployment.EnsureCreated writes a working set into a folder or completes one already
 * there, while DeploymentSettings.Load only reads a file. Each test works in its own temporary
 * folder, deleted afterwards.
 */
using Framework.Deployment;

namespace Tools.Tests.Configuration;

public sealed class DeploymentSettingsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("deployment-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Development_deployment_is_created_once_with_private_keys_readable_only_by_the_user()
    {
        // The second call must find the first one's files: equal public keys show that no new pair
        // was made.
        var first = DevelopmentDeployment.EnsureCreated(_root);
        var again = DevelopmentDeployment.EnsureCreated(_root);
        Assert.Equal(first.ReadPem(first.ManifestPublicKey, "m"), again.ReadPem(again.ManifestPublicKey, "m"));
        Assert.InRange(first.GameXorKey, 1, 255);
        using var verifier = first.CreateManifestVerifier();
        using var signer = first.CreateManifestSigner();
        // A signature from the signer passes the verifier, so the two manifest keys belong to one
        // pair.
        Assert.True(verifier.VerifyData("x"u8, signer.SignData("x"u8, System.Security.Cryptography.HashAlgorithmName.SHA256), System.Security.Cryptography.HashAlgorithmName.SHA256));
        // Unix file modes do not exist on Windows, where File.GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_root, "account-request-private.pem")));
    }

    [Fact]
    public void Keys_may_be_inline_pem_and_absent_keys_are_named()
    {
        using var rsa = System.Security.Cryptography.RSA.Create(1024);
        var path = Path.Combine(_root, "d.json");
        // The PEM text contains line breaks, so it is serialized to become a valid JSON string.
        // The other key is given as a file name.
        File.WriteAllText(path, $$"""{ "gameXorKey": 300, "requestPublicKey": {{System.Text.Json.JsonSerializer.Serialize(rsa.ExportSubjectPublicKeyInfoPem())}}, "responsePrivateKey": "missing.pem" }""");
        var settings = DeploymentSettings.Load(path);
        // Only the low byte is used: 300 - 256 = 44.
        Assert.Equal(300 & 0xFF, settings.GameXorKeyByte);
        using var key = settings.CreateRsa(settings.RequestPublicKey, nameof(settings.RequestPublicKey));
        Assert.Equal(1024, key.KeySize);
        Assert.Contains("ManifestPublicKey", Assert.Throws<InvalidOperationException>(() => settings.CreateManifestVerifier()).Message);
        // Loading succeeded although the file does not exist; a key is resolved when asked for,
        // and the error names the missing file.
        Assert.Contains("missing.pem", Assert.Throws<FileNotFoundException>(() => settings.CreateRsa(settings.ResponsePrivateKey, "ResponsePrivateKey")).Message);
    }

    [Fact]
    public void Broken_settings_file_is_named()
    {
        var path = Path.Combine(_root, "broken.json");
        File.WriteAllText(path, "{ \"gameXorKey\": ");
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => DeploymentSettings.Load(path)).Message);
    }

    [Fact]
    public void Setting_scramble_key_is_generated_added_to_older_files_and_validated()
    {
        var created = DevelopmentDeployment.EnsureCreated(_root);
        Assert.Equal(4, created.SettingScrambleKeyBytes().Length);

        // A file written before the key existed gets one on its next load, and keeps it.
        var path = Path.Combine(_root, DevelopmentDeployment.SettingsFileName);
        var text = File.ReadAllText(path);
        File.WriteAllText(path, System.Text.RegularExpressions.Regex.Replace(text, "\"SettingScrambleKey\": \"[0-9A-F]+\",?", ""));
        // Load alone leaves the key null; only EnsureCreated adds it, and the next call must
        // return that same key.
        Assert.Null(DeploymentSettings.Load(path).SettingScrambleKey);
        var upgraded = DevelopmentDeployment.EnsureCreated(_root);
        Assert.Equal(upgraded.SettingScrambleKey, DevelopmentDeployment.EnsureCreated(_root).SettingScrambleKey);
        Assert.NotNull(upgraded.SettingScrambleKey);

        // The key must be exactly eight hexadecimal digits, giving the four bytes above. Among the
        // bad values are one too short, one with a letter outside A to F and one of nine digits.
        foreach (var bad in new[] { "", "12345", "5A13C70Z", "5A13C7011" })
            Assert.Contains("SettingScrambleKey", Assert.Throws<InvalidOperationException>(() => new DeploymentSettings { SettingScrambleKey = bad }.SettingScrambleKeyBytes()).Message);
    }
}
