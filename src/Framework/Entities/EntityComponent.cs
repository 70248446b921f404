/*
 * Keeps the life cycle of entities by id: loading, shown, hidden and waiting for recycling.
 * ShowEntity either takes a pooled instance straight to Show or starts a load whose callback
 * registers a new instance with the group's pool and then calls Show. HideEntity takes an entity
 * out of the tables and queues its instance, which Update gives back to the pool on a later pass.
 * Each failed show ends in Fail, which reports it unless the load was cancelled. Parent and child
 * links live in the Relations records and exist only between shown entities.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Serialization;
using Framework.Resource;

namespace Framework.Entities;

/// <summary>
/// Entities by id in named groups. Showing loads the entity asset asynchronously (or reuses a hidden instance of
/// the same asset from the group's pool at once) and reports on the event bus; entities attach to and detach
/// from each other; hiding an entity hides its children first. Hidden instances are recycled on the next update.
/// </summary>
public sealed class EntityComponent : FrameworkComponent
{
    /// <summary>
    /// Groups update in the order they were added.
    /// </summary>
    private readonly List<EntityGroup> _groups = new();
    // The groups of the frame being updated: an entity's update may add groups.
    private readonly List<EntityGroup> _updating = new();
    /// <summary>
    /// Shown entities only. ShowEntity refuses an id found here or in _loading.
    /// </summary>
    private readonly Dictionary<int, Relations> _entities = new();
    private readonly Dictionary<int, string> _loading = new();
    /// <summary>
    /// Ids hidden while still loading. The load cannot be recalled here, so its callback finds the
    /// mark, takes it out and drops the result.
    /// </summary>
    private readonly HashSet<int> _releaseOnLoad = new();
    /// <summary>
    /// Entities already hidden whose instances are still marked as in use in their pool until
    /// Recycle runs.
    /// </summary>
    private readonly Queue<(Entity Entity, object Instance)> _recycleQueue = new();
    private IAssetLoader? _assetLoader;
    private Transform? _instanceRoot;

    /// <summary>Parent of the group nodes; when none is set, a child of this component's node made with the first group.</summary>
    [Serialized]
    public Transform? InstanceRoot
    {
        get => _instanceRoot;
        // Only groups added afterwards use a new root; the nodes of existing groups are not moved.
        set => _instanceRoot = value;
    }

    /// <summary>How entities are made; a <see cref="TemplateEntityHelper"/> on this node when none is set before the first show.</summary>
    public EntityHelperBase? EntityHelper { get; set; }

    /// <summary>The helper type added to each new group's node.</summary>
    public Type EntityGroupHelperType { get; set; } = typeof(DefaultEntityGroupHelper);

    /// <summary>
    /// <see cref="EntityGroupHelperType"/> by full name, as scene data sets it; a name that is not a group helper
    /// type is logged and the current type kept.
    /// </summary>
    [Serialized]
    public string EntityGroupHelperTypeName
    {
        get => EntityGroupHelperType.FullName!;
        set
        {
            if (TypeLookup.FindConcrete<EntityGroupHelperBase>(value, out var error) is { } type) EntityGroupHelperType = type;
            else Log.Error($"Entity group helper type not set: {error}");
        }
    }

    /// <summary>The groups added when the component starts.</summary>
    [Serialized]
    public EntityGroupConfig[] EntityGroups { get; set; } = [];

    public IAssetLoader AssetLoader
    {
        // An unset loader is looked up on each read and not stored.
        get => _assetLoader ?? AssetLoaderLookup.Find("The entity component");
        set => _assetLoader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int EntityCount => _entities.Count;

    public int EntityGroupCount => _groups.Count;

    public bool HasEntityGroup(string entityGroupName) => GetEntityGroup(entityGroupName) != null;

    public EntityGroup? GetEntityGroup(string entityGroupName) => _groups.Find(g => g.Name == entityGroupName);

    public EntityGroup[] GetAllEntityGroups() => _groups.ToArray();

    /// <summary>Adds a group whose node "Entity Group - name" carries a new helper of <see cref="EntityGroupHelperType"/>.</summary>
    public EntityGroup AddEntityGroup(string entityGroupName, float instanceAutoReleaseInterval = 60f, int instanceCapacity = 16,
        float instanceExpireTime = 60f, int instancePriority = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(entityGroupName);
        if (HasEntityGroup(entityGroupName)) throw new FrameworkException($"Entity group '{entityGroupName}' already exists.");
        // The type property accepts any type, so it is checked here, before a node exists that
        // would be left behind by the exception.
        if (!typeof(EntityGroupHelperBase).IsAssignableFrom(EntityGroupHelperType))
            throw new FrameworkException($"Entity group helper type '{EntityGroupHelperType.FullName}' does not derive from {nameof(EntityGroupHelperBase)}.");
        var node = new GameObject($"Entity Group - {entityGroupName}");
        node.Transform.SetParent(_instanceRoot ??= CreateInstanceRoot(), worldPositionStays: false);
        var helper = (EntityGroupHelperBase)node.AddComponent(EntityGroupHelperType);
        var group = new EntityGroup(entityGroupName, helper, instanceAutoReleaseInterval, instanceCapacity, instanceExpireTime, instancePriority);
        _groups.Add(group);
        return group;
    }

    /// <summary>
    /// Shows entity <paramref name="entityId"/> from the asset with a logic of <paramref name="entityLogicType"/>; the
    /// outcome arrives as a show-entity success or failure event. A used id, an unknown group or a logic type that is
    /// not an <see cref="EntityLogic"/> is an error at once.
    /// </summary>
    public void ShowEntity(int entityId, Type entityLogicType, string entityAssetName, string entityGroupName, int priority = 0, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(entityLogicType);
        ArgumentException.ThrowIfNullOrEmpty(entityAssetName);
        // An abstract logic type is refused early because no component could be created from it.
        if (!typeof(EntityLogic).IsAssignableFrom(entityLogicType) || entityLogicType.IsAbstract)
            throw new FrameworkException($"Entity logic type '{entityLogicType.FullName}' is not a concrete {nameof(EntityLogic)}.");
        if (HasEntity(entityId)) throw new FrameworkException($"Entity id '{entityId}' already exists.");
        if (IsLoadingEntity(entityId)) throw new FrameworkException($"Entity '{entityId}' is already being loaded.");
        var group = GetEntityGroup(entityGroupName) ?? throw new FrameworkException($"Entity group '{entityGroupName}' does not exist.");
        // The helper is settled at the first show that gets past the checks and then kept: the one
        // assigned, else one found on this node, else a newly added template helper.
        var helper = EntityHelper ??= GameObject.GetComponent<EntityHelperBase>() ?? GameObject.AddComponent<TemplateEntityHelper>();
        // Pool entries are named by asset name, so this asks for a free instance of the same
        // asset. With one at hand the show completes within this call, with a duration of 0, and
        // the priority has no effect.
        var pooled = group.InstancePool.Spawn(entityAssetName);
        if (pooled != null)
        {
            Show(entityId, entityAssetName, group, pooled.Target, entityLogicType, 0f, userData);
            return;
        }
        // Entered before the load starts, so that a loader calling back at once finds the id and
        // removes it; entered afterwards, the id would stay loading for good.
        _loading.Add(entityId, entityAssetName);
        // Held in a local so that the asset is unloaded by the loader that loaded it, even if
        // AssetLoader is changed meanwhile.
        var loader = AssetLoader;
        loader.LoadAsset(entityAssetName, null, priority, new LoadAssetCallbacks(
            (name, asset, duration, data) => OnEntityAssetLoaded(entityId, name, asset, group, helper, loader, entityLogicType, duration, data),
            (name, status, error, data) => Fail(entityId, entityLogicType, name, group.Name, $"Load entity failure ({status}): {error}", data)),
            userData);
    }

    public bool IsLoadingEntity(int entityId) => _loading.ContainsKey(entityId);

    public bool HasEntity(int entityId) => _entities.ContainsKey(entityId);

    public bool HasEntity(string entityAssetName) => GetEntity(entityAssetName) != null;

    public Entity? GetEntity(int entityId) => _entities.TryGetValue(entityId, out var r) ? r.Entity : null;

    /// <summary>
    /// Searches the shown entities one by one; when several come from the same asset, callers
    /// should not rely on which one is returned.
    /// </summary>
    public Entity? GetEntity(string entityAssetName)
    {
        foreach (var relations in _entities.Values)
            if (relations.Entity.EntityAssetName == entityAssetName) return relations.Entity;
        return null;
    }

    public Entity[] GetAllLoadedEntities() => _entities.Values.Select(r => r.Entity).ToArray();

    public int[] GetAllLoadingEntityIds() => _loading.Keys.ToArray();

    /// <summary>
    /// Null means the entity is shown but not attached. An id that is not shown, even one still
    /// loading, throws.
    /// </summary>
    public Entity? GetParentEntity(int childEntityId) => RelationsOf(childEntityId).Parent;

    public Entity[] GetChildEntities(int parentEntityId) => RelationsOf(parentEntityId).Children.ToArray();

    /// <summary>
    /// Hides a shown entity (its children first), or cancels one that is still loading. An id that is neither (hidden
    /// already, never shown) is logged as a warning and changes nothing.
    /// </summary>
    public void HideEntity(int entityId, object? userData = null)
    {
        // A cancelled load fires no event, neither success, failure nor hide, and the user data
        // given here is not used.
        if (_loading.Remove(entityId))
        {
            _releaseOnLoad.Add(entityId);
            return;
        }
        if (!_entities.TryGetValue(entityId, out var relations))
        {
            Log.Warning($"Cannot hide entity '{entityId}': it is neither shown nor loading.");
            return;
        }
        HideEntity(relations, isShutdown: false, userData);
    }

    public void HideAllLoadedEntities(object? userData = null)
    {
        // Works on a copy of the ids because hiding changes the table. An id may be gone by its
        // turn, hidden along with its parent, and is then skipped rather than logged as unknown.
        foreach (var id in _entities.Keys.ToArray())
            if (_entities.ContainsKey(id)) HideEntity(id, userData);
    }

    public void HideAllLoadingEntities()
    {
        foreach (var id in _loading.Keys.ToArray()) HideEntity(id);
    }

    /// <summary>
    /// Attaches the child entity to the parent (under <paramref name="parentTransform"/>, the parent's node by
    /// default); a child attached elsewhere is detached first.
    /// </summary>
    public void AttachEntity(int childEntityId, int parentEntityId, Transform? parentTransform = null, object? userData = null)
    {
        if (childEntityId == parentEntityId)
            throw new FrameworkException($"Cannot attach entity '{childEntityId}' to itself.");
        var child = RelationsOf(childEntityId);
        var parent = RelationsOf(parentEntityId);
        // Walks up from the new parent to keep the links free of cycles. With 2 attached to 1 and
        // 3 to 2, attaching 1 to 3 visits 2, then 1, and throws. A cycle would make this walk and
        // the recursive hide endless.
        for (var p = parent.Parent; p != null; p = _entities[p.Id].Parent)
            if (p.Id == childEntityId) throw new FrameworkException($"Cannot attach entity '{childEntityId}' below its own child '{parentEntityId}'.");
        // Comes after the checks, so a refused attach leaves the child where it was.
        if (child.Parent != null) DetachEntity(childEntityId, userData);
        // Both sides of the link are written before the hooks run, so a hook that asks for parent
        // or children sees the new state.
        child.Parent = parent.Entity;
        parent.Children.Add(child.Entity);
        var target = parentTransform ?? parent.Entity.Transform;
        child.Entity.OnAttachTo(parent.Entity, target, userData);
        parent.Entity.OnAttached(child.Entity, target, userData);
    }

    /// <summary>Detaches the child from its parent; nothing when it is not attached.</summary>
    public void DetachEntity(int childEntityId, object? userData = null)
    {
        var child = RelationsOf(childEntityId);
        if (child.Parent == null) return;
        var parent = _entities[child.Parent.Id];
        // The link is cut on both sides before the hooks; the child hears of it first, then the
        // parent.
        child.Parent = null;
        parent.Children.Remove(child.Entity);
        child.Entity.OnDetachFrom(parent.Entity, userData);
        parent.Entity.OnDetached(child.Entity, userData);
    }

    public void DetachChildEntities(int parentEntityId, object? userData = null)
    {
        // Copied because each detach removes an item from the list being walked.
        foreach (var child in RelationsOf(parentEntityId).Children.ToArray()) DetachEntity(child.Id, userData);
    }

    protected override void Start()
    {
        if (EntityGroups.Length == 0) return;
        foreach (var g in EntityGroups)
            AddEntityGroup(g.Name, g.InstanceAutoReleaseInterval, g.InstanceCapacity, g.InstanceExpireTime, g.InstancePriority);
        Log.Info($"Entity groups: {string.Join(", ", EntityGroups.Select(g => g.Name))}; helper {EntityGroupHelperType.Name}.");
    }

    /// <summary>
    /// Recycling comes first, so an instance hidden later in this pass is not free for reuse before
    /// the next one. Pools are driven by unscaled time and so do not follow the time scale;
    /// entities receive both times.
    /// </summary>
    protected override void Update()
    {
        while (_recycleQueue.TryDequeue(out var item)) Recycle(item.Entity, item.Instance);
        var time = GameObject.World.Time;
        _updating.AddRange(_groups);
        try
        {
            foreach (var group in _updating)
            {
                group.InstancePool.Update(time.UnscaledDeltaTime);
                group.Update(time.DeltaTime, time.UnscaledDeltaTime);
            }
        }
        finally
        {
            // Also cleared when an update throws; otherwise the next pass would add the groups
            // again and update them twice.
            _updating.Clear();
        }
    }

    /// <summary>
    /// The order matters: entities are hidden, then recycled, and only then are the pools shut
    /// down, so the hooks run before the pools let go of the instances. An exception from one
    /// entity is logged and the rest still go through.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var id in _entities.Keys.ToArray())
        {
            // Already hidden as the child of an earlier one.
            if (!_entities.TryGetValue(id, out var relations)) continue;
            try
            {
                HideEntity(relations, isShutdown: true, null);
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
        while (_recycleQueue.TryDequeue(out var item)) Recycle(item.Entity, item.Instance);
        foreach (var group in _groups) group.InstancePool.Shutdown();
        _groups.Clear();
        _loading.Clear();
        base.OnDestroy();
    }

    private void OnEntityAssetLoaded(int entityId, string assetName, object asset, EntityGroup group, EntityHelperBase helper, IAssetLoader loader,
        Type logicType, float duration, object? userData)
    {
        // The show was cancelled, or this component was destroyed during the load. No instance
        // exists yet, so the asset alone is given back.
        if (_releaseOnLoad.Remove(entityId) || !IsAlive)
        {
            loader.UnloadAsset(asset);
            return;
        }
        _loading.Remove(entityId);
        object instance;
        try
        {
            instance = helper.InstantiateEntity(asset);
        }
        catch (Exception e)
        {
            // The asset has no pool entry yet to release it, so it is unloaded here.
            loader.UnloadAsset(asset);
            Fail(entityId, logicType, assetName, group.Name, $"Cannot instantiate entity '{assetName}': {e.Message}", userData);
            return;
        }
        // From here the pool entry holds both asset and instance and frees them together through
        // the helper. It is registered as in use because it is shown right away.
        group.InstancePool.Register(new EntityInstanceObject(assetName, asset, instance, helper), spawned: true);
        Show(entityId, assetName, group, instance, logicType, duration, userData);
    }

    private void Show(int entityId, string assetName, EntityGroup group, object instance, Type logicType, float duration, object? userData)
    {
        Entity entity;
        try
        {
            entity = EntityHelper!.CreateEntity(instance, group, userData)
                ?? throw new FrameworkException("The entity helper cannot create an entity from the instance.");
            // On a reused instance whose logic already has the requested type, that logic is kept
            // and its own OnInit does not run again; a logic of another type is replaced.
            entity.OnInit(entityId, assetName, group, logicType, userData);
            // Registered before OnShow, so the logic can already find or attach its own entity by
            // id there.
            _entities.Add(entityId, new Relations(entity, instance));
            group.AddEntity(entity);
            entity.OnShow(userData);
        }
        catch (Exception e)
        {
            // The id becomes free again, and the instance goes back to the pool instead of being
            // destroyed. Removing does nothing when the failure came before the entity was added.
            _entities.Remove(entityId);
            group.InstancePool.Unspawn(instance);
            Fail(entityId, logicType, assetName, group.Name, $"Cannot show entity '{assetName}': {e.Message}", userData);
            return;
        }
        // Fired outside the try block, so an exception thrown here is not taken for a failed show.
        EventReporter.Fire(ShowEntitySuccessEventArgs.Create(entity, logicType, duration, userData));
    }

    private void HideEntity(Relations relations, bool isShutdown, object? userData)
    {
        var entity = relations.Entity;
        // Children go first, depth first: with 3 attached to 2 and 2 to 1, hiding 1 hides 3, then
        // 2, then 1. The list is copied because each child detaches itself from it.
        foreach (var child in relations.Children.ToArray())
            if (_entities.TryGetValue(child.Id, out var childRelations)) HideEntity(childRelations, isShutdown, userData);
        // Must come before the removal below, since DetachEntity looks the entity up by id and
        // would throw.
        if (relations.Parent != null) DetachEntity(entity.Id, userData);
        // Removed before the hide hook, so inside it the id no longer counts as shown.
        _entities.Remove(entity.Id);
        entity.EntityGroup.RemoveEntity(entity);
        // The node may have been destroyed from outside; the hook is then skipped, but the event
        // and the queue entry still follow.
        if (entity.IsAlive) entity.OnHide(isShutdown, userData);
        EventReporter.Fire(HideEntityCompleteEventArgs.Create(entity.Id, entity.EntityAssetName, entity.EntityGroup, userData));
        // The entity keeps its id until it is recycled, which sets it to 0.
        _recycleQueue.Enqueue((entity, relations.Instance));
    }

    /// <summary>
    /// Gives the instance back to the pool even when the recycle hook throws or the entity's node
    /// is gone; otherwise it would count as in use for good.
    /// </summary>
    private void Recycle(Entity entity, object instance)
    {
        var group = entity.EntityGroup;
        try
        {
            if (entity.IsAlive) entity.OnRecycle();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
        group.InstancePool.Unspawn(instance);
    }

    private void Fail(int entityId, Type logicType, string assetName, string groupName, string error, object? userData)
    {
        // A cancelled load that also fails stays silent: no warning and no event.
        if (_releaseOnLoad.Remove(entityId)) return;
        _loading.Remove(entityId);
        Log.Warning($"Show entity '{entityId}' ({assetName}) in group '{groupName}' failed: {error}");
        EventReporter.Fire(ShowEntityFailureEventArgs.Create(entityId, logicType, assetName, groupName, error, userData));
    }

    /// <summary>
    /// For callers that need a shown entity; an id that is still loading throws too.
    /// </summary>
    private Relations RelationsOf(int entityId) =>
        _entities.TryGetValue(entityId, out var relations) ? relations : throw new FrameworkException($"Cannot find entity '{entityId}'.");

    private Transform CreateInstanceRoot()
    {
        var node = new GameObject("Entity Instances");
        node.Transform.SetParent(Transform, worldPositionStays: false);
        return node.Transform;
    }

    /// <summary>
    /// Links of one shown entity. Parent and Children mirror each other, so change them only
    /// through AttachEntity and DetachEntity. Instance is the object the pool knows the entity by
    /// when it is given back.
    /// </summary>
    private sealed class Relations(Entity entity, object instance)
    {
        public Entity Entity { get; } = entity;

        public object Instance { get; } = instance;

        public Entity? Parent { get; set; }

        public List<Entity> Children { get; } = new();
    }
}
