/*
 * Performs the start-up work synchronously in OnEnter, so it is finished before OnUpdate moves on
 * to the splash. The order matters to the data: the SDK is started before SendWWWMsg queries it,
 * and the language is chosen before the built-in dictionary is read. Stored values come from the
 * setting component, which the language and quality steps require. A missing SDK, sound or
 * web-request component only costs its own step and a warning.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Graphics;
using Engine.Logging;
using Engine.Platform;
using Framework.Fsm;
using Framework.Localization;
using Framework.Procedure;
using Framework.Sound;

namespace GameSpace;

/// <summary>
/// The entrance of the start-up chain: starts the channel SDK and the application monitor, applies the stored
/// language, quality and sound settings, reads the built-in dictionary, reports the device to the account service
/// and resets local notifications; then goes on to the splash at its first update.
/// </summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    public const string DeviceReportPath = "api/equipment";
    /// <summary>
    /// Passed as the default for a player with no stored quality level.
    /// </summary>
    private const int DefaultQualityLevel = 5;
    /// <summary>
    /// This group borrows the UI sound settings as defaults while it has no stored values of its
    /// own.
    /// </summary>
    private const string FightMusicGroupName = "FightMusic";

    /// <summary>User data of the device report's web request; other listeners of web-request events ignore it.</summary>
    public static readonly object DeviceReportTag = new();

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // Start-up continues without an SDK, but SendWWWMsg then skips the device report as well.
        if (GameMain.SDKCom is { } sdk)
        {
            sdk.InitSDK();
            LogStep("channel SDK started");
        }
        else Log.Warning($"Procedure: {Name}: the root node has no SDK component; the channel SDK is not started.");
        GameMain.ApplicationMonitoringCom?.Init();
        InitLanguageSettings();
        InitQualitySettings();
        InitSoundSettings();
        GameMain.BuiltinData?.InitDefaultDictionary();
        LogStep("built-in dictionary read");
        SendWWWMsg();
        NotificationManager.RestNotNotificationChannel();
        LogStep("local notifications reset");
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        // Unconditional, so this procedure lasts a single update and nothing started in OnEnter is
        // waited for.
        ChangeState<ProcedureSplash>(procedureOwner);
    }

    private void InitLanguageSettings()
    {
        var baseComponent = GameMain.Base;
        // An explicit editor language ends the method before the stored setting is read or
        // Localization.Language assigned. Unspecified falls through to the stored choice, as in a
        // normal run.
        if (baseComponent is { EditorResourceMode: true } && baseComponent.EditorLanguage != Language.Unspecified)
        {
            LogStep($"editor language {baseComponent.EditorLanguage} kept");
            return;
        }
        var setting = RequireSetting();
        var language = Language.ChineseSimplified;
        var stored = setting.GetString(Constant.Setting.Language);
        // Enum.TryParse also accepts numeric text, so a number matching no member would parse;
        // IsDefined rejects it. Missing, wrongly cased or unknown text leaves Simplified Chinese
        // in place without rewriting the setting.
        if (!string.IsNullOrEmpty(stored) && Enum.TryParse<Language>(stored, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed))
            language = parsed;
        Log.Info($"language:{language}");
        // Only the two Chinese variants are accepted. Any other defined language is replaced by
        // Simplified Chinese and saved, so the next start reads an accepted value.
        if (language is not (Language.ChineseSimplified or Language.ChineseTraditional))
        {
            language = Language.ChineseSimplified;
            setting.SetString(Constant.Setting.Language, language.ToString());
            setting.Save();
        }
        if (GameMain.Localization is { } localization) localization.Language = language;
    }

    private void InitQualitySettings()
    {
        var level = RequireSetting().GetInt(Constant.Setting.QualityLevel, DefaultQualityLevel);
        QualitySettings.SetQualityLevel(level, applyExpensiveChanges: true);
        // Logs the level read back from the engine, not the one requested.
        LogStep($"quality level {QualitySettings.GetQualityLevel()}");
    }

    /// <summary>Each group's mute and volume come from, and are written back to, the keys formed with its own name.</summary>
    private void InitSoundSettings()
    {
        // Checked before RequireSetting, so a missing sound component ends in a warning and not an
        // exception.
        if (GameMain.Sound is not { } sound)
        {
            Log.Warning($"Procedure: {Name}: the root node has no sound component; sound settings are not applied.");
            return;
        }
        var setting = RequireSetting();
        foreach (var group in new[] { "Music", "Sound", FightMusicGroupName })
        {
            var mutedKey = string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupMuted, group);
            var volumeKey = string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupVolume, group);
            // Only the fight music falls back to the UI sound's mute state; the other groups
            // default to not muted.
            var muted = setting.GetBool(mutedKey, group == FightMusicGroupName && setting.GetBool(Constant.Setting.UISoundMuted));
            // With no stored fight music volume and a UI sound volume of 0.4, fight music starts
            // at 0.4; with neither stored it starts at 1, like the other groups.
            var volume = setting.GetFloat(volumeKey, group == FightMusicGroupName ? setting.GetFloat(Constant.Setting.UISoundVolume, 1f) : 1f);
            sound.Mute(group, muted);
            sound.SetVolume(group, volume);
        }
        LogStep("sound settings applied");
    }

    /// <summary>Posts the device's description to the account service; nothing waits for the answer.</summary>
    private void SendWWWMsg()
    {
        var sdk = GameMain.SDKCom;
        var channel = GameMain.BuiltinData?.GetChannelConfig();
        var webRequest = GameMain.WebRequest;
        // Everything the report needs is checked before any of it is built; if a piece is missing,
        // the report is skipped and start-up goes on.
        if (sdk == null || channel == null || string.IsNullOrEmpty(channel.HttpUrl) || webRequest == null)
        {
            Log.Warning($"Procedure: {Name}: the device report is not sent: it needs the SDK and web-request components and a channel configuration with an account address.");
            return;
        }
        // The channel name and network reachability are enums cast to int, so the service receives
        // numbers; renumbering those enums would change what is sent.
        var report = JsonSerializer.Serialize(new DeviceReportBody(
            sdk.GetDeviceInfo(),
            sdk.GetPlatformType(),
            (int)sdk.GetChannelName(),
            Screen.Height,
            Screen.Width,
            (int)SystemInfo.InternetReachability));
        // The path is appended without a separator, so the configured address must end with its
        // own slash. The tag keeps the answer from being taken for another request's, since
        // ProcedureCheckVersion accepts only answers carrying itself.
        webRequest.AddWebRequest(channel.HttpUrl + DeviceReportPath, AccountEnvelope.Seal(report), DeviceReportTag);
        LogStep("device report sent");
    }

    /// <summary>
    /// Throws instead of falling back to defaults, so a root node without the setting component
    /// stops start-up here.
    /// </summary>
    private static Framework.Setting.SettingComponent RequireSetting() =>
        GameMain.Setting ?? throw new Framework.FrameworkException("The start-up settings need the setting component on the root node.");

    /// <summary>
    /// The attributes fix the JSON names, so renaming a property here leaves the message unchanged.
    /// The value sent as machineID is the SDK's platform type.
    /// </summary>
    private sealed record DeviceReportBody(
        [property: System.Text.Json.Serialization.JsonPropertyName("equipment")] string Equipment,
        [property: System.Text.Json.Serialization.JsonPropertyName("machineID")] int MachineId,
        [property: System.Text.Json.Serialization.JsonPropertyName("channel")] int Channel,
        [property: System.Text.Json.Serialization.JsonPropertyName("screenHeight")] int ScreenHeight,
        [property: System.Text.Json.Serialization.JsonPropertyName("screenWidth")] int ScreenWidth,
        [property: System.Text.Json.Serialization.JsonPropertyName("network")] int Network);
}
