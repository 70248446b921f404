using EncryptTool;
using Engine.Logging;
using Framework.Setting;

namespace GameSpace;

/// <summary>
/// The login state in the setting store: "userId" and "loginToken" stored scrambled (key and value),
/// "bfinishguide" and "GameAccount" plain. Other settings (language, volumes, the version) are not login state.
/// </summary>
public static class LoginSettings
{
    public const string UserId = "userId";
    public const string LoginToken = "loginToken";
    public const string FinishGuide = "bfinishguide";
    public const string GameAccount = "GameAccount";

    /// <summary>The unscrambled stored user id; empty when none is stored.</summary>
    public static string GetUserId(SettingComponent setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var key = Custom.EnCode(UserId);
        return setting.HasSetting(key) ? Custom.DeCode(setting.GetString(key)) : string.Empty;
    }

    /// <summary>Stores the user id scrambled, and saves the store.</summary>
    public static void SetUserId(SettingComponent setting, string userId) => SetScrambled(setting, UserId, userId);

    /// <summary>Stores the login token scrambled, and saves the store.</summary>
    public static void SetLoginToken(SettingComponent setting, string token) => SetScrambled(setting, LoginToken, token);

    /// <summary>The unscrambled stored login token; empty when none is stored.</summary>
    public static string GetLoginToken(SettingComponent setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var key = Custom.EnCode(LoginToken);
        return setting.HasSetting(key) ? Custom.DeCode(setting.GetString(key)) : string.Empty;
    }

    /// <summary>Forgets the stored user id only (one the account service no longer knows), and saves the store.</summary>
    public static void RemoveUserId(SettingComponent setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        setting.RemoveSetting(Custom.EnCode(UserId));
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
        }
        else
        {
            Log.Error("The scrambled login settings cannot be removed: the scrambling key is not set.");
        }
        setting.RemoveSetting(FinishGuide);
        setting.RemoveSetting(GameAccount);
        setting.Save();
    }

    private static void SetScrambled(SettingComponent setting, string key, string value)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(value);
        setting.SetString(Custom.EnCode(key), Custom.EnCode(value));
        setting.Save();
    }
}
