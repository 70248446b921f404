using System.Globalization;
using Framework;
using Framework.Entities;
using Framework.Sound;

namespace GameSpace;

/// <summary>Music, sound and UI sound playback on the sound component, and the groups' mute and volume kept in the setting store.</summary>
public static class SoundExtension
{
    public const float FadeVolumeDuration = 1f;
    private const string MusicGroupName = "Music";
    private const string SoundGroupName = "Sound";
    private const string UISoundGroupName = "Sound";

    private static int s_MusicSerialId = -1;

    private static PlaySoundParams MusicParams() =>
        new() { Loop = true, Priority = 64, VolumeInSoundGroup = 1f, FadeInSeconds = FadeVolumeDuration, SpatialBlend = 0f };

    private static PlaySoundParams EffectParams() => new() { Loop = false, Priority = 1, VolumeInSoundGroup = 1f, SpatialBlend = 1f };

    /// <summary>Stops the current music and plays music number <paramref name="musicId"/> on <see cref="GameMain.Sound"/>; answers its serial id, -1 without a "Music" group.</summary>
    public static int PlayMusic(int musicId, object? userData = null)
    {
        var sound = GameMain.Sound ?? throw new FrameworkException("PlayMusic needs the sound component on the root node.");
        return sound.PlayMusic(musicId.ToString(CultureInfo.InvariantCulture), userData) ?? -1;
    }

    /// <summary>Stops the current music (fading out) and plays the music asset named <paramref name="musicId"/>, fading in; null without a "Music" group.</summary>
    public static int? PlayMusic(this SoundComponent soundComponent, string musicId, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        ArgumentNullException.ThrowIfNull(musicId);
        soundComponent.StopMusic();
        if (!soundComponent.HasSoundGroup(MusicGroupName)) return null;
        return s_MusicSerialId = soundComponent.PlaySound(AssetUtility.GetMusicAsset(musicId), MusicGroupName, Constant.AssetPriority.MusicAsset, MusicParams(), null, userData);
    }

    /// <summary>Stops the music now playing with a fade-out of <see cref="FadeVolumeDuration"/>; nothing when none plays.</summary>
    public static void StopMusic(this SoundComponent soundComponent)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        if (s_MusicSerialId == -1) return;
        soundComponent.StopSound(s_MusicSerialId, FadeVolumeDuration);
        s_MusicSerialId = -1;
    }

    /// <summary>The serial id of the music now playing, -1 for none.</summary>
    public static int MusicSerialId => s_MusicSerialId;

    /// <summary>Plays a sound asset by name in the "Sound" group; null when that group does not exist.</summary>
    public static int? PlaySound(this SoundComponent soundComponent, string soundId, Entity? bindingEntity = null, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        ArgumentNullException.ThrowIfNull(soundId);
        if (!soundComponent.HasSoundGroup(SoundGroupName)) return null;
        return soundComponent.PlaySound(AssetUtility.GetSoundAsset(soundId), SoundGroupName, Constant.AssetPriority.SoundAsset, EffectParams(), bindingEntity, userData);
    }

    /// <summary>Plays the sound whose asset is named by the id's decimal text, as music ids name theirs.</summary>
    public static int? PlaySound(this SoundComponent soundComponent, int soundId, Entity? bindingEntity = null, object? userData = null) =>
        soundComponent.PlaySound(soundId.ToString(CultureInfo.InvariantCulture), bindingEntity, userData);

    /// <summary>Plays a UI sound by name in the "Sound" group; null when that group does not exist.</summary>
    public static int? PlayUISound(this SoundComponent soundComponent, string soundName, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        ArgumentNullException.ThrowIfNull(soundName);
        if (!soundComponent.HasSoundGroup(UISoundGroupName)) return null;
        return soundComponent.PlaySound(AssetUtility.GetUISoundAsset(soundName), UISoundGroupName, Constant.AssetPriority.UISoundAsset, EffectParams(), null, userData);
    }

    /// <summary>Plays the UI sound whose asset is named by the id's decimal text, as music ids name theirs.</summary>
    public static int? PlayUISound(this SoundComponent soundComponent, int uiSoundId, object? userData = null) =>
        soundComponent.PlayUISound(uiSoundId.ToString(CultureInfo.InvariantCulture), userData);

    /// <summary>The group's mute flag; true for an empty name or one that names no group.</summary>
    public static bool IsMuted(this SoundComponent soundComponent, string soundGroupName)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        return string.IsNullOrEmpty(soundGroupName) || soundComponent.GetSoundGroup(soundGroupName) is not { } group || group.Mute;
    }

    /// <summary>Mutes or unmutes a sound group and stores the flag under "Setting.{group}Muted" at once; a name that names no group changes nothing.</summary>
    public static void Mute(this SoundComponent soundComponent, string soundGroupName, bool mute)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        if (string.IsNullOrEmpty(soundGroupName) || soundComponent.GetSoundGroup(soundGroupName) is not { } group) return;
        group.Mute = mute;
        var setting = Settings;
        setting.SetBool(string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupMuted, soundGroupName), mute);
        setting.Save();
    }

    /// <summary>The group's volume; 0 for an empty name or one that names no group.</summary>
    public static float GetVolume(this SoundComponent soundComponent, string soundGroupName)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        return string.IsNullOrEmpty(soundGroupName) || soundComponent.GetSoundGroup(soundGroupName) is not { } group ? 0f : group.Volume;
    }

    /// <summary>Sets a sound group's volume and stores it (clamped to 0..1) under "Setting.{group}Volume" at once; a name that names no group changes nothing.</summary>
    public static void SetVolume(this SoundComponent soundComponent, string soundGroupName, float volume)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        if (string.IsNullOrEmpty(soundGroupName) || soundComponent.GetSoundGroup(soundGroupName) is not { } group) return;
        group.Volume = volume;
        var setting = Settings;
        setting.SetFloat(string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupVolume, soundGroupName), group.Volume);
        setting.Save();
    }

    private static Framework.Setting.SettingComponent Settings =>
        GameMain.Setting ?? throw new FrameworkException("Sound settings need the setting component on the root node.");
}
