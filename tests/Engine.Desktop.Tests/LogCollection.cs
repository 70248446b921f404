namespace Engine.Desktop.Tests;

/// <summary>Tests that listen to the process-wide log run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class LogCollection
{
    public const string Name = "Log";
}
