namespace Engine.Graphics;

/// <summary>One property a shader reads from its material: its name and kind.</summary>
public readonly record struct ShaderPropertyInfo(string Name, ShaderPropertyType Type);
