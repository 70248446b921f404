namespace Framework.Network;

/// <summary>The framing helper reported its own error data.</summary>
public sealed class NetworkCustomErrorEventArgs(INetworkChannel channel, object customErrorData) : EventArgs
{
    public INetworkChannel Channel { get; } = channel;

    public object CustomErrorData { get; } = customErrorData;
}
