namespace Engine.Animation;

public enum WrapMode
{
    /// <summary>Plays once and stops at the end.</summary>
    Once = 1,
    Loop = 2,
    PingPong = 4,
    /// <summary>Plays once and keeps the last pose, still playing.</summary>
    ClampForever = 8,
}
