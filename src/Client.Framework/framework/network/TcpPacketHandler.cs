using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Sorts every received text into JSON, ping or plain text and hands it to that kind's filter, on the
/// reader thread; relays the reader's and writer's failures on the main thread.
/// </summary>
public sealed class TcpPacketHandler
{
    private readonly Dictionary<TcpPacketType, ITcpPacketFilter> packetHandlers = new(new TcpMessageTypeComparer());
    private readonly TcpPacketWriter writer;
    private volatile bool paused;

    public TcpPacketHandler(TcpPacketReader reader, TcpPacketWriter writer)
    {
        packetHandlers[TcpPacketType.Json] = new JsonTcpPacketFilter();
        packetHandlers[TcpPacketType.Ping] = new PingTcpPacketFilter();
        packetHandlers[TcpPacketType.Text] = new TextTcpPacketFilter();
        reader.PacketReceived += PacketReceived;
        reader.PacketError += PacketError;
        writer.PacketError += PacketError;
        this.writer = writer;
    }

    /// <summary>Raised on the main thread when the reader or the writer failed.</summary>
    public event EventHandler? OnPacketError;

    public bool IsPaused => paused;

    public static TcpPacketType GetPacketType(string text)
    {
        if (text.StartsWith('{'))
        {
            return TcpPacketType.Json;
        }

        if (text.Equals("ping", StringComparison.OrdinalIgnoreCase) || text.Equals("pong", StringComparison.OrdinalIgnoreCase))
        {
            return TcpPacketType.Ping;
        }

        return TcpPacketType.Text;
    }

    public ITcpPacketFilter? GetPacketFilter(TcpPacketType type) =>
        packetHandlers.TryGetValue(type, out ITcpPacketFilter? filter) ? filter : null;

    public void SetPaused(bool value) => paused = value;

    /// <summary>
    /// While the application is paused the pong waits for the main thread, so a client that is not running
    /// does not pass for a live one; otherwise it goes out at once from the reader thread.
    /// </summary>
    public void HandlePingResponse(bool ping)
    {
        if (!ping)
        {
            return;
        }

        if (paused)
        {
            MessageQueue.InvokeAction(() => writer.Add(new TcpPacket("pong")));
        }
        else
        {
            writer.Add(new TcpPacket("pong"));
        }
    }

    private void PacketReceived(object? sender, EventArgs e)
    {
        if (e is not TcpPacketEventArgs args || args.GetCurrentPacket() is not { } packet)
        {
            return;
        }

        if (packet is not TcpTextPacket textPacket)
        {
            // There is no filter for binary frames.
            return;
        }

        if (!textPacket.HasText)
        {
            FrameworkLogger.Error("Received invalid text");
            return;
        }

        // A JSON frame goes to its filter as the bytes received, which it parses without a text in between
        // (lent as the reader lends them: the filter shares them for as long as its document lies over them);
        // any other kind is short and sorted by its text as it always was.
        if (textPacket.Utf8 is [(byte)'{', ..])
        {
            GetPacketFilter(TcpPacketType.Json)?.ReceivePacket(this, textPacket.LentBytes!, args.PacketTime);
            return;
        }

        string text = textPacket.Text!;
        GetPacketFilter(GetPacketType(text))?.ReceivePacket(this, text, args.PacketTime);
    }

    private void PacketError(object? sender, EventArgs e) => OnPacketError?.Invoke(sender, e);
}
