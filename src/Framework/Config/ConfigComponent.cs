using System.Globalization;

namespace Framework.Config;

/// <summary>
/// Read-only game configuration: named values parsed from text, one "name&lt;TAB&gt;value" per line
/// ('#' starts a comment line), read as bool, int, float or string.
/// </summary>
public sealed class ConfigComponent : FrameworkComponent
{
    private readonly Dictionary<string, string> _configs = new(StringComparer.Ordinal);

    public int Count => _configs.Count;

    /// <summary>Adds every line; stops at a malformed line or a repeated name and answers false (earlier lines stay).</summary>
    public bool ParseData(string configString)
    {
        ArgumentNullException.ThrowIfNull(configString);
        foreach (var raw in configString.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            var tab = line.IndexOf('\t');
            if (tab <= 0 || !AddConfig(line[..tab], line[(tab + 1)..])) return false;
        }
        return true;
    }

    /// <summary>False when the name is empty or already present.</summary>
    public bool AddConfig(string configName, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return !string.IsNullOrEmpty(configName) && _configs.TryAdd(configName, value);
    }

    public bool HasConfig(string configName) => _configs.ContainsKey(configName);

    public bool RemoveConfig(string configName) => _configs.Remove(configName);

    public void RemoveAllConfigs() => _configs.Clear();

    public string GetString(string configName, string defaultValue = "") => _configs.GetValueOrDefault(configName, defaultValue);

    public bool GetBool(string configName, bool defaultValue = false) =>
        _configs.TryGetValue(configName, out var s) && bool.TryParse(s, out var v) ? v : defaultValue;

    public int GetInt(string configName, int defaultValue = 0) =>
        _configs.TryGetValue(configName, out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public float GetFloat(string configName, float defaultValue = 0f) =>
        _configs.TryGetValue(configName, out var s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
}
