/*
 * Holds the shown entities of one group and the pool their instances come from. The entity
 * component creates the group, adds an entity before its show hook, removes it before its hide
 * hook, and drives both the pool and Update every frame. Lookups search the list in the order
 * entities were added and return the first match.
 */
using Framework.ObjectPools;

namespace Framework.Entities;

/// <summary>A named set of entities with its own instance pool; its helper's node is their parent.</summary>
public sealed class EntityGroup
{
    private readonly List<Entity> _entities = new();
    // The entities of the frame being updated: an entity's update may show or hide entities of this group.
    private readonly List<Entity> _updating = new();

    internal EntityGroup(string name, EntityGroupHelperBase helper, float autoReleaseInterval, int capacity, float expireTime, int priority)
    {
        Name = name;
        Helper = helper;
        // The limits are those of this group alone, since each group has its own pool.
        InstancePool = new ObjectPool<EntityInstanceObject>($"Entity Instance Pool ({name})", capacity: capacity, expireTime: expireTime, priority: priority)
        {
            AutoReleaseInterval = autoReleaseInterval,
        };
    }

    public string Name { get; }

    public EntityGroupHelperBase Helper { get; }

    public int EntityCount => _entities.Count;

    public int InstanceCapacity
    {
        get => InstancePool.Capacity;
        set => InstancePool.Capacity = value;
    }

    public float InstanceExpireTime
    {
        get => InstancePool.ExpireTime;
        set => InstancePool.ExpireTime = value;
    }

    /// <summary>Hidden instances kept for reuse.</summary>
    public int PooledInstanceCount => InstancePool.CanReleaseCount;

    internal ObjectPool<EntityInstanceObject> InstancePool { get; }

    public bool HasEntity(int entityId) => _entities.Exists(e => e.Id == entityId);

    public bool HasEntity(string entityAssetName) => _entities.Exists(e => e.EntityAssetName == entityAssetName);

    public Entity? GetEntity(int entityId) => _entities.Find(e => e.Id == entityId);

    public Entity? GetEntity(string entityAssetName) => _entities.Find(e => e.EntityAssetName == entityAssetName);

    public Entity[] GetEntities(string entityAssetName) => _entities.Where(e => e.EntityAssetName == entityAssetName).ToArray();

    public Entity[] GetAllEntities() => _entities.ToArray();

    internal void AddEntity(Entity entity) => _entities.Add(entity);

    /// <summary>
    /// Taken out at hide, before recycling sets the id to 0, so a pooled entity is not found by id.
    /// </summary>
    internal void RemoveEntity(Entity entity) => _entities.Remove(entity);

    internal void Update(float elapseSeconds, float realElapseSeconds)
    {
        _updating.AddRange(_entities);
        try
        {
            // Skips an entity whose node was destroyed while it was still listed.
            foreach (var entity in _updating)
                if (entity.IsAlive) entity.OnUpdate(elapseSeconds, realElapseSeconds);
        }
        finally
        {
            // Cleared even after an exception, or the next pass would update these entities twice.
            _updating.Clear();
        }
    }
}
