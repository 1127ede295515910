using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// Frames of the game connection: a 4-byte big-endian length of the payload alone, then one gzip
/// stream of the UTF-8 text (deflated, or stored when short). Besides well-formed frames it builds the broken ones that tests send
/// to check how a client copes. Every stream is written by the platform's compressor, never by the client's
/// own code, so that a fault in the client's writer or reader shows against an independent peer.
/// </summary>
public static class GameFrames
{
    public const int HeaderLength = 4;

    /// <summary>
    /// Up to this many bytes a text goes out stored, as the client sends its own short frames: a command's
    /// short answer saves too little by deflating to pay for it, and the client reads a stored stream where
    /// it lies.
    /// </summary>
    public const int StoredUpToBytes = 256;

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
        // The gzip stream goes in behind room left for the length, so the frame is not copied once more.
        using var output = new MemoryStream();
        output.Write(stackalloc byte[HeaderLength]);
        Compress(utf8, output, utf8.Length <= StoredUpToBytes ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
        byte[] frame = output.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)(frame.Length - HeaderLength));
        return frame;
    }

    /// <summary>The bytes as one gzip stream, at the fastest level: a client reads any level, and the
    /// optimal one cost more than the rest of a command's answer.</summary>
    public static byte[] Compress(ReadOnlySpan<byte> bytes) => Compress(bytes, CompressionLevel.Fastest);

    /// <summary>The bytes as one gzip stream whose one block is stored: the shape the client gives its short frames.</summary>
    public static byte[] Store(ReadOnlySpan<byte> bytes) => Compress(bytes, CompressionLevel.NoCompression);

    private static byte[] Compress(ReadOnlySpan<byte> bytes, CompressionLevel level)
    {
        using var output = new MemoryStream();
        Compress(bytes, output, level);
        return output.ToArray();
    }

    private static void Compress(ReadOnlySpan<byte> bytes, MemoryStream output, CompressionLevel level)
    {
        using var gzip = new GZipStream(output, level, leaveOpen: true);
        gzip.Write(bytes);
    }

    /// <summary>Reads one whole frame from the stream and unpacks its text, as the peer reads it.</summary>
    public static async Task<string> ReadTextAsync(Stream stream, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var header = new byte[HeaderLength];
        await stream.ReadExactlyAsync(header, cancellationToken);
        var payload = new byte[BinaryPrimitives.ReadUInt32BigEndian(header)];
        await stream.ReadExactlyAsync(payload, cancellationToken);
        using var gzip = new GZipStream(new MemoryStream(payload), CompressionMode.Decompress);
        using var text = new MemoryStream();
        await gzip.CopyToAsync(text, cancellationToken);
        return Utf8.GetString(text.GetBuffer(), 0, (int)text.Length);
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
