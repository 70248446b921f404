namespace Framework.Entities;

/// <summary>An entity group the entity component adds when it starts, as configured in scene data.</summary>
public sealed class EntityGroupConfig
{
    public string Name = string.Empty;

    public float InstanceAutoReleaseInterval = 60f;

    public int InstanceCapacity = 16;

    public float InstanceExpireTime = 60f;

    public int InstancePriority;
}
