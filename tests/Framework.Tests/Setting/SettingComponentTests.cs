/*
 * Checks that settings written through SettingComponent reach the file and can be read back. Each
 * test writes inside a host scope, lets the host be disposed, then opens the same path with a
 * fresh Preferences, so the values must come from disk and not from memory. One test saves
 * explicitly, the other relies on disposal.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Persistence;
using Framework.Setting;
using Framework.Tests.Core;

namespace Framework.Tests.Setting;

public sealed class SettingComponentTests
{
    [Fact]
    public void Typed_values_survive_save_and_reload_and_a_mismatched_type_reads_the_default()
    {
        using var content = new TempContent();
        // The test does not create the "user" folder itself, so saving has to cope with a nested
        // path.
        var file = Path.Combine(content.Root, "user", "Settings.json");
        using (var host = new EngineHost())
        {
            var settings = new GameObject("Framework").AddComponent<SettingComponent>();
            settings.Helper = new PreferencesSettingHelper(new Preferences(file));
            settings.SetBool("Setting.MusicMuted", true);
            settings.SetInt("Setting.QualityLevel", 3);
            settings.SetFloat("Setting.MusicVolume", 0.25f);
            settings.SetString("Setting.Language", "ChineseTraditional");
            settings.SetString("Temp", "gone");
            Assert.True(settings.RemoveSetting("Temp"));
            settings.Save();
        }

        var reloaded = new PreferencesSettingHelper(new Preferences(file));
        // Five values were set and "Temp" was removed, which leaves four.
        Assert.Equal(4, reloaded.Count);
        Assert.True(reloaded.GetBool("Setting.MusicMuted", false));
        // The defaults passed here differ from the stored values, so a lost setting cannot pass as
        // a saved one.
        Assert.Equal(3, reloaded.GetInt("Setting.QualityLevel", 5));
        Assert.Equal(0.25f, reloaded.GetFloat("Setting.MusicVolume", 1f));
        Assert.Equal("ChineseTraditional", reloaded.GetString("Setting.Language", ""));
        // The key exists but holds text, so reading it as an integer falls back to 5, just as the
        // missing key does.
        Assert.Equal(5, reloaded.GetInt("Setting.Language", 5));
        Assert.Equal(5, reloaded.GetInt("Missing", 5));
    }

    [Fact]
    public void Unsaved_changes_are_saved_when_the_component_goes_away()
    {
        using var content = new TempContent();
        var file = Path.Combine(content.Root, "Settings.json");
        using (var host = new EngineHost())
        {
            var settings = new GameObject("Framework").AddComponent<SettingComponent>();
            settings.Helper = new PreferencesSettingHelper(new Preferences(file));
            // Save is not called; leaving the using block disposes the host, and that has to write
            // the value.
            settings.SetString("userId", "42");
        }
        Assert.Equal("42", new PreferencesSettingHelper(new Preferences(file)).GetString("userId", ""));
    }
}
