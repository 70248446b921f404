/*
 * Forwards value changes and drags to Lua and runs at most one value tween, held in m_Tween. Value
 * changes go straight to the Lua function, while drag events pass through m_UIBase.Report with the
 * slider itself as argument. SetDoValue and OnDestroy both end a running tween through
 * StopDoValue.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Serialization;
using Engine.UI;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>A slider that reports value changes and drags to Lua and can animate its value.</summary>
public class UGF_Slider : Slider, IBeginDragHandler, IEndDragHandler, IUGF_UIBase
{
    private UGF_UIBase? _UIBase;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    public readonly LuaCall m_EndDragCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_BeginDragCallBackFunc = LuaCall.Create(null);
    public Tween? m_Tween;
    [Serialized] public AudioClip? m_Sound;

    /// <summary>Replaces every value listener by one calling <paramref name="luaFunction"/>(value) while it is alive.</summary>
    public void onChangeListener(LuaFunction? luaFunction)
    {
        OnValueChanged.RemoveAllListeners();
        // Whether the function is alive is checked on each change, not only here, since it may be
        // released while the listener stays attached. A null function leaves the slider with no
        // listeners.
        if (luaFunction != null) OnValueChanged.AddListener(v => { if (luaFunction.IsAlive) luaFunction.Call(v); });
    }

    public void onBeginDragListener(LuaFunction? luaFunction) => m_BeginDragCallBackFunc.Set = luaFunction;

    public void onEndDragListener(LuaFunction? luaFunction) => m_EndDragCallBackFunc.Set = luaFunction;

    public void SetValue(float val) => Value = val;

    public float GetValue() => Value;

    public void SetMaxValue(float val) => MaxValue = val;

    public void SetMinValue(float val) => MinValue = val;

    /// <summary>Animates the value linearly to <paramref name="val"/>, replacing (without completing) a running value tween.</summary>
    public Tween SetDoValue(float val, float duration, LuaFunction? callback = null)
    {
        StopDoValue();
        // Declared before it is assigned because the completion lambda below captures the
        // variable.
        Tween tween = null!;
        tween = this.TweenValue(val, duration).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            // Clears the field only if it still holds this tween, so a newer one is not forgotten.
            // This happens before the callback, which may itself call SetDoValue and store the
            // next tween.
            if (ReferenceEquals(m_Tween, tween)) m_Tween = null;
            if (callback is { IsAlive: true }) callback.Call();
        });
        m_Tween = tween;
        return tween;
    }

    public void StopDoValue()
    {
        m_Tween?.Kill();
        m_Tween = null;
    }

    public RectTransform? GetHandle() => HandleRect;

    /// <summary>
    /// Null when there is no fill rect or its node carries no UGF_Image.
    /// </summary>
    public UGF_Image? GetFillRectImg() => FillRect?.GameObject.GetComponent<UGF_Image>();

    public void PlayUISound()
    {
        if (m_Sound != null && GameMain.Sound is { } sound) sound.PlayUISound(m_Sound.Name);
    }

    public void OnBeginDrag(PointerEventData eventData) => m_UIBase.Report(m_BeginDragCallBackFunc, this);

    public void OnEndDrag(PointerEventData eventData) => m_UIBase.Report(m_EndDragCallBackFunc, this);

    protected override void OnDestroy()
    {
        // Stopped before the base teardown, since the tween writes to this slider's value.
        StopDoValue();
        base.OnDestroy();
    }
}
