using Engine.Serialization;

namespace Engine.Renderers;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst([property: Serialized] float Time, [property: Serialized] int Count);
