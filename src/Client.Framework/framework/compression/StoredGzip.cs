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

    /// <summary>Where the payload starts: behind the header (10 bytes) and the block's head (5).</summary>
    public const int PayloadStart = 15;

    // The header and the block's head, then the trailer's CRC-32 and size (8).
    private const int Overhead = PayloadStart + 8;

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
        payload.CopyTo(stream[PayloadStart..]);

        BinaryPrimitives.WriteUInt32LittleEndian(stream[(length - 8)..], Crc32.Compute(payload));
        BinaryPrimitives.WriteUInt32LittleEndian(stream[(length - 4)..], (uint)payload.Length);
        return length;
    }

    /// <summary>
    /// The length of the payload, which starts at <see cref="PayloadStart"/>, of a gzip stream shaped as <see cref="Write"/> writes it (no header fields, one final
    /// stored block, nothing after the trailer) whose length fields and CRC-32 agree, read without setting up
    /// the platform's decompressor. False for any other stream, deflated or broken alike: the platform's
    /// reader then takes it and says what is wrong, as it does for every other stream.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> stream, out int payloadLength)
    {
        payloadLength = 0;
        if (stream.Length < Overhead || stream[0] != 0x1F || stream[1] != 0x8B || stream[2] != 8 || stream[3] != 0
            || (stream[10] & 0x07) != 1)
        {
            return false;
        }

        int stored = BinaryPrimitives.ReadUInt16LittleEndian(stream[11..]);
        if ((ushort)~stored != BinaryPrimitives.ReadUInt16LittleEndian(stream[13..]) || LengthFor(stored) != stream.Length)
        {
            return false;
        }

        ReadOnlySpan<byte> bytes = stream.Slice(PayloadStart, stored);
        if (BinaryPrimitives.ReadUInt32LittleEndian(stream[^4..]) != (uint)stored
            || BinaryPrimitives.ReadUInt32LittleEndian(stream[^8..]) != Crc32.Compute(bytes))
        {
            return false;
        }

        payloadLength = stored;
        return true;
    }
}
