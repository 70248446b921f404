using Engine.Core;
using Engine.Graphics;
using Engine.Serialization;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>A health bar drawn by a shader: sets the "_Health" and "_MaximumHealth" of its image's or sprite's material, at once or counted.</summary>
public sealed class HealthCtrScript : Behaviour
{
    public const string HealthProperty = "_Health";
    public const string MaximumHealthProperty = "_MaximumHealth";

    private Tween? _count;

    public Material? m_Material;

    [Serialized]
    public UGF_Image? m_Image;

    [Serialized]
    public UGF_Sprite? m_Sprite;

    public void SetHpVal(float val) => m_Material?.SetFloat(HealthProperty, val);

    public void SetHpMaxVal(float val) => m_Material?.SetFloat(MaximumHealthProperty, val);

    /// <summary>Counts the health from <paramref name="startVal"/> to <paramref name="endVal"/> over a second in whole numbers, then calls <paramref name="luaFunction"/>.</summary>
    public Tween DoHpVal(float startVal, float endVal, LuaFunction? luaFunction)
    {
        _count?.Kill();
        return _count = TweenTool.DoNumber(startVal, endVal, 1f, 0, SetHpVal, luaFunction.AsActionWhileAlive());
    }

    protected override void Awake()
    {
        if (m_Image is { IsAlive: true } image) m_Material = image.Material;
        else if (m_Sprite is { IsAlive: true, m_SpriteRenderer: { } renderer }) m_Material = renderer.Material; // its own copy: bars sharing a material keep their own health
    }

    protected override void OnDestroy()
    {
        _count?.Kill();
        _count = null;
    }
}
