/*
 * Carries plain data set only at creation: text left unset is empty rather than null, numbers are
 * 0 and flags false, so a forgotten value raises no error here.
 */
namespace ResourceBuilder;

/// <summary>The version record "ServerResVersion.txt"; member names are what clients read.</summary>
public sealed record ServerVersionRecord
{
    public bool ForceGameUpdate { get; init; }
    public string StoreAppVersion { get; init; } = "";
    public string GameUpdateUrl { get; init; } = "";
    public string GameUpdateUrl_Audit { get; init; } = "";
    public string InternalGameVersion { get; init; } = "";
    public int InternalResourceVersion { get; init; }
    public int VersionListLength { get; init; }
    public int VersionListHashCode { get; init; }
    public int VersionListZipLength { get; init; }
    public int VersionListZipHashCode { get; init; }
    public string DownloadAppUrl { get; init; } = "";
    public bool IsAudit { get; init; }

    /// <summary>
    /// A constant belongs to the type, so it takes no part in the record's value equality or its
    /// copies.
    /// </summary>
    public const string FileName = "ServerResVersion.txt";
}
