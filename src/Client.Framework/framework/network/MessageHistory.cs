using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The texts of the frames sent and received, in order. Received frames arrive on the reader thread and
/// sent ones on the main thread, so both lists are guarded and readers get copies.
/// </summary>
public sealed class MessageHistory
{
    private readonly object listLock = new();
    private readonly List<MessageHistoryEntry> receivedPackets = [];
    private readonly List<MessageHistoryEntry> sentPackets = [];
    private readonly TimeProvider clock;

    public MessageHistory()
        : this(TimeProvider.System)
    {
    }

    public MessageHistory(TimeProvider clock)
    {
        this.clock = clock;
    }

    /// <summary>Posted to the main thread with the frame's text as source.</summary>
    public event EventHandler? OnPacketSent;

    public event EventHandler? OnPacketReceived;

    public List<MessageHistoryEntry> GetReceivedPackets()
    {
        lock (listLock)
        {
            return [.. receivedPackets];
        }
    }

    public List<MessageHistoryEntry> GetSentPackets()
    {
        lock (listLock)
        {
            return [.. sentPackets];
        }
    }

    public void AddPacketReceived(string text, long packetTime)
    {
        lock (listLock)
        {
            receivedPackets.Add(new MessageHistoryEntry(NetworkClock.Ticks(clock), packetTime, text));
        }

        MessageQueue.Invoke(OnPacketReceived, text);
    }

    public void AddPacketSent(string text, long packetTime)
    {
        lock (listLock)
        {
            sentPackets.Add(new MessageHistoryEntry(NetworkClock.Ticks(clock), packetTime, text));
        }

        MessageQueue.Invoke(OnPacketSent, text);
    }

    public void Clear()
    {
        lock (listLock)
        {
            receivedPackets.Clear();
            sentPackets.Clear();
        }
    }
}
