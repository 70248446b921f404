/*
 * Stores one Lua function and one shell action per event, and a registration overwrites just its
 * own slot, leaving the other kind in place. UGF_Button adds this component to its node on first
 * use, forwards registrations to it and reads the slots when input arrives.
 */
using Engine.Core;
using Lua;

namespace GameSpace;

/// <summary>
/// The callback slots of a clickable widget's seven pointer events: a Lua holder and a shell action each. The widget
/// that owns the trigger receives the pointer events and reads the slots; this component does nothing by itself.
/// </summary>
public sealed class UGF_EventTrigger : Behaviour, IUGF_EventTrigger
{
    /// <summary>
    /// The holder objects stay the same for the component's life; registering swaps the function
    /// inside, so a holder handed to the guide by UGF_UIBase.Report remains the one in use.
    /// </summary>
    public readonly LuaCall m_OnEnterCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnExitCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnClickCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnDownCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnUpCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnLongPressCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnMoveCallBackFunc = LuaCall.Create(null);

    /// <summary>
    /// Null until registered, so readers must invoke these with a null check.
    /// </summary>
    public Action? m_OnEnterAction;
    public Action? m_OnExitAction;
    public Action? m_OnClickAction;
    public Action? m_OnDownAction;
    public Action? m_OnUpAction;
    public Action? m_OnLongPressAction;
    public Action? m_OnMoveAction;

    /// <summary>
    /// Assigns rather than adds: registering A and then B leaves B alone.
    /// </summary>
    public void onClickListener(Action action) => m_OnClickAction = action;

    public void onClickListener(LuaFunction luaFunction) => m_OnClickCallBackFunc.Set = luaFunction;

    /// <summary>
    /// UGF_Button.ButtonDown runs this action before the Lua slot, whereas its click calls Lua
    /// first.
    /// </summary>
    public void onDownListener(Action action) => m_OnDownAction = action;

    public void onDownListener(LuaFunction luaFunction) => m_OnDownCallBackFunc.Set = luaFunction;

    public void onUpListener(Action action) => m_OnUpAction = action;

    public void onUpListener(LuaFunction luaFunction) => m_OnUpCallBackFunc.Set = luaFunction;

    public void onLongPressListener(Action action) => m_OnLongPressAction = action;

    public void onLongPressListener(LuaFunction luaFunction) => m_OnLongPressCallBackFunc.Set = luaFunction;

    /// <summary>
    /// UGF_Button.OnMove invokes this only while the button accepts presses.
    /// </summary>
    public void onMoveListener(Action action) => m_OnMoveAction = action;

    public void onMoveListener(LuaFunction luaFunction) => m_OnMoveCallBackFunc.Set = luaFunction;

    public void onEnterListener(Action action) => m_OnEnterAction = action;

    public void onEnterListener(LuaFunction luaFunction) => m_OnEnterCallBackFunc.Set = luaFunction;

    public void onExitListener(Action action) => m_OnExitAction = action;

    public void onExitListener(LuaFunction luaFunction) => m_OnExitCallBackFunc.Set = luaFunction;
}
