using System.Diagnostics.CodeAnalysis;

// Load durations are still timed here with a stopwatch of their own; they are to use the durations the
// loaders report. Delete each line with its stopwatch.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Framework.Assets.LooseFileAssetLoader", Justification = "Load timing")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Framework.Entities.EntityComponent", Justification = "Load timing")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Framework.Localization.LocalizationComponent", Justification = "Load timing")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Framework.Resource.AssetCache", Justification = "Load timing")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Framework.Scene.SceneComponent", Justification = "Load timing")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Framework.Sound.SoundComponent", Justification = "Load timing")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Framework.UI.UIComponent", Justification = "Load timing")]
