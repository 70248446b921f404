namespace ResourceBuilder;

/// <summary>What a build produced.</summary>
public sealed record BuildResult(ServerVersionRecord Record, string PlatformFolder, int ResourceCount, int RebuiltCount);
