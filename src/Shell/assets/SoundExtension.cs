using Framework.Sound;

namespace GameSpace;

/// <summary>Sound playback helpers on the sound component.</summary>
public static class SoundExtension
{
    /// <summary>Plays a UI sound by name in the "Sound" group; null when that group does not exist.</summary>
    public static int? PlayUISound(this SoundComponent soundComponent, string soundName, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        if (!soundComponent.HasSoundGroup("Sound")) return null;
        var effect = new PlaySoundParams { Loop = false, Priority = 1, VolumeInSoundGroup = 1f, SpatialBlend = 1f };
        return soundComponent.PlaySound(AssetUtility.GetUISoundAsset(soundName), "Sound", Constant.AssetPriority.UISoundAsset, effect, null, userData);
    }
}
