namespace Framework.Sound;

/// <summary>Why a sound did not play.</summary>
public enum PlaySoundErrorCode
{
    Unknown = 0,
    SoundGroupHasNoAgent,
    LoadAssetFailure,
    IgnoredDueToLowPriority,
    SetSoundAssetFailure,
}
