namespace Framework.Entities;

/// <summary>An entity group helper with no behaviour of its own.</summary>
public sealed class DefaultEntityGroupHelper : EntityGroupHelperBase
{
}
