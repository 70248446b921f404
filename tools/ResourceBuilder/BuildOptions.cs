using Engine.Platform;

namespace ResourceBuilder;

/// <summary>What one build reads and writes.</summary>
public sealed record BuildOptions
{
    /// <summary>Folder whose files are laid out as their asset names ("Assets/GameMain/Res/...").</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Rule file; defaults to "resource-rules.json" in the content folder.</summary>
    public string? RulesFile { get; init; }

    /// <summary>Folder the resource server serves; the build writes below "&lt;output&gt;/&lt;platform&gt;/".</summary>
    public required string OutputFolder { get; init; }

    public string Platform { get; init; } = "Android";

    /// <summary>Resource version to stamp; null takes the last one, raised by one when any resource changed.</summary>
    public int? ResourceVersion { get; init; }

    /// <summary>Game version written into the version record; by default the version this build of the game carries.</summary>
    public string GameVersion { get; init; } = ApplicationState.BuildVersion;

    /// <summary>Update folder written into the version record; empty lets the resource server fill in its own address.</summary>
    public string UpdateUrl { get; init; } = "";

    /// <summary>PEM of the ECDSA P-256 private key that signs the version list.</summary>
    public required string SigningKeyPem { get; init; }

    /// <summary>When set, also writes the installed form (list and resources) for a client's read-only folder.</summary>
    public string? PackageFolder { get; init; }
}
