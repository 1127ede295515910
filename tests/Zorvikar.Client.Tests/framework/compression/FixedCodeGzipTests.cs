/*
 * Checks the FixedCodeGzip encoder by unpacking what it writes, both with the platform's
 * GZipStream and with the client's DefaultCompressionImplementation. Further tests compare its
 * output size with the platform's fastest level, reuse one encoder for several payloads, and try
 * its argument limits. Crc32 is held against the check sum in a platform-made trailer. Random
 * payloads come from fixed seeds, so each run sees the same bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zorvikar.Client.Framework.Compression;

namespace Zorvikar.Client.Tests.Framework.Compression;

public sealed class FixedCodeGzipTests
{
    /// <summary>
    /// Rows aim at limits of the deflate format. Fixed codes take 8 bits for literals up to 143 and
    /// 9 bits from 144 on, a match covers at most 258 bytes, and the window reaches back 32,768
    /// bytes. Distance 256 is the last of one distance code and 257 the first of the next. The
    /// noise is 40,000 bytes long, so its repeat lies beyond the window.
    /// </summary>
    private static readonly NamedRows<byte[]> PayloadRows = new()
    {
        { "one byte", () => [0x7B] },
        { "three bytes, too few to match", () => "abc"u8.ToArray() },
        { "four equal bytes", () => "aaaa"u8.ToArray() },
        { "every byte value, both literal code lengths", () => [.. Enumerable.Range(0, 256).Select(i => (byte)i)] },
        { "a game reply of about a kilobyte", () => GameJson(1024) },
        { "a game reply of eight kilobytes", () => GameJson(8 * 1024) },
        { "a game reply longer than the window", () => GameJson(100 * 1024) },

        // A run repeats its first byte at distance one, in matches of the longest length and the rest.
        { "a run past the longest match", () => new byte[1000] },
        { "a run of the longest match and four", () => new byte[4 + 258 + 4] },
        { "a run that leaves three bytes at the end", () => new byte[4 + 258 + 3] },
        { "noise, which nothing shortens", () => Noise()[..5000] },

        // Distances on each side of where their codes change, and one past the window that must not be used.
        { "a repeat at distance 256", () => [.. Noise()[..256], .. Noise()[..256]] },
        { "a repeat at distance 257", () => [.. Noise()[..257], .. Noise()[..257]] },
        { "a repeat at distance 9000", () => [.. Noise()[..9000], .. Noise()[..9000], .. Noise()[..9000]] },
        { "a repeat past the window", () => [.. Noise(), .. Noise()[..2000]] },
        { "text of two letters", () => TwoLetters() },
    };

    public static TheoryData<string> Payloads() => PayloadRows.Names();

    /// <summary>
    /// The fixed seed makes each call return the same bytes. Rows that join two calls rely on this
    /// to get a true repeat at the distance they name.
    /// </summary>
    private static byte[] Noise() => Noise(new Random(20));

    /// <summary>
    /// Moves the caller's random on by 40,000 bytes, which TwoLetters depends on.
    /// </summary>
    private static byte[] Noise(Random random)
    {
        byte[] noise = new byte[40_000];
        random.NextBytes(noise);
        return noise;
    }

    // The letters come from the same random, after the noise.
    private static byte[] TwoLetters()
    {
        var random = new Random(20);
        // The result is dropped; the call is there to advance the random.
        Noise(random);
        return [.. Enumerable.Range(0, 3000).Select(_ => (byte)"ab"[random.Next(2)])];
    }

    // The platform's reader checks the block, the trailer's check sum and the size; the client's own reader
    // must take the stream as well.
    [Theory]
    [MemberData(nameof(Payloads))]
    public void AnyGzipReaderGetsThePayloadBack(string name)
    {
        byte[] payload = PayloadRows[name];
        byte[] stream = Pack(new FixedCodeGzip(), payload);

        // MaxLengthFor must hold for noise too, which comes out no shorter than it went in.
        Assert.True(stream.Length <= FixedCodeGzip.MaxLengthFor(payload.Length), name);
        Assert.Equal(payload, Gunzip(stream));
        // The bound of 1,048,576 bytes lies well above the longest payload, a little over 102,400,
        // so it plays no part here.
        Assert.Equal(payload, new DefaultCompressionImplementation(1 << 20).DecompressBytes(stream, 0, stream.Length));
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(64 * 1024)]
    public void AGameReplyShrinksAsThePlatformsFastestLevelShrinksIt(int length)
    {
        byte[] reply = GameJson(length);
        using var platform = new MemoryStream();
        // The true keeps the memory stream open, because its Length is read further down and would
        // throw on a closed stream. The inner using must end first so that the trailer is counted.
        using (var gzip = new GZipStream(platform, CompressionLevel.Fastest, true))
        {
            gzip.Write(reply);
        }

        int packed = Pack(new FixedCodeGzip(), reply).Length;

        // Both limits are in whole numbers: a reply of 1,100 bytes must pack to less than 660, and
        // where the platform needs 400 bytes, up to 440 are accepted.
        Assert.True(packed < reply.Length * 6 / 10, packed + " of " + reply.Length);
        Assert.True(packed <= platform.Length * 11 / 10, packed + " against the platform's " + platform.Length);
    }

    // One encoder serves a thread's frames one after the other; each stream stands alone, also when a later
    // payload repeats an earlier one and across the clearing of the table.
    [Theory]
    [InlineData(1)]
    [InlineData(FixedCodeGzip.BaseLimit - 5000)]
    public void StreamsFromOneEncoderEachStandAlone(int startingBase)
    {
        var encoder = new FixedCodeGzip(startingBase);
        byte[] first = GameJson(2000);
        // The third payload opens with 500 bytes of the first, so a match left over from an
        // earlier frame would be tempting and would point outside its own stream. Together the
        // five come to about 10,100 bytes, more than the 5,000 that the second starting base
        // leaves below BaseLimit.
        byte[][] payloads = [first, first, [.. first[..500], .. GameJson(3000)], first, GameJson(600)];

        byte[][] streams = [.. payloads.Select(payload => Pack(encoder, payload))];

        for (int i = 0; i < payloads.Length; i++)
        {
            Assert.Equal(payloads[i], Gunzip(streams[i]));
        }

        // The same payload gives the same bytes whether the encoder is new or used, so nothing of
        // the first frame shows in the second.
        Assert.Equal(streams[0], streams[1]);
    }

    [Fact]
    public void ADestinationShorterThanTheBoundOrAPayloadPastTheLongestIsRefused()
    {
        var encoder = new FixedCodeGzip();
        byte[] payload = GameJson(1024);

        // One byte below the bound is refused although this reply packs to far less: the
        // destination is measured against the worst case and not against the actual result.
        Assert.Throws<ArgumentOutOfRangeException>(() => encoder.Write(payload, new byte[FixedCodeGzip.MaxLengthFor(payload.Length) - 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => encoder.Write(new byte[FixedCodeGzip.MaxPayload + 1], new byte[4 << 20]));
    }

    /// <summary>
    /// The lengths lie on and beside multiples of eight; 1027 is 128 times 8 and 3 more.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(15)]
    [InlineData(1027)]
    public void TheCheckSumIsThePlatformsForAnyLength(int length)
    {
        byte[] bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        using var platform = new MemoryStream();
        using (var gzip = new GZipStream(platform, CompressionLevel.Fastest, true))
        {
            gzip.Write(bytes);
        }

        byte[] stream = platform.ToArray();
        // The platform's trailer ends with the check sum and then the size, four bytes each and
        // little-endian, so the check sum starts eight bytes from the end.
        Assert.Equal(BinaryPrimitives.ReadUInt32LittleEndian(stream.AsSpan(stream.Length - 8)), Crc32.Compute(bytes));
    }

    /// <summary>
    /// Hands Write the shortest destination it accepts. The range copies the used part, so each
    /// stream is an array of its own.
    /// </summary>
    private static byte[] Pack(FixedCodeGzip encoder, byte[] payload)
    {
        byte[] destination = new byte[FixedCodeGzip.MaxLengthFor(payload.Length)];
        int length = encoder.Write(payload, destination);
        return destination[..length];
    }

    private static byte[] Gunzip(byte[] stream)
    {
        using var gzip = new GZipStream(new MemoryStream(stream), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>Records shaped like the server's replies, to about the given size.</summary>
    private static byte[] GameJson(int bytes)
    {
        // The size is also the seed: equal sizes give equal replies, and another size gives other
        // records.
        var random = new Random(bytes);
        var text = new StringBuilder("{\"type\":\"success\",\"structures\":[");
        // The length is tested before a record is added, so the reply ends up somewhat longer than
        // asked, by part of a record and the closing brackets. The text is plain ASCII, so
        // characters and bytes count the same.
        for (int i = 0; text.Length < bytes; i++)
        {
            // The long constant keeps the sum from overflowing an int and gives each uid eleven
            // digits.
            text.Append(i == 0 ? "" : ",").Append("{\"uid\":").Append(10_000_000_000L + random.Next())
                .Append(",\"subtype\":\"structure_").Append(random.Next(40)).Append("\",\"level\":").Append(random.Next(1, 30))
                .Append(",\"enabled\":").Append(random.Next(2) == 0 ? "true" : "false").Append('}');
        }

        return Encoding.UTF8.GetBytes(text.Append("]}").ToString());
    }
}
