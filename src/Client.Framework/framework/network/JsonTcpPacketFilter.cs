using System.Text;
using System.Text.Json;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Parses JSON frames (their text or its UTF-8 bytes) on the reader thread and posts the parsed value to the
/// main thread, where a listener reads it as it stands or asks for the tree. The parsed frame is lent to that
/// one dispatch (see <see cref="JsonEventArgs"/>).
/// </summary>
public sealed class JsonTcpPacketFilter : ITcpPacketFilter
{
    // A broken frame can be megabytes long; the log keeps enough of it to recognise.
    private const int LoggedTextLength = 512;

    // Posted with the listeners of the moment as source and the frame as argument, through the pooled
    // messages of the queue, so a frame's post allocates nothing. Its target is the filter, never an
    // engine object, so it runs as a queued callback does.
    private readonly EventHandler dispatchOnMainThread;

    public JsonTcpPacketFilter()
    {
        dispatchOnMainThread = (source, frame) => Dispatch((EventHandler)source!, (JsonEventArgs)frame!);
    }

    public event EventHandler? PacketReceived;

    public void ReceivePacket(TcpPacketHandler handler, object data, long receivedTime)
    {
        // The frame's bytes are parsed where they lie: an array of the frame's own, or the reader's buffer, which is
        // shared for as long as the document lies over it and goes back when the dispatch lets go of the document.
        // Only the document's working memory is rented.
        // A frame with a text that does not decode still goes to the listeners, marked, so that a reply is
        // answered as failed instead of leaving its request waiting; none of them reads its texts. The check
        // of its bytes holds only for a frame that parses, and is of no use for one that does not.
        FrameBuffer? lent = data as FrameBuffer;
        ReadOnlyMemory<byte> utf8 = lent is not null ? lent.Memory : data is byte[] bytes ? bytes : default;
        bool isBytes = lent is not null || data is byte[];
        bool textsDecode = isBytes ? JsonTextCheck.AllDecode(utf8.Span) : JsonTextCheck.AllDecode(data as string);
        JsonDocument? frame = isBytes
            ? JsonUtils.ParseDocumentQuietly(utf8, textsDecode, out _)
            : JsonUtils.ParseDocumentQuietly(data as string, textsDecode, out _);
        if (frame is null)
        {
            NetLogger.Warning("Invalid Json Packet: " + Shown(data, utf8));
            return;
        }

        if (!textsDecode)
        {
            NetLogger.Warning("Invalid Json Packet, a text in it does not decode: " + Shown(data, utf8));
        }

        lent?.Share();
        var args = new JsonEventArgs(frame, receivedTime, textsDecode, lent);
        EventHandler? listeners = PacketReceived;
        if (listeners is null)
        {
            args.Release();
            return;
        }

        MessageQueue.Invoke(dispatchOnMainThread, listeners, args);
    }

    // The text of a refused frame is made only for the log line; bytes that are not UTF-8 show as U+FFFD.
    private static string Shown(object data, ReadOnlyMemory<byte> utf8)
    {
        string text = data as string ?? Encoding.UTF8.GetString(utf8.Span);
        return text.Length > LoggedTextLength ? text[..LoggedTextLength] + "..." : text;
    }

    // The listeners of the moment of the post, called as a queued event calls them; the frame is lent to
    // them alone, so its memory goes back once the last has returned, or thrown.
    private void Dispatch(EventHandler listeners, JsonEventArgs args)
    {
        try
        {
            new MessageEvent(listeners, this, args).Dispatch();
        }
        finally
        {
            args.Release();
        }
    }
}
