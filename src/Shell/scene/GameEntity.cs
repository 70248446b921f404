using System.Numerics;
using Engine.Core;
using Framework;
using Framework.Entities;
using Framework.Resource;

namespace GameSpace;

/// <summary>The game's entity helper: entities are template copies that appear at <see cref="InitPos"/>, keeping the template's rotation.</summary>
public sealed class GameEntity : TemplateEntityHelper
{
    /// <summary>Where new instances appear.</summary>
    public Vector3 InitPos = new(0, 100, 0);

    public ResourceComponent? m_ResourceComponent { get; private set; }

    public override object InstantiateEntity(object entityAsset)
    {
        var instance = base.InstantiateEntity(entityAsset);
        if (instance is GameObject node) node.Transform.Position = InitPos;
        return instance;
    }

    protected override void Start() => m_ResourceComponent = FrameworkEntry.GetComponent<ResourceComponent>();
}
