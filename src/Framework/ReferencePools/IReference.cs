namespace Framework.ReferencePools;

/// <summary>An object kept by <see cref="ReferencePool"/>; <see cref="Clear"/> resets it when it is released.</summary>
public interface IReference
{
    void Clear();
}
