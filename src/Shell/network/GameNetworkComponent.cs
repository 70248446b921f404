using System.Net;
using Engine.Logging;
using Framework;
using Framework.Network;
using Framework.ReferencePools;
using Lua;

namespace GameSpace;

/// <summary>
/// The client's one connection to the game server: connects a framework TCP channel with the game framing, sends
/// messages, hands received frames to the receivers registered for their id, reports connection events, measures
/// the heartbeat delay and reconnects on a timer after an error or too many missed heartbeats. Lua receivers and
/// callbacks come first: a message id with Lua receivers is not handed to shell receivers, and each Lua callback
/// runs, when alive, before its shell counterpart. Times are the engine's game time in seconds.
/// </summary>
public sealed class GameNetworkComponent : FrameworkComponent
{
    private const int HeartBeatId = 1;

    private INetworkChannel? m_Channel;
    private int m_MissHeartMaxCount = 20;
    private int m_AutoReconnectInterval = 3;
    private int m_AutoReconnectCount;
    public bool IsOpenAutoReconnect = true;
    public bool CloseNetwork;
    private string m_CurLinkIP = "";
    private int m_CurLinkPort;
    private string m_CurNetworkChannelName = "";
    private double m_SendHeartTime;
    private double m_ReceiveHeartTime;
    private double m_NextLinkTime;
    private LuaFunction? m_ConnectCallBack;
    private LuaFunction? m_MissHeartBeatCallBack;
    private LuaFunction? m_ClosedCallBack;
    private LuaFunction? m_AutoReconnectCallBack;
    private Action<string>? m_ConnectCallBackShell;
    private Action? m_MissHeartBeatCallBackShell;
    private Action<string>? m_ClosedCallBackShell;
    private Action<int>? m_AutoReconnectShell;
    public bool InPurchase;
    private readonly Dictionary<int, List<LuaFunction>> m_MessageHandle = new();
    private readonly Dictionary<int, List<Action<byte[]>>> m_CsMessageHandle = new();
    private bool m_ShowReconnectTips;

    /// <summary>Reconnect attempts since the last successful connection.</summary>
    public int AutoReconnectCount => m_AutoReconnectCount;

    private double Now => GameObject.World.Time.GameTime;

    private static string Localize(string key) => GameMain.Localization?.GetString(key) ?? key;

    private static NetworkComponent Network =>
        GameMain.Network ?? throw new FrameworkException("GameNetworkComponent needs the network component on the root node.");

    /// <summary>Opens a new TCP channel named <paramref name="networkChannelName"/> to <paramref name="ip"/> (numeric address) and <paramref name="port"/>.</summary>
    public void Connect(string networkChannelName, string ip, int port)
    {
        ArgumentNullException.ThrowIfNull(networkChannelName);
        ArgumentNullException.ThrowIfNull(ip);
        m_CurNetworkChannelName = networkChannelName;
        m_CurLinkIP = ip;
        m_CurLinkPort = port;
        var address = IPAddress.Parse(ip);
        var network = Network;
        if (m_Channel != null)
        {
            network.DestroyNetworkChannel(m_Channel.Name);
            m_Channel = null;
        }
        if (network.HasNetworkChannel(networkChannelName))
        {
            network.GetNetworkChannel(networkChannelName)!.Close();
            if (!network.DestroyNetworkChannel(networkChannelName)) return;
        }
        m_Channel = network.CreateNetworkChannel(networkChannelName, new NetworkChannelHelper());
        m_Channel.Connect(address, port);
        foreach (var messageId in m_MessageHandle.Keys) RegisterReceiverId(messageId);
        foreach (var messageId in m_CsMessageHandle.Keys)
            if (!m_MessageHandle.ContainsKey(messageId)) RegisterReceiverId(messageId);
    }

    /// <summary>Sends one frame; dropped when there is no connected channel. The body is scrambled in place.</summary>
    public void Send(int messageId, byte[] message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (m_Channel is not { Connected: true }) return;
        if (messageId == HeartBeatId) m_SendHeartTime = Now;
        var packet = ReferencePool.Acquire<CSHeartBeat>();
        packet.MessageID = messageId;
        packet.MessageBytes = message;
        packet.MessageLenth = message.Length + 8;
        m_Channel.Send(packet);
    }

    /// <summary>
    /// Adds a receiver of the body bytes for the id, unless the same action (same target and method) is there
    /// already. Receivers are kept without a channel; every new channel gets the ids of both kinds.
    /// </summary>
    public void RegistProtocal(int messageId, Action<byte[]> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (m_CsMessageHandle.TryGetValue(messageId, out var list))
        {
            if (!list.Contains(action)) list.Add(action);
            return;
        }
        m_CsMessageHandle[messageId] = [action];
        RegisterReceiverId(messageId);
    }

    /// <summary>
    /// Adds a Lua receiver of the body (a Lua byte string) for the id, unless the same function is there already.
    /// Receivers are kept without a channel; every new channel gets the ids of both kinds.
    /// </summary>
    public void RegistProtocal(int messageId, LuaFunction luaFunction)
    {
        ArgumentNullException.ThrowIfNull(luaFunction);
        if (m_MessageHandle.TryGetValue(messageId, out var list))
        {
            if (!list.Exists(f => f.Name == luaFunction.Name)) list.Add(luaFunction);
            return;
        }
        m_MessageHandle[messageId] = [luaFunction];
        RegisterReceiverId(messageId);
    }

    private void RegisterReceiverId(int messageId) => m_Channel?.RegisterHandler(new SCHeartBeatHandler { Id = messageId });

    /// <summary>
    /// Removes every receiver of the id, Lua ones when there are any, shell ones otherwise; the channel keeps its
    /// handler, so later frames find no receiver.
    /// </summary>
    public void RemoveProtocal(int messageId)
    {
        if (m_MessageHandle.Remove(messageId, out var luaList))
        {
            foreach (var function in luaList) function.Dispose();
            luaList.Clear();
        }
        else if (m_CsMessageHandle.Remove(messageId, out var list)) list.Clear();
    }

    public void RemoveProtocalFunc(int messageId, Action<byte[]> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!m_CsMessageHandle.TryGetValue(messageId, out var list)) return;
        list.Remove(action);
    }

    /// <summary>Removes the first Lua receiver of the id that is the same function.</summary>
    public void RemoveProtocalFunc(int messageId, LuaFunction luaFunction)
    {
        ArgumentNullException.ThrowIfNull(luaFunction);
        if (!m_MessageHandle.TryGetValue(messageId, out var list)) return;
        var index = list.FindIndex(f => f.Name == luaFunction.Name);
        if (index < 0) return;
        list[index].Dispose();
        list.RemoveAt(index);
    }

    /// <summary>
    /// Delivers a received frame (main thread): to the Lua receivers of its id when there are any, otherwise to
    /// the shell receivers.
    /// </summary>
    public void Receiver(SCHeartBeat? packet)
    {
        if (packet == null) return;
        if (packet.Id == HeartBeatId) m_ReceiveHeartTime = Now;
        if (m_MessageHandle.TryGetValue(packet.Id, out var luaList))
        {
            foreach (var function in luaList.ToArray())
                if (function.IsAlive) function.Call(packet.MessageBytes);
            return;
        }
        if (!m_CsMessageHandle.TryGetValue(packet.Id, out var list)) return;
        foreach (var action in list.ToArray()) action(packet.MessageBytes);
    }

    public void SetConnectCallBack(Action<string>? callBack) => m_ConnectCallBackShell = callBack;

    public void SetConnectCallBack(LuaFunction? callBack) => m_ConnectCallBack = callBack;

    public void SetMissHeartBeatCallBack(Action? callBack) => m_MissHeartBeatCallBackShell = callBack;

    public void SetMissHeartBeatCallBack(LuaFunction? callBack) => m_MissHeartBeatCallBack = callBack;

    public void SetClosedCallBack(Action<string>? callBack) => m_ClosedCallBackShell = callBack;

    public void SetClosedCallBack(LuaFunction? callBack) => m_ClosedCallBack = callBack;

    public void SetAutoReconnectCallBack(Action<int>? callBack) => m_AutoReconnectShell = callBack;

    public void SetAutoReconnectCallBack(LuaFunction? callBack) => m_AutoReconnectCallBack = callBack;

    public void ConnectSuccess()
    {
        m_AutoReconnectCount = 0;
        var name = GetChannelName();
        if (m_ConnectCallBack is { IsAlive: true }) m_ConnectCallBack.Call(name);
        m_ConnectCallBackShell?.Invoke(name);
    }

    public void ClosedSuccess()
    {
        var name = GetChannelName();
        if (m_ClosedCallBack is { IsAlive: true }) m_ClosedCallBack.Call(name);
        m_ClosedCallBackShell?.Invoke(name);
    }

    /// <summary>After <c>m_MissHeartMaxCount</c> missed heartbeats outside a payment the channel is closed and a reconnect scheduled.</summary>
    public void MissHeartBeat()
    {
        if (m_MissHeartBeatCallBack is { IsAlive: true }) m_MissHeartBeatCallBack.Call();
        m_MissHeartBeatCallBackShell?.Invoke();
        if (m_Channel == null || m_Channel.MissHeartBeatCount < m_MissHeartMaxCount || InPurchase) return;
        m_Channel.Close();
        IsOpenAutoReconnect = true;
        m_NextLinkTime = Now + m_AutoReconnectInterval;
    }

    /// <summary>A channel error: the next connection attempt is due after the reconnect interval.</summary>
    public void Reconnect() => m_NextLinkTime = Now + m_AutoReconnectInterval;

    public void Closed() => m_Channel?.Close();

    public void StopNetworkChannel(string networkChannelName)
    {
        if (m_Channel != null && m_Channel.Name == networkChannelName && m_Channel.Connected) m_Channel.Close();
    }

    public bool IsConnected() => m_Channel is { Connected: true };

    public string GetChannelName() => m_Channel?.Name ?? "";

    /// <summary>Milliseconds from the last heartbeat to its answer, at most 1000; 1000 while an answer is 1 s or more overdue.</summary>
    public float GetNetworkDelay()
    {
        double delay;
        if (m_SendHeartTime < m_ReceiveHeartTime) delay = m_ReceiveHeartTime * 1000 - m_SendHeartTime * 1000;
        else
        {
            delay = Now * 1000 - m_SendHeartTime * 1000;
            if (delay >= 1000) delay = 1000;
        }
        // Rounded to the microsecond first, so that clock noise does not add a millisecond.
        return (float)Math.Ceiling(Math.Round(Math.Min(delay, 1000), 3));
    }

    /// <summary>
    /// Asks the player whether to reconnect or quit; automatic reconnection is off meanwhile. Shown once until
    /// answered. Confirming ends a forced close, shows the waiting tips and makes a reconnect due after the interval.
    /// </summary>
    public void OpenReconnectTips()
    {
        if (m_ShowReconnectTips) return;
        Log.Info("Network: asking the player to reconnect");
        OpenNetworkAwaitTips(false);
        IsOpenAutoReconnect = false;
        m_ShowReconnectTips = true;
        UIExtension.OpenDialog(GameMain.UI, new DialogParams
        {
            Mode = 1,
            Title = string.Empty,
            Message = Localize("Network.IsReconnection"),
            ConfirmText = Localize("Network.Reconnection"),
            CancelText = Localize("Game.QuitGame"),
            OnClickConfirm = _ =>
            {
                Log.Info($"Network: reconnecting in {m_AutoReconnectInterval} s at the player's request");
                UIExtension.CloseNativeDialog(GameMain.UI);
                OpenNetworkAwaitTips(true);
                CloseNetwork = false;
                m_ShowReconnectTips = false;
                IsOpenAutoReconnect = true;
                m_NextLinkTime = Now + m_AutoReconnectInterval;
            },
            OnClickCancel = _ => GameMain.QuitGame(),
        });
    }

    public void OpenNetworkAwaitTips(bool isShow) => UIExtension.OpenNetworkAwaitTips(GameMain.UI, isShow);

    protected override void Update()
    {
        if (CloseNetwork && m_Channel != null)
        {
            if (m_Channel.Connected)
            {
                StopNetworkChannel(m_CurNetworkChannelName);
                m_NextLinkTime = Now + m_AutoReconnectInterval;
            }
            else
            {
                OpenReconnectTips();
            }
            return;
        }
        if (!IsOpenAutoReconnect || m_Channel == null || m_Channel.Connected || m_NextLinkTime == 0 || Now <= m_NextLinkTime) return;
        m_NextLinkTime = 0;
        m_AutoReconnectCount++;
        Log.Info($"Network: reconnect attempt {m_AutoReconnectCount} to {m_CurLinkIP}:{m_CurLinkPort}");
        Connect(m_CurNetworkChannelName, m_CurLinkIP, m_CurLinkPort);
        if (m_AutoReconnectCallBack is { IsAlive: true }) m_AutoReconnectCallBack.Call(m_AutoReconnectCount);
        m_AutoReconnectShell?.Invoke(m_AutoReconnectCount);
    }
}
