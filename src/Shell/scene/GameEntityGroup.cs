using Framework.Entities;

namespace GameSpace;

/// <summary>The game's entity group helper; its node is the parent of the group's entities.</summary>
public sealed class GameEntityGroup : EntityGroupHelperBase
{
}
