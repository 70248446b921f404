using System.Diagnostics;
using Engine.Logging;

namespace Client;

/// <summary>
/// Times the client's start-up from process start: each step is logged at debug level as it ends, and the first
/// frame logs the whole breakdown. Steps may end on any thread.
/// </summary>
public sealed class StartupSteps
{
    private const string FirstPictureStep = "first picture";

    private readonly TimeSpan _atCreation = DateTime.Now - Process.GetCurrentProcess().StartTime;
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly Lock _lock = new();
    private readonly List<(string Step, long Milliseconds)> _steps = [];

    /// <summary>Milliseconds since the process started.</summary>
    public long Elapsed => (long)(_atCreation + _watch.Elapsed).TotalMilliseconds;

    /// <summary>Records the end of <paramref name="step"/>; a step that ends again later (a restart's scene load) is not start-up.</summary>
    public void Mark(string step)
    {
        var at = Elapsed;
        lock (_lock)
        {
            if (_steps.Exists(s => s.Step == step)) return;
            _steps.Add((step, at));
        }
        Log.Debug($"Start-up: {step} at {at} ms.");
    }

    /// <summary>
    /// A picture shown before the engine's first frame (<paramref name="what"/> names it): the first presented frame
    /// as the user sees it.
    /// </summary>
    public void FirstPicture(string what)
    {
        var at = Elapsed;
        lock (_lock) _steps.Add((FirstPictureStep, at));
        Log.Info($"First frame presented {at} ms after process start: {what}, before the engine's first frame.");
    }

    /// <summary>The engine's first frame ends start-up: logs it and the steps so far in the order they ended.</summary>
    public void FirstFrame()
    {
        var at = Elapsed;
        string steps;
        bool pictureFirst;
        lock (_lock)
        {
            pictureFirst = _steps.Exists(s => s.Step == FirstPictureStep);
            steps = string.Join(", ", _steps.OrderBy(s => s.Milliseconds).Select(s => $"{s.Step} {s.Milliseconds}"));
        }
        Log.Info(pictureFirst ? $"The engine's first frame presented {at} ms after process start." : $"First frame presented {at} ms after process start.");
        Log.Debug($"Start-up steps (ms after process start): {steps}, first frame {at}.");
    }
}
