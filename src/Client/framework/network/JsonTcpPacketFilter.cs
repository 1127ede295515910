using System.Text.Json;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Parses JSON frames (their text or its UTF-8 bytes) on the reader thread and posts the parsed value to the
/// main thread, where a listener reads it as it stands or asks for the tree.
/// </summary>
public sealed class JsonTcpPacketFilter : ITcpPacketFilter
{
    // A broken frame can be megabytes long; the log keeps enough of it to recognise.
    private const int LoggedTextLength = 512;

    public event EventHandler? PacketReceived;

    public void ReceivePacket(TcpPacketHandler handler, object data, long receivedTime)
    {
        JsonElement? json = data is byte[] utf8
            ? JsonUtils.ParseElementQuietly(utf8, out _)
            : JsonUtils.ParseElementQuietly(data as string, out _);
        if (json is not { } parsed)
        {
            // The text of bytes that did not parse is made only for the log line.
            string? text = data as string ?? (data is byte[] bytes ? FileUtils.GetString(bytes) : null);
            string shown = text is { Length: > LoggedTextLength } ? text[..LoggedTextLength] + "..." : text ?? string.Empty;
            NetLogger.Warning("Invalid Json Packet: " + shown);
            return;
        }

        MessageQueue.Invoke(PacketReceived, this, new JsonEventArgs(parsed, receivedTime));
    }
}
