namespace Engine.Coroutines;

/// <summary>Something a coroutine can yield to wait on. <c>yield return null</c> waits one frame.</summary>
public abstract class YieldInstruction
{
}
