using System.Diagnostics.CodeAnalysis;
using Framework.Sound;

namespace GameSpace;

/// <summary>The one-shot positional sounds that animation and effect events play, by sound asset name.</summary>
internal static class EffectSound
{
    private const string SoundGroupName = "Sound";

    /// <summary>Plays <paramref name="soundName"/> in the "Sound" group; null without a sound component, that group or a name.</summary>
    public static int? Play(string soundName) =>
        CanPlay(soundName, out var sound)
            ? sound.PlaySound(AssetUtility.GetSoundAsset(soundName), SoundGroupName, Constant.AssetPriority.DictionaryAsset, Params())
            : null;

    /// <summary>As <see cref="Play"/>, through the asset facade (which also writes the load log when it is on).</summary>
    public static int? PlayLogged(string soundName) =>
        CanPlay(soundName, out _) ? AssetUtility.PlaySound(AssetUtility.GetSoundAsset(soundName), SoundGroupName, Params(), null) : null;

    /// <summary>Whether the sound of <paramref name="serialId"/> still loads or plays.</summary>
    public static bool IsActive(int serialId) =>
        GameMain.Sound is { IsAlive: true } sound && (sound.IsLoadingSound(serialId) || sound.FindAgent(serialId) != null);

    /// <summary>Stops the sound of <paramref name="serialId"/> when it still loads or plays.</summary>
    public static void Stop(int serialId)
    {
        if (GameMain.Sound is { IsAlive: true } sound) sound.StopSound(serialId);
    }

    private static bool CanPlay(string soundName, [NotNullWhen(true)] out SoundComponent? sound)
    {
        sound = GameMain.Sound is { IsAlive: true } s && s.HasSoundGroup(SoundGroupName) ? s : null;
        return sound != null && !string.IsNullOrEmpty(soundName);
    }

    private static PlaySoundParams Params() => new() { Loop = false, Priority = 1, VolumeInSoundGroup = 1f, SpatialBlend = 1f };
}
