using Engine.Graphics;
using Engine.Renderers;
using Lua;

namespace GameSpace;

/// <summary>
/// A grey tint on the effect shader ("GREYSCALE_ON", "_GreyscaleLuminosity" 0.1). Stopping puts back the material
/// each image and sprite had when the effect was played.
/// </summary>
public sealed class Greyscale : ShaderEffBase
{
    public const string GreyscaleKeyword = "GREYSCALE_ON";
    public const string LuminosityParameter = "_GreyscaleLuminosity";
    public const float Luminosity = 0.1f;

    public override void Init(bool isSelf)
    {
        m_IsPlaySelf = isSelf;
        m_Init = true;
        FindAllMaterial();
    }

    public override void Play(LuaFunction? callBack = null)
    {
        m_StartPlay = true;
        if (m_Objs.Count == 0) FindAllMaterial(); // created inactive (a pooled entity): nothing was collected at awake
        AssignToCollected(Shader.Find(EffectShaderName), record: true);
        FindAllMaterial();
        foreach (var material in m_Materials)
        {
            material.EnableKeyword(GreyscaleKeyword);
            material.SetFloat(LuminosityParameter, Luminosity);
        }
    }

    public override void Stop(LuaFunction? callBack = null)
    {
        m_StartPlay = false;
        foreach (var material in m_Materials) material.DisableKeyword(GreyscaleKeyword);
        var lit = Shader.Find(Shader.SpritesLitDefault);
        foreach (var node in m_Objs)
        {
            if (!node.IsAlive) continue;
            if (node.GetComponent<UGF_Image>() is { } image && !Made.Restore(image)) image.Material = null;
            if (node.GetComponent<SpriteRenderer>() is { } sprite && !Made.Restore(sprite)) Made.Assign(sprite, lit);
        }
    }

    /// <summary>Collects the materials again once a material load has finished.</summary>
    public void LoadMaterialFinish() => FindAllMaterial();
}
