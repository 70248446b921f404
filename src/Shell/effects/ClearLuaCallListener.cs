using Framework.Event;

namespace GameSpace;

/// <summary>
/// Runs an action whenever Lua fires the global event "ClearLuaCall" (through <see cref="LuaCInteface.DispatchEvent"/>),
/// for components that drop their Lua callbacks then; subscribed to the root's event bus until disposed.
/// </summary>
internal sealed class ClearLuaCallListener : IDisposable
{
    public const string EventName = "ClearLuaCall";

    private readonly EventComponent? _bus;
    private readonly Action _clear;
    private readonly EventHandler<FrameworkEventArgs> _handler;

    public ClearLuaCallListener(Action clear)
    {
        _clear = clear;
        _handler = OnGlobalEvent;
        _bus = GameMain.Event is { IsAlive: true } bus ? bus : null;
        _bus?.Subscribe(LuaGlobalEvent.EventId, _handler);
    }

    public void Dispose() => _bus?.Unsubscribe(LuaGlobalEvent.EventId, _handler);

    private void OnGlobalEvent(object? sender, FrameworkEventArgs e)
    {
        if (e is LuaGlobalEvent { EventName: EventName }) _clear();
    }
}
