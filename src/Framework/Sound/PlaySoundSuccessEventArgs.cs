using Framework.Event;
using Framework.ReferencePools;

namespace Framework.Sound;

/// <summary>A sound has started playing.</summary>
public sealed class PlaySoundSuccessEventArgs : FrameworkEventArgs
{
    public static readonly int EventId = typeof(PlaySoundSuccessEventArgs).GetHashCode();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string SoundAssetName { get; private set; } = string.Empty;

    public SoundAgent SoundAgent { get; private set; } = null!;

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static PlaySoundSuccessEventArgs Create(int serialId, string soundAssetName, SoundAgent soundAgent, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<PlaySoundSuccessEventArgs>();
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
