namespace Framework.Network;

/// <summary>Receives, on the main thread, the packets of one id.</summary>
public interface IPacketHandler
{
    int Id { get; }

    void Handle(object sender, Packet packet);
}
