namespace Framework.Sound;

/// <summary>How one sound plays.</summary>
public sealed class PlaySoundParams
{
    /// <summary>Start position in seconds.</summary>
    public float Time { get; set; }

    public bool MuteInSoundGroup { get; set; }

    public bool Loop { get; set; }

    /// <summary>Priority within the group: a sound may take the agent of a playing sound of lower priority.</summary>
    public int Priority { get; set; }

    /// <summary>The sound's own volume, multiplied by the group's volume.</summary>
    public float VolumeInSoundGroup { get; set; } = 1f;

    public float FadeInSeconds { get; set; }

    public float Pitch { get; set; } = 1f;

    public float PanStereo { get; set; }

    /// <summary>0 plays flat (2D), 1 fully positional (3D).</summary>
    public float SpatialBlend { get; set; }

    public float MaxDistance { get; set; } = 100f;
}
