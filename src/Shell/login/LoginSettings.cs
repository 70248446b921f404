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
}
