using Engine.Persistence;
using Engine.Platform;

namespace Framework.Setting;

/// <summary>
/// The persistent setting store: typed values by name. Changes are kept in memory until <see cref="Save"/>.
/// The store is the engine's preferences file of the user unless a helper is set before first use.
/// </summary>
public sealed class SettingComponent : FrameworkComponent
{
    private ISettingHelper? _helper;

    public ISettingHelper Helper
    {
        get => _helper ??= new PreferencesSettingHelper(new Preferences(AppPaths.PreferencesFile));
        set => _helper = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int Count => Helper.Count;

    public string[] GetAllSettingNames() => Helper.GetAllSettingNames();

    public bool HasSetting(string settingName) => Helper.HasSetting(settingName);

    public bool RemoveSetting(string settingName) => Helper.RemoveSetting(settingName);

    public void RemoveAllSettings() => Helper.RemoveAllSettings();

    public bool GetBool(string settingName, bool defaultValue = false) => Helper.GetBool(settingName, defaultValue);

    public void SetBool(string settingName, bool value) => Helper.SetBool(settingName, value);

    public int GetInt(string settingName, int defaultValue = 0) => Helper.GetInt(settingName, defaultValue);

    public void SetInt(string settingName, int value) => Helper.SetInt(settingName, value);

    public float GetFloat(string settingName, float defaultValue = 0f) => Helper.GetFloat(settingName, defaultValue);

    public void SetFloat(string settingName, float value) => Helper.SetFloat(settingName, value);

    public string GetString(string settingName, string defaultValue = "") => Helper.GetString(settingName, defaultValue);

    public void SetString(string settingName, string value) => Helper.SetString(settingName, value);

    public void Save() => Helper.Save();

    protected override void OnDestroy()
    {
        // Unsaved changes would be lost with the component; the store is saved once more on the way out.
        try
        {
            _helper?.Save();
        }
        catch (FrameworkException e)
        {
            Engine.Logging.Log.Exception(e, this);
        }
        base.OnDestroy();
    }
}
