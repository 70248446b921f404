namespace Engine.Serialization;

/// <summary>A template or scene file that cannot be read; the message names where and why.</summary>
public sealed class SerializationException(string message, Exception? inner = null) : Exception(message, inner);
