using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Tests;

public sealed class GameFrameEncodingTests
{
    [Theory]
    [InlineData("a", true)]
    [InlineData("pong", true)]
    [InlineData(256, true)]
    [InlineData(257, false)]
    [InlineData(5000, false)]
    public void AShortTextIsStoredALongOneDeflatedAndEitherReadsBackWhole(object text, bool stored)
    {
        // A number stands for a text of that many UTF-8 bytes, two-byte letters but for the last.
        string value = text is int bytes ? new string('é', bytes / 2) + new string('z', bytes % 2) : (string)text;

        byte[] frame = GameFrames.Encode(value);

        Assert.Equal((uint)(frame.Length - GameFrames.HeaderLength), BinaryPrimitives.ReadUInt32BigEndian(frame));
        // The first deflate block's type: 0 is stored.
        Assert.Equal(stored, ((frame[GameFrames.HeaderLength + 10] >> 1) & 3) == 0);
        using var gzip = new GZipStream(new MemoryStream(frame, GameFrames.HeaderLength, frame.Length - GameFrames.HeaderLength), CompressionMode.Decompress);
        using var read = new MemoryStream();
        gzip.CopyTo(read);
        Assert.Equal(value, Encoding.UTF8.GetString(read.ToArray()));
    }

    // The client stores its short frames; such a stream is held to the same limit, checks and text rules as a deflated one.
    public static TheoryData<string, byte[], string?, bool, string?> StoredPayloads() => new()
    {
        { "the client's bytes", ClientStoredPing, "ping", false, null },
        { "a command", Stored("call 1 /event/echo"u8.ToArray()), "call 1 /event/echo", false, null },
        { "two-byte letters", Stored(Encoding.UTF8.GetBytes("pöng ✓")), "pöng ✓", false, null },
        { "a byte-order mark", Stored([0xEF, 0xBB, 0xBF, .. "ping"u8.ToArray()]), "ping", true, null },
        { "the limit", Stored(new byte[64]), new string('\0', 64), false, null },
        { "past the limit", Stored(new byte[65]), null, false, "decompresses to more than 64" },
        { "not UTF-8", Stored([0xC3, 0x28]), null, false, "not UTF-8" },
        { "a wrong check sum", Flipped(Stored("ping"u8.ToArray()), ^8), null, false, "not a gzip stream" },
        { "a wrong block length", Flipped(Stored("ping"u8.ToArray()), 11), null, false, "not a gzip stream" },
    };

    [Theory]
    [MemberData(nameof(StoredPayloads))]
    public void AStoredPayloadIsReadAsADeflatedOneIs(string name, byte[] payload, string? text, bool byteOrderMark, string? fault)
    {
        if (fault is not null)
        {
            var failure = Assert.Throws<GameFrameException>(() => GameFrameReader.Decode(payload, 0, payload.Length, 64));
            Assert.Contains(fault, failure.Message, StringComparison.Ordinal);
            return;
        }

        GameFrameText read = GameFrameReader.Decode(payload, 0, payload.Length, 64);

        Assert.True(text == read.Text, name);
        Assert.Equal(byteOrderMark, read.HadByteOrderMark);
    }

    // "ping" as the client's own writer stores it, byte for byte: no time, no extra flags, an unknown system,
    // one final stored block, then the CRC-32 and the length.
    private static byte[] ClientStoredPing =>
    [
        0x1F, 0x8B, 0x08, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0xFF, 0x01, 0x04, 0x00, 0xFB, 0xFF,
        0x70, 0x69, 0x6E, 0x67, 0xFD, 0x3D, 0xD5, 0x25, 0x04, 0x00, 0x00, 0x00,
    ];

    private static byte[] Stored(byte[] text) => GameFrames.Store(text);

    private static byte[] Flipped(byte[] stream, Index at)
    {
        stream[at] ^= 0x01;
        return stream;
    }
}
