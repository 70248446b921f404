namespace Engine.Logging;

/// <summary>
/// Writes a run's entries to <c>{folder}/{baseName}.log</c>. Each run (each sink) begins a new file: the previous
/// run's is renamed to <c>{baseName}.1.log</c>, older ones shift up, and <paramref name="keepFiles"/> files are kept.
/// A file that passes <paramref name="maxBytes"/> within a run is rolled the same way.
/// </summary>
public sealed class RollingFileLogSink : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    private readonly string _folder;
    private readonly string _baseName;
    private readonly long _maxBytes;
    private readonly int _keepFiles;
    private StreamWriter? _writer;

    public RollingFileLogSink(string folder, string baseName = "client", long maxBytes = 4 * 1024 * 1024, int keepFiles = 5)
    {
        _folder = folder;
        _baseName = baseName;
        _maxBytes = maxBytes;
        _keepFiles = Math.Max(1, keepFiles);
        Directory.CreateDirectory(folder);
        try
        {
            if (File.Exists(CurrentPath) && new FileInfo(CurrentPath).Length > 0) Roll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The previous run's file stays; this run appends to it.
        }
    }

    public string CurrentPath => Path.Combine(_folder, _baseName + ".log");

    public void Write(in LogMessage message)
    {
        var line = LogFormat.Line(message);
        lock (_gate)
        {
            try
            {
                _writer ??= Open();
                var length = _writer.BaseStream.Length;
                if (length > 0 && length + line.Length >= _maxBytes)
                {
                    Roll();
                    _writer = Open();
                }
                _writer.WriteLine(line);
                _writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full, read-only or refused log file must not take the game down with it; the console sink still has the entry.
            }
        }
    }

    private StreamWriter Open() =>
        new(new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));

    private void Roll()
    {
        _writer?.Dispose();
        _writer = null;
        for (var i = _keepFiles - 1; i >= 1; i--)
        {
            var from = i == 1 ? CurrentPath : Path.Combine(_folder, $"{_baseName}.{i - 1}.log");
            var to = Path.Combine(_folder, $"{_baseName}.{i}.log");
            if (File.Exists(from)) File.Move(from, to, overwrite: true);
        }
        if (_keepFiles == 1) File.Delete(CurrentPath);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
