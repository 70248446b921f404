using EncryptTool;
using Engine.Logging;
using Framework.Setting;

namespace GameSpace;

/// <summary>
/// The login state in the setting store: "userId", "loginToken" and "playerKey" (what the account service's login
/// answered, which identifies the player at the next launch) stored scrambled (key and value), "bfinishguide" and
/// "GameAccount" plain. Other settings (language, volumes, the version) are not login state.
/// </summary>
public static class LoginSettings
{
    public const string UserId = "userId";
    public const string LoginToken = "loginToken";
    public const string FinishGuide = "bfinishguide";
    public const string GameAccount = "GameAccount";
    public const string PlayerKey = "playerKey";

    /// <summary>The unscrambled stored user id; empty when none is stored.</summary>
    public static string GetUserId(SettingComponent setting) => GetScrambled(setting, UserId);

    /// <summary>Stores the user id scrambled, and saves the store.</summary>
    public static void SetUserId(SettingComponent setting, string userId) => SetScrambled(setting, UserId, userId);

    /// <summary>Stores the login token scrambled, and saves the store.</summary>
    public static void SetLoginToken(SettingComponent setting, string token) => SetScrambled(setting, LoginToken, token);

    /// <summary>The unscrambled stored login token; empty when none is stored.</summary>
    public static string GetLoginToken(SettingComponent setting) => GetScrambled(setting, LoginToken);

    /// <summary>Stores the player key scrambled, and saves the store.</summary>
    public static void SetPlayerKey(SettingComponent setting, string playerKey) => SetScrambled(setting, PlayerKey, playerKey);

    /// <summary>The unscrambled stored player key; empty when none is stored.</summary>
    public static string GetPlayerKey(SettingComponent setting) => GetScrambled(setting, PlayerKey);

    /// <summary>Forgets the stored user id and its player key only (a user the account service no longer knows), and saves the store.</summary>
    public static void RemoveUserId(SettingComponent setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        setting.RemoveSetting(Custom.EnCode(UserId));
        setting.RemoveSetting(Custom.EnCode(PlayerKey));
        setting.Save();
    }

    /// <summary>Removes the login state only, and saves the store.</summary>
    public static void Remove(SettingComponent? setting)
    {
        if (setting == null)
        {
            Log.Error("The login state cannot be removed: no setting component.");
            return;
        }
        if (Custom.HasKey)
        {
            setting.RemoveSetting(Custom.EnCode(UserId));
            setting.RemoveSetting(Custom.EnCode(LoginToken));
            setting.RemoveSetting(Custom.EnCode(PlayerKey));
        }
        else
        {
            Log.Error("The scrambled login settings cannot be removed: the scrambling key is not set.");
        }
        setting.RemoveSetting(FinishGuide);
        setting.RemoveSetting(GameAccount);
        setting.Save();
    }

    private static string GetScrambled(SettingComponent setting, string name)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var key = Custom.EnCode(name);
        return setting.HasSetting(key) ? Custom.DeCode(setting.GetString(key)) : string.Empty;
    }

    private static void SetScrambled(SettingComponent setting, string key, string value)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(value);
        setting.SetString(Custom.EnCode(key), Custom.EnCode(value));
        setting.Save();
    }
}
