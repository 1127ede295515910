using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zorvikar.Client.Framework.Compression;
using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Packs payloads into frames for the writer thread, which alone uses it: each frame's length and gzip
/// stream are written one after the other into one reused buffer, so a frame costs no array of its own
/// and no copy between packing and the socket write.
/// </summary>
internal sealed class TcpFrameBuilder
{
    // A buffer grown past this by a large frame is let go at the next start, so that one burst does not
    // pin its memory for the rest of the connection.
    private const int KeptCapacity = 256 * 1024;

    internal const int StoredPayloadBytes = StoredGzip.WorthStoringBytes;

    // Up to this size the builder's own compressor packs faster than the platform's fastest level, into streams
    // as short (within 1.5 %): at 1 KB 0.9 µs against 3.8, at 16 KB 12.5 against 21, at 64 KB 52 against 78, at
    // 96 KB 85 against 117; at 128 KB the platform's is the faster (184 against 226).
    internal const int FixedCodePayloadBytes = 100 * 1024;

    private readonly FixedCodeGzip fixedCode = new();
    private MemoryStream buffer = new();

    /// <summary>The bytes of the frames packed since <see cref="Begin"/>.</summary>
    public int Length => (int)buffer.Length;

    /// <summary>The frames packed since <see cref="Begin"/>; valid until the next <see cref="Begin"/>.</summary>
    public ReadOnlyMemory<byte> Frames => new(buffer.GetBuffer(), 0, (int)buffer.Length);

    public void Begin()
    {
        if (buffer.Capacity > KeptCapacity)
        {
            buffer = new MemoryStream();
        }

        buffer.SetLength(0);
    }

    /// <summary>A lower bound of the packet's payload in bytes, without encoding its text: a character is one byte or more.</summary>
    public static int PayloadAtLeast(TcpPacket packet) =>
        packet.PendingText is { } text ? text.Length
        : packet.PendingWrittenText is { } written ? Math.Max(0, written.Utf8Length)
        : packet.Data?.Length ?? 0;

    /// <summary>Packs the packet's UTF-8 text as one more frame; false, packing nothing, when it has none (or it does not encode).</summary>
    public bool Append(TcpPacket packet)
    {
        if (packet.PendingWrittenText is { } written)
        {
            return Append(written);
        }

        if (packet.PendingText is not { } text)
        {
            return Append(packet.Data);
        }

        byte[] encoded = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            int count = FileUtils.DefaultEncoding.GetBytes(text, encoded);
            return Append(encoded.AsSpan(0, count));
        }
        catch (EncoderFallbackException)
        {
            // A lone surrogate has no UTF-8 form; the writer reports the packet as one it cannot pack.
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(encoded);
        }
    }

    // A text that writes its own bytes writes them once, into a pooled array, and is packed from there.
    private bool Append(IUtf8Text text)
    {
        int length = text.Utf8Length;
        if (length <= 0)
        {
            return false;
        }

        byte[] encoded = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            text.WriteUtf8(encoded.AsSpan(0, length));
            return Append(encoded.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(encoded);
        }
    }

    /// <summary>
    /// One frame of the payload: its gzip stream behind the big-endian length of that stream (the peer reads
    /// any gzip). A short payload, which deflate would barely shrink, is stored as it is; one of up to
    /// <see cref="FixedCodePayloadBytes"/> is deflated by the builder's own compressor, kept from frame to
    /// frame, and stored instead when that would be longer; a longer one by the platform's at its fastest
    /// level. False for an empty payload, which cannot be framed.
    /// </summary>
    public bool Append(ReadOnlySpan<byte> payload)
    {
        if (payload.IsEmpty)
        {
            return false;
        }

        int start = (int)buffer.Length;
        if (payload.Length <= StoredPayloadBytes)
        {
            AppendStored(payload, start);
            return true;
        }

        if (payload.Length <= FixedCodePayloadBytes)
        {
            buffer.SetLength(start + 4 + FixedCodeGzip.MaxLengthFor(payload.Length));
            Span<byte> frame = buffer.GetBuffer().AsSpan(start);
            int packed = fixedCode.Write(payload, frame[4..]);
            if (packed > StoredGzip.LengthFor(payload.Length))
            {
                AppendStored(payload, start);
                return true;
            }

            BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)packed);
            buffer.SetLength(start + 4 + packed);
            buffer.Position = buffer.Length;
            return true;
        }

        buffer.SetLength(start + 4);
        buffer.Position = start + 4;
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest, true))
        {
            gzip.Write(payload);
        }

        BinaryPrimitives.WriteUInt32BigEndian(buffer.GetBuffer().AsSpan(start, 4), (uint)(buffer.Length - start - 4));
        return true;
    }

    private void AppendStored(ReadOnlySpan<byte> payload, int start)
    {
        int stored = StoredGzip.LengthFor(payload.Length);
        buffer.SetLength(start + 4 + stored);
        Span<byte> frame = buffer.GetBuffer().AsSpan(start, 4 + stored);
        BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)stored);
        StoredGzip.Write(payload, frame[4..]);
        buffer.Position = buffer.Length;
    }
}
