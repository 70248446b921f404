using Engine.Core;

namespace Framework.Entities;

/// <summary>The framework's handle of one entity instance: its id, asset name and group; it drives the entity's logic.</summary>
public sealed class Entity : Behaviour
{
    private EntityLogic? _logic;

    public int Id { get; private set; }

    public string EntityAssetName { get; private set; } = string.Empty;

    public EntityGroup EntityGroup { get; private set; } = null!;

    public EntityLogic Logic => _logic ?? throw new FrameworkException($"Entity '{EntityAssetName}' is not initialised.");

    /// <summary>Prepares the entity; a logic of <paramref name="entityLogicType"/> is added (replacing one of another type) and initialised.</summary>
    internal void OnInit(int entityId, string entityAssetName, EntityGroup entityGroup, Type entityLogicType, object? userData)
    {
        Id = entityId;
        EntityAssetName = entityAssetName;
        EntityGroup = entityGroup;
        var existing = GetComponent<EntityLogic>();
        if (existing != null && existing.GetType() == entityLogicType)
        {
            _logic = existing;
            _logic.Enabled = true;
            return;
        }
        if (existing != null) DestroyImmediate(existing);
        _logic = (EntityLogic)GameObject.AddComponent(entityLogicType);
        _logic.OnInit(userData);
    }

    internal void OnRecycle()
    {
        Logic.OnRecycle();
        Id = 0;
    }

    internal void OnShow(object? userData) => Logic.OnShow(userData);

    /// <summary>Hides the logic; a node its logic attached somewhere returns to where it was, so the pooled instance lives on with its group.</summary>
    internal void OnHide(bool isShutdown, object? userData)
    {
        Logic.OnHide(isShutdown, userData);
        Logic.DetachNode();
    }

    internal void OnAttached(Entity child, Transform parentTransform, object? userData) => Logic.OnAttached(child.Logic, parentTransform, userData);

    internal void OnDetached(Entity child, object? userData) => Logic.OnDetached(child.Logic, userData);

    internal void OnAttachTo(Entity parent, Transform parentTransform, object? userData) => Logic.OnAttachTo(parent.Logic, parentTransform, userData);

    internal void OnDetachFrom(Entity parent, object? userData) => Logic.OnDetachFrom(parent.Logic, userData);

    internal void OnUpdate(float elapseSeconds, float realElapseSeconds) => Logic.OnUpdate(elapseSeconds, realElapseSeconds);
}
