/*
 * Runs the real start-up chain from launch through splash to the login gate and checks what it did
 * to language, quality and sound settings. Each test goes through BootToLoginGate, which fills the
 * setting store before any frame runs, and then reads the result from GameMain, the log and the
 * store. The shell and log it returns belong to the caller, who disposes them. GameMain is static,
 * so the class shares the ShellStatics collection.
 */
using Engine.Graphics;
using Engine.Logging;
using Framework.Localization;
using Framework.Setting;
using GameSpace;

namespace Shell.Tests.Core;

[Collection(ShellStatics.Name)]
public sealed class StartupProcedureTests
{
    /// <summary>Loads the start scene, lets <paramref name="arrange"/> fill the setting store, and runs until the login gate.</summary>
    private static (ShellHost Shell, LogCapture Log) BootToLoginGate(Action<SettingComponent> arrange)
    {
        var shell = new ShellHost();
        var log = new LogCapture(currentThreadOnly: true);
        // Loading the scene runs no frame, so the values are stored before the launch procedure
        // reads them.
        arrange(shell.LoadStartScene().GetComponent<SettingComponent>()!);
        Assert.True(shell.Host.RunUntil(() => GameMain.Procedure?.CurrentProcedure is ProcedureLogin, 400), "the login gate (after the splash)");
        return (shell, log);
    }

    /// <summary>
    /// English is a known language, so it is logged, then replaced by ChineseSimplified in the
    /// store as well. Klingon and the lower-case chinesetraditional match no language name: the
    /// default is used and the stored text stays as it was. With nothing stored, nothing is
    /// written.
    /// </summary>
    [Theory]
    [InlineData(null, "ChineseSimplified", Language.ChineseSimplified, null)]
    [InlineData("ChineseTraditional", "ChineseTraditional", Language.ChineseTraditional, "ChineseTraditional")]
    [InlineData("English", "English", Language.ChineseSimplified, "ChineseSimplified")]
    [InlineData("Klingon", "ChineseSimplified", Language.ChineseSimplified, "Klingon")]
    [InlineData("chinesetraditional", "ChineseSimplified", Language.ChineseSimplified, "chinesetraditional")]
    public void The_stored_language_is_kept_only_when_it_is_chinese(string? stored, string logged, Language expected, string? storedAfter)
    {
        var (shell, log) = BootToLoginGate(s =>
        {
            if (stored != null) s.SetString(Constant.Setting.Language, stored);
        });
        using (shell)
        using (log)
        {
            Assert.Equal(expected, GameMain.Localization!.Language);
            Assert.Contains($"language:{logged}", log.Entries.Select(e => e.Message));
            // HasSetting tells a missing key, expected as null, from a stored one.
            Assert.Equal(storedAfter, GameMain.Setting!.HasSetting(Constant.Setting.Language) ? GameMain.Setting.GetString(Constant.Setting.Language) : null);
            Assert.Empty(shell.Errors);
        }
    }

    [Fact]
    public void Quality_defaults_to_five_and_each_sound_group_reads_and_writes_its_own_keys()
    {
        var (shell, log) = BootToLoginGate(s =>
        {
            s.SetBool("Setting.FightMusicMuted", true);
            s.SetFloat("Setting.UISoundVolume", 0.4f); // an older install's value, taken while the group has none of its own
            s.SetBool("Setting.UISoundMuted", false);
            s.SetFloat("Setting.MusicVolume", 0.25f);
        });
        using (shell)
        using (log)
        {
            Assert.Equal(5, QualitySettings.GetQualityLevel());
            var sound = GameMain.Sound!;
            // The group's own muted key wins over the older UISoundMuted, which is false, while
            // its volume has no key of its own and comes from UISoundVolume.
            Assert.True(sound.GetSoundGroup("FightMusic")!.Mute);
            Assert.Equal(0.4f, sound.GetSoundGroup("FightMusic")!.Volume);
            Assert.Equal(0.25f, sound.GetSoundGroup("Music")!.Volume);
            Assert.False(sound.GetSoundGroup("Sound")!.Mute);

            // What was applied is in the store under the group's own keys, and stays there across a restart of the store.
            var reread = new PreferencesSettingHelper(new Engine.Persistence.Preferences(shell.PreferencesFile));
            Assert.True(reread.GetBool("Setting.FightMusicMuted", false));
            Assert.Equal(0.4f, reread.GetFloat("Setting.FightMusicVolume", 0f));
            Assert.Equal(1f, reread.GetFloat("Setting.SoundVolume", 0f));
        }
    }

    [Fact]
    public void Launch_and_splash_lead_to_the_login_gate_which_waits_there_without_a_launch_screen()
    {
        var (shell, log) = BootToLoginGate(_ => { });
        using (shell)
        using (log)
        {
            // 120 more frames give the gate time to move on by itself, which it must not do.
            shell.Host.RunFrames(120);
            Assert.IsType<ProcedureLogin>(GameMain.Procedure!.CurrentProcedure);
            var lines = log.Entries.Select(e => e.Message).ToList();
            var order = new[] { "Procedure: ProcedureLaunch", "Procedure: ProcedureSplash", "Procedure: ProcedureLogin" }.Select(l => lines.IndexOf(l)).ToList();
            Assert.Equal(order.Order(), order);
            // IndexOf gives -1 for a missing line, and three times -1 would still count as sorted,
            // so absence needs its own check.
            Assert.DoesNotContain(-1, order);
            Assert.Contains(lines, l => l.StartsWith("Procedure: ProcedureLogin: the built-in data has no launch screen template", StringComparison.Ordinal)
                || l.StartsWith("Procedure: ProcedureLogin: launch screen shown", StringComparison.Ordinal));
            Assert.Empty(shell.Errors);
        }
    }
}
