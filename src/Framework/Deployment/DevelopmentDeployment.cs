/*
 * Provides a ready-to-use local deployment: EnsureCreated writes PEM key files and then a settings
 * file that names them, or loads the settings already there. Settings lacking the scramble key or
 * the crash-reporter id are completed and saved, so later runs read the same values. The result
 * comes from DeploymentSettings.Load, which also fixes the folder that key paths resolve against.
 */
using System.Security.Cryptography;

namespace Framework.Deployment;

/// <summary>
/// A development deployment in a folder outside the repository: the settings file and freshly generated key
/// pairs, created on first use and reused afterwards.
/// </summary>
public static class DevelopmentDeployment
{
    public const string SettingsFileName = "deployment.json";

    /// <summary>The default folder, in the user's local data folder.</summary>
    public static string DefaultFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "GameClient", "deployment");

    /// <summary>Loads the deployment of <paramref name="folder"/>, creating settings and keys that are missing.</summary>
    public static DeploymentSettings EnsureCreated(string folder)
    {
        Directory.CreateDirectory(folder);
        var settingsPath = Path.Combine(folder, SettingsFileName);
        // The settings file alone decides whether keys are generated. It is written after them, so
        // a run that breaks off during key generation leaves no settings file, and the next run
        // generates every pair again over the old files.
        if (!File.Exists(settingsPath))
        {
            WriteRsaPair(folder, "account-request");
            WriteRsaPair(folder, "account-response");
            using (var ecdsa = ECDsa.Create(ECCurve.NamedCurves.nistP256))
            {
                WritePrivate(Path.Combine(folder, "manifest-private.pem"), ecdsa.ExportPkcs8PrivateKeyPem());
                File.WriteAllText(Path.Combine(folder, "manifest-public.pem"), ecdsa.ExportSubjectPublicKeyInfoPem());
            }
            // Key members hold bare file names, which ReadPem combines with BaseFolder. GetInt32
            // excludes its upper bound, so GameXorKey lies in 1 to 255, which fits the single byte
            // GameXorKeyByte keeps and is not zero.
            new DeploymentSettings
            {
                AccountServer = new("127.0.0.1", 18080),
                ResourceServer = new("127.0.0.1", 18081),
                GameServer = new("127.0.0.1", 9555),
                GameXorKey = RandomNumberGenerator.GetInt32(1, 256),
                SettingScrambleKey = NewScrambleKey(),
                CrashReporterAppId = NewCrashReporterAppId(),
                RequestPublicKey = "account-request-public.pem",
                RequestPrivateKey = "account-request-private.pem",
                ResponsePublicKey = "account-response-public.pem",
                ResponsePrivateKey = "account-response-private.pem",
                ManifestPublicKey = "manifest-public.pem",
                ManifestPrivateKey = "manifest-private.pem",
            }.Save(settingsPath);
        }
        // Freshly written settings are read back too, because Load sets BaseFolder to the full
        // path of the folder.
        var settings = DeploymentSettings.Load(settingsPath);
        if (settings.SettingScrambleKey != null && settings.CrashReporterAppId != null) return settings;
        // Settings written before the scramble key or the crash-reporter id existed get them, once.
        if (settings.SettingScrambleKey == null) settings = settings.WithSettingScrambleKey(NewScrambleKey());
        if (settings.CrashReporterAppId == null) settings = settings.WithCrashReporterAppId(NewCrashReporterAppId());
        settings.Save(settingsPath);
        return DeploymentSettings.Load(settingsPath);
    }

    /// <summary>
    /// Four bytes give 8 hexadecimal digits, the length SettingScrambleKeyBytes demands.
    /// </summary>
    private static string NewScrambleKey() => Convert.ToHexString(RandomNumberGenerator.GetBytes(4));

    /// <summary>
    /// Five bytes give the 10 lowercase characters of a CrashReporterAppId.
    /// </summary>
    private static string NewCrashReporterAppId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(5));

    private static void WriteRsaPair(string folder, string name)
    {
        using var rsa = RSA.Create(1024);
        WritePrivate(Path.Combine(folder, name + "-private.pem"), rsa.ExportPkcs8PrivateKeyPem());
        File.WriteAllText(Path.Combine(folder, name + "-public.pem"), rsa.ExportSubjectPublicKeyInfoPem());
    }

    private static void WritePrivate(string path, string pem)
    {
        File.WriteAllText(path, pem);
        // Limits the file to its owner; the call is skipped on Windows, which does not support
        // Unix file modes.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}
