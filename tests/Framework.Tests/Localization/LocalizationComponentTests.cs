/*
 * Tests how localized strings are loaded, looked up, formatted and replaced, and how the language
 * is chosen. Create wires a component to a line-based parser, a loader over a temporary folder and
 * an event bus on the same game object. ReadData then goes through loader and parser and ends as a
 * success or failure event, which Create's handlers record as text while frames run. ParseData
 * skips the loader and gives its result at once.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Framework.Assets;
using Framework.Event;
using Framework.Localization;
using Framework.Tests.Core;

namespace Framework.Tests.Localization;

public sealed class LocalizationComponentTests
{
    /// <summary>"key=value" lines; a line without "=" is malformed.</summary>
    private sealed class LineParser : IDictionaryParser
    {
        /// <summary>
        /// Stops at the first bad line and returns false, without undoing the lines already added.
        /// A string that AddRawString refuses counts as bad too, while empty lines are skipped.
        /// </summary>
        public bool ParseData(LocalizationComponent localization, string dictionaryString, object? userData)
        {
            foreach (var line in dictionaryString.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                // The first "=" splits the line, so a value may contain more of them: "a=b=c"
                // gives key "a" and value "b=c".
                var at = line.IndexOf('=');
                if (at < 0 || !localization.AddRawString(line[..at], line[(at + 1)..])) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Parser and loader are set before the component is returned, since ReadData depends on both.
    /// The returned list is filled later by the bus handlers, so callers must run frames before
    /// they look at it.
    /// </summary>
    private static (LocalizationComponent, List<string>) Create(EngineHost host, TempContent content)
    {
        var root = new GameObject("Framework");
        var bus = root.AddComponent<EventComponent>();
        var localization = root.AddComponent<LocalizationComponent>();
        localization.DictionaryParser = new LineParser();
        localization.AssetLoader = new LooseFileAssetLoader(content.Root);
        var events = new List<string>();
        bus.Subscribe(LoadDictionarySuccessEventArgs.EventId, (_, e) =>
        {
            var s = (LoadDictionarySuccessEventArgs)e;
            events.Add($"success {s.DictionaryAssetName} {s.UserData}");
        });
        bus.Subscribe(LoadDictionaryFailureEventArgs.EventId, (_, e) =>
        {
            var f = (LoadDictionaryFailureEventArgs)e;
            events.Add($"failure {f.DictionaryAssetName} {f.UserData}");
        });
        return (localization, events);
    }

    [Fact]
    public void Read_data_loads_the_asset_parses_it_and_reports_on_the_bus()
    {
        using var host = new EngineHost();
        using var content = new TempContent()
            .Write("Dict/good.txt", "Game.QuitGame=Quit?\nGreeting=Hello {0}, {1}")
            .Write("Dict/bad.txt", "Other=fine\nmalformed");
        var (localization, events) = Create(host, content);

        localization.ReadData("Dict/good.txt", 30, "preload");
        localization.ReadData("Dict/bad.txt");
        localization.ReadData("Dict/missing.txt", 30, 7);
        // The results travel over the bus, so nothing is in the list until frames have run.
        host.RunFrames(3);

        // The second entry ends in a blank because no user data was passed and null formats as
        // nothing. A missing file is reported in the same way as one that does not parse.
        Assert.Equal(["success Dict/good.txt preload", "failure Dict/bad.txt ", "failure Dict/missing.txt 7"], events);
        Assert.Equal("Quit?", localization.GetString("Game.QuitGame"));
        Assert.Equal("Hello Ann, 3", localization.GetString("Greeting", "Ann", 3));
        Assert.Equal("fine", localization.GetString("Other")); // strings read before the malformed line stay
    }

    [Fact]
    public void Missing_keys_and_bad_formats_give_visible_placeholders_and_warnings()
    {
        using var host = new EngineHost();
        using var content = new TempContent();
        using var log = new LogCapture();
        var (localization, _) = Create(host, content);
        Assert.True(localization.ParseData("Broken=Value {1}"));
        // Here "=" is at index 0, which passes the parser's own check; the refusal comes from
        // AddRawString, which gets an empty key.
        Assert.False(localization.ParseData("=no key"));

        Assert.Equal("<NoKey>Nope", localization.GetString("Nope"));
        // "{1}" asks for a second argument and only one is given, so formatting fails. The caller
        // gets a placeholder with key and raw text instead of an exception.
        Assert.Equal("<Error>Broken,Value {1}", localization.GetString("Broken", "only one"));
        Assert.True(log.Contains("'Nope' is missing"));
        Assert.True(log.Contains("cannot be formatted"));
    }

    [Fact]
    public void A_later_dictionary_replaces_the_strings_it_shares_with_earlier_ones_and_says_so_at_debug_level()
    {
        using var host = new EngineHost();
        using var content = new TempContent().Write("Dict/downloaded.txt", "Game.QuitGame=Leave the game?\nNew=new");
        using var log = new LogCapture();
        var (localization, events) = Create(host, content);
        // The minimum level is static and shared with other tests, so the finally block puts it
        // back even when an assertion fails. It is lowered because the replacement is reported at
        // debug level.
        var level = Log.MinimumLevel;
        Log.MinimumLevel = LogType.Debug;
        try
        {
            Assert.True(localization.ParseData("Game.QuitGame=Quit?\nKept=kept"));
            localization.ReadData("Dict/downloaded.txt");
            host.RunFrames(2);
        }
        finally
        {
            Log.MinimumLevel = level;
        }

        Assert.Equal(["success Dict/downloaded.txt "], events);
        // The two dictionaries share one key, Game.QuitGame. Its later text wins, "Kept" survives
        // from the first and "New" is added, which is why the message below counts 1 replaced
        // string.
        Assert.Equal(("Leave the game?", "kept", "new"), (localization.GetString("Game.QuitGame"), localization.GetString("Kept"), localization.GetString("New")));
        Assert.Single(log.MessagesOf(LogType.Debug), m => m == "Dictionary 'Dict/downloaded.txt' replaced 1 strings of earlier dictionaries.");
    }

    [Fact]
    public void Editor_language_applies_in_editor_resource_mode_and_names_parse_as_languages()
    {
        using var host = new EngineHost();
        var root = new GameObject("Framework");
        // The base component is added and set up first, because the localization component takes
        // its starting language from it.
        var baseComponent = root.AddComponent<BaseComponent>();
        baseComponent.EditorResourceMode = true;
        baseComponent.EditorLanguage = Language.ChineseTraditional;
        var localization = root.AddComponent<LocalizationComponent>();

        Assert.Equal(Language.ChineseTraditional, localization.Language);
        // A language set in code wins over the editor language.
        localization.Language = Language.ChineseSimplified;
        Assert.Equal(Language.ChineseSimplified, localization.Language);
        Assert.Throws<FrameworkException>(() => localization.Language = Language.Unspecified);
        // This component was given no parser, loader or event bus, and ReadData throws at once
        // instead of reporting a failure event.
        Assert.Throws<FrameworkException>(() => localization.ReadData("x.txt"));
    }
}
