using Engine.Logging;
using Engine.Threading;

namespace Client.Boot;

/// <summary>
/// Watches the content folder while the game runs in editor-resource mode and hands the asset names of the files
/// saved there ("Assets/GameMain/Res/...", slash separated) to the main thread, one batch once the folder has been
/// quiet for <see cref="QuietTime"/>: editors write a file in several steps (truncate, write, rename).
/// </summary>
public sealed class ContentWatcher : IDisposable
{
    public static readonly TimeSpan QuietTime = TimeSpan.FromMilliseconds(250);

    private readonly string _root;
    private readonly FileSystemWatcher _watcher;
    private readonly Timer _quiet;
    private readonly MainThreadQueue _mainThread;
    private readonly Action<IReadOnlyList<string>> _apply;
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <param name="apply">Runs on the main thread with the names of a batch, each once.</param>
    public ContentWatcher(string contentFolder, MainThreadQueue mainThread, Action<IReadOnlyList<string>> apply)
    {
        ArgumentNullException.ThrowIfNull(mainThread);
        ArgumentNullException.ThrowIfNull(apply);
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
        _mainThread = mainThread;
        _apply = apply;
        _quiet = new Timer(_ => Flush());
        _watcher = new FileSystemWatcher(_root)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        _watcher.Changed += (_, e) => Note(e.FullPath);
        _watcher.Created += (_, e) => Note(e.FullPath);
        _watcher.Renamed += (_, e) => Note(e.FullPath);
        _watcher.Error += (_, e) => Log.Warning($"Watching '{_root}' for saved files failed ({e.GetException().Message}); save the file again.");
        _watcher.EnableRaisingEvents = true;
        Log.Info($"Editor resources: files saved under {_root} are taken into the running game.");
    }

    private void Note(string path)
    {
        if (Directory.Exists(path)) return;
        var name = Path.GetRelativePath(_root, path).Replace('\\', '/');
        if (name.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(name)) return;
        lock (_gate)
        {
            _changed.Add(name);
            _quiet.Change(QuietTime, Timeout.InfiniteTimeSpan);
        }
    }

    private void Flush()
    {
        string[] batch;
        lock (_gate)
        {
            batch = [.. _changed];
            _changed.Clear();
        }
        if (batch.Length > 0) _mainThread.Post(() => _apply(batch));
    }

    public void Dispose()
    {
        _watcher.Dispose();
        _quiet.Dispose();
    }
}
