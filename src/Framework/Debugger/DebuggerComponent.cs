using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Text;
using Engine.UI;

namespace Framework.Debugger;

/// <summary>
/// The developer overlay: toggled by <see cref="ToggleKey"/>, it shows the frame rate (over half-second windows of
/// real time), memory, the network delay from <see cref="NetworkDelayProvider"/> and the last log lines, as a text
/// on a top-most canvas of its own (drawn with <see cref="OverlayFont"/>), refreshed with each frame-rate window.
/// </summary>
public sealed class DebuggerComponent : FrameworkComponent
{
    private const float FrameRateWindowSeconds = 0.5f;

    private readonly Queue<string> _logTail = new();
    private readonly Lock _logLock = new();
    private int _framesInWindow;
    private float _windowSeconds;
    private TailSink? _sink;
    private bool _activeWindow;
    private Font? _overlayFont;
    private GameObject? _overlay;
    private Text? _overlayText;

    public KeyCode ToggleKey { get; set; } = KeyCode.F12;

    public bool ActiveWindow
    {
        get => _activeWindow;
        set
        {
            if (_activeWindow == value) return;
            _activeWindow = value;
            if (value) RefreshOverlay();
            _overlay?.SetActive(value);
        }
    }

    /// <summary>The font of the overlay text; without one the text is laid out but draws nothing.</summary>
    public Font? OverlayFont
    {
        get => _overlayFont;
        set
        {
            _overlayFont = value;
            if (_overlayText != null) _overlayText.Font = value;
        }
    }

    /// <summary>The overlay's text while the window has been shown; null before.</summary>
    public Text? OverlayText => _overlayText;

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
        if (_activeWindow) RefreshOverlay();
    }

    protected override void OnDestroy()
    {
        if (_sink != null) Log.RemoveSink(_sink);
        base.OnDestroy();
    }

    private void RefreshOverlay()
    {
        if (_overlayText == null || !_overlayText.IsAlive) CreateOverlay();
        _overlayText!.Content = string.Join('\n', GetOverlayLines());
    }

    private void CreateOverlay()
    {
        _overlay = new GameObject("Debugger Overlay", rectTransform: true);
        _overlay.Transform.SetParent(Transform, worldPositionStays: false);
        var canvas = _overlay.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = short.MaxValue;
        var textNode = new GameObject("Text", rectTransform: true);
        textNode.Transform.SetParent(_overlay.Transform, worldPositionStays: false);
        var rect = textNode.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-20f, -20f);
        _overlayText = textNode.AddComponent<Text>();
        _overlayText.Font = _overlayFont;
        _overlayText.FontSize = 24f;
        _overlayText.Alignment = ContentAlignment.UpperLeft;
        _overlayText.Color = new Color(0.2f, 1f, 0.2f, 1f);
        _overlayText.RaycastTarget = false;
        _overlay.SetActive(_activeWindow);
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
