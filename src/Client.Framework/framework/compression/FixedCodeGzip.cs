using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorvikar.Client.Framework.Compression;

/// <summary>
/// A gzip stream of one deflate block in the fixed codes (RFC 1951, 3.2.6), with matches found greedily through
/// one hash table of four-byte sequences: what the platform's fastest level writes, without its set-up. The
/// platform's compressor allocates and clears its native state for every stream, which costs several times the
/// packing of a frame of a few kilobytes; this one keeps its table between streams, so one instance serves one
/// thread. Any gzip reader takes what it writes.
/// </summary>
internal sealed class FixedCodeGzip
{
    private const int HashBits = 13;
    private const int MinMatch = 4;
    private const int MaxMatch = 258;
    private const int MaxDistance = 32 * 1024;

    // Header (10), trailer (8), the block's head, its end code and a partial byte.
    private const int Overhead = 10 + 8 + 4;

    /// <summary>The longest payload taken; the platform's compressor is the better choice long before it.</summary>
    public const int MaxPayload = 1 << 20;

    /// <summary>
    /// Positions in the table are stored past a base that moves on by each stream's length and the window, so
    /// that entries of earlier streams read as empty without clearing the table; past this base (after some
    /// sixty thousand frames of a kilobyte) the table is cleared before the next stream.
    /// </summary>
    internal const int BaseLimit = int.MaxValue - (2 * MaxPayload);

    private static readonly uint[] LiteralCodes = new uint[286];
    private static readonly byte[] LiteralBits = new byte[286];
    private static readonly uint[] LengthCodes = new uint[MaxMatch + 1];
    private static readonly byte[] LengthBits = new byte[MaxMatch + 1];
    private static readonly byte[] DistanceSymbols = new byte[512];
    private static readonly uint[] DistanceCodes = new uint[30];
    private static readonly int[] DistanceBase = new int[30];
    private static readonly byte[] DistanceExtra = new byte[30];

    private readonly int[] table = new int[1 << HashBits];
    private int positionBase;

    public FixedCodeGzip()
        : this(1)
    {
    }

    /// <summary>An encoder whose table starts at the given base, so that tests can bring it near its clearing.</summary>
    internal FixedCodeGzip(int positionBase)
    {
        this.positionBase = positionBase;
    }

    static FixedCodeGzip()
    {
        for (int symbol = 0; symbol < 286; symbol++)
        {
            (int code, int bits) = symbol switch
            {
                < 144 => (0x30 + symbol, 8),
                < 256 => (0x190 + symbol - 144, 9),
                < 280 => (symbol - 256, 7),
                _ => (0xC0 + symbol - 280, 8),
            };

            // Huffman codes go out from their most significant bit; the stream is filled from the least.
            LiteralCodes[symbol] = Reverse((uint)code, bits);
            LiteralBits[symbol] = (byte)bits;
        }

        int[] lengthBase = [3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 23, 27, 31, 35, 43, 51, 59, 67, 83, 99, 115, 131, 163, 195, 227, 258];
        int[] lengthExtra = [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 0];
        for (int index = 0; index < lengthBase.Length; index++)
        {
            int last = index + 1 < lengthBase.Length ? lengthBase[index + 1] - 1 : MaxMatch;
            for (int length = lengthBase[index]; length <= last; length++)
            {
                int symbol = 257 + index;
                LengthCodes[length] = LiteralCodes[symbol] | ((uint)(length - lengthBase[index]) << LiteralBits[symbol]);
                LengthBits[length] = (byte)(LiteralBits[symbol] + lengthExtra[index]);
            }
        }

        int distance = 1;
        for (int code = 0; code < 30; code++)
        {
            DistanceCodes[code] = Reverse((uint)code, 5);
            DistanceBase[code] = distance;
            DistanceExtra[code] = (byte)(code < 2 ? 0 : (code / 2) - 1);
            distance += 1 << DistanceExtra[code];
        }

        // The symbol of distances up to 256 by the distance less one, of longer ones by that divided by 128.
        for (int code = 0; code < 30; code++)
        {
            int first = DistanceBase[code] - 1;
            int end = first + (1 << DistanceExtra[code]);
            for (int value = first; value < end; value++)
            {
                if (value < 256)
                {
                    DistanceSymbols[value] = (byte)code;
                }
                else
                {
                    DistanceSymbols[256 + (value >> 7)] = (byte)code;
                }
            }
        }
    }

    /// <summary>The most bytes a stream of the payload can take: nine bits a byte when nothing repeats.</summary>
    public static int MaxLengthFor(int payloadLength) => payloadLength + (payloadLength / 8) + Overhead;

    /// <summary>
    /// Writes the gzip stream of the payload (at most <see cref="MaxPayload"/> bytes) into the destination, which
    /// holds at least <see cref="MaxLengthFor"/> bytes, and answers its length.
    /// </summary>
    public int Write(ReadOnlySpan<byte> payload, Span<byte> destination)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(payload.Length, MaxPayload);
        ArgumentOutOfRangeException.ThrowIfLessThan(destination.Length, MaxLengthFor(payload.Length));
        if (positionBase > BaseLimit)
        {
            Array.Clear(table);
            positionBase = 1;
        }

        // Magic, deflate, no flags, no time, no extra flags, unknown system.
        destination[0] = 0x1F;
        destination[1] = 0x8B;
        destination[2] = 8;
        destination[3..9].Clear();
        destination[9] = 0xFF;

        int length = Deflate(payload, destination);

        BinaryPrimitives.WriteUInt32LittleEndian(destination[length..], Crc32.Compute(payload));
        BinaryPrimitives.WriteUInt32LittleEndian(destination[(length + 4)..], (uint)payload.Length);
        positionBase += payload.Length + MaxDistance;
        return length + 8;
    }

    /// <summary>Writes the payload's one deflate block behind the gzip header and answers where it ends.</summary>
    private int Deflate(ReadOnlySpan<byte> payload, Span<byte> destination)
    {
        var bits = new BitWriter(destination, 10);

        // The final block, in the fixed codes.
        bits.Write(0b011, 3);

        // The loops below read through references, without a bounds check for each byte: every read stays within
        // the payload (positions up to its length less four, matches up to its end) and every write within the
        // destination, whose length Write checked against the most the stream can take.
        ref byte source = ref MemoryMarshal.GetReference(payload);
        ref int heads = ref MemoryMarshal.GetArrayDataReference(table);
        ref uint literalCodes = ref MemoryMarshal.GetArrayDataReference(LiteralCodes);
        ref byte literalBits = ref MemoryMarshal.GetArrayDataReference(LiteralBits);
        int origin = positionBase;
        int end = payload.Length;
        int hashEnd = end - MinMatch;
        int position = 0;
        while (position <= hashEnd)
        {
            uint sequence = Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref source, position));
            ref int head = ref Unsafe.Add(ref heads, Hash(sequence));
            int candidate = head - origin;
            head = position + origin;
            if (candidate < 0 || position - candidate > MaxDistance
                || Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref source, candidate)) != sequence)
            {
                byte literal = Unsafe.Add(ref source, position);
                bits.Write(Unsafe.Add(ref literalCodes, literal), Unsafe.Add(ref literalBits, literal));
                position++;
                continue;
            }

            int length = MatchLength(ref source, candidate, position, Math.Min(MaxMatch, end - position));
            int distance = position - candidate;
            bits.Write(LengthCodes[length], LengthBits[length]);
            int distanceCode = DistanceSymbols[distance <= 256 ? distance - 1 : 256 + ((distance - 1) >> 7)];
            bits.Write(DistanceCodes[distanceCode] | ((uint)(distance - DistanceBase[distanceCode]) << 5), 5 + DistanceExtra[distanceCode]);

            // The bytes inside the match are not entered: on the game's texts entering them made a kilobyte's stream
            // 1 % shorter and longer ones longer (a later entry overwrites an older head that matched longer),
            // and cost a fifth to a quarter of the time.
            position += length;
        }

        for (; position < end; position++)
        {
            byte literal = Unsafe.Add(ref source, position);
            bits.Write(Unsafe.Add(ref literalCodes, literal), Unsafe.Add(ref literalBits, literal));
        }

        bits.Write(LiteralCodes[256], LiteralBits[256]);
        return bits.Finish();
    }

    /// <summary>How far the bytes at the candidate, whose first four agree, go on agreeing, up to the limit.</summary>
    private static int MatchLength(ref byte source, int candidate, int position, int limit)
    {
        int length = MinMatch;
        while (length + 8 <= limit)
        {
            ulong difference = Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref source, candidate + length))
                ^ Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref source, position + length));
            if (difference != 0)
            {
                return length + (BitOperations.TrailingZeroCount(difference) >> 3);
            }

            length += 8;
        }

        while (length < limit && Unsafe.Add(ref source, candidate + length) == Unsafe.Add(ref source, position + length))
        {
            length++;
        }

        return length;
    }

    private static int Hash(uint sequence) => (int)((sequence * 2654435761u) >> (32 - HashBits));

    private static uint Reverse(uint code, int bits) => ReverseBits(code) >> (32 - bits);

    private static uint ReverseBits(uint value)
    {
        value = ((value >> 1) & 0x55555555u) | ((value & 0x55555555u) << 1);
        value = ((value >> 2) & 0x33333333u) | ((value & 0x33333333u) << 2);
        value = ((value >> 4) & 0x0F0F0F0Fu) | ((value & 0x0F0F0F0Fu) << 4);
        return BinaryPrimitives.ReverseEndianness(value);
    }

    /// <summary>Fills the destination from the least significant bit of each byte, as deflate is read.</summary>
    private ref struct BitWriter(Span<byte> destination, int start)
    {
        private readonly ref byte output = ref MemoryMarshal.GetReference(destination);
        private ulong pending;
        private int count;
        private int length = start;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Write(uint value, int bitCount)
        {
            pending |= (ulong)value << count;
            count += bitCount;
            if (count >= 32)
            {
                uint word = BitConverter.IsLittleEndian ? (uint)pending : BinaryPrimitives.ReverseEndianness((uint)pending);
                Unsafe.WriteUnaligned(ref Unsafe.Add(ref output, length), word);
                length += 4;
                pending >>= 32;
                count -= 32;
            }
        }

        /// <summary>Writes what is pending, the last byte padded, and answers the length written.</summary>
        public int Finish()
        {
            while (count > 0)
            {
                Unsafe.Add(ref output, length++) = (byte)pending;
                pending >>= 8;
                count -= 8;
            }

            return length;
        }
    }
}
