/*
 * Registers handlers for a widget's events through overload pairs, implemented by
 * UGF_EventTrigger, which stores them, and by UGF_Button, which forwards them to its trigger but
 * ignores click listeners while its type is LongPressOn, LongPressOnLoop or Area.
 */
using Lua;

namespace GameSpace;

/// <summary>Listener registration of clickable widgets: per event a shell action and a Lua function.</summary>
public interface IUGF_EventTrigger
{
    void onClickListener(Action action);

    void onClickListener(LuaFunction luaFunction);

    void onDownListener(Action action);

    void onDownListener(LuaFunction luaFunction);

    void onUpListener(Action action);

    void onUpListener(LuaFunction luaFunction);

    void onLongPressListener(Action action);

    void onLongPressListener(LuaFunction luaFunction);

    void onMoveListener(Action action);

    void onMoveListener(LuaFunction luaFunction);

    void onEnterListener(Action action);

    void onEnterListener(LuaFunction luaFunction);

    void onExitListener(Action action);

    void onExitListener(LuaFunction luaFunction);
}
