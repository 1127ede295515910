#if DEVTOOLS
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Devtools.Network;

/// <summary>One recorded frame of a session with its direction, as the packet history orders it.</summary>
public sealed record NetworkHistoryEntry(MessageHistoryEntry entry, bool sent)
{
    /// <summary>Frame time, then record time, then sent before received, then the texts.</summary>
    public static int SortByTime(NetworkHistoryEntry a, NetworkHistoryEntry b)
    {
        int order = a.entry.PacketTime.CompareTo(b.entry.PacketTime);
        if (order == 0)
        {
            order = a.entry.ReceivedTime.CompareTo(b.entry.ReceivedTime);
        }

        if (order == 0)
        {
            order = b.sent.CompareTo(a.sent);
        }

        return order != 0 ? order : string.Compare(a.entry.Packet, b.entry.Packet, StringComparison.CurrentCulture);
    }

    /// <summary>Every frame of the session, oldest first, read from locked copies of its lists.</summary>
    public static List<NetworkHistoryEntry> MergePacketList(NetworkSession session)
    {
        MessageHistory history = session.GetNetworkHistory().GetMessageHistory();
        var merged = new List<NetworkHistoryEntry>();
        merged.AddRange(history.GetReceivedPackets().Select(entry => new NetworkHistoryEntry(entry, false)));
        merged.AddRange(history.GetSentPackets().Select(entry => new NetworkHistoryEntry(entry, true)));
        merged.Sort(SortByTime);
        return merged;
    }
}
#endif
