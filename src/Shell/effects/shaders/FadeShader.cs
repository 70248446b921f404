using Engine.Core;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Serialization;
using Lua;

namespace GameSpace;

/// <summary>
/// A dissolve fade of the node's image ("_FadeAmount", noise in "_FadeTex"), stepped every fixed step by
/// MaxFadeAmountValue / (FadeAmountLoopTime × 60); a zero time jumps to the bound. Each fade calls its Lua
/// function once when it completes.
/// </summary>
public sealed class FadeShader : Behaviour
{
    public const string FadeParameter = "_FadeAmount";
    public const string NoiseParameter = "_FadeTex";

    public UGF_Image? m_Image;
    [Serialized] public List<Texture> m_NoiseImgList = new();
    [Serialized] public bool m_RandomImg;
    public float FadeAmount = 1f;
    [Serialized] public float FadeAmountLoopTime;
    [Serialized] public float MaxFadeAmountValue;
    [Serialized] public float MinFadeAmountValue;
    public float FadeAmountLoopSpeed;
    public bool AddFadeAmount = true;
    public bool IsChange;
    public LuaFunction? m_FadeInCallBack;
    public LuaFunction? m_FadeOutCallBack;

    /// <summary>Rises from the minimum to the maximum, then calls <paramref name="luaFunction"/>.</summary>
    public void InFade(LuaFunction? luaFunction = null)
    {
        m_Image ??= GetComponent<UGF_Image>();
        m_FadeInCallBack = luaFunction;
        FadeAmount = MinFadeAmountValue;
        Write();
        AddFadeAmount = true;
        IsChange = true;
        FadeAmountLoopSpeed = StepSpeed;
    }

    /// <summary>Falls from the maximum to the minimum over a noise texture, then calls <paramref name="luaFunction"/>.</summary>
    /// <exception cref="InvalidOperationException">No noise texture is set.</exception>
    public void OutFade(LuaFunction? luaFunction = null)
    {
        if (m_NoiseImgList.Count == 0) throw new InvalidOperationException("FadeShader.OutFade needs a noise texture in m_NoiseImgList.");
        m_Image ??= GetComponent<UGF_Image>();
        var index = m_RandomImg ? RandomSource.For(GameObject.World).Range(0, m_NoiseImgList.Count) : 0;
        m_Image?.Material?.SetTexture(NoiseParameter, m_NoiseImgList[index]);
        m_FadeOutCallBack = luaFunction;
        FadeAmount = MaxFadeAmountValue;
        Write();
        AddFadeAmount = false;
        IsChange = true;
        FadeAmountLoopSpeed = StepSpeed;
    }

    protected override void Awake() => m_Image = GetComponent<UGF_Image>();

    protected override void Start()
    {
        FadeAmount = m_Image?.Material?.GetFloat(FadeParameter) ?? FadeAmount;
        m_Image?.Material?.SetFloat(FadeParameter, MaxFadeAmountValue);
        FadeAmountLoopSpeed = StepSpeed;
    }

    protected override void FixedUpdate()
    {
        if (!IsChange) return;
        var speed = StepSpeed;
        if (AddFadeAmount)
        {
            FadeAmount = speed > 0f ? FadeAmount + speed : MaxFadeAmountValue;
            if (FadeAmount >= MaxFadeAmountValue) Complete(m_FadeInCallBack);
        }
        else
        {
            FadeAmount = speed > 0f ? FadeAmount - speed : MinFadeAmountValue;
            if (FadeAmount <= MinFadeAmountValue) Complete(m_FadeOutCallBack);
        }
        Write();
    }

    /// <summary>The change per fixed step; 0 for a zero (or negative) time, which jumps to the bound.</summary>
    private float StepSpeed => FadeAmountLoopTime > 0f ? MaxFadeAmountValue / (FadeAmountLoopTime * 60f) : 0f;

    private void Complete(LuaFunction? callBack)
    {
        IsChange = false;
        if (callBack is { IsAlive: true }) callBack.Call();
    }

    private void Write() => m_Image?.Material?.SetFloat(FadeParameter, FadeAmount);
}
