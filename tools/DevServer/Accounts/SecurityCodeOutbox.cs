using System.Globalization;

namespace DevServer.Accounts;

/// <summary>Stands in for mail: each security code is appended as one line to a text file readable by the user only.</summary>
public sealed class SecurityCodeOutbox(string path)
{
    private readonly Lock _lock = new();

    public string Path { get; } = path;

    /// <summary>Where the account service keeps its outbox in <paramref name="dataFolder"/>.</summary>
    public static string PathIn(string dataFolder) => System.IO.Path.Combine(dataFolder, "outbox.txt");

    public void Send(string email, string code, DateTimeOffset now, TimeSpan lifetime)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{now:O}\t{email}\t{code}\tvalid {lifetime.TotalMinutes:0} min{Environment.NewLine}");
        var bytes = System.Text.Encoding.UTF8.GetBytes(line);
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        lock (_lock)
        {
            using var file = new FileStream(Path, options);
            file.Write(bytes);
        }
    }

    /// <summary>The code last sent to an address, or null.</summary>
    public string? LastCodeFor(string email)
    {
        if (!File.Exists(Path)) return null;
        lock (_lock)
            return File.ReadLines(Path).Select(l => l.Split('\t')).LastOrDefault(p => p.Length >= 3 && p[1] == email)?[2];
    }
}
