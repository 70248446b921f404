namespace Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>A bool or trigger parameter is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
