namespace Framework.Resource;

/// <summary>The end of an update of a group ("" for all resources); <paramref name="errorMessage"/> is a localization key on failure.</summary>
public delegate void UpdateResourcesCompleteCallback(string groupName, bool result, string? errorMessage);
