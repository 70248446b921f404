namespace GameSpace;

/// <summary>The kind of value a slot of <see cref="UIMaterialHelper"/> writes.</summary>
public enum PropType
{
    Color = 0,
    Vector = 1,
    Float = 2,
    Range = 3,
    Texture = 4,
}
