/*
 * Enum whose values have gaps, so number and position can differ.
 */
namespace Lua.Tests.Fixtures;

public enum ProbeMode
{
    Off = 0,
    Slow = 2,
    Fast = 7,
}
