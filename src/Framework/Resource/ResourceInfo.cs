using System.Text.Json.Serialization;

namespace Framework.Resource;

/// <summary>One resource of a version list: a file holding a pack of one or more assets, compressed or stored.</summary>
public sealed record ResourceInfo
{
    /// <summary>Lower-case path-like name, for example "assets/gamemain/res/ui/forms".</summary>
    public required string Name { get; init; }

    /// <summary>Uncompressed length and CRC-32 of the pack.</summary>
    public required int Length { get; init; }
    public required int HashCode { get; init; }

    /// <summary>Length, CRC-32 and SHA-256 of the file as stored and downloaded (the pack's own when it is stored uncompressed).</summary>
    public required int ZipLength { get; init; }
    public required int ZipHashCode { get; init; }
    public required string Sha256 { get; init; }

    public IReadOnlyList<string> Groups { get; init; } = [];

    /// <summary>Resources whose assets the assets of this one refer to.</summary>
    public IReadOnlyList<string> Dependencies { get; init; } = [];

    /// <summary>Names of the assets in the pack.</summary>
    public IReadOnlyList<string> Assets { get; init; } = [];

    /// <summary>File path of the resource relative to a resource folder; the hash keeps versions apart.</summary>
    [JsonIgnore]
    public string FileName => $"{Name}.{(uint)ZipHashCode:x8}.dat";
}
