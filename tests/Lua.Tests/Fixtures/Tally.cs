namespace Lua.Tests.Fixtures;

/// <summary>Implements only what <see cref="ITally"/> cannot forward, and one member of its own.</summary>
public sealed class Tally : ITally
{
    public Counter Counter { get; } = new();

    public string Describe() => "own";
}
