using Framework;
using Lua;

namespace GameSpace;

/// <summary>
/// A message switchboard between Lua and a fight simulation: <see cref="SendLuaMsg"/> reaches Lua's callback,
/// <see cref="SendMsg"/> the simulation's handler. Both ends are set by their owners; a message to an unset end is dropped.
/// </summary>
public sealed class FightSimulationComponent : FrameworkComponent
{
    public enum FightSimulationMsgId
    {
        UseSkill = 1,
        GetPetInfo = 2,
        SetPetInfo = 3,
        SynPetToFight = 4,
        GetNpcInfo = 5,
        SetNpcInfo = 6,
        SynNpcToFight = 7,
    }

    public delegate void MsgHandle(FightSimulationMsgId msgId, string param);

    public LuaFunction? luaCallBack;

    public MsgHandle? m_MsgHandle;

    public void SetCallBack(LuaFunction? luaFunction) => luaCallBack = luaFunction;

    public void SetMsgHandle(MsgHandle? msgHandle) => m_MsgHandle = msgHandle;

    public void SendLuaMsg(FightSimulationMsgId msgId, string param)
    {
        if (luaCallBack is { IsAlive: true } callBack) callBack.Call((int)msgId, param);
    }

    public void SendMsg(FightSimulationMsgId msgId, string param) => m_MsgHandle?.Invoke(msgId, param);
}
