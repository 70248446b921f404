namespace Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time (scaled).</summary>
    Normal,
    /// <summary>Real time, unaffected by the time scale.</summary>
    UnscaledTime,
}
