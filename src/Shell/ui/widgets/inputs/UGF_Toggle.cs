using Engine.Audio;
using Engine.Core;
using Engine.Serialization;
using Engine.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// A toggle that reports clicks and changes to Lua (through the guide hook when one is set) and shows its
/// "SelectObj" child while on and its "UnSelectObj" child while off.
/// </summary>
public class UGF_Toggle : Toggle, IUGF_UIBase
{
    private UGF_UIBase? _UIBase;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    public readonly LuaCall m_ChangeEvent = LuaCall.Create(null);
    public Action<bool>? m_ChangeEventCShap;
    public readonly LuaCall m_ClickEvent = LuaCall.Create(null);
    [Serialized] public string m_OnClickAnimName = "OnClickPopup";
    [Serialized] public AudioClip? m_Sound;
    public UGF_Text? toggleText;
    public GameObject? m_UnSelectObj;
    public GameObject? m_SelectObj;

    public void onClickListener(LuaFunction? func) => m_ClickEvent.Set = func;

    public void onChangeListener(Action<bool>? func) => m_ChangeEventCShap = func;

    public void onChangeListener(LuaFunction? func) => m_ChangeEvent.Set = func;

    public void SetOn(bool isOn) => IsOn = isOn;

    // Label short-cuts: the "Lable" child's UGF_Text, when there is one.

    public void SetText(string text) => toggleText?.SetText(text);

    public void SetTextColor(float r, float g, float b, float a) => toggleText?.SetColor(r, g, b, a);

    public void SetOutlineColor(float r, float g, float b, float a) => toggleText?.SetOutlineColor(r, g, b, a);

    public void SetOutlineEnable(bool isEnable) => toggleText?.SetOutlineEnable(isEnable);

    public void PlayUISound()
    {
        if (m_Sound != null && GameMain.Sound is { } sound) sound.PlayUISound(m_Sound.Name);
    }

    /// <summary>Reports a click and then a change, each with the widget.</summary>
    public void TriggerClickEvent()
    {
        m_ClickEvent.Call(this);
        m_ChangeEvent.Call(this);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        PlayUISound();
        if (GameObject.GetComponent<Engine.Animation.Animator>() != null) m_UIBase.OpenUIAnimtion(m_OnClickAnimName, 1f);
        m_UIBase.Report(m_ClickEvent, IsOn);
        base.OnPointerClick(eventData);
    }

    protected override void Awake()
    {
        base.Awake();
        m_UnSelectObj = Transform.Find("UnSelectObj")?.GameObject;
        m_SelectObj = Transform.Find("SelectObj")?.GameObject;
        toggleText = Transform.Find("Lable")?.GameObject.GetComponent<UGF_Text>();
        OnValueChanged.RemoveAllListeners();
        OnValueChanged.AddListener(OnChanged);
        ShowDecorations(IsOn);
    }

    // The shell callback runs under a guide too; only the Lua report goes through the guide.
    private void OnChanged(bool on)
    {
        m_UIBase.Report(m_ChangeEvent, on);
        m_ChangeEventCShap?.Invoke(on);
        ShowDecorations(on);
    }

    private void ShowDecorations(bool on)
    {
        if (m_SelectObj == null || m_UnSelectObj == null) return;
        m_SelectObj.SetActive(on);
        m_UnSelectObj.SetActive(!on);
    }
}
