using System.Runtime.CompilerServices;
using Engine.Core;
using Framework.Entities;

namespace GameSpace;

/// <summary>
/// The sockets of the models shown in the UI, one per model asset name, shared by every widget showing that model.
/// There is one pool per world, serving that world's entity component: after a restart (a new entity component)
/// the old pool's studios are released and a new pool starts empty.
/// </summary>
public sealed class UIModelPool
{
    private static readonly ConditionalWeakTable<World, UIModelPool> s_pools = new();

    /// <summary>State of a socket or a plug.</summary>
    public enum SwitchState
    {
        Close = 1,
        Loding = 2,
        Open = 3,
    }

    public readonly Dictionary<string, UIModelSocket> AllUIModelSocket = new(StringComparer.Ordinal);

    private readonly EntityComponent? m_EntityComponent;

    private UIModelPool(EntityComponent? entityComponent) => m_EntityComponent = entityComponent;

    /// <summary>The current world's pool, created on first use and anew after a restart.</summary>
    public static UIModelPool Instance
    {
        get
        {
            var world = World.Current;
            if (s_pools.TryGetValue(world, out var pool))
            {
                if (ReferenceEquals(pool.m_EntityComponent, GameMain.Entity)) return pool;
                pool.Clear();
                s_pools.Remove(world);
            }
            pool = new UIModelPool(GameMain.Entity);
            s_pools.Add(world, pool);
            return pool;
        }
    }

    /// <summary>Releases every studio of the current world's pool and drops the pool (the restart path calls it).</summary>
    public static void Shutdown()
    {
        if (!World.HasCurrent || !s_pools.TryGetValue(World.Current, out var pool)) return;
        pool.Clear();
        s_pools.Remove(World.Current);
    }

    /// <summary>Plugs <paramref name="plugId"/> into the socket of <paramref name="socketId"/>, creating the socket from <paramref name="param"/> when missing.</summary>
    public UIModelPlug AddPlug(string socketId, int plugId, Action<UIModelPlug>? action, object[] param)
    {
        var socket = GetSocket(socketId) ?? CreateSocket(socketId, param);
        return socket.CreatePlug(plugId, action);
    }

    /// <summary>Unplugs; a socket left empty releases its studio and leaves the pool, whatever its state.</summary>
    public void RemovePlug(string socketId, int plugId)
    {
        if (GetSocket(socketId) is not { } socket) return;
        socket.RemovePlug(plugId);
        if (!socket.IsEmpty()) return;
        AllUIModelSocket.Remove(socketId);
        socket.Release();
    }

    public UIModelSocket CreateSocket(string socketId, object[] param)
    {
        var socket = new UIModelSocket();
        socket.InitSocket(socketId, param);
        AllUIModelSocket[socketId] = socket;
        return socket;
    }

    public bool Exist(string socketId) => AllUIModelSocket.ContainsKey(socketId);

    public UIModelSocket? GetSocket(string socketId) => AllUIModelSocket.GetValueOrDefault(socketId);

    private void Clear()
    {
        var sockets = AllUIModelSocket.Values.ToArray();
        AllUIModelSocket.Clear();
        foreach (var socket in sockets) socket.Release();
    }
}
