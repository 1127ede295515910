/*
 * Holds GzipFrameDecoder, which is kept and used again from frame to frame, to the behaviour of
 * DefaultCompressionImplementation. Each shape of frame is first unpacked by that implementation,
 * and its bytes and error lines become the expected ones. Good frames go through the same decoder
 * before and after, to show that a refused frame does not spoil the next. The remaining tests
 * cover use after Release and who owns a returned array.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zorvikar.Client.Framework.Compression;

namespace Zorvikar.Client.Tests.Framework.Compression;

public sealed class GzipFrameDecoderTests
{
    private const long Limit = 100_000;

    /// <summary>
    /// Comes to 11,490 bytes, well within Limit, with a two-byte ü in each record.
    /// </summary>
    private static readonly byte[] Text = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 400).Select(i => "{\"level\":" + i + ",\"name\":\"ünit\"},")));

    /// <summary>Streams of every shape a peer may send, good and bad, each with the platform path's result as the expected one.</summary>
    public static TheoryData<string> Frames => new()
    {
        "stored", "fixed code", "fastest", "optimal", "a long text", "empty", "not gzip", "cut short", "past the bound",
        "a trailer that overstates", "bytes after the end", "two streams",
    };

    /// <summary>
    /// Builds a new frame on each call. The last arm serves "two streams" but also takes a name
    /// that matches nothing else, so a new shape needs an arm of its own here. Cutting 30 bytes
    /// removes the 8-byte trailer and 22 bytes before it.
    /// </summary>
    private static byte[] Frame(string shape) => shape switch
    {
        "stored" => Stored("short"u8),
        "fixed code" => FixedCode(Text),
        "fastest" => Gzip(Text, CompressionLevel.Fastest),
        "optimal" => Gzip(Text, CompressionLevel.Optimal),
        "a long text" => Gzip([.. Enumerable.Repeat(Text, 10).SelectMany(bytes => bytes)], CompressionLevel.Fastest),
        "empty" => Gzip([], CompressionLevel.Fastest),
        "not gzip" => Encoding.UTF8.GetBytes("plain text that is not a gzip stream"),
        "cut short" => Gzip(Text, CompressionLevel.Fastest)[..^30],
        "past the bound" => Gzip(new byte[Limit + 1], CompressionLevel.Fastest),
        "a trailer that overstates" => WithAnnouncedSize(Gzip(Text, CompressionLevel.Fastest), Text.Length + 10),
        "bytes after the end" => [.. Gzip(Text, CompressionLevel.Fastest), .. "trailing"u8],
        _ => [.. Gzip("one "u8.ToArray(), CompressionLevel.Fastest), .. Gzip("two"u8.ToArray(), CompressionLevel.Fastest)],
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void EachFrameUnpacksAsThePlatformPathUnpacksItAndTheNextFrameStillDoes(string shape)
    {
        var decoder = new GzipFrameDecoder();
        byte[] good = Gzip(Text, CompressionLevel.Fastest);
        byte[] frame = Frame(shape);
        // Three bytes in front and one behind make sure that offset and length are honoured; a
        // reader that started at 0 or ran to the end of the array would meet foreign bytes.
        byte[] framed = [1, 2, 3, .. frame, 9];
        using var platformLog = LogCapture.Start();
        byte[]? expected = new DefaultCompressionImplementation(Limit).DecompressBytes(framed, 3, frame.Length);
        // Copied before the capture is closed, to be compared with the decoder's lines.
        List<string> expectedLines = [.. platformLog.Errors];
        // Closed by hand so that the next capture stands alone. The using disposes it again at the
        // end of the test, so Dispose has to bear a second call.
        platformLog.Dispose();

        // Gives the decoder a history before the frame under test, and runs before the capture so
        // that its log lines would not mix in.
        Assert.Equal(Text, decoder.DecompressBytes(good, 0, good.Length, Limit));
        using var log = LogCapture.Start();
        byte[]? unpacked = decoder.DecompressBytes(framed, 3, frame.Length, Limit);

        Assert.Equal(expected, unpacked);
        Assert.Equal(expectedLines, log.Errors);
        Assert.Empty(log.Exceptions);
        Assert.Equal(Text, decoder.DecompressBytes(good, 0, good.Length, Limit));
        // The second good frame checks that the decoder is still reusable after recovering, and
        // not just for one call.
        Assert.Equal(Text, decoder.DecompressBytes(good, 0, good.Length, Limit));

        // The same into a kept buffer holding an earlier frame's bytes, as the reader unpacks: at its start, in it
        // while it has room (the long text's does not fit and gets a larger one).
        byte[] kept = Enumerable.Repeat((byte)0xEE, 2 * Text.Length).ToArray();
        // Keeps the first array in hand, since Unpack may put another one into kept.
        byte[] given = kept;
        int length = decoder.Unpack(framed, 3, frame.Length, Limit, ref kept);
        // Unpack reports a refused or empty frame as length 0, which matches the empty array put
        // in for a null result.
        Assert.Equal(expected ?? [], kept[..length]);
        // A result that fits must leave the caller's array in place, and one that does not must
        // replace it. Length 0 is left out, as it does not tell whether the data would have
        // fitted.
        Assert.True(length == 0 || (length <= given.Length) == ReferenceEquals(given, kept));
        Assert.Equal(Text, decoder.DecompressBytes(good, 0, good.Length, Limit));
    }

    [Fact]
    public void ALetGoDecoderUnpacksTheNextFrameWithANewOne()
    {
        var decoder = new GzipFrameDecoder();
        byte[] good = FixedCode(Text);

        Assert.Equal(Text, decoder.DecompressBytes(good, 0, good.Length, Limit));
        // Release must not end the decoder's life: the next call has to work without any setting
        // up by the caller.
        decoder.Release();

        Assert.Equal(Text, decoder.DecompressBytes(good, 0, good.Length, Limit));
    }

    [Fact]
    public void AResultIsTheCallersOwnArray()
    {
        var decoder = new GzipFrameDecoder();
        byte[] packed = Gzip(Text, CompressionLevel.Fastest);

        byte[] first = decoder.DecompressBytes(packed, 0, packed.Length, Limit)!;
        byte[] second = decoder.DecompressBytes(packed, 0, packed.Length, Limit)!;

        // Both results come from one decoder and one input, so a shared buffer would show as the
        // same array, and a later frame would then overwrite bytes the caller still holds.
        Assert.NotSame(first, second);
        // The array has exactly the length of the text, so callers can use it without a separate
        // count.
        Assert.Equal(Text.Length, first.Length);
    }

    private static byte[] Gzip(byte[] bytes, CompressionLevel level)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, level, true))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }

    /// <summary>
    /// Uses a new encoder each time, so the stream does not depend on earlier payloads, and trims
    /// the worst-case buffer to what was written.
    /// </summary>
    private static byte[] FixedCode(byte[] payload)
    {
        byte[] destination = new byte[FixedCodeGzip.MaxLengthFor(payload.Length)];
        int length = new FixedCodeGzip().Write(payload, destination);
        return destination[..length];
    }

    private static byte[] Stored(ReadOnlySpan<byte> payload)
    {
        byte[] stream = new byte[StoredGzip.LengthFor(payload.Length)];
        StoredGzip.Write(payload, stream);
        return stream;
    }

    /// <summary>
    /// Replaces the four size bytes at the end in place; data and check sum stay right, so nothing
    /// but the size is false.
    /// </summary>
    private static byte[] WithAnnouncedSize(byte[] packed, int size)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(packed.AsSpan(packed.Length - 4), (uint)size);
        return packed;
    }
}
