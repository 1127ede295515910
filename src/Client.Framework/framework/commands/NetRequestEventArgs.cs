/*
 * Pairs a request with the protocol it went by, both fixed at construction, as one argument for
 * event listeners.
 */
namespace Zorvikar.Client.Framework.Commands;

/// <summary>A request that was sent, and how.</summary>
public sealed class NetRequestEventArgs : EventArgs
{
    public NetRequestEventArgs(NetCommandRequest request, NetCommandProtocol protocol)
    {
        Request = request;
        Protocol = protocol;
    }

    public NetCommandRequest Request { get; }

    public NetCommandProtocol Protocol { get; }
}
