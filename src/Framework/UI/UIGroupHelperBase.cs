using Engine.Core;

namespace Framework.UI;

/// <summary>The behaviour on a UI group's node; it applies the group's depth (for example as canvas sorting order).</summary>
public abstract class UIGroupHelperBase : Behaviour
{
    public abstract void SetDepth(int depth);
}
