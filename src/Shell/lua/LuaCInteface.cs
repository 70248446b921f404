using System.Text;
using Framework;
using Framework.Event;
using Framework.Network;
using Framework.Scene;
using Framework.UI;
using Framework.WebRequest;
using Lua;

namespace GameSpace;

/// <summary>
/// Lua's bridge to the event bus: Lua functions subscribe to bus events by name, and Lua fires the shell's
/// <see cref="LuaGlobalEvent"/>. A function is subscribed through the bridge to one event at a time.
/// </summary>
public static class LuaCInteface
{
    /// <summary>Event names Lua uses, with their ids on the bus.</summary>
    public static readonly IReadOnlyDictionary<string, int> dictionary = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["LoadSceneSuccessEventArgs"] = LoadSceneSuccessEventArgs.EventId,
        ["LoadSceneFailureEventArgs"] = LoadSceneFailureEventArgs.EventId,
        ["LoadSceneUpdateEventArgs"] = LoadSceneUpdateEventArgs.EventId,
        ["LoadSceneDependencyAssetEventArgs"] = LoadSceneDependencyAssetEventArgs.EventId,
        ["UnloadSceneSuccess"] = UnloadSceneSuccessEventArgs.EventId,
        ["OpenUIFormSuccessEventArgs"] = OpenUIFormSuccessEventArgs.EventId,
        ["NetworkConnectedEventArgs"] = ForwardedEventArgs<NetworkConnectedEventArgs>.EventId,
        ["NetworkClosedEventArgs"] = ForwardedEventArgs<NetworkClosedEventArgs>.EventId,
        ["NetworkMissHeartBeatEventArgs"] = ForwardedEventArgs<NetworkMissHeartBeatEventArgs>.EventId,
        ["NetworkErrorEventArgs"] = ForwardedEventArgs<NetworkErrorEventArgs>.EventId,
        ["NetworkCustomErrorEventArgs"] = ForwardedEventArgs<NetworkCustomErrorEventArgs>.EventId,
        ["WebRequestSuccessEventArgs"] = WebRequestSuccessEventArgs.EventId,
        ["WebRequestFailureEventArgs"] = WebRequestFailureEventArgs.EventId,
        ["LuaGlobalEvent"] = LuaGlobalEvent.EventId,
    };

    /// <summary>The bus handler made for each subscribed Lua function (same state, same function).</summary>
    private static readonly Dictionary<LuaFunction, EventHandler<FrameworkEventArgs>> EventDic = [];

    private static EventComponent Bus =>
        GameMain.Event ?? throw new FrameworkException("LuaCInteface needs the event component on the root node.");

    /// <summary>
    /// Subscribes <paramref name="callfunc"/> to the event named <paramref name="UGFEventId"/>; an unknown name is
    /// ignored, and a function already subscribed through the bridge is refused. <paramref name="lucClass"/> is not used.
    /// </summary>
    public static void AddUGFEvent(string UGFEventId, LuaFunction callfunc, LuaTable? lucClass = null)
    {
        ArgumentNullException.ThrowIfNull(callfunc);
        if (!dictionary.TryGetValue(UGFEventId, out var id)) return;
        if (EventDic.ContainsKey(callfunc))
            throw new FrameworkException($"Lua function {callfunc.Name} is already subscribed through the event bridge; remove it first.");
        EventHandler<FrameworkEventArgs> handler = (_, e) => Deliver(callfunc, e);
        Bus.Subscribe(id, handler);
        EventDic.Add(callfunc, handler);
    }

    /// <summary>Undoes <see cref="AddUGFEvent"/>; unknown names and functions never added are ignored.</summary>
    public static void RemoveUGFEvent(string UGFEventId, LuaFunction func, LuaTable? lucClass = null)
    {
        ArgumentNullException.ThrowIfNull(func);
        if (!dictionary.TryGetValue(UGFEventId, out var id) || !EventDic.Remove(func, out var handler)) return;
        GameMain.Event?.Unsubscribe(id, handler);
    }

    /// <summary>Queues a <see cref="LuaGlobalEvent"/> for the bus's next update.</summary>
    public static void DispatchEvent(string UGFEventId, object? data) =>
        Bus.Fire(null, LuaGlobalEvent.Create(UGFEventId, data));

    private static void Deliver(LuaFunction callfunc, FrameworkEventArgs e)
    {
        if (!callfunc.IsAlive) return;
        if (e is WebRequestSuccessEventArgs success)
            callfunc.Call(Encoding.UTF8.GetString(success.WebResponseBytes), success.UserData);
        else
            callfunc.Call();
    }
}
