namespace GameSpace;

/// <summary>Which widget a <see cref="ShaderChange"/> reads: the node's image or its scene sprite.</summary>
public enum ChangeType
{
    Image = 0,
    Sprite = 1,
}
