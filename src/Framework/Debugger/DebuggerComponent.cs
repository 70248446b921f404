using System.Globalization;
using Engine.Logging;
using Engine.Platform;

namespace Framework.Debugger;

/// <summary>
/// The developer overlay's model: toggled by <see cref="ToggleKey"/>, it keeps the frame rate (over half-second
/// windows of real time), managed memory, the network delay from <see cref="NetworkDelayProvider"/> and the last
/// log lines. The shell draws <see cref="GetOverlayLines"/> while <see cref="ActiveWindow"/> is on.
/// </summary>
public sealed class DebuggerComponent : FrameworkComponent
{
    private const float FrameRateWindowSeconds = 0.5f;

    private readonly Queue<string> _logTail = new();
    private readonly Lock _logLock = new();
    private int _framesInWindow;
    private float _windowSeconds;
    private TailSink? _sink;

    public KeyCode ToggleKey { get; set; } = KeyCode.F12;

    public bool ActiveWindow { get; set; }

    /// <summary>Frames per second of real time over the last completed window.</summary>
    public float FrameRate { get; private set; }

    /// <summary>How many log lines are kept.</summary>
    public int LogTailCapacity { get; set; } = 20;

    /// <summary>The game connection's round-trip delay in milliseconds; null when unknown.</summary>
    public Func<float?>? NetworkDelayProvider { get; set; }

    public string[] GetLogTail()
    {
        lock (_logLock) return _logTail.ToArray();
    }

    public IReadOnlyList<string> GetOverlayLines()
    {
        var lines = new List<string>
        {
            string.Create(CultureInfo.InvariantCulture, $"FPS: {FrameRate:F1}"),
            string.Create(CultureInfo.InvariantCulture, $"Memory: {GC.GetTotalMemory(false) / (1024f * 1024f):F1} MB managed, {Environment.WorkingSet / (1024f * 1024f):F1} MB process"),
            NetworkDelayProvider?.Invoke() is { } delay ? string.Create(CultureInfo.InvariantCulture, $"Network delay: {delay:F0} ms") : "Network delay: -",
        };
        lines.AddRange(GetLogTail());
        return lines;
    }

    protected override void Awake()
    {
        base.Awake();
        _sink = new TailSink(this);
        Log.AddSink(_sink);
    }

    protected override void Update()
    {
        var world = GameObject.World;
        if (world.Input.GetKeyDown(ToggleKey)) ActiveWindow = !ActiveWindow;
        _framesInWindow++;
        _windowSeconds += world.Time.UnscaledDeltaTime;
        if (_windowSeconds < FrameRateWindowSeconds) return;
        FrameRate = _framesInWindow / _windowSeconds;
        _framesInWindow = 0;
        _windowSeconds = 0f;
    }

    protected override void OnDestroy()
    {
        if (_sink != null) Log.RemoveSink(_sink);
        base.OnDestroy();
    }

    private void Append(in LogMessage message)
    {
        lock (_logLock)
        {
            _logTail.Enqueue($"[{message.Type}] {message.Message}");
            while (_logTail.Count > Math.Max(LogTailCapacity, 0)) _logTail.Dequeue();
        }
    }

    /// <summary>Receives entries from every thread as they are written.</summary>
    private sealed class TailSink(DebuggerComponent owner) : ILogSink
    {
        public void Write(in LogMessage message) => owner.Append(message);
    }
}
