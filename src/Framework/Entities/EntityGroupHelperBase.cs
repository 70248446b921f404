using Engine.Core;

namespace Framework.Entities;

/// <summary>The behaviour on an entity group's node; the node is the parent of the group's entities.</summary>
public abstract class EntityGroupHelperBase : Behaviour
{
}
