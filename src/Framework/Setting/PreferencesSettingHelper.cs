/*
 * Adapts a Preferences object to the setting interface. Calls that take a setting name go through
 * CheckName first, so a null or empty name throws before the preferences are touched. The helper
 * holds no values itself, so code sharing the same Preferences object works on the same settings.
 */
using Engine.Persistence;

namespace Framework.Setting;

/// <summary>Settings kept in the engine's preferences (one JSON file, written atomically on save).</summary>
public sealed class PreferencesSettingHelper(Preferences preferences) : ISettingHelper
{
    public Preferences Preferences { get; } = preferences ?? throw new ArgumentNullException(nameof(preferences));

    public int Count => Preferences.Count;

    /// <summary>
    /// The array is a snapshot, so a caller can remove settings while looping over it.
    /// </summary>
    public string[] GetAllSettingNames() => Preferences.Keys.ToArray();

    public bool HasSetting(string settingName) => Preferences.HasKey(CheckName(settingName));

    public bool RemoveSetting(string settingName) => Preferences.DeleteKey(CheckName(settingName));

    public void RemoveAllSettings() => Preferences.DeleteAll();

    public bool GetBool(string settingName, bool defaultValue) => Preferences.GetBool(CheckName(settingName), defaultValue);

    public void SetBool(string settingName, bool value) => Preferences.SetBool(CheckName(settingName), value);

    public int GetInt(string settingName, int defaultValue) => Preferences.GetInt(CheckName(settingName), defaultValue);

    public void SetInt(string settingName, int value) => Preferences.SetInt(CheckName(settingName), value);

    public float GetFloat(string settingName, float defaultValue) => Preferences.GetFloat(CheckName(settingName), defaultValue);

    public void SetFloat(string settingName, float value) => Preferences.SetFloat(CheckName(settingName), value);

    public string GetString(string settingName, string defaultValue) => Preferences.GetString(CheckName(settingName), defaultValue);

    public void SetString(string settingName, string value)
    {
        // Checked before the name, so a null value throws without changing the preferences.
        ArgumentNullException.ThrowIfNull(value);
        Preferences.SetString(CheckName(settingName), value);
    }

    public void Save()
    {
        // Unchanged preferences are not written. A false result becomes an exception, which
        // SettingComponent catches and logs when it is destroyed but lets through from its own
        // Save.
        if (Preferences.IsDirty && !Preferences.Save())
            throw new FrameworkException($"Settings could not be saved to '{Preferences.FilePath}' (see the log).");
    }

    private static string CheckName(string settingName)
    {
        ArgumentException.ThrowIfNullOrEmpty(settingName);
        return settingName;
    }
}
