/*
 * Packs three payloads into one builder and walks the resulting bytes back out, each frame being a
 * four-byte big-endian length followed by that many bytes of gzip. Unpacking goes through the
 * platform's GZipStream, so the builder is judged by a reader that shares none of its code. Each
 * row pairs a payload with whether it should be stored uncompressed, and the test tells stored
 * from compressed by the frame's length alone.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class TcpFrameBuilderTests
{
    private static readonly NamedRows<(byte[] Payload, bool Stored)> PayloadRows = new()
    {
        { "a short command", () => ("call 7 /city/collect"u8.ToArray(), true) },
        { "a reply of a kilobyte", () => (Json(1024), false) },
        { "a reply at the builder's own compressor's largest", () => (Json(TcpFrameBuilder.FixedCodePayloadBytes)[..TcpFrameBuilder.FixedCodePayloadBytes], false) },
        { "a reply past it, packed by the platform", () => (Json(TcpFrameBuilder.FixedCodePayloadBytes + 1024), false) },

        // Deflate would lengthen bytes without any order; they are stored instead.
        { "noise", () => (Noise(), true) },
    };

    public static TheoryData<string> Payloads() => PayloadRows.Names();

    /// <summary>
    /// The fixed seed yields the same bytes on every run, so whether they are stored cannot change
    /// between runs.
    /// </summary>
    private static byte[] Noise()
    {
        byte[] noise = new byte[2000];
        new Random(3).NextBytes(noise);
        return noise;
    }

    // Frames packed into one buffer are cut by their lengths and each unpacked by the platform's reader, in order.
    [Theory]
    [MemberData(nameof(Payloads))]
    public void EachPayloadIsOneGzipFrameBehindItsLengthAndShortOrShapelessOnesAreStored(string name)
    {
        (byte[] payload, bool stored) = PayloadRows[name];
        var builder = new TcpFrameBuilder();
        builder.Begin();
        // The neighbours matter: a wrong length on the middle frame would make the walk below
        // start the last one at the wrong offset.
        Assert.True(builder.Append("before"u8));
        Assert.True(builder.Append(payload));
        Assert.True(builder.Append("after"u8));

        byte[] frames = builder.Frames.ToArray();
        var texts = new List<byte[]>();
        var lengths = new List<int>();
        for (int offset = 0; offset < frames.Length;)
        {
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(frames.AsSpan(offset));
            lengths.Add(length);
            using var gzip = new GZipStream(new MemoryStream(frames, offset + 4, length), CompressionMode.Decompress);
            using var unpacked = new MemoryStream();
            gzip.CopyTo(unpacked);
            texts.Add(unpacked.ToArray());
            offset += 4 + length;
        }

        Assert.Equal(["before"u8.ToArray(), payload, "after"u8.ToArray()], texts);
        // A stored payload grows by exactly 23 bytes: 10 of gzip header, 5 for one stored block's
        // header and 8 of checksum and size. The 20-byte command therefore gives a length of 43.
        Assert.Equal(stored, lengths[1] == payload.Length + 23);
        Assert.True(lengths[1] <= payload.Length + 23, name);
    }

    /// <summary>
    /// Whole rows are added until the text reaches the size, so the result overshoots it; a caller
    /// needing an exact size slices it.
    /// </summary>
    private static byte[] Json(int bytes)
    {
        var random = new Random(bytes);
        var text = new StringBuilder("{\"type\":\"success\",\"rows\":[");
        for (int i = 0; text.Length < bytes; i++)
        {
            text.Append(i == 0 ? "" : ",").Append("{\"uid\":").Append(random.Next()).Append(",\"name\":\"row_").Append(random.Next(50)).Append("\"}");
        }

        return Encoding.UTF8.GetBytes(text.Append("]}").ToString());
    }
}
