using System.Globalization;
using System.Text;
using System.Text.Json;

namespace GameSpace;

/// <summary>The version record the resource server publishes for each platform ("ServerResVersion.txt").</summary>
public sealed class VersionInfo
{
    public const string FileName = "ServerResVersion.txt";

    public bool ForceGameUpdate { get; set; }
    public string StoreAppVersion { get; set; } = string.Empty;

    /// <summary>Resource update folder for normal builds.</summary>
    public string GameUpdateUrl { get; set; } = string.Empty;

    /// <summary>Resource update folder for the build under store review.</summary>
    public string GameUpdateUrl_Audit { get; set; } = string.Empty;

    /// <summary>Latest application version: dot-separated whole numbers such as 1.0.12.</summary>
    public string InternalGameVersion { get; set; } = string.Empty;

    public int InternalResourceVersion { get; set; }
    public int VersionListLength { get; set; }
    public int VersionListHashCode { get; set; }
    public int VersionListZipLength { get; set; }
    public int VersionListZipHashCode { get; set; }
    public string DownloadAppUrl { get; set; } = string.Empty;

    /// <summary>The server is in store-review mode.</summary>
    public bool IsAudit { get; set; }

    /// <summary>Reads a record from UTF-8 JSON; member names are matched exactly.</summary>
    /// <exception cref="FormatException">The bytes are not a JSON version record.</exception>
    public static VersionInfo Parse(byte[] utf8Json)
    {
        ArgumentNullException.ThrowIfNull(utf8Json);
        try
        {
            return JsonSerializer.Deserialize<VersionInfo>(Encoding.UTF8.GetString(utf8Json))
                ?? throw new FormatException("The version record is empty (JSON null).");
        }
        catch (JsonException e)
        {
            throw new FormatException($"The version record is not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// Orders <paramref name="applicationVersion"/> against <see cref="InternalGameVersion"/> part by part as
    /// numbers (1.0.9 comes before 1.1.0; a missing part counts as 0): negative when the application is older.
    /// </summary>
    /// <exception cref="FormatException">Either version has a part that is not a whole number.</exception>
    public int CompareGameVersion(string applicationVersion)
    {
        var application = ParseVersion(applicationVersion, "application");
        var latest = ParseVersion(InternalGameVersion, "record's game");
        for (var i = 0; i < Math.Max(application.Length, latest.Length); i++)
        {
            var order = (i < application.Length ? application[i] : 0).CompareTo(i < latest.Length ? latest[i] : 0);
            if (order != 0) return order;
        }
        return 0;
    }

    private static long[] ParseVersion(string text, string whose)
    {
        var parts = (text ?? string.Empty).Split('.');
        var numbers = new long[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!long.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
                throw new FormatException($"The {whose} version '{text}' is not dot-separated whole numbers.");
        return numbers;
    }
}
