using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// Reads client frames off one connection, blocking its reader thread until a frame is whole. Every
/// length is checked before anything is allocated and the decompression stops at the text limit, so a
/// hostile frame costs at most the limits.
/// </summary>
internal sealed class GameFrameReader(Stream stream, int maxFrameLength, int maxTextLength)
{
    private const int CopyChunk = 16 << 10;

    // One read off the socket usually brings a whole frame, often the next ones too; a frame longer
    // than this is read into its own array.
    private const int BufferLength = 16 << 10;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly byte[] buffer = new byte[BufferLength];
    private int start;
    private int end;

    /// <summary>The next frame's text, or null when the client closed the connection between frames.</summary>
    public GameFrameText? Read()
    {
        if (!Fill(GameFrames.HeaderLength))
        {
            if (start == end)
            {
                return null;
            }
            throw new GameFrameException("the stream ended inside a frame header");
        }

        uint length = BinaryPrimitives.ReadUInt32BigEndian(buffer.AsSpan(start));
        if (length == 0)
        {
            throw new GameFrameException("a frame with a length of zero");
        }
        if (length > (uint)maxFrameLength)
        {
            throw new GameFrameException($"a frame of {length} bytes, over the limit of {maxFrameLength}");
        }
        start += GameFrames.HeaderLength;

        if (length <= BufferLength)
        {
            if (!Fill((int)length))
            {
                throw new GameFrameException("the stream ended inside a frame payload");
            }
            int at = start;
            start += (int)length;
            return Decode(buffer, at, (int)length, maxTextLength);
        }

        var payload = new byte[length];
        int buffered = end - start;
        buffer.AsSpan(start, buffered).CopyTo(payload);
        start = end = 0;
        try
        {
            stream.ReadExactly(payload.AsSpan(buffered));
        }
        catch (EndOfStreamException)
        {
            throw new GameFrameException("the stream ended inside a frame payload");
        }
        return Decode(payload, 0, payload.Length, maxTextLength);
    }

    /// <summary>True once <paramref name="count"/> bytes are buffered; false when the stream ends first.</summary>
    private bool Fill(int count)
    {
        if (end - start >= count)
        {
            return true;
        }
        if (BufferLength - start < count)
        {
            buffer.AsSpan(start, end - start).CopyTo(buffer);
            end -= start;
            start = 0;
        }
        while (end - start < count)
        {
            int read = stream.Read(buffer.AsSpan(end));
            if (read == 0)
            {
                return false;
            }
            end += read;
        }
        return true;
    }

    /// <summary>
    /// The text of one payload, held to <paramref name="maxTextLength"/> decompressed bytes. Stored and
    /// deflated streams alike go through the platform's reader, which checks the lengths and the CRC-32.
    /// </summary>
    public static GameFrameText Decode(byte[] payload, int offset, int count, int maxTextLength)
    {
        using var text = new MemoryStream();
        byte[] chunk = ArrayPool<byte>.Shared.Rent(CopyChunk);
        try
        {
            using var gzip = new GZipStream(new MemoryStream(payload, offset, count, writable: false), CompressionMode.Decompress);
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
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        return Text(text.GetBuffer().AsSpan(0, (int)text.Length));
    }

    private static GameFrameText Text(ReadOnlySpan<byte> bytes)
    {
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
