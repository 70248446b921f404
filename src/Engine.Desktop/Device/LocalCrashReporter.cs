using System.Globalization;
using System.Text;
using Engine.Logging;
using Engine.Platform;

namespace Engine.Desktop.Device;

/// <summary>
/// Keeps crash reports as local files instead of sending them: one text file per logged error, assertion,
/// exception or unhandled exception, in a folder of the user's data folder, naming the application id and the
/// player. At most <see cref="ReportsPerRun"/> reports a run; the newest <see cref="KeptReports"/> files are kept.
/// </summary>
public sealed class LocalCrashReporter(string folder) : ICrashReporter, ILogSink, IDisposable
{
    public const int ReportsPerRun = 20;
    public const int KeptReports = 50;

    private readonly Lock _gate = new();
    private string _appId = string.Empty;
    private string _userId = string.Empty;
    private int _written;
    private bool _started;

    /// <summary>The reports' folder in the user's data folder.</summary>
    public static string DefaultFolder => Path.Combine(AppPaths.UserDataFolder, "crashes");

    public string Folder => folder;

    public void Start(string appId)
    {
        lock (_gate)
        {
            _appId = appId;
            if (_started) return;
            _started = true;
        }
        Log.AddSink(this);
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    public void SetUserId(string userId)
    {
        lock (_gate) _userId = userId;
    }

    public void Write(in LogMessage message)
    {
        if (message.Type is LogType.Error or LogType.Assert or LogType.Exception)
            Report(message.Type.ToString(), message.Message, message.StackTrace, message.Timestamp);
    }

    public void Dispose()
    {
        if (!_started) return;
        _started = false;
        Log.RemoveSink(this);
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e) =>
        Report("Unhandled exception", e.ExceptionObject.ToString() ?? "unknown", string.Empty, DateTimeOffset.UtcNow);

    private void Report(string kind, string message, string stackTrace, DateTimeOffset time)
    {
        lock (_gate)
        {
            if (_written >= ReportsPerRun) return;
            _written++;
            var text = new StringBuilder()
                .Append("App: ").AppendLine(_appId)
                .Append("User: ").AppendLine(_userId)
                .Append("Version: ").AppendLine(ApplicationState.BuildVersion)
                .Append("Time: ").AppendLine(time.ToString("O", CultureInfo.InvariantCulture))
                .Append("Kind: ").AppendLine(kind)
                .AppendLine(message)
                .AppendLine(stackTrace)
                .ToString();
            try
            {
                Directory.CreateDirectory(folder);
                var name = $"crash-{time.UtcDateTime:yyyyMMdd-HHmmss-fff}-{Environment.ProcessId}-{_written:D2}.txt";
                File.WriteAllText(Path.Combine(folder, name), text);
                foreach (var old in Directory.GetFiles(folder, "crash-*.txt").Order(StringComparer.Ordinal).SkipLast(KeptReports))
                    File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The log itself must not fail because the report could not be kept; the entry is in the log file.
            }
        }
    }
}
