using System.IO.Compression;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Compression;

/// <summary>
/// Unpacks the gzip stream of one frame after another with one decoder, for the one thread that reads a connection.
/// The platform's gzip reader goes on to a stream that follows one it has finished, so every frame's stream is handed
/// to the same reader through a source that gives out one frame's bytes at a time: a frame costs no decoder objects
/// of its own, and its text is unpacked straight into the caller's buffer, grown to the stream trailer's size. Each result
/// is what <see cref="DefaultCompressionImplementation.DecompressBytes"/> gives for the same bytes, with the same log line.
/// </summary>
/// <remarks>
/// A stream that fails in any way (not gzip, cut short, longer than the bound, bytes after its end) may leave the
/// reader part-way through it, so that reader is let go and the next frame gets a new one.
/// </remarks>
internal sealed class GzipFrameDecoder
{
    // What is read past the announced size to find the stream's end, or how much longer than announced it is.
    private const int OverrunBufferSize = 4096;

    private readonly FrameSource source = new();
    private GZipStream? gzip;
    private byte[]? overrun;

    /// <summary>
    /// The unpacked bytes of the gzip stream at <paramref name="index"/>, in a new array the caller keeps; null when it is
    /// empty, not gzip, cut short or larger than <paramref name="limit"/> (each logged as the platform's path logs it).
    /// </summary>
    public byte[]? DecompressBytes(byte[] data, int index, int count, long limit)
    {
        byte[] output = [];
        int length = Unpack(data, index, count, limit, ref output);
        return length == 0 ? null : output.Length == length ? output : output.AsSpan(0, length).ToArray();
    }

    /// <summary>
    /// The same into the caller's <paramref name="output"/>, which is replaced by a larger array when the stream's bytes
    /// do not fit (so that a kept buffer serves one frame after another): the count of unpacked bytes at its start, 0
    /// when the stream is empty, not gzip, cut short or larger than <paramref name="limit"/>.
    /// </summary>
    public int Unpack(byte[] data, int index, int count, long limit, ref byte[] output)
    {
        try
        {
            if (StoredGzip.TryRead(data.AsSpan(index, count), out int stored))
            {
                return Stored(data.AsSpan(index + StoredGzip.PayloadStart, stored), limit, ref output);
            }

            // A kept reader takes bytes that do not open a gzip stream for what may follow the end of the one before, and
            // stops without a word; a new one says what is wrong with them, as the platform's path does.
            if (count < 2 || data[index] != 0x1F || data[index + 1] != 0x8B)
            {
                Drop();
            }

            source.Set(data, index, count);
            gzip ??= new GZipStream(source, CompressionMode.Decompress, leaveOpen: true);
            int expected = DefaultCompressionImplementation.ExpectedSize(data, index, count, limit);
            Fit(ref output, expected);
            int filled = Fill(gzip, output.AsSpan(0, expected));
            long copied = filled == expected ? filled + CountRest(gzip, limit - filled) : filled;
            bool whole = Check(data.AsSpan(index, count), copied, limit, count);
            if (!whole || source.Left > 0)
            {
                // Either the stream failed, or the reader stopped with bytes of the frame unread: in both cases it may
                // hold a part of this stream that would be taken for the start of the next one.
                Drop();
            }

            // Whole means the trailer's size was met, which is the array's size, but for a stream too short to be sized:
            // such a stream holds nothing to hand on.
            return whole ? expected : 0;
        }
        catch (InvalidDataException exception)
        {
            Drop();

            // A payload that is not gzip is the peer's fault and expected: one line, no stack trace.
            FrameworkLogger.Error("Could not unpack " + count + " bytes: " + exception.Message);
            return 0;
        }
        catch (Exception exception)
        {
            Drop();
            FrameworkLogger.Exception(exception);
            return 0;
        }
    }

    /// <summary>Lets the decoder go; the next frame makes a new one.</summary>
    public void Release() => Drop();

    private static int Stored(ReadOnlySpan<byte> payload, long limit, ref byte[] output)
    {
        if (payload.IsEmpty)
        {
            return 0;
        }

        if (payload.Length > limit)
        {
            FrameworkLogger.Error("Decompressed data exceeds the limit of " + limit + " bytes");
            return 0;
        }

        Fit(ref output, payload.Length);
        payload.CopyTo(output);
        return payload.Length;
    }

    /// <summary>Makes <paramref name="output"/> hold at least <paramref name="length"/> bytes: a new array when it is shorter.</summary>
    private static void Fit(ref byte[] output, int length)
    {
        if (output.Length < length)
        {
            output = new byte[length];
        }
    }

    /// <summary>The checks of the platform's path on a whole unpacking of <paramref name="copied"/> bytes; an empty stream passes unlogged.</summary>
    private static bool Check(ReadOnlySpan<byte> stream, long copied, long limit, int count)
    {
        if (copied == 0)
        {
            return false;
        }

        if (copied > limit)
        {
            FrameworkLogger.Error("Decompressed data exceeds the limit of " + limit + " bytes");
            return false;
        }

        if (!DefaultCompressionImplementation.IsWhole(stream, copied))
        {
            FrameworkLogger.Error("Compressed data of " + count + " bytes is cut short");
            return false;
        }

        return true;
    }

    private static int Fill(Stream stream, Span<byte> destination)
    {
        int filled = 0;
        while (filled < destination.Length)
        {
            int read = stream.Read(destination[filled..]);
            if (read <= 0)
            {
                break;
            }

            filled += read;
        }

        return filled;
    }

    /// <summary>The bytes that follow the announced size, counted and dropped, up to one more than <paramref name="room"/>.</summary>
    private long CountRest(Stream stream, long room)
    {
        overrun ??= new byte[OverrunBufferSize];
        long rest = 0;
        int read;
        while (rest <= room && (read = stream.Read(overrun, 0, overrun.Length)) > 0)
        {
            rest += read;
        }

        return rest;
    }

    private void Drop()
    {
        gzip?.Dispose();
        gzip = null;
    }

    /// <summary>The bytes of one frame's gzip stream at a time, then the end of the stream until the next frame's.</summary>
    private sealed class FrameSource : Stream
    {
        private byte[] data = [];
        private int position;
        private int end;

        public int Left => end - position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public void Set(byte[] bytes, int index, int count)
        {
            data = bytes;
            position = index;
            end = index + count;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            int count = Math.Min(buffer.Length, end - position);
            data.AsSpan(position, count).CopyTo(buffer);
            position += count;
            if (position == end)
            {
                // The frame's bytes are the caller's: none is held once they are given out.
                data = [];
                position = end = 0;
            }

            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
