using System.Text;
using Engine.Persistence;
using Framework.Deployment;

namespace EndToEnd;

/// <summary>
/// Reads the login state a client run left in its data folder (its preferences, scrambled with the key of the
/// development deployment there). The unscrambling is done here, apart from the client's own, so the test does not
/// touch the client's process-wide scrambling key.
/// </summary>
internal sealed class StoredLogin(string dataFolder)
{
    private string AppFolder => Path.Combine(dataFolder, "GameClient");

    /// <summary>The stored "userId", unscrambled; empty when none is stored.</summary>
    public string UserId()
    {
        var key = DeploymentSettings.Load(Path.Combine(AppFolder, "deployment", DevelopmentDeployment.SettingsFileName)).SettingScrambleKeyBytes();
        var preferences = new Preferences(Path.Combine(AppFolder, "prefs.json"));
        var name = Scramble(Encoding.UTF8.GetBytes("userId"), key);
        return preferences.HasKey(name) ? Encoding.UTF8.GetString(Unscramble(preferences.GetString(name), key)) : string.Empty;
    }

    private static string Scramble(byte[] bytes, byte[] key)
    {
        var text = new StringBuilder();
        for (var i = 0; i < bytes.Length; i++) text.Append(Convert.ToString((byte)(bytes[i] ^ key[i % key.Length]), 2).PadLeft(8, '0'));
        return text.ToString();
    }

    private static byte[] Unscramble(string digits, byte[] key)
    {
        var bytes = new byte[digits.Length / 8];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)(Convert.ToByte(digits.Substring(i * 8, 8), 2) ^ key[i % key.Length]);
        return bytes;
    }
}
