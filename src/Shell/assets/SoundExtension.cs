using System.Globalization;
using Framework.Sound;

namespace GameSpace;

/// <summary>Sound playback helpers on the sound component, and the groups' mute and volume kept in the setting store.</summary>
public static class SoundExtension
{
    private const string UISoundGroupName = "Sound";

    /// <summary>Plays a UI sound by name in the "Sound" group; null when that group does not exist.</summary>
    public static int? PlayUISound(this SoundComponent soundComponent, string soundName, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        ArgumentNullException.ThrowIfNull(soundName);
        if (!soundComponent.HasSoundGroup(UISoundGroupName)) return null;
        var effect = new PlaySoundParams { Loop = false, Priority = 1, VolumeInSoundGroup = 1f, SpatialBlend = 1f };
        return soundComponent.PlaySound(AssetUtility.GetUISoundAsset(soundName), UISoundGroupName, Constant.AssetPriority.UISoundAsset, effect, null, userData);
    }

    /// <summary>Plays the UI sound whose asset is named by the id's decimal text, as music ids name theirs.</summary>
    public static int? PlayUISound(this SoundComponent soundComponent, int uiSoundId, object? userData = null) =>
        soundComponent.PlayUISound(uiSoundId.ToString(CultureInfo.InvariantCulture), userData);

    /// <summary>Mutes or unmutes a sound group and stores the flag under "Setting.{group}Muted" at once; a name that names no group changes nothing.</summary>
    public static void Mute(this SoundComponent soundComponent, string soundGroupName, bool mute)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        if (string.IsNullOrEmpty(soundGroupName) || soundComponent.GetSoundGroup(soundGroupName) is not { } group) return;
        group.Mute = mute;
        var setting = GameMain.Setting ?? throw new Framework.FrameworkException("Sound settings need the setting component on the root node.");
        setting.SetBool(string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupMuted, soundGroupName), mute);
        setting.Save();
    }

    /// <summary>Sets a sound group's volume and stores it (clamped to 0..1) under "Setting.{group}Volume" at once; a name that names no group changes nothing.</summary>
    public static void SetVolume(this SoundComponent soundComponent, string soundGroupName, float volume)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        if (string.IsNullOrEmpty(soundGroupName) || soundComponent.GetSoundGroup(soundGroupName) is not { } group) return;
        group.Volume = volume;
        var setting = GameMain.Setting ?? throw new Framework.FrameworkException("Sound settings need the setting component on the root node.");
        setting.SetFloat(string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupVolume, soundGroupName), group.Volume);
        setting.Save();
    }
}
