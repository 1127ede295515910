/*
 * Keeps the subscribed channel ids and queues a text line on the owner's TCP packet writer for
 * each subscribe or unsubscribe. The list is kept apart from the connection, so ConnectionReset
 * can replay it through Subscribe. Once the owner is disposed, both calls return without sending
 * or changing the list.
 */
using System.Globalization;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>The chat channels whose lines the server should push, in the order first subscribed.</summary>
public sealed class ChannelWatcher : IWatcher
{
    private readonly List<long> subscribedChannels = new(4);
    private readonly INetworkOwner owner;

    public ChannelWatcher(INetworkOwner owner)
    {
        this.owner = owner;
    }

    public void Subscribe(long channelUid)
    {
        if (channelUid < 1)
        {
            FrameworkLogger.Error("Attempted to subscribe to invalid channel: " + channelUid);
            return;
        }

        if (owner.IsDisposed())
        {
            return;
        }

        Send("subscribe " + channelUid.ToString(CultureInfo.InvariantCulture));
        // The line above goes out even for a known id, which ConnectionReset relies on;
        // subscribing 7 twice sends two lines but stores one 7.
        if (!subscribedChannels.Contains(channelUid))
        {
            subscribedChannels.Add(channelUid);
        }
    }

    public void Unsubscribe(long channelUid)
    {
        if (owner.IsDisposed())
        {
            return;
        }

        Send("unsubscribe " + channelUid.ToString(CultureInfo.InvariantCulture));
        subscribedChannels.Remove(channelUid);
    }

    public bool IsSubscribed(long channelUid) => subscribedChannels.Contains(channelUid);

    public List<long> GetSubscribedChannels() => subscribedChannels;

    /// <summary>Sends every subscription again; the list does not change.</summary>
    public void ConnectionReset()
    {
        foreach (long channelUid in subscribedChannels.ToArray())
        {
            Subscribe(channelUid);
        }
    }

    /// <summary>
    /// Forgets the ids locally; no unsubscribe line is sent.
    /// </summary>
    public void Clear() => subscribedChannels.Clear();

    private void Send(string line) => owner.GetNetworkHandler()?.GetTcpHandler().PacketWriter.Add(new TcpPacket(line));
}
