using System.Buffers.Binary;
using Zorvikar.Client.Core.Resources;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// What a news item may show as a picture: its address comes from the news text, so only https or this machine is
/// fetched, and only a PNG or JPEG file of at most 2 MB and 2048 pixels a side is drawn.
/// </summary>
public static class NewsPictureRules
{
    public const int MaxBytes = 2 * 1024 * 1024;
    public const int MaxSide = 2048;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>An absolute https address, or http to the loopback host.</summary>
    public static bool IsAllowedAddress(string? address) => TextureWebRequest.IsAllowedWebAddress(address, allowLoopbackHttp: true);

    /// <summary>True for the bytes of a PNG or JPEG file within the limits of size and sides.</summary>
    public static bool IsAcceptedPicture(ReadOnlySpan<byte> bytes) =>
        bytes.Length <= MaxBytes && Sides(bytes) is var (width, height) && width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;

    /// <summary>The picture's width and height from its header; none for a file that is neither PNG nor JPEG.</summary>
    public static (int Width, int Height)? Sides(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 24 && bytes[..8].SequenceEqual(PngSignature) && bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return (BinaryPrimitives.ReadInt32BigEndian(bytes.Slice(16, 4)), BinaryPrimitives.ReadInt32BigEndian(bytes.Slice(20, 4)));
        }

        return bytes.Length >= 4 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? JpegSides(bytes) : null;
    }

    // The sides stand in the first start-of-frame segment; every segment before it says its own length.
    private static (int Width, int Height)? JpegSides(ReadOnlySpan<byte> bytes)
    {
        int at = 2;
        while (at + 9 <= bytes.Length && bytes[at] == 0xFF)
        {
            byte marker = bytes[at + 1];
            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 2, 2));
            bool frame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (frame)
            {
                return (BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 7, 2)), BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 5, 2)));
            }

            if (length < 2)
            {
                return null;
            }

            at += 2 + length;
        }

        return null;
    }
}
