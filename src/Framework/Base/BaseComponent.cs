using Framework.Localization;

namespace Framework;

/// <summary>
/// Application-wide switches: editor-resource mode, editor language, game speed with pause and resume,
/// target frame rate and running in the background.
/// </summary>
public sealed class BaseComponent : FrameworkComponent
{
    private float _gameSpeedBeforePause = 1f;

    /// <summary>Assets are read straight from the content folder, without resource packs or version check.</summary>
    public bool EditorResourceMode { get; set; }

    /// <summary>The language forced in editor-resource mode; <see cref="Language.Unspecified"/> for none.</summary>
    public Language EditorLanguage { get; set; } = Language.Unspecified;

    public int FrameRate
    {
        get => GameObject.World.App.TargetFrameRate;
        set => GameObject.World.App.TargetFrameRate = value;
    }

    public bool RunInBackground
    {
        get => GameObject.World.App.RunInBackground;
        set => GameObject.World.App.RunInBackground = value;
    }

    /// <summary>The engine's time scale; 0 pauses the game.</summary>
    public float GameSpeed
    {
        get => GameObject.World.Time.TimeScale;
        set => GameObject.World.Time.TimeScale = value >= 0f ? value : 0f;
    }

    public bool IsGamePaused => GameSpeed <= 0f;

    public bool IsNormalGameSpeed => GameSpeed == 1f;

    public void PauseGame()
    {
        if (IsGamePaused) return;
        _gameSpeedBeforePause = GameSpeed;
        GameSpeed = 0f;
    }

    public void ResumeGame()
    {
        if (!IsGamePaused) return;
        GameSpeed = _gameSpeedBeforePause;
    }

    public void ResetNormalGameSpeed()
    {
        if (IsNormalGameSpeed) return;
        GameSpeed = 1f;
    }

    public void Shutdown(ShutdownType shutdownType) => FrameworkEntry.Shutdown(shutdownType);
}
