using Engine.Core;

namespace Framework;

/// <summary>
/// Base of the framework's components. Each registers itself with <see cref="FrameworkEntry"/> when it awakes,
/// so that code elsewhere fetches it by type, and unregisters when destroyed.
/// </summary>
public abstract class FrameworkComponent : Behaviour
{
    protected override void Awake() => FrameworkEntry.Register(this);

    protected override void OnDestroy() => FrameworkEntry.Unregister(this);
}
