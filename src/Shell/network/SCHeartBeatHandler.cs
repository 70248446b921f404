using Framework.Network;
using Framework.ReferencePools;

namespace GameSpace;

/// <summary>Hands every received frame of its id to the connection manager, then returns the frame to its pool.</summary>
public sealed class SCHeartBeatHandler : PacketHandlerBase
{
    private int id = -1;

    public override int Id
    {
        get => id;
        set => id = value;
    }

    public override void Handle(object sender, Packet packet)
    {
        var frame = packet as SCHeartBeat;
        try
        {
            GameMain.GameNetwork?.Receiver(frame);
        }
        finally
        {
            if (frame != null) ReferencePool.Release(frame);
        }
    }
}
