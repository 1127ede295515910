/*
 * Builds and takes apart network frames for the tests: text becomes UTF-8, then gzip, then a
 * payload behind a four-byte big-endian length. Encode runs that path by joining Gzip and Frame,
 * and ReadText runs it backwards from a stream. Header gives a bare length with no payload, so a
 * test can announce any size it likes. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>The frame format written out independently of the client's code: a big-endian length, then gzip of UTF-8.</summary>
public static class FrameCodec
{
    public static byte[] Gzip(string text) => GzipBytes(Encoding.UTF8.GetBytes(text));

    public static byte[] GzipBytes(byte[] bytes)
    {
        using var output = new MemoryStream();
        // The inner block closes the gzip stream before ToArray, because its last block and
        // trailer are written on disposal; the true leaves the memory stream open.
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, true))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }

    public static byte[] Frame(byte[] payload)
    {
        var frame = new byte[payload.Length + 4];
        BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)payload.Length);
        payload.CopyTo(frame, 4);
        return frame;
    }

    public static byte[] Encode(string text) => Frame(Gzip(text));

    public static byte[] Header(uint length)
    {
        var header = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(header, length);
        return header;
    }

    /// <summary>Reads one whole frame from the stream and unpacks its text.</summary>
    public static string ReadText(Stream stream)
    {
        byte[] header = ReadExactly(stream, 4);
        int length = (int)BinaryPrimitives.ReadUInt32BigEndian(header);
        byte[] payload = ReadExactly(stream, length);
        using var gzip = new GZipStream(new MemoryStream(payload), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Blocks until count bytes have come, and throws EndOfStreamException if the stream ends
    /// first.
    /// </summary>
    private static byte[] ReadExactly(Stream stream, int count)
    {
        var bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
