namespace Engine.Desktop.Rendering;

/// <summary>
/// One native draw call: <see cref="IndexCount"/> 16-bit indices from <see cref="IndexStart"/>, relative to
/// <see cref="BaseVertex"/>, for the pass command <see cref="CommandIndex"/>.
/// </summary>
internal readonly record struct GpuDraw(int CommandIndex, int BaseVertex, int IndexStart, int IndexCount);
