using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The text of one received frame. The reader hands over the frame's UTF-8 bytes, already checked, and
/// the text is decoded only when asked for: a JSON frame is parsed from its bytes and never needs it.
/// A JSON frame's bytes are handed over unchecked: the JSON layer checks its texts after the parse, and
/// still reads the rest of a frame whose text does not decode.
/// The reader hands every frame to its listeners in one packet of its own, filled anew for each frame (see
/// <see cref="TcpPacketReader.PacketReceived"/>); a frame's bytes lie in the reader's kept buffer, lent for the call:
/// a listener that reads them after it takes a share of them (<see cref="ShareBytes"/>) and releases it when done.
/// </summary>
public sealed class TcpTextPacket : TcpPacket
{
    private FrameBuffer? utf8;
    private string? text;

    public TcpTextPacket(string? text)
    {
        this.text = text;
    }

    /// <summary>The text; null when the frame's payload could not be read or does not decode.</summary>
    public string? Text => text ??= utf8 is null ? null : FileUtils.GetString(utf8.Array, 0, utf8.Length);

    /// <summary>Whether the frame carried a readable text, without decoding it.</summary>
    public bool HasText => text is not null || utf8 is not null;

    /// <summary>The frame's UTF-8 bytes as received, read during the call only; empty for a packet made from a text.</summary>
    internal ReadOnlySpan<byte> Utf8 => utf8 is null ? default : utf8.Span;

    /// <summary>The buffer of the frame's bytes, lent for the call; a reader that outlives it shares it first.</summary>
    internal FrameBuffer? LentBytes => utf8;

    /// <summary>
    /// The frame's bytes for a reader that outlives the call, which releases them once (<see cref="FrameBuffer.Release"/>)
    /// when done; until then no later frame is unpacked into them. Null for a packet made from a text.
    /// </summary>
    internal FrameBuffer? ShareBytes()
    {
        utf8?.Share();
        return utf8;
    }

    /// <summary>
    /// The packet of the next frame's unpacked bytes (null for a payload that could not be unpacked), in place of
    /// the last frame's: a JSON frame's whatever they hold, any other frame's only when they are UTF-8 (the
    /// failure is logged).
    /// </summary>
    internal TcpTextPacket Refill(FrameBuffer? unpacked)
    {
        utf8 = unpacked is null || unpacked.Span is [(byte)'{', ..] || FileUtils.IsUtf8(unpacked.Span) ? unpacked : null;
        text = null;
        return this;
    }
}
