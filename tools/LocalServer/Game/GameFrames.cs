using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zorvikar.Client.Framework.Compression;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// Frames of the game connection: a 4-byte big-endian length of the payload alone, then one gzip
/// stream of the UTF-8 text (deflated, or stored when short). Besides well-formed frames it builds the broken ones that tests send
/// to check how a client copes.
/// </summary>
public static class GameFrames
{
    public const int HeaderLength = 4;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>One complete frame carrying the text; a short text is stored rather than deflated.</summary>
    public static byte[] Encode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Encode(Utf8.GetBytes(text));
    }

    /// <summary>One complete frame carrying the text already in UTF-8.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length <= StoredGzip.WorthStoringBytes)
        {
            var stored = new byte[HeaderLength + StoredGzip.LengthFor(utf8.Length)];
            int length = StoredGzip.Write(utf8, stored.AsSpan(HeaderLength));
            BinaryPrimitives.WriteUInt32BigEndian(stored, (uint)length);
            return stored;
        }

        // The gzip stream goes in behind room left for the length, so the frame is not copied once more.
        using var output = new MemoryStream();
        output.Write(stackalloc byte[HeaderLength]);
        Compress(utf8, output);
        byte[] frame = output.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)(frame.Length - HeaderLength));
        return frame;
    }

    /// <summary>The bytes as one gzip stream, at the fastest level: a client reads any level, and the
    /// optimal one cost more than the rest of a command's answer.</summary>
    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var output = new MemoryStream();
        Compress(bytes, output);
        return output.ToArray();
    }

    private static void Compress(ReadOnlySpan<byte> bytes, MemoryStream output)
    {
        using var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true);
        gzip.Write(bytes);
    }

    /// <summary>A header declaring <paramref name="declaredLength"/>, followed by the payload as given (which may be shorter or longer).</summary>
    public static byte[] WithHeader(uint declaredLength, ReadOnlySpan<byte> payload)
    {
        var frame = new byte[HeaderLength + payload.Length];
        BinaryPrimitives.WriteUInt32BigEndian(frame, declaredLength);
        payload.CopyTo(frame.AsSpan(HeaderLength));
        return frame;
    }

    /// <summary>A frame whose length field is zero.</summary>
    public static byte[] ZeroLength() => new byte[HeaderLength];

    /// <summary>A frame of the right length whose payload is not gzip.</summary>
    public static byte[] CorruptGzip() => WithHeader(16, "this is not gzip"u8);

    /// <summary>Only the header of a frame that claims <paramref name="declaredLength"/> payload bytes; nothing follows.</summary>
    public static byte[] HeaderOnly(uint declaredLength) => WithHeader(declaredLength, ReadOnlySpan<byte>.Empty);
}
