namespace Framework.Setting;

/// <summary>The storage behind <see cref="SettingComponent"/>: typed values by name, saved on demand.</summary>
public interface ISettingHelper
{
    int Count { get; }

    string[] GetAllSettingNames();

    bool HasSetting(string settingName);

    bool RemoveSetting(string settingName);

    void RemoveAllSettings();

    bool GetBool(string settingName, bool defaultValue);

    void SetBool(string settingName, bool value);

    int GetInt(string settingName, int defaultValue);

    void SetInt(string settingName, int value);

    float GetFloat(string settingName, float defaultValue);

    void SetFloat(string settingName, float value);

    string GetString(string settingName, string defaultValue);

    void SetString(string settingName, string value);

    /// <summary>Writes the values to their permanent storage.</summary>
    void Save();
}
