/*
 * Runs a language change as a chain of callbacks. Switch checks the language and the needed
 * components, stores the choice, then loads the configuration asset that names the dictionaries.
 * ReadDictionaries requests each one and counts the answers through two framework events. The
 * outcome reaches the caller through the done callback, while a missing component throws instead.
 */
using Engine.Logging;
using Framework;
using Framework.Event;
using Framework.Localization;
using Lua;

namespace GameSpace;

/// <summary>
/// Changes the language while the game runs: the choice is stored under "Setting.Language", the built-in dictionary
/// and the game's dictionaries of that language (listed in the localization configuration) are read again, and the
/// callback is told whether every dictionary arrived. Forms then set their texts again.
/// </summary>
public static class LanguageSwitch
{
    /// <summary>The languages the game ships dictionaries for.</summary>
    public static bool IsSupported(Language language) => language is Language.ChineseSimplified or Language.ChineseTraditional;

    /// <summary>
    /// The Lua function is tested when the result arrives, not when the switch starts, because it
    /// may have been released while the dictionaries were loading.
    /// </summary>
    public static void Switch(Language language, LuaFunction? done) =>
        Switch(language, ok => { if (done is { IsAlive: true }) done.Call(ok); });

    public static void Switch(Language language, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!IsSupported(language))
        {
            Log.Error($"Language {language} is not one the game ships; the language stays {GameMain.Localization?.Language}.");
            done(false);
            return;
        }
        // The three components are fetched before anything changes, so a missing one throws with
        // the language and the stored setting untouched.
        var localization = GameMain.Localization ?? throw new FrameworkException("Switching the language needs the localization component on the root node.");
        var setting = GameMain.Setting ?? throw new FrameworkException("Switching the language needs the setting component on the root node.");
        var events = GameMain.Event ?? throw new FrameworkException("Switching the language needs the event component on the root node.");
        // The new language is set and saved before any dictionary is read. A later loading failure
        // reports false but leaves the new language in force.
        localization.Language = language;
        setting.SetString(Constant.Setting.Language, language.ToString());
        setting.Save();
        GameMain.BuiltinData?.InitDefaultDictionary();
        AssetUtility.LoadAsset(AssetUtility.LocalizationConfigPath, info =>
        {
            if (info.obj is not LocalizationConfig config)
            {
                Log.Error($"'{AssetUtility.LocalizationConfigPath}' is not a localization configuration; only the built-in texts changed language.");
                done(false);
                return;
            }
            ReadDictionaries(localization, events, config.DictionariesOf(language).Select(d => d.Value).ToList(), done);
        }, () => done(false));
    }

    private static void ReadDictionaries(LocalizationComponent localization, EventComponent events, List<string> names, Action<bool> done)
    {
        // A fresh object per switch marks its own requests. The handler compares it by reference,
        // so dictionary events from other loads, or from an overlapping switch, are not counted.
        var tag = new object();
        var waiting = names.Count;
        var ok = true;
        EventHandler<FrameworkEventArgs>? handler = null;
        handler = (_, e) =>
        {
            switch (e)
            {
                case LoadDictionarySuccessEventArgs { UserData: var t } when t == tag:
                    break;
                case LoadDictionaryFailureEventArgs { UserData: var t } failure when t == tag:
                    Log.Error($"Language switch: {failure.ErrorMessage}");
                    ok = false;
                    break;
                default:
                    return;
            }
            // Successes and failures both count down, so done runs once, after the last answer.
            // With 3 names and one failure, waiting goes 3, 2, 1, 0 and done receives false.
            if (--waiting > 0) return;
            events.Unsubscribe(LoadDictionarySuccessEventArgs.EventId, handler!);
            events.Unsubscribe(LoadDictionaryFailureEventArgs.EventId, handler!);
            Log.Info($"Language switched to {localization.Language}.");
            done(ok);
        };
        // With no names no event would ever bring the count to zero, so the callback is answered
        // here.
        if (waiting == 0)
        {
            done(true);
            return;
        }
        // Subscribing comes before the first read, so that an answer raised during ReadData itself
        // is still counted.
        events.Subscribe(LoadDictionarySuccessEventArgs.EventId, handler);
        events.Subscribe(LoadDictionaryFailureEventArgs.EventId, handler);
        foreach (var name in names) localization.ReadData(name, Constant.AssetPriority.DictionaryAsset, tag);
    }
}
