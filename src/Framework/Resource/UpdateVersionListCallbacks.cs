/*
 * Carries the outcome of one version-list update to its requester; Failure may be null, so code
 * invoking it must allow for that.
 */
namespace Framework.Resource;

public delegate void UpdateVersionListSuccessCallback(string downloadPath, string downloadUri);

public delegate void UpdateVersionListFailureCallback(string downloadUri, string errorMessage);

/// <summary>The callbacks of one version-list update.</summary>
public sealed record UpdateVersionListCallbacks(UpdateVersionListSuccessCallback Success, UpdateVersionListFailureCallback? Failure = null);
