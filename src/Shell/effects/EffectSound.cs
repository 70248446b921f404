using Framework.Sound;

namespace GameSpace;

/// <summary>The one-shot positional sounds that animation and effect events play, by sound asset name.</summary>
internal static class EffectSound
{
    private const string SoundGroupName = "Sound";

    /// <summary>Plays <paramref name="soundName"/> in the "Sound" group; null without a sound component, that group or a name.</summary>
    public static int? Play(string soundName)
    {
        if (string.IsNullOrEmpty(soundName) || GameMain.Sound is not { IsAlive: true } sound || !sound.HasSoundGroup(SoundGroupName)) return null;
        return sound.PlaySound(AssetUtility.GetSoundAsset(soundName), SoundGroupName, Constant.AssetPriority.DictionaryAsset,
            new PlaySoundParams { Loop = false, Priority = 1, VolumeInSoundGroup = 1f, SpatialBlend = 1f });
    }

    /// <summary>Whether the sound of <paramref name="serialId"/> still loads or plays.</summary>
    public static bool IsActive(int serialId) =>
        GameMain.Sound is { IsAlive: true } sound && (sound.IsLoadingSound(serialId) || sound.FindAgent(serialId) != null);

    /// <summary>Stops the sound of <paramref name="serialId"/> when it still loads or plays.</summary>
    public static void Stop(int serialId)
    {
        if (GameMain.Sound is { IsAlive: true } sound) sound.StopSound(serialId);
    }
}
