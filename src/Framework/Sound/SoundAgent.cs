/*
 * Ties one sound at a time to a helper that does the actual playback. Take loads the helper with
 * an asset and its settings, Play starts it, and Reset returns the agent to idle and unloads the
 * asset. Mute and volume are kept per sound and combined with the group's values before they reach
 * the helper.
 */
using Framework.Resource;

namespace Framework.Sound;

/// <summary>One voice of a <see cref="SoundGroup"/>: the sound it plays (by serial id) over its helper.</summary>
public sealed class SoundAgent
{
    private readonly IAssetLoader _loader;
    private bool _muteInSoundGroup;
    private float _volumeInSoundGroup = 1f;

    internal SoundAgent(SoundGroup soundGroup, ISoundAgentHelper helper, IAssetLoader loader)
    {
        SoundGroup = soundGroup;
        Helper = helper;
        _loader = loader;
    }

    public SoundGroup SoundGroup { get; }

    public ISoundAgentHelper Helper { get; }

    /// <summary>The serial id of the sound being played; 0 when idle.</summary>
    public int SerialId { get; private set; }

    public string SoundAssetName { get; private set; } = string.Empty;

    /// <summary>
    /// Owned by the agent from a successful Take until Reset, which unloads it.
    /// </summary>
    public object? SoundAsset { get; private set; }

    public int Priority => Helper.Priority;

    public bool IsPlaying => Helper.IsPlaying;

    public bool IsPaused { get; private set; }

    public bool MuteInSoundGroup
    {
        get => _muteInSoundGroup;
        set
        {
            _muteInSoundGroup = value;
            RefreshMute();
        }
    }

    public float VolumeInSoundGroup
    {
        get => _volumeInSoundGroup;
        set
        {
            _volumeInSoundGroup = Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Order in which agents took their sounds (the oldest is replaced first).</summary>
    internal long AssignedOrder { get; private set; }

    internal bool Take(int serialId, string assetName, object asset, PlaySoundParams p, long order)
    {
        // Releases the previous sound first, so taking over a busy agent does not leak its asset.
        Reset();
        // On refusal the agent stays idle and the asset still belongs to the caller, who must
        // unload it.
        if (!Helper.SetSoundAsset(asset)) return false;
        SerialId = serialId;
        SoundAssetName = assetName;
        SoundAsset = asset;
        AssignedOrder = order;
        Helper.Time = p.Time;
        Helper.Loop = p.Loop;
        Helper.Priority = p.Priority;
        Helper.Pitch = p.Pitch;
        Helper.PanStereo = p.PanStereo;
        Helper.SpatialBlend = p.SpatialBlend;
        Helper.MaxDistance = p.MaxDistance;
        // Set through the properties, whose setters pass the combined mute and volume on to the
        // helper.
        MuteInSoundGroup = p.MuteInSoundGroup;
        VolumeInSoundGroup = p.VolumeInSoundGroup;
        return true;
    }

    internal void Play(float fadeInSeconds) => Helper.Play(fadeInSeconds);

    internal void Stop(float fadeOutSeconds)
    {
        IsPaused = false;
        Helper.Stop(fadeOutSeconds);
    }

    internal void Pause(float fadeOutSeconds)
    {
        // The flag keeps SoundComponent.Update from taking a paused sound for a finished one and
        // resetting it.
        IsPaused = true;
        Helper.Pause(fadeOutSeconds);
    }

    internal void Resume(float fadeInSeconds)
    {
        IsPaused = false;
        Helper.Resume(fadeInSeconds);
    }

    /// <summary>Stops the sound and releases its asset.</summary>
    internal void Reset()
    {
        // Remembered before the fields are cleared, because the unload comes last, after the
        // helper has let go of the asset. A second Reset finds null and unloads nothing.
        var asset = SoundAsset;
        SoundAsset = null;
        SoundAssetName = string.Empty;
        SerialId = 0;
        IsPaused = false;
        Helper.Reset();
        if (asset != null) _loader.UnloadAsset(asset);
    }

    /// <summary>
    /// Uses the group's value at the moment of the call, so a change in the group needs another
    /// call.
    /// </summary>
    internal void RefreshMute() => Helper.Mute = SoundGroup.Mute || _muteInSoundGroup;

    /// <summary>
    /// A group volume of 0.5 and a sound volume of 0.8 give 0.4.
    /// </summary>
    internal void RefreshVolume() => Helper.Volume = SoundGroup.Volume * _volumeInSoundGroup;
}
