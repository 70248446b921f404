using Engine.Core;
using Engine.Graphics;
using Engine.Serialization;

namespace GameSpace;

/// <summary>
/// A read-out of the properties of the shader the node's image (or scene sprite) draws with, in the shader's order,
/// taken at start. It writes nothing to any material.
/// </summary>
public sealed class ShaderChange : Behaviour
{
    [Serialized] public ChangeType _ChangeType;
    public UGF_Image? m_Image;
    public UGF_Sprite? m_Sprite;
    public int _PropertyCount;
    public List<ShaderProperty> _ShaderPropertieList = new();

    protected override void Start()
    {
        Shader? shader;
        if (_ChangeType == ChangeType.Sprite)
        {
            m_Sprite = GetComponent<UGF_Sprite>();
            shader = m_Sprite is null ? null : m_Sprite.m_Material?.Shader ?? Shader.Find(Shader.SpritesDefault);
        }
        else
        {
            m_Image = GetComponent<UGF_Image>();
            shader = m_Image is null ? null : m_Image.Material?.Shader ?? Shader.Find(Shader.UIDefault);
        }
        _ShaderPropertieList.Clear();
        _PropertyCount = 0;
        if (shader is null) return;
        foreach (var property in shader.Properties)
            _ShaderPropertieList.Add(new ShaderProperty { type = property.Type, name = property.Name });
        _PropertyCount = _ShaderPropertieList.Count;
    }
}
