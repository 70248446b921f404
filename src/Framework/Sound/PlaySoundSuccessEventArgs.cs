/*
 * Tells listeners that a loaded sound was handed to an agent, under the serial id of its play
 * request.
 */
using Framework.Event;

namespace Framework.Sound;

/// <summary>A sound has started playing.</summary>
public sealed class PlaySoundSuccessEventArgs : FrameworkEventArgs<PlaySoundSuccessEventArgs>
{
    public int SerialId { get; private set; }

    public string SoundAssetName { get; private set; } = string.Empty;

    /// <summary>
    /// The agent may take another sound later; compare its SerialId with this one before acting on
    /// it.
    /// </summary>
    public SoundAgent SoundAgent { get; private set; } = null!;

    /// <summary>
    /// Comes from the load callback, not from the helper's Length.
    /// </summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static PlaySoundSuccessEventArgs Create(int serialId, string soundAssetName, SoundAgent soundAgent, float duration, object? userData)
    {
        var e = Acquire();
        e.SerialId = serialId;
        e.SoundAssetName = soundAssetName;
        e.SoundAgent = soundAgent;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        SoundAssetName = string.Empty;
        SoundAgent = null!;
        Duration = 0f;
        UserData = null;
    }
}
