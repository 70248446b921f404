using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Lua;

namespace GameSpace;

/// <summary>A state switcher: shows one of its state nodes, and reports clicks, presses and releases to three Lua holders.</summary>
public sealed class UGF_MultiStateButton : Behaviour, IUGF_UIBase, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public readonly LuaCall m_OnClickCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnDownCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnUpCallBackFunc = LuaCall.Create(null);

    /// <summary>The state nodes; <see cref="SetState"/> shows one of them.</summary>
    public List<GameObject> m_StateObjList = new();

    private UGF_UIBase? _UIBase;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    /// <summary>Shows state node <paramref name="index"/> only; an index past the list changes nothing.</summary>
    public void SetState(int index)
    {
        if (index < 0 || index >= m_StateObjList.Count) return;
        for (var i = 0; i < m_StateObjList.Count; i++)
            if (m_StateObjList[i] is { IsAlive: true } node) node.SetActive(i == index);
    }

    public void onClickListener(LuaFunction? luaFunction) => m_OnClickCallBackFunc.Set = luaFunction;

    public void onDownListener(LuaFunction? luaFunction) => m_OnDownCallBackFunc.Set = luaFunction;

    public void onUpListener(LuaFunction? luaFunction) => m_OnUpCallBackFunc.Set = luaFunction;

    public void OnPointerClick(PointerEventData eventData) => m_UIBase.Report(m_OnClickCallBackFunc);

    public void OnPointerDown(PointerEventData eventData) => m_UIBase.Report(m_OnDownCallBackFunc);

    public void OnPointerUp(PointerEventData eventData) => m_UIBase.Report(m_OnUpCallBackFunc);
}
