namespace Framework.Sound;

/// <summary>A sound group the sound component adds when it starts, as configured in scene data.</summary>
public sealed class SoundGroupConfig
{
    public string Name = string.Empty;

    public int AgentHelperCount = 1;

    public bool AvoidBeingReplacedBySamePriority;

    public bool Mute;

    public float Volume = 1f;
}
