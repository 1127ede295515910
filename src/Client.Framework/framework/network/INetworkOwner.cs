namespace Zorvikar.Client.Framework.Network;

/// <summary>What owns the network stack, as the framework's own classes see it: the stack and whether the owner is gone.</summary>
public interface INetworkOwner
{
    NetworkHandler GetNetworkHandler();

    bool IsDisposed();
}
