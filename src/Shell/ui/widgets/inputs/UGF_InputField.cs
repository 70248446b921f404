using System.Text;
using Engine.Serialization;
using Engine.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// A text input that can cut its text to a weighted length budget on every change, and reports changes, the end
/// of editing and clicks to Lua with the widget (directly: the guide hook does not apply to typing).
/// </summary>
public class UGF_InputField : InputField, IUGF_UIBase
{
    private UGF_UIBase? _UIBase;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    [Serialized] public int m_LimitByteLength;
    [Serialized] public bool m_IsLimitLength;
    [Serialized] public SplitType m_SplitType = SplitType.UTF8;
    public readonly LuaCall m_inputFieldChanageFunc = LuaCall.Create(null);
    public readonly LuaCall m_inputFieldChanageEndFunc = LuaCall.Create(null);
    public readonly LuaCall m_inputFieldClickFunc = LuaCall.Create(null);

    public void OnChanageListenerUpdate(LuaFunction? callBackFunc) => m_inputFieldChanageFunc.Set = callBackFunc;

    public void OnChangeListenerEnd(LuaFunction? callBackFunc) => m_inputFieldChanageEndFunc.Set = callBackFunc;

    public void onClickListener(LuaFunction? clickFun) => m_inputFieldClickFunc.Set = clickFun;

    /// <summary>Sets the text; with <paramref name="isKey"/> the text is the localized string of the key <paramref name="str"/>.</summary>
    public void SetText(string str, bool isKey = false) =>
        Text = isKey && GameMain.Localization is { } localization ? localization.GetString(str) : str ?? string.Empty;

    public void ChanageChracterLimit(int value) => CharacterLimit = value;

    /// <summary>Focuses the field for typing, then reports a click.</summary>
    public void TriggerClickEvent()
    {
        ActivateInputField();
        m_inputFieldClickFunc.Call(this);
    }

    /// <summary>The current text cut to the weight budget, weighing characters by <paramref name="checkType"/>.</summary>
    public string GetSplitName(SplitType checkType) => TextWeights.Cut(Text, m_LimitByteLength, checkType);

    /// <summary>The first <paramref name="length"/> UTF-16 units of <paramref name="str"/> (a surrogate pair is never split).</summary>
    public string SetStringToCharNum(string str, int length) => TextWeights.Prefix(str, length);

    /// <summary>The characters of <paramref name="str"/>, one per line.</summary>
    public string SetVertical(string str) => string.Join("\n", str.EnumerateRunes());

    public bool IsBytesFull(string str, int bytesNum) => Encoding.UTF8.GetByteCount(str) > bytesNum;

    /// <summary>As <see cref="IsBytesFull"/>, not counting an unfinished emote code ("{@" and digits) at the end of a text that begins with "{".</summary>
    public bool IsBytesFullPro(string str, int bytesNum)
    {
        if (string.IsNullOrEmpty(str)) return false;
        var counted = str;
        var brace = str.LastIndexOf('{');
        if (str[0] == '{' && brace >= 0 && str.Length - brace - 1 >= 4 && str[brace + 1] == '@' && str.AsSpan(brace + 2).IndexOfAnyExceptInRange('0', '9') < 0)
            counted = str[..brace];
        return Encoding.UTF8.GetByteCount(counted) > bytesNum;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        m_inputFieldClickFunc.Call(this);
    }

    protected override void Awake()
    {
        base.Awake();
        OnValueChanged.AddListener(OnTextChanged);
        OnEndEdit.AddListener(_ => m_inputFieldChanageEndFunc.Call(this));
    }

    // A cut text is set without a second notification, so Lua hears of each change once.
    private void OnTextChanged(string text)
    {
        if (m_IsLimitLength)
        {
            var limited = GetSplitName(m_SplitType);
            if (limited != text) SetTextWithoutNotify(limited);
        }
        m_inputFieldChanageFunc.Call(this);
    }
}
