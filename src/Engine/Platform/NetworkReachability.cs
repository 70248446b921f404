namespace Engine.Platform;

/// <summary>How the device reaches the network; the values are fixed because scripts compare them as integers.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
