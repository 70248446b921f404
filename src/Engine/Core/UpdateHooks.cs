/*
 * Each hook is its own bit, so sets combine: Update with FixedUpdate is 5.
 */
namespace Engine.Core;

[Flags]
internal enum UpdateHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
