using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Packs payloads into frames for the writer thread, which alone uses it: the length and the gzip stream
/// are written into one reused buffer, so a frame costs no array of its own and no copy between packing
/// and the socket write.
/// </summary>
internal sealed class TcpFrameBuilder
{
    // A buffer grown past this by one large frame is let go afterwards, so that one burst does not pin
    // its memory for the rest of the connection.
    private const int KeptCapacity = 256 * 1024;

    private MemoryStream buffer = new();

    /// <summary>The frame of the packet's UTF-8 text; empty when it has none (or it does not encode).</summary>
    public ReadOnlyMemory<byte> Build(TcpPacket packet)
    {
        if (packet.PendingText is not { } text)
        {
            return Build(packet.Data);
        }

        byte[] encoded = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            int count = FileUtils.DefaultEncoding.GetBytes(text, encoded);
            return Build(encoded.AsSpan(0, count));
        }
        catch (EncoderFallbackException)
        {
            // A lone surrogate has no UTF-8 form; the writer reports the packet as one it cannot pack.
            return ReadOnlyMemory<byte>.Empty;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(encoded);
        }
    }

    /// <summary>
    /// The frame of the payload: its gzip stream at the fastest level (the peer reads any level) behind
    /// the big-endian length of that stream. Valid until the next call; empty for an empty payload.
    /// </summary>
    public ReadOnlyMemory<byte> Build(ReadOnlySpan<byte> payload)
    {
        if (buffer.Capacity > KeptCapacity)
        {
            buffer = new MemoryStream();
        }

        if (payload.IsEmpty)
        {
            return ReadOnlyMemory<byte>.Empty;
        }

        buffer.SetLength(4);
        buffer.Position = 4;
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest, true))
        {
            gzip.Write(payload);
        }

        int length = (int)buffer.Length;
        byte[] bytes = buffer.GetBuffer();
        BinaryPrimitives.WriteUInt32BigEndian(bytes, (uint)(length - 4));
        return new ReadOnlyMemory<byte>(bytes, 0, length);
    }
}
