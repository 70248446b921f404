namespace Lua.Tests.Fixtures;

public static class ProbeExtensions
{
    public static int Doubled(this Probe probe, int value) => probe.Score + value * 2;

    /// <summary>Extends a base class bound by another assembly: derived classes see it too.</summary>
    public static string NodeName(this Engine.Core.Component component, string suffix = "") => component.GameObject.Name + suffix;
}
