/*
 * Checks the two gates a news picture passes: whether its address may be fetched, and whether the
 * bytes that came back may be drawn. The address cases are plain strings, while the file cases
 * come from a table of named rows whose bytes the helpers below build by hand. Those bytes are
 * headers with padding and no image data, so the verdict has to come from signature, size fields
 * and total length.
 */
using System.Buffers.Binary;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>Which pictures a news item may fetch and draw.</summary>
public sealed class NewsPictureRulesTests
{
    [Theory]
    [InlineData("https://cdn.example.invalid/banner.png", true)]
    [InlineData("http://127.0.0.1/images/news_banner.png", true)]
    [InlineData("http://cdn.example.invalid/banner.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("banner.png", false)]
    [InlineData("", false)]
    public void OnlyHttpsOrThisMachineIsFetched(string address, bool allowed) =>
        Assert.Equal(allowed, NewsPictureRules.IsAllowedAddress(address));

    /// <summary>
    /// Each row holds a function, so the test receives only the row's name and looks the bytes up
    /// by it. The limits are pinned from both sides: 2048 wide passes and 2049 fails.
    /// </summary>
    private static readonly NamedRows<(byte[] Bytes, bool Accepted)> FileRows = new()
    {
        { "a PNG of 640 by 200", () => (Png(640, 200, 64), true) },
        { "a PNG of 2048 a side", () => (Png(2048, 2048, 64), true) },
        { "a PNG one pixel too wide", () => (Png(2049, 10, 64), false) },
        { "a PNG past 2 MB", () => (Png(10, 10, NewsPictureRules.MaxBytes + 1), false) },
        { "a JPEG of 300 by 120", () => (Jpeg(300, 120), true) },
        { "a JPEG 4000 high", () => (Jpeg(100, 4000), false) },
        { "a GIF", () => ([.. "GIF89a"u8, 10, 0, 10, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], false) },
        { "a text", () => ([.. "<html>not a picture</html>"u8], false) },
    };

    public static TheoryData<string> Files => FileRows.Names();

    [Theory]
    [MemberData(nameof(Files))]
    public void OnlyAPngOrJpegWithinTheLimitsIsDrawn(string file)
    {
        (byte[] bytes, bool accepted) = FileRows[file];
        // The row's name is the failure message, since a bare true or false would not say which
        // picture was misjudged.
        Assert.True(accepted == NewsPictureRules.IsAcceptedPicture(bytes), file);
    }

    /// <summary>
    /// The length must be at least 24, because the height fills bytes 20 to 23.
    /// </summary>
    private static byte[] Png(int width, int height, int length)
    {
        var bytes = new byte[length];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // Width starts at 16, after 8 signature bytes, 4 of chunk length and 4 of chunk type.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    // A start marker, an application segment of 16 bytes, then the baseline frame with its height and width.
    private static byte[] Jpeg(int width, int height)
    {
        var bytes = new List<byte> { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16 };
        bytes.AddRange(new byte[14]);
        // Height comes before width, high byte first: 300 wide is written as 1, 44. The segment
        // length of 17 counts its own two bytes, these eight and the nine that follow less the
        // marker's two.
        bytes.AddRange([0xFF, 0xC0, 0, 17, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3]);
        bytes.AddRange(new byte[9]);
        return [.. bytes];
    }
}
