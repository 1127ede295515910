using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// Reads client frames off one connection. Every length is checked before anything is allocated
/// and the decompression stops at the text limit, so a hostile frame costs at most the limits.
/// </summary>
internal sealed class GameFrameReader(Stream stream, int maxFrameLength, int maxTextLength)
{
    private const int CopyChunk = 16 << 10;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly byte[] header = new byte[GameFrames.HeaderLength];

    /// <summary>The next frame's text, or null when the client closed the connection between frames.</summary>
    public async Task<GameFrameText?> ReadAsync(CancellationToken cancellationToken)
    {
        int got = await stream.ReadAtLeastAsync(header, header.Length, throwOnEndOfStream: false, cancellationToken);
        if (got == 0)
        {
            return null;
        }
        if (got < header.Length)
        {
            throw new GameFrameException("the stream ended inside a frame header");
        }

        uint length = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (length == 0)
        {
            throw new GameFrameException("a frame with a length of zero");
        }
        if (length > (uint)maxFrameLength)
        {
            throw new GameFrameException($"a frame of {length} bytes, over the limit of {maxFrameLength}");
        }

        var payload = new byte[length];
        try
        {
            await stream.ReadExactlyAsync(payload, cancellationToken);
        }
        catch (EndOfStreamException)
        {
            throw new GameFrameException("the stream ended inside a frame payload");
        }
        return Decode(payload, maxTextLength);
    }

    /// <summary>The text of one payload, held to <paramref name="maxTextLength"/> decompressed bytes.</summary>
    public static GameFrameText Decode(byte[] payload, int maxTextLength)
    {
        using var text = new MemoryStream();
        try
        {
            using var gzip = new GZipStream(new MemoryStream(payload, writable: false), CompressionMode.Decompress);
            var chunk = new byte[CopyChunk];
            int read;
            while ((read = gzip.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (text.Length + read > maxTextLength)
                {
                    throw new GameFrameException($"a frame that decompresses to more than {maxTextLength} bytes");
                }
                text.Write(chunk, 0, read);
            }
        }
        catch (InvalidDataException)
        {
            throw new GameFrameException("a frame whose payload is not a gzip stream");
        }

        ReadOnlySpan<byte> bytes = text.GetBuffer().AsSpan(0, (int)text.Length);
        bool byteOrderMark = bytes.StartsWith(ByteOrderMark);
        if (byteOrderMark)
        {
            bytes = bytes[ByteOrderMark.Length..];
        }
        try
        {
            return new GameFrameText(StrictUtf8.GetString(bytes), byteOrderMark);
        }
        catch (DecoderFallbackException)
        {
            throw new GameFrameException("a frame whose text is not UTF-8");
        }
    }
}
