using System.Buffers.Binary;

namespace Zorvikar.Client.Framework.Compression;

/// <summary>
/// A gzip stream whose one deflate block is stored, not compressed: any gzip reader takes it. For a short
/// text the platform's compressor costs more to set up than the whole frame's trip, and saves few bytes.
/// </summary>
internal static class StoredGzip
{
    /// <summary>A stored block holds at most this many bytes.</summary>
    public const int MaxPayload = ushort.MaxValue;

    /// <summary>
    /// Up to this size a payload is better stored than deflated: commands, keep-alives and short replies
    /// are shorter, and for them setting up the compressor took longer than the rest of the packing and
    /// the socket write.
    /// </summary>
    public const int WorthStoringBytes = 256;

    // Header (10 bytes), the block's head (5), the trailer's CRC-32 and size (8).
    private const int Overhead = 23;

    public static int LengthFor(int payloadLength) => payloadLength + Overhead;

    /// <summary>Writes the stream of the payload (at most <see cref="MaxPayload"/> bytes) and answers its length.</summary>
    public static int Write(ReadOnlySpan<byte> payload, Span<byte> destination)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(payload.Length, MaxPayload);
        int length = LengthFor(payload.Length);
        Span<byte> stream = destination[..length];

        // Magic, deflate, no flags, no time, no extra flags, unknown system.
        stream[0] = 0x1F;
        stream[1] = 0x8B;
        stream[2] = 8;
        stream[3..9].Clear();
        stream[9] = 0xFF;

        // The final block, stored: its length and that length's complement, little-endian.
        stream[10] = 1;
        BinaryPrimitives.WriteUInt16LittleEndian(stream[11..], (ushort)payload.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(stream[13..], (ushort)~payload.Length);
        payload.CopyTo(stream[15..]);

        BinaryPrimitives.WriteUInt32LittleEndian(stream[(length - 8)..], Crc32.Compute(payload));
        BinaryPrimitives.WriteUInt32LittleEndian(stream[(length - 4)..], (uint)payload.Length);
        return length;
    }
}
