/*
 * Exercises gzip packing and unpacking, in memory and on disk, through CompressionUtils and
 * DefaultCompressionImplementation, and the check of an unpacked file against its archive through
 * UnpackedCopy. Small helpers build a good stream and then cut it, change a byte or rewrite its
 * trailer, and tables of named rows pair such payloads with what should come out. A refusal shows
 * as null or FileSaveResult.Failed, often with log lines, so a LogCapture is opened before the
 * calls whose lines are checked. Size limits are tested on instances built with a bound of the
 * test's own.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zorvikar.Client.Framework.Compression;
using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Tests.Framework.Compression;

public sealed class CompressionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with an
    /// empty folder. The tests that list the folder to look for leftover files depend on that.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("compression-").FullName;

    /// <summary>
    /// Deletes recursively, because the tests leave their files behind and Delete throws on a
    /// folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData("{\"type\":\"success\",\"time\":1700000000}")]
    [InlineData("ünïcödé ✓ and a longer line that repeats, repeats, repeats, repeats")]
    public void TextSurvivesARoundTrip(string text)
    {
        byte[] packed = CompressionUtils.CompressData(Encoding.UTF8.GetBytes(text))!;

        // A gzip stream starts with 1F 8B. Checking it here ties the packed form to gzip itself,
        // where the round trip alone would only show that packer and unpacker agree with each
        // other.
        Assert.Equal(new byte[] { 0x1F, 0x8B }, packed[..2]);
        Assert.Equal(text, CompressionUtils.DecompressString(packed, 0, packed.Length));
    }

    [Fact]
    public void ASliceOfABufferIsUnpacked()
    {
        byte[] packed = CompressionUtils.CompressData(Encoding.UTF8.GetBytes("frame"))!;
        // Imitates a frame inside a larger buffer: four bytes of length, the stream, then a byte
        // that belongs to something else. The cast to byte holds because five packed letters stay
        // far below 256 bytes. Unpacking has to start at 4 and stop before the 0xFF.
        byte[] framed = [0, 0, 0, (byte)packed.Length, .. packed, 0xFF];

        Assert.Equal("frame", CompressionUtils.DecompressString(framed, 4, packed.Length));
    }

    [Fact]
    public void EmptyInputAndEmptyOrForeignPayloadsGiveNull()
    {
        using var log = LogCapture.Start();

        Assert.Null(CompressionUtils.CompressData([]));
        byte[] emptyPayload = GzipOf([]);
        Assert.Null(CompressionUtils.DecompressString(emptyPayload, 0, emptyPayload.Length));
        Assert.Empty(log.Exceptions);

        byte[] notGzip = Encoding.UTF8.GetBytes("plain text, not gzip");
        Assert.Null(CompressionUtils.DecompressString(notGzip, 0, notGzip.Length));

        // A foreign payload is the peer's mistake: one line, not a stack trace.
        Assert.Empty(log.Exceptions);
        // The 20 is the length of the payload handed in. Single also shows that the two empty
        // cases above logged no error, since the capture has been open from the start of the test.
        Assert.StartsWith("Could not unpack 20 bytes: ", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// The bound counts unpacked bytes and is inclusive: with a bound of 1000, a text of 1000
    /// letters passes and one of 1001 gives null and one error line.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void AStringPastTheBoundIsRefused(int size, bool accepted)
    {
        var bounded = new DefaultCompressionImplementation(1000);
        byte[] packed = GzipOf(Encoding.ASCII.GetBytes(new string('a', size)));
        using var log = LogCapture.Start();

        string? text = bounded.DecompressString(packed, 0, packed.Length);

        Assert.Equal(accepted, text is not null);
        Assert.Equal(accepted ? 0 : 1, log.Errors.Count);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(0)]
    public void ATrailerThatUnderstatesTheSizeCannotGetPastTheBound(uint announced)
    {
        // The trailer sizes the first buffer; a text that keeps coming grows it only up to the bound.
        var bounded = new DefaultCompressionImplementation(300_000);
        byte[] packed = GzipOf(Encoding.ASCII.GetBytes(new string('a', 600_000)));
        // The last four bytes of a gzip stream hold the unpacked size, little-endian. With 10 or 0
        // written there the stream announces next to nothing, yet it unpacks to 600,000 bytes,
        // twice the bound.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(packed.AsSpan(packed.Length - 4), announced);
        using var log = LogCapture.Start();

        Assert.Null(bounded.DecompressString(packed, 0, packed.Length));
        // The exact line matters: the refusal has to come from reaching the bound, not from
        // finding afterwards that the size disagrees with the trailer.
        Assert.Equal(["Decompressed data exceeds the limit of 300000 bytes"], log.Errors);
    }

    [Fact]
    public void ATextLargerThanTheCopyBufferArrivesWhole()
    {
        // The numbers 0 to 59999 written one after the other give 288,890 digits (10 + 180 + 2,700
        // + 36,000 + 250,000). The digits keep changing, so a block that is lost, doubled or out
        // of place changes the text, which a run of one letter would hide.
        string text = string.Concat(Enumerable.Range(0, 60_000).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        byte[] packed = GzipOf(Encoding.ASCII.GetBytes(text));

        Assert.Equal(text, CompressionUtils.DecompressString(packed, 0, packed.Length));
    }

    [Fact]
    public void AFilePastTheBoundFailsAndKeepsThePreviousFile()
    {
        var bounded = new DefaultCompressionImplementation(4096);
        string packedPath = Path.Combine(folder, "molds.gz");
        // A million zeros pack into a far smaller file but unpack to well over the bound of 4096,
        // so the failure comes from the size of the output.
        File.WriteAllBytes(packedPath, GzipOf(new byte[1_000_000]));
        string target = Path.Combine(folder, "molds.json");
        File.WriteAllText(target, "previous");
        using var log = LogCapture.Start();

        Assert.Equal(FileSaveResult.Failed, bounded.DecompressFile(packedPath, ".gz", ".json"));

        Assert.Equal("previous", File.ReadAllText(target));
        // Only the two files from before may remain, so a partial or temporary file left by the
        // failed unpacking would show here. Both sides are sorted because GetFiles promises no
        // order.
        Assert.Equal(new[] { packedPath, target }.Order(), Directory.GetFiles(folder).Order());
    }

    // Past one read buffer, so that the copy is hashed in more than one piece.
    private static readonly NamedRows<(byte[]? Copy, string? Difference)> UnpackedCopyRows = new()
    {
        { "the archive's own bytes", () => (HeldCopy(), null) },
        { "one byte changed past the first buffer", () => (WithByte(HeldCopy(), 1_200_000, (byte)'y'), "its bytes are not those its archive holds") },
        { "cut short", () => (HeldCopy()[..^2], "it holds 1500007 bytes where its archive holds 1500009") },
        { "empty", () => ([], "it holds 0 bytes where its archive holds 1500009") },
        { "missing", () => (null, "Could not find file") },
    };

    public static TheoryData<string> UnpackedCopies() => UnpackedCopyRows.Names();

    /// <summary>
    /// The length is 7 + 1,500,000 + 2 = 1,500,009 bytes, the number the rows above expect in their
    /// messages; change the text and those change too. Each call builds a new array, so a row may
    /// alter its copy.
    /// </summary>
    private static byte[] HeldCopy() => Encoding.UTF8.GetBytes("{\"a\": \"" + new string('x', 1_500_000) + "\"}");

    /// <summary>
    /// Changes the given array in place and returns it, which is harmless for the fresh array
    /// HeldCopy gives. The length stays the same, so a difference can be found only in the content.
    /// </summary>
    private static byte[] WithByte(byte[] bytes, int at, byte value)
    {
        bytes[at] = value;
        return bytes;
    }

    [Theory]
    [MemberData(nameof(UnpackedCopies))]
    public void AnUnpackedCopyIsCheckedAgainstItsArchivesTrailer(string name)
    {
        (byte[]? copy, string? difference) = UnpackedCopyRows[name];
        string archive = Path.Combine(folder, "molds.gz");
        string unpacked = Path.Combine(folder, "molds.json");
        File.WriteAllBytes(archive, GzipOf(HeldCopy()));
        // A null copy stands for a file that does not exist: nothing is written, and the
        // comparison meets a missing path.
        if (copy != null)
        {
            File.WriteAllBytes(unpacked, copy);
        }

        string? found = UnpackedCopy.FindDifference(archive, unpacked);

        if (difference == null)
        {
            Assert.Null(found);
        }
        else
        {
            // Compares just the beginning, since the message for a missing file goes on after the
            // expected words. If nothing was found, the condition is null, which Assert.True also
            // counts as a failure.
            Assert.True(found?.StartsWith(difference, StringComparison.Ordinal), name + ": " + found);
        }
    }

    [Theory]
    [InlineData("not gzip at all, just text")]
    [InlineData("\u001f\u008b")]
    public void ACopyOfAnArchiveThatIsNotGzipIsNeverItsArchives(string archiveText)
    {
        string archive = Path.Combine(folder, "molds.gz");
        // Latin-1 turns each character into one byte, so the second row becomes exactly 1F 8B, the
        // start of a gzip stream with nothing behind it. UTF-8 would write two bytes for the
        // second character.
        File.WriteAllBytes(archive, Encoding.Latin1.GetBytes(archiveText));
        File.WriteAllText(Path.Combine(folder, "molds.json"), "{}");

        Assert.Equal("its archive is not gzip", UnpackedCopy.FindDifference(archive, Path.Combine(folder, "molds.json")));
    }

    /// <summary>
    /// Called without extensions, DecompressFile takes .gz in either case and writes .json beside
    /// it. The older copy is replaced and the archive stays.
    /// </summary>
    [Theory]
    [InlineData("molds.gz")]
    [InlineData("molds.GZ")]
    public void AFileIsUnpackedBesideItselfOverAnyOlderCopy(string name)
    {
        string packedPath = Path.Combine(folder, name);
        File.WriteAllBytes(packedPath, GzipOf(Encoding.UTF8.GetBytes("{\"new\":true}")));
        File.WriteAllText(Path.Combine(folder, "molds.json"), "old");

        Assert.Equal(FileSaveResult.Success, CompressionUtils.DecompressFile(packedPath));

        Assert.Equal("{\"new\":true}", File.ReadAllText(Path.Combine(folder, "molds.json")));
        Assert.True(File.Exists(packedPath));
    }

    /// <summary>
    /// An archive with another extension is skipped and counts as Success, while missing or equal
    /// extensions are Failed. Each case gives exactly one warning. The archive holds valid content,
    /// so a check that came too late would leave a second file in the folder.
    /// </summary>
    [Theory]
    [InlineData("molds.zip", ".gz", ".json", FileSaveResult.Success, "Zip extension does not match, ignoring...")]
    [InlineData("molds.gz", ".gz", ".gz", FileSaveResult.Failed, "Zip extension is the same as the unzip extension!")]
    [InlineData("molds.gz", null, ".json", FileSaveResult.Failed, "No zip extension provided!")]
    [InlineData("molds.gz", ".gz", null, FileSaveResult.Failed, "No unzip extension provided!")]
    public void FileChecksComeBeforeAnyWrite(string name, string? zip, string? unzip, FileSaveResult expected, string warning)
    {
        string packedPath = Path.Combine(folder, name);
        File.WriteAllBytes(packedPath, GzipOf(Encoding.UTF8.GetBytes("{}")));
        using var log = LogCapture.Start();

        Assert.Equal(expected, CompressionUtils.DecompressFile(packedPath, zip, unzip));

        Assert.Equal(new[] { warning }, log.Warnings);
        Assert.Equal(new[] { packedPath }, Directory.GetFiles(folder));
    }

    [Fact]
    public void AMissingFileFailsSilently()
    {
        using var log = LogCapture.Start();

        Assert.Equal(FileSaveResult.Failed, CompressionUtils.DecompressFile(Path.Combine(folder, "absent.gz")));
        // The result alone reports a missing archive; callers that want a log line have to write
        // it themselves.
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// An archive that unpacks to nothing counts as a failure, in line with the null that
    /// DecompressString gives for an empty payload, and no empty .json appears.
    /// </summary>
    [Fact]
    public void AnEmptyPackedFileFailsAndWritesNothing()
    {
        string packedPath = Path.Combine(folder, "empty.gz");
        File.WriteAllBytes(packedPath, GzipOf([]));

        Assert.Equal(FileSaveResult.Failed, CompressionUtils.DecompressFile(packedPath));
        Assert.Equal(new[] { packedPath }, Directory.GetFiles(folder));
    }

    // The platform's gzip reader hands back what it unpacked so far when a stream stops early, so a
    // cut download or frame would otherwise pass for a shorter text.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(200)]
    public void ACutPayloadIsRefused(int cut)
    {
        using var log = LogCapture.Start();
        string text = string.Concat(Enumerable.Range(0, 400).Select(i => "{\"row\":" + i + "},"));
        byte[] packed = GzipOf(Encoding.UTF8.GetBytes(text));

        // The cut is made through the length argument, so the missing bytes still lie in the array
        // and must not be read. A gzip trailer is a four-byte check sum and a four-byte size: 1
        // breaks the size, 4 removes it, 8 removes the whole trailer, and 200 reaches into the
        // compressed data.
        Assert.Null(CompressionUtils.DecompressString(packed, 0, packed.Length - cut));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(200)]
    public void ACutFileFailsAndKeepsThePreviousFile(int cut)
    {
        using var log = LogCapture.Start();
        string packedPath = Path.Combine(folder, "molds.json.gz");
        string target = Path.Combine(folder, "molds.json");
        File.WriteAllText(target, "{\"old\":true}");
        byte[] packed = GzipOf(Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 400).Select(i => "{\"row\":" + i + "},"))));
        File.WriteAllBytes(packedPath, packed[..^cut]);

        Assert.Equal(FileSaveResult.Failed, CompressionUtils.DecompressFile(packedPath, ".gz", ".json"));
        Assert.Equal("{\"old\":true}", File.ReadAllText(target));
        // The listing proves that no partly written file stays beside the archive and the older
        // copy.
        Assert.Equal(["molds.json", "molds.json.gz"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// The test's bound is 300,000 bytes, so the 300,001 rows are one too long. C3 opens a two-byte
    /// character that 28 cannot complete, and ED A0 80 would encode a surrogate, which UTF-8
    /// forbids. The wide character takes bytes 81,919 and 81,920, one on each side of 80 KiB.
    /// Cutting 8 bytes removes exactly the trailer.
    /// </summary>
    private static readonly NamedRows<byte[]> PayloadsForBothFormsRows = new()
    {
        { "text", () => GzipOf(RowsText()) },
        { "not gzip", () => Encoding.UTF8.GetBytes("plain text, not gzip") },
        { "empty", () => GzipOf([]) },
        { "cut", () => GzipOf(RowsText())[..^8] },
        { "past the bound", () => GzipOf(new byte[300_001]) },
        { "invalid UTF-8", () => GzipOf([0x7B, 0xC3, 0x28, 0x7D]) },
        { "lone surrogate in UTF-8", () => GzipOf([0x22, 0xED, 0xA0, 0x80, 0x22]) },

        // From a quarter megabyte on, a text is decoded while it is unpacked: the same outcomes.
        { "large ASCII text", () => GzipOf(LargeText(280_000)) },
        { "large text, a wide character across a buffer's end", () => GzipOf(LargeText(280_000, (80 * 1024) - 1, [0xC3, 0xBC])) },
        { "large text cut", () => GzipOf(LargeText(280_000))[..^8] },
        { "large text past the bound", () => GzipOf(LargeText(300_001)) },
        { "large text, invalid UTF-8 late", () => GzipOf(LargeText(280_000, 200_000, [0xC3, 0x28])) },
        { "large text, more than its trailer announces", () => WithAnnouncedSize(GzipOf(LargeText(290_000)), 270_000) },
        { "large text, less than its trailer announces", () => WithAnnouncedSize(GzipOf(LargeText(270_000)), 290_000) },
    };

    public static TheoryData<string> PayloadsForBothForms() => PayloadsForBothFormsRows.Names();

    /// <summary>
    /// The letter ü takes two bytes, so the 6,290 bytes decode to 5,890 characters, and a mix-up of
    /// byte and character counts cannot go unnoticed.
    /// </summary>
    private static byte[] RowsText() => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 400).Select(i => "{\"row\":\"ü" + i + "\"},")));

    // A text of several megabytes is decoded on a second thread behind its unpacking, woken a megabyte at a time.
    private static readonly NamedRows<(byte[] Payload, bool Accepted)> TextsOfSeveralHandOversRows = new()
    {
        { "a wide character across the first hand-over", () => (GzipOf(LargeText(2_500_000, (1024 * 1024) - 1, [0xC3, 0xBC])), true) },
        { "invalid UTF-8 in the third hand-over", () => (GzipOf(LargeText(2_500_000, 2_200_000, [0xC3, 0x28])), false) },
        { "past the bound after two hand-overs", () => (GzipOf(LargeText(3_000_001)), false) },
        { "cut in the last hand-over", () => (GzipOf(LargeText(2_500_000))[..^8], false) },
        { "damaged in the middle", () => (Damaged(GzipOf(LargeText(2_500_000))), false) },

        // The unpacking outgrows the buffer the trailer sized while the text is being decoded from it.
        { "far more than its trailer announces", () => (WithAnnouncedSize(GzipOf(LargeText(2_500_000)), 300_000), false) },
    };

    public static TheoryData<string> TextsOfSeveralHandOvers() => TextsOfSeveralHandOversRows.Names();

    /// <summary>
    /// Flips bits of the middle byte in place, far from header and trailer. An XOR with a value
    /// other than zero is sure to change the byte.
    /// </summary>
    private static byte[] Damaged(byte[] packed)
    {
        packed[packed.Length / 2] ^= 0x5A;
        return packed;
    }

    [Theory]
    [MemberData(nameof(TextsOfSeveralHandOvers))]
    public void ATextOfSeveralHandOversComesWholeOrIsRefusedAsTheSmallPathRefusesIt(string name)
    {
        (byte[] payload, bool accepted) = TextsOfSeveralHandOversRows[name];
        // With this bound the row of 3,000,001 bytes is one too long. A megabyte is 1,048,576
        // bytes, so the wide character at 1,048,575 straddles the first hand-over, and the bad
        // bytes at 2,200,000 fall in the third, which begins at 2,097,152.
        var bounded = new DefaultCompressionImplementation(3_000_000);
        using var log = LogCapture.Start();

        string? text = bounded.DecompressString(payload, 0, payload.Length);
        // Copies the lines logged so far, so that those of the second call can be told apart by
        // skipping this many.
        string[] textLines = [.. log.Errors];
        byte[]? bytes = bounded.DecompressUtf8(payload, 0, payload.Length);

        Assert.Equal(accepted, text is not null);
        // Reads as (text is null) == (bytes is null): both forms accept the payload or both refuse
        // it.
        Assert.True(text is null == bytes is null, name);
        if (text is not null)
        {
            Assert.Equal(Encoding.UTF8.GetBytes(text), bytes);
        }

        // The byte form must log the same lines in the same order as the text form did, and none
        // if that logged none.
        Assert.Equal(textLines, log.Errors.Skip(textLines.Length));
        Assert.Empty(log.Exceptions);
    }

    /// <summary>
    /// Letters repeat every 26 bytes. Neither 80 KiB nor a megabyte is a multiple of 26, so a block
    /// put in the wrong place shows. The extra bytes overwrite letters and do not add to the
    /// length: 280,000 bytes with one ü in them decode to 279,999 characters.
    /// </summary>
    private static byte[] LargeText(int length, int at = 0, byte[]? bytes = null)
    {
        byte[] text = new byte[length];
        for (int i = 0; i < length; i++)
        {
            text[i] = (byte)('a' + (i % 26));
        }

        bytes?.CopyTo(text, at);
        return text;
    }

    /// <summary>
    /// Overwrites the size field at the end of the stream in place. The check sum before it still
    /// fits the data, so the announced size is the one thing wrong.
    /// </summary>
    private static byte[] WithAnnouncedSize(byte[] packed, int size)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(packed.AsSpan(packed.Length - 4), (uint)size);
        return packed;
    }

    // The reader hands frames on as bytes; what it refuses and what it logs must be what the text form did.
    [Theory]
    [MemberData(nameof(PayloadsForBothForms))]
    public void TheUnpackedBytesAreTheTextsBytesAndFailWhereTheTextFails(string name)
    {
        byte[] payload = PayloadsForBothFormsRows[name];
        var bounded = new DefaultCompressionImplementation(300_000);
        using var log = LogCapture.Start();

        string? text = bounded.DecompressString(payload, 0, payload.Length);
        string[] textLines = [.. log.Errors];
        byte[]? bytes = bounded.DecompressUtf8(payload, 0, payload.Length);

        Assert.True(text is null == bytes is null, name);
        if (text is not null)
        {
            // The text is encoded again for the comparison, which also catches a replacement
            // character put in for bad input: its bytes would differ from the unpacked ones.
            Assert.Equal(Encoding.UTF8.GetBytes(text), bytes);
        }

        Assert.Equal(textLines, log.Errors.Skip(textLines.Length));
        Assert.Empty(log.Exceptions);
    }

    // Short frames are stored gzip streams, read without the platform's reader when they are whole and
    // well formed; anything else about them must come out as the platform's reader has it.
    public static TheoryData<string, byte[], string?, string?> StoredStreams()
    {
        byte[] text = Encoding.UTF8.GetBytes("{\"type\":\"success\",\"é\":1}");
        // Fifty letters of two bytes make 100 bytes, exactly the test's bound. They pass, so the
        // bound is inclusive and the 101 zeros below are one too many.
        byte[] wide = Encoding.UTF8.GetBytes(new string('é', 50));
        // A stored stream has a 10-byte header, a block byte at 10, the block length at 11 and 12
        // and its complement at 13 and 14, then the text, four bytes of check sum and four of
        // size. So 13 breaks the complement, ^8 the check sum and ^4 the size. Two nulls in a row
        // mean no result and no error line, as for a stream that holds nothing.
        return new()
        {
            { "stored", Stored(text), "{\"type\":\"success\",\"é\":1}", null },
            { "stored, two-byte letters up to the bound", Stored(wide), new string('é', 50), null },
            { "stored, a file name in the header", WithFileName(Stored(text)), "{\"type\":\"success\",\"é\":1}", null },
            { "stored, wrong check sum", Changed(Stored(text), ^8), null, "Could not unpack " },
            { "stored, wrong size in the trailer", Changed(Stored(text), ^4), null, "Could not unpack " },
            { "stored, block length without its complement", Changed(Stored(text), 13), null, "Could not unpack " },
            { "stored, cut", Stored(text)[..^1], null, "Compressed data of " },
            { "stored, nothing", Stored([]), null, null },
            { "stored, past the bound", Stored(new byte[101]), null, "Decompressed data exceeds the limit of 100 bytes" },
            { "stored, invalid UTF-8", Stored([0x7B, 0xC3, 0x28, 0x7D]), null, "Invalid UTF-8 text: " },
        };
    }

    [Theory]
    [MemberData(nameof(StoredStreams))]
    public void AStoredStreamIsReadAsThePlatformsReaderReadsIt(string name, byte[] payload, string? expected, string? error)
    {
        var bounded = new DefaultCompressionImplementation(100);
        using var log = LogCapture.Start();

        string? text = bounded.DecompressString(payload, 0, payload.Length);
        byte[]? bytes = bounded.DecompressUtf8(payload, 0, payload.Length);

        Assert.True(expected == text, name);
        Assert.Equal(expected is null ? null : Encoding.UTF8.GetBytes(expected), bytes);
        if (error is null)
        {
            Assert.Empty(log.Errors);
        }
        else
        {
            Assert.All(log.Errors, line => Assert.StartsWith(error, line, StringComparison.Ordinal));
            // One line for each of the two calls. The count is needed because Assert.All passes on
            // an empty list.
            Assert.Equal(2, log.Errors.Count);
        }

        Assert.Empty(log.Exceptions);
    }

    /// <summary>
    /// The whole array is returned, so LengthFor has to be the exact length and not an upper limit;
    /// the rows that count from the end rely on it to hit the trailer.
    /// </summary>
    private static byte[] Stored(byte[] text)
    {
        byte[] stream = new byte[StoredGzip.LengthFor(text.Length)];
        StoredGzip.Write(text, stream);
        return stream;
    }

    /// <summary>
    /// Flips the lowest bit in place, so the byte is sure to differ. Taking an Index lets rows name
    /// trailer bytes from the end, such as ^8.
    /// </summary>
    private static byte[] Changed(byte[] stream, Index at)
    {
        stream[at] ^= 0x01;
        return stream;
    }

    // The same stream with the header's file-name flag and a file name, which any gzip reader skips.
    private static byte[] WithFileName(byte[] stream)
    {
        // The name goes straight after the fixed 10-byte header and ends with a zero byte, as the
        // format asks. The trailer needs no change, since it covers the unpacked data and not the
        // header.
        byte[] named = [.. stream[..10], .. "frame.json\0"u8, .. stream[10..]];
        // Byte 3 of the header holds the flags, and 0x08 announces a file name. Without it a
        // reader would take the name for compressed data.
        named[3] = 0x08;
        return named;
    }

    /// <summary>
    /// The inner using has to end before ToArray, because GZipStream writes its last block and the
    /// trailer when it is disposed.
    /// </summary>
    private static byte[] GzipOf(byte[] data)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, true))
        {
            gzip.Write(data);
        }

        return output.ToArray();
    }
}
