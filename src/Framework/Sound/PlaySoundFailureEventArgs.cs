/*
 * Tells listeners why a requested sound did not play. SoundComponent fires it both when the asset
 * fails to load and when the group cannot play it, with the serial id of the play request, so a
 * listener can match the two.
 */
using Framework.Event;

namespace Framework.Sound;

/// <summary>A sound could not be played.</summary>
public sealed class PlaySoundFailureEventArgs : FrameworkEventArgs<PlaySoundFailureEventArgs>
{
    public int SerialId { get; private set; }

    public string SoundAssetName { get; private set; } = string.Empty;

    public string SoundGroupName { get; private set; } = string.Empty;

    public PlaySoundErrorCode ErrorCode { get; private set; }

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static PlaySoundFailureEventArgs Create(int serialId, string soundAssetName, string soundGroupName, PlaySoundErrorCode errorCode, string errorMessage, object? userData)
    {
        var e = Acquire();
        e.SerialId = serialId;
        e.SoundAssetName = soundAssetName;
        e.SoundGroupName = soundGroupName;
        e.ErrorCode = errorCode;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Drops the texts and the caller's data, so a reused instance does not keep them alive.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        SoundAssetName = string.Empty;
        SoundGroupName = string.Empty;
        // The default is Unknown, the zero member.
        ErrorCode = default;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
