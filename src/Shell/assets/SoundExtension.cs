using System.Globalization;
using Framework.Sound;

namespace GameSpace;

/// <summary>Sound playback helpers on the sound component.</summary>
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
}
