using System.Diagnostics.CodeAnalysis;

// The loaders time their loads with a stopwatch; the durations they report are what components pass on.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Framework.Assets.LooseFileAssetLoader", Justification = "Load timing")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Framework.Resource.AssetCache", Justification = "Load timing")]
