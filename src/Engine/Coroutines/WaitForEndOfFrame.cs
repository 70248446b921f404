namespace Engine.Coroutines;

/// <summary>Resumes after this frame has been presented.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}
