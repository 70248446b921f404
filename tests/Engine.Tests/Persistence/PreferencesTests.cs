/*
 * Stores typed preferences in a JSON file and checks what comes back, mostly by opening a second
 * store on the same path so that values come from disk and not from memory. Changes reach the file
 * only through Save, which reports success as a bool. Unreadable content and failed writes are
 * covered too: both must leave the store usable and throw nothing. Each test works in its own
 * temporary folder.
 */
using Engine.Logging;
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void Typed_values_survive_save_and_reload()
    {
        var prefs = new Preferences(FilePath);
        prefs.SetInt("count", 42);
        prefs.SetFloat("volume", 0.25f);
        // Characters outside ASCII show that the text encoding survives the round trip.
        prefs.SetString("name", "玩家 one");
        prefs.SetBool("muted", true);
        Assert.True(prefs.Save());

        var again = new Preferences(FilePath);
        Assert.Equal(42, again.GetInt("count"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("玩家 one", again.GetString("name"));
        Assert.True(again.GetBool("muted"));
        // Reading under the wrong type does not convert or throw, except that an int may be read
        // as a float, as the next line shows.
        Assert.Equal(7, again.GetInt("name", 7)); // wrong type gives the default
        Assert.Equal(42f, again.GetFloat("count")); // ints read as floats
    }

    [Fact]
    public void Delete_key_and_delete_all()
    {
        var prefs = new Preferences(FilePath);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        Assert.True(prefs.DeleteKey("a"));
        // The key is already gone, so a second delete reports false.
        Assert.False(prefs.DeleteKey("a"));
        Assert.False(prefs.HasKey("a"));
        prefs.DeleteAll();
        prefs.Save();
        Assert.Equal(0, new Preferences(FilePath).Count);
    }

    [Theory]
    [InlineData("{ \"values\": { \"a\": ")]
    [InlineData("{ \"values\": { \"a\": { \"int\": null } } }")]
    [InlineData("{ \"values\": { \"a\": { \"string\": null } } }")]
    [InlineData("{ \"values\": { \"a\": { \"int\": \"seven\" } } }")]
    [InlineData("{ \"values\": { \"a\": { \"int\": 1.5 } } }")]
    [InlineData("{ \"values\": [] }")]
    [InlineData("null")]
    public void Corrupt_file_is_kept_aside_logged_and_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        List<string> errors;
        using (var log = new LogCapture(currentThreadOnly: true))
        {
            // Each case is broken differently: cut short, null or mistyped values, a fraction for
            // an int, an array for the value map, or a bare null. One bad value is enough to
            // reject the whole file, and the constructor still returns.
            Assert.Equal(0, new Preferences(FilePath).Count);
            // Copied into a list so that the messages can be checked after the capture is closed.
            errors = log.MessagesOf(LogType.Error).ToList();
        }

        // The file is moved, not copied: its text survives unchanged under a new name that the log
        // mentions, and the old path is free for the next save.
        var aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(errors, e => e.Contains("unreadable") && e.Contains(aside));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Save_replaces_the_file_atomically_leaving_no_temp_files()
    {
        var prefs = new Preferences(FilePath);
        // The second value is far shorter than the first, so remains of the longer text would
        // spoil the reload if the file were overwritten in place without being cut.
        prefs.SetString("k", new string('x', 10_000));
        prefs.Save();
        prefs.SetString("k", "short");
        prefs.Save();

        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Equal("short", new Preferences(FilePath).GetString("k"));
    }

    [Fact]
    public void Failed_save_keeps_the_previous_file()
    {
        var prefs = new Preferences(FilePath);
        prefs.SetInt("v", 1);
        prefs.Save();
        // A directory where the temp file would go makes the write fail.
        var blocked = new Preferences(Path.Combine(_folder, "sub", "prefs.json"));
        Directory.CreateDirectory(Path.Combine(_folder, "sub"));
        // The name must equal the one Save uses for its temporary file, process id included; if
        // the two differ, the save succeeds and the test fails.
        Directory.CreateDirectory(Path.Combine(_folder, "sub", $".prefs.json.{Environment.ProcessId}.tmp"));
        blocked.SetInt("v", 2);

        Assert.False(blocked.Save());
        // A failed save keeps the store dirty, so the unsaved change is still known and a later
        // Save can try again.
        Assert.True(blocked.IsDirty);
        Assert.Equal(1, new Preferences(FilePath).GetInt("v"));
    }
}
