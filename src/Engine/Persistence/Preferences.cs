/*
 * Keeps typed settings in a dictionary that is filled from a JSON file once, in the constructor,
 * and written back only when Save is called. Setters go through Set, which marks the store dirty
 * only on a real change; getters return the caller's default when the key is missing or holds an
 * unsuitable type. In the file each value is wrapped in an object naming its type, which Save
 * writes and Parse reads, so the two must change together. Nothing here locks, so callers sharing
 * an instance between threads must synchronise.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Persistence;

/// <summary>
/// Typed key-value preferences kept in one JSON file. Values are held in memory and written by <see cref="Save"/>
/// atomically (temp file, flush, rename). A file that cannot be read is logged, kept aside under a
/// ".corrupt-*" name, and the store starts empty, so nothing is silently lost.
/// </summary>
public sealed class Preferences
{
    private const int FormatVersion = 1;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    private readonly IClock _clock;

    /// <param name="filePath">The JSON file.</param>
    /// <param name="clock">Dates the name an unreadable file is kept aside under; the system clock when null.</param>
    public Preferences(string filePath, IClock? clock = null)
    {
        // Made absolute once, so a later change of the working directory does not redirect saves.
        FilePath = Path.GetFullPath(filePath);
        _clock = clock ?? new SystemClock();
        // Must come after the path and clock are set, as Load uses both.
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when values changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _entries.Count;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Integer : defaultValue;

    /// <summary>
    /// An int entry is accepted and widened: after SetInt with 3 this returns 3. The reverse does
    /// not hold, and GetInt on a float entry gives the default.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var e) ? e.Kind switch { Kind.Float => (float)e.Number, Kind.Int => e.Integer, _ => defaultValue } : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Bool ? e.Integer != 0 : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    /// <summary>
    /// Null is stored as an empty string, so Text is set on string entries made here.
    /// </summary>
    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0, value ?? string.Empty));

    public void SetBool(string key, bool value) => Set(key, new Entry(Kind.Bool, value ? 1 : 0, 0, null));

    public bool DeleteKey(string key)
    {
        // Removing an absent key changes nothing and leaves IsDirty as it was.
        if (!_entries.Remove(key)) return false;
        IsDirty = true;
        return true;
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// A live view of the dictionary: adding a key while enumerating it makes the enumerator throw.
    /// </summary>
    public IEnumerable<string> Keys => _entries.Keys;

    /// <summary>Writes the file atomically; on failure the previous file stays intact and the error is logged.</summary>
    public bool Save()
    {
        var root = new JsonObject { ["version"] = FormatVersion };
        var values = new JsonObject();
        foreach (var (key, e) in _entries)
        {
            // The wrapper keeps the type that plain JSON would lose: a float 3 is written as an
            // object with "float": 3, so it does not come back as an int.
            values[key] = e.Kind switch
            {
                Kind.Int => new JsonObject { ["int"] = e.Integer },
                Kind.Float => new JsonObject { ["float"] = e.Number },
                Kind.Bool => new JsonObject { ["bool"] = e.Integer != 0 },
                _ => new JsonObject { ["string"] = e.Text },
            };
        }
        root["values"] = values;

        var folder = Path.GetDirectoryName(FilePath)!;
        // Placed beside the target so the move is a rename within one folder. The process id keeps
        // two processes off the same temp file: "prefs.json" in process 42 gives
        // ".prefs.json.42.tmp".
        var temp = Path.Combine(folder, $".{Path.GetFileName(FilePath)}.{Environment.ProcessId}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, root, new JsonSerializerOptions { WriteIndented = true });
                // The data must reach the disk before the rename, or a crash could leave the new
                // name on incomplete contents. The using block also closes the exclusively opened
                // stream before the move.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            // Cleared only once the rename has succeeded, so after a failed save the store is
            // still dirty and the caller can retry.
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences not saved to '{FilePath}': {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Compares kind as well as value, so replacing int 1 with float 1 counts as a change while
        // setting int 1 twice does not.
        if (_entries.TryGetValue(key, out var old) && old == entry) return;
        _entries[key] = entry;
        IsDirty = true;
    }

    private void Load()
    {
        // A missing file is the normal first run: the store starts empty and nothing is logged.
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(FilePath)) as JsonObject
                ?? throw new FormatException("the top level is not an object");
            if (root["values"] is not JsonObject values) throw new FormatException("'values' is missing");
            // Fills the dictionary directly rather than through Set, so a freshly loaded store is
            // not dirty.
            foreach (var (key, node) in values)
                _entries[key] = Parse(key, node);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            // Drops entries read before the bad one, so a load is all or nothing: if the third of
            // five values fails, the first two go as well.
            _entries.Clear();
            var aside = $"{FilePath}.corrupt-{_clock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
            try
            {
                // Moving the file away keeps the next Save from overwriting the contents that
                // could not be read.
                File.Move(FilePath, aside, overwrite: true);
                Log.Error($"Preferences file '{FilePath}' is unreadable ({e.Message}); kept as '{aside}', starting empty.");
            }
            catch (IOException moveError)
            {
                Log.Error($"Preferences file '{FilePath}' is unreadable ({e.Message}) and could not be kept aside ({moveError.Message}); starting empty.");
            }
        }
    }

    private static Entry Parse(string key, JsonNode? node)
    {
        // Accepts only an object with exactly one property holding a plain value; null, arrays,
        // bare numbers and extra properties end at the throw below.
        if (node is JsonObject { Count: 1 } o && o.First() is (var kind, JsonValue value))
        {
            switch (kind)
            {
                // GetValue throws InvalidOperationException when the JSON type does not match,
                // such as text under "int"; Load treats that as an unreadable file.
                case "int": return new Entry(Kind.Int, value.GetValue<long>(), 0, null);
                case "float": return new Entry(Kind.Float, 0, value.GetValue<double>(), null);
                case "bool": return new Entry(Kind.Bool, value.GetValue<bool>() ? 1 : 0, 0, null);
                case "string": return new Entry(Kind.String, 0, 0, value.GetValue<string>());
            }
        }
        throw new FormatException($"value of '{key}' is not a typed entry");
    }

    /// <summary>
    /// Called from Save's catch block, so an exception escaping here would replace the false that
    /// Save returns.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: a stale temp file is harmless and is overwritten by the next save.
        }
    }

    /// <summary>
    /// Order does not matter to the file, which stores names rather than these numbers. A new kind
    /// needs its own arm in Save, whose default arm writes text, and a case in Parse.
    /// </summary>
    private enum Kind
    {
        Int,
        Float,
        String,
        Bool,
    }

    /// <summary>
    /// Kind tells which field counts: Integer for ints and for bools as 0 or 1, Number for floats,
    /// Text for strings. The others stay at zero or null so that equality works.
    /// </summary>
    private readonly record struct Entry(Kind Kind, long Integer, double Number, string? Text);
}
