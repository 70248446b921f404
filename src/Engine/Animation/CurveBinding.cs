namespace Engine.Animation;

/// <summary>
/// What a curve drives: the node at <see cref="Path"/> below the animated node ("" is the node itself),
/// a component by type name ("GameObject" for the node) and a property ("localPosition.x", "color.a",
/// "active", "enabled", "material._Glow", "sprite").
/// </summary>
public readonly record struct CurveBinding(string Path, string Type, string Property);
