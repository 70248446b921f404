namespace Lua.Tests.Fixtures;

public static class ProbeExtensions
{
    public static int Doubled(this Probe probe, int value) => probe.Score + value * 2;
}
