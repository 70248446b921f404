/*
 * Keeps settings as JSON nodes in a dictionary that the constructor fills from the file through
 * Load. Getters and setters work on that dictionary alone, so a change reaches the disk only
 * through Save. The typed getters share Get, which checks the stored JSON kind before it converts.
 * Setting names pass through CheckName, so a null or empty one throws.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;

namespace Framework.Setting;

/// <summary>
/// Settings in one JSON object file, read when created and written atomically on save (temporary file,
/// flush, rename). A file that cannot be read is kept aside as "*.bad" and the store starts empty.
/// A value read with another type than it was stored with yields the default value.
/// </summary>
public sealed class JsonFileSettingHelper : ISettingHelper
{
    /// <summary>
    /// Ordinal comparison: names that differ only in case are separate settings.
    /// </summary>
    private readonly Dictionary<string, JsonNode?> _values = new(StringComparer.Ordinal);

    public JsonFileSettingHelper(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        // FilePath must be set by now, since Load reads it.
        Load();
    }

    /// <summary>The settings file of the current user (in the user's local data folder).</summary>
    public static string DefaultFilePath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "GameClient", "Settings.json");

    public string FilePath { get; }

    public int Count => _values.Count;

    public string[] GetAllSettingNames() => _values.Keys.ToArray();

    public bool HasSetting(string settingName) => _values.ContainsKey(CheckName(settingName));

    public bool RemoveSetting(string settingName) => _values.Remove(CheckName(settingName));

    public void RemoveAllSettings() => _values.Clear();

    public bool GetBool(string settingName, bool defaultValue) => Get(settingName, defaultValue);

    public void SetBool(string settingName, bool value) => _values[CheckName(settingName)] = JsonValue.Create(value);

    public int GetInt(string settingName, int defaultValue) => Get(settingName, defaultValue);

    public void SetInt(string settingName, int value) => _values[CheckName(settingName)] = JsonValue.Create(value);

    public float GetFloat(string settingName, float defaultValue) => Get(settingName, defaultValue);

    public void SetFloat(string settingName, float value) => _values[CheckName(settingName)] = JsonValue.Create(value);

    public string GetString(string settingName, string defaultValue) => Get(settingName, defaultValue);

    public void SetString(string settingName, string value)
    {
        // A null would be stored as a JSON null, which HasSetting reports as present while
        // GetString answers the default.
        ArgumentNullException.ThrowIfNull(value);
        _values[CheckName(settingName)] = JsonValue.Create(value);
    }

    public void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var json = new JsonObject();
        // A JSON node can have only one parent, so clones go into the output and the dictionary's
        // own nodes stay free for the next save.
        foreach (var (name, value) in _values) json[name] = value?.DeepClone();
        // In the same folder as the target, so the move below is a plain rename.
        var temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                json.WriteTo(writer);
            // The writer is disposed first, which hands its buffered bytes to the stream; they
            // must be on disk before the rename replaces the old file.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, FilePath, overwrite: true);
    }

    private T Get<T>(string settingName, T defaultValue)
    {
        // A missing name, a JSON null, an object and an array all end here with the default.
        if (!_values.TryGetValue(CheckName(settingName), out var node) || node is not JsonValue value) return defaultValue;
        // The kind alone does not settle numbers: a stored 1.5 read through GetInt is a Number,
        // but TryGetValue of int refuses it and the default is returned.
        return value.GetValueKind() switch
        {
            JsonValueKind.True or JsonValueKind.False when typeof(T) == typeof(bool) => value.GetValue<T>(),
            JsonValueKind.String when typeof(T) == typeof(string) => value.GetValue<T>(),
            JsonValueKind.Number when typeof(T) == typeof(int) && value.TryGetValue<int>(out var i) => (T)(object)i,
            JsonValueKind.Number when typeof(T) == typeof(float) && value.TryGetValue<float>(out var f) => (T)(object)f,
            _ => defaultValue,
        };
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            // Valid JSON of another shape, such as an array or a bare null, is treated like a
            // syntax error by the catch below.
            if (JsonNode.Parse(File.ReadAllText(FilePath)) is not JsonObject json)
                throw new JsonException("The settings file does not hold a JSON object.");
            foreach (var (name, value) in json) _values[name] = value?.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            var aside = FilePath + ".bad";
            Log.Error($"Settings file '{FilePath}' can not be read ({e.Message}); it is kept as '{aside}' and the settings start empty.");
            _values.Clear();
            // Moved away so that the next Save does not overwrite the unreadable content; an
            // earlier ".bad" file is replaced.
            File.Move(FilePath, aside, overwrite: true);
        }
    }

    private static string CheckName(string settingName)
    {
        ArgumentException.ThrowIfNullOrEmpty(settingName);
        return settingName;
    }
}
