using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.ExceptionServices;
using System.Security;
using System.Text;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Compression;

/// <summary>
/// Gzip (RFC 1952) on the platform's streams at the default level. Every unpacking stops at a bound on
/// the unpacked size, so a hostile or broken payload cannot exhaust memory or disk.
/// </summary>
public sealed class DefaultCompressionImplementation : ICompressionImplementation
{
    // Large enough that a copy costs about what the gzip stream's own work costs, small enough to stay
    // off the large object heap; rented, so a copy allocates nothing.
    private const int CopyBufferSize = 80 * 1024;

    // The smallest gzip stream: a 10-byte header, an empty deflate block and the 8-byte trailer.
    private const int TrailerLength = 8;

    // From this announced size on, a text is decoded as it is unpacked instead of after.
    private const int DecodeWhileUnpackingFrom = 256 * 1024;

    private readonly long? maxDecompressedBytes;

    /// <summary>Bounded by <see cref="CompressionSettings.Default"/> as it is at each call.</summary>
    public DefaultCompressionImplementation()
    {
    }

    public DefaultCompressionImplementation(long maxDecompressedBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxDecompressedBytes);
        this.maxDecompressedBytes = maxDecompressedBytes;
    }

    private long Limit => maxDecompressedBytes ?? CompressionSettings.Default.MaxDecompressedBytes;

    public byte[]? CompressData(byte[] data)
    {
        try
        {
            if (data.Length == 0)
            {
                return null;
            }

            using var output = new MemoryStream();
            using (var gzip = new GZipStream(output, CompressionLevel.Optimal, true))
            {
                gzip.Write(data);
            }

            return output.ToArray();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }

    public string? DecompressString(byte[] data, int index, int count)
    {
        int expected = ExpectedSize(data, index, count, Limit);
        return expected >= DecodeWhileUnpackingFrom
            ? DecodeWhileUnpacking(data, index, count, expected)
            : DecompressPlain(data, index, count);
    }

    private string? DecompressPlain(byte[] data, int index, int count) =>
        Unpack(data, index, count, static (unpacked, offset, length) => FileUtils.GetString(unpacked, offset, length));

    public byte[]? DecompressUtf8(byte[] data, int index, int count) =>
        Unpack(data, index, count, static (unpacked, offset, length) =>
            FileUtils.IsUtf8(unpacked.AsSpan(offset, length)) ? unpacked.AsSpan(offset, length).ToArray() : null);

    /// <summary>
    /// The unpacked bytes of a whole gzip stream, whatever they hold; null when it is empty, not gzip, cut short or
    /// larger than the bound (each logged as <see cref="DecompressString"/> logs it).
    /// </summary>
    public byte[]? DecompressBytes(byte[] data, int index, int count) =>
        Unpack(data, index, count, static (unpacked, offset, length) => unpacked.AsSpan(offset, length).ToArray());

    /// <summary>
    /// Unpacks the gzip stream within the bound and hands the whole of it to <paramref name="finish"/>,
    /// which makes the result from the unpacked bytes (offset and length in the array) while they are still in
    /// the rented buffer. A short stream that is only stored, as most frames are, is read where it lies.
    /// </summary>
    private T? Unpack<T>(byte[] data, int index, int count, Func<byte[], int, int, T?> finish)
        where T : class
    {
        byte[]? unpacked = null;
        try
        {
            if (StoredGzip.TryRead(data.AsSpan(index, count), out int stored))
            {
                return Stored(data, index + StoredGzip.PayloadStart, stored, finish);
            }

            using var input = new MemoryStream(data, index, count, false);
            using var gzip = new GZipStream(input, CompressionMode.Decompress);
            long limit = Limit;

            // The gzip stream unpacks straight into a rented buffer of the announced size (one byte more,
            // so that reaching the end needs no second buffer); the result is the only thing allocated.
            unpacked = ArrayPool<byte>.Shared.Rent(Math.Max(ExpectedSize(data, index, count, limit) + 1, 256));
            long copied = ReadAll(gzip, ref unpacked, limit);
            if (copied == 0)
            {
                return null;
            }

            if (copied > limit)
            {
                FrameworkLogger.Error("Decompressed data exceeds the limit of " + limit + " bytes");
                return null;
            }

            if (!IsWhole(data.AsSpan(index, count), copied))
            {
                FrameworkLogger.Error("Compressed data of " + count + " bytes is cut short");
                return null;
            }

            return finish(unpacked, 0, (int)copied);
        }
        catch (InvalidDataException exception)
        {
            // A payload that is not gzip is the peer's fault and expected: one line, no stack trace.
            FrameworkLogger.Error("Could not unpack " + count + " bytes: " + exception.Message);
            return null;
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
        finally
        {
            if (unpacked is not null)
            {
                ArrayPool<byte>.Shared.Return(unpacked);
            }
        }
    }

    /// <summary>The checks of <see cref="Unpack{T}"/> on a payload that was stored, not deflated.</summary>
    private T? Stored<T>(byte[] data, int offset, int length, Func<byte[], int, int, T?> finish)
        where T : class
    {
        if (length == 0)
        {
            return null;
        }

        long limit = Limit;
        if (length > limit)
        {
            FrameworkLogger.Error("Decompressed data exceeds the limit of " + limit + " bytes");
            return null;
        }

        return finish(data, offset, length);
    }

    /// <summary>
    /// A large text is decoded a buffer at a time as it is unpacked, straight into the string the trailer's
    /// size allows for, so its bytes are never held whole nor read twice. A UTF-8 text has at most one
    /// character a byte: a text of wider characters comes out shorter and is cut to its length. Whatever
    /// the small path refuses is refused here with the same line.
    /// </summary>
    private string? DecodeWhileUnpacking(byte[] data, int index, int count, int expected)
    {
        // The unpacking starts before the string is made, so making it (and clearing its memory) overlaps
        // the first buffers' unpacking.
        using var unpacker = new BufferedUnpacker(data, index, count, Limit);
        var unpacking = new TextUnpacking(unpacker, Limit);
        try
        {
            string text = string.Create(expected, unpacking, static (chars, state) => state.Fill(chars));
            if (unpacking.Unpacked == 0)
            {
                return null;
            }

            if (unpacking.Unpacked > unpacking.Limit)
            {
                FrameworkLogger.Error("Decompressed data exceeds the limit of " + unpacking.Limit + " bytes");
                return null;
            }

            if (!IsWhole(data.AsSpan(index, count), unpacking.Unpacked))
            {
                FrameworkLogger.Error("Compressed data of " + count + " bytes is cut short");
                return null;
            }

            if (unpacking.Invalid)
            {
                // Rare and refused anyway: unpacked again the plain way, the error names the bad bytes
                // where the whole text has them, as the small path does.
                return DecompressPlain(data, index, count);
            }

            return unpacking.Decoded == text.Length ? text : text[..unpacking.Decoded];
        }
        catch (InvalidDataException exception)
        {
            FrameworkLogger.Error("Could not unpack " + count + " bytes: " + exception.Message);
            return null;
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }

    /// <summary>One large text being unpacked and decoded: what came, what was decoded and what went wrong.</summary>
    private sealed class TextUnpacking(BufferedUnpacker unpacker, long limit)
    {
        public long Limit { get; } = limit;

        public long Unpacked { get; private set; }

        public int Decoded { get; private set; }

        /// <summary>Whether the text held bytes that are not UTF-8; decoding stopped there.</summary>
        public bool Invalid { get; private set; }

        /// <summary>
        /// Unpacks to the end (or past the bound) into <paramref name="chars"/>; once the text turns out
        /// longer than the room or not UTF-8 it only counts the rest, so the checks after it see the whole size.
        /// </summary>
        public void Fill(Span<char> chars)
        {
            // The unpacking runs on a thread of its own, a few buffers ahead, while this thread decodes
            // what it has unpacked: the decoding costs little time beyond the unpacking's own.
            Decoder decoder = FileUtils.DefaultEncoding.GetDecoder();
            bool decoding = true;
            while (unpacker.Take(out ReadOnlySpan<byte> unpacked))
            {
                Unpacked += unpacked.Length;
                if (decoding && Unpacked > chars.Length)
                {
                    // More than the trailer announced: the size check refuses it.
                    decoding = false;
                }

                if (decoding)
                {
                    decoding = Decode(decoder, unpacked, chars, false);
                }

                unpacker.Release();
            }

            if (decoding && Unpacked <= Limit)
            {
                Decode(decoder, [], chars, true);
            }
        }

        private bool Decode(Decoder decoder, ReadOnlySpan<byte> bytes, Span<char> chars, bool flush)
        {
            try
            {
                Decoded += decoder.GetChars(bytes, chars[Decoded..], flush);
                return true;
            }
            catch (DecoderFallbackException)
            {
                Invalid = true;
                return false;
            }
        }
    }

    public FileSaveResult DecompressFile(string? path, string? zipExtension, string? unzipExtension)
    {
        if (path is null || !File.Exists(path))
        {
            return FileSaveResult.Failed;
        }

        if (zipExtension is null)
        {
            FrameworkLogger.Warning("No zip extension provided!");
            return FileSaveResult.Failed;
        }

        if (unzipExtension is null)
        {
            FrameworkLogger.Warning("No unzip extension provided!");
            return FileSaveResult.Failed;
        }

        if (string.Equals(zipExtension, unzipExtension, StringComparison.Ordinal))
        {
            FrameworkLogger.Warning("Zip extension is the same as the unzip extension!");
            return FileSaveResult.Failed;
        }

        if (!string.Equals(Path.GetExtension(path), zipExtension, StringComparison.OrdinalIgnoreCase))
        {
            FrameworkLogger.Warning("Zip extension does not match, ignoring...");
            return FileSaveResult.Success;
        }

        // Unpack beside the target and move over it at the end, so that a failure half-way (a full
        // disk, a payload past the bound, a crash) leaves the previous file whole.
        string target = Path.ChangeExtension(path, unzipExtension);
        string temporary = target + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        bool moved = false;
        try
        {
            long limit = Limit;
            long copied;
            byte[] tail = new byte[TrailerLength];
            using (var input = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                if (input.Length >= TrailerLength)
                {
                    input.Seek(-TrailerLength, SeekOrigin.End);
                    input.ReadExactly(tail);
                    input.Seek(0, SeekOrigin.Begin);
                }

                using var gzip = new GZipStream(input, CompressionMode.Decompress, true);
                using var output = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                copied = Copy(gzip, output, limit);
            }

            if (copied == 0)
            {
                return FileSaveResult.Failed;
            }

            if (copied > limit)
            {
                FrameworkLogger.Error("Decompressed file " + Path.GetFileName(path) + " exceeds the limit of " + limit + " bytes");
                return FileSaveResult.Failed;
            }

            if (!IsWhole(tail, copied))
            {
                FrameworkLogger.Error("Compressed file " + Path.GetFileName(path) + " is cut short");
                return FileSaveResult.Failed;
            }

            File.Move(temporary, target, true);
            moved = true;
            return FileSaveResult.Success;
        }
        catch (IOException exception)
        {
            FrameworkLogger.Exception(exception);
            return FileUtils.IsExceptionDiskFull(exception) ? FileSaveResult.NoDiskSpace : FileSaveResult.Failed;
        }
        catch (SecurityException exception)
        {
            FrameworkLogger.Exception(exception);
            return FileSaveResult.MissingPermission;
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return FileSaveResult.Failed;
        }
        finally
        {
            if (!moved)
            {
                TryDelete(temporary);
            }
        }
    }

    /// <summary>
    /// The platform's gzip reader gives back what it unpacked so far when a stream stops early, so a cut
    /// payload would pass for a shorter one. The stream's last four bytes hold the unpacked size modulo
    /// 2^32; a payload cut anywhere fails this comparison. <paramref name="tail"/> ends where the
    /// payload ends (the whole payload, or just its last bytes).
    /// </summary>
    internal static bool IsWhole(ReadOnlySpan<byte> tail, long unpacked)
    {
        if (tail.Length < TrailerLength)
        {
            return false;
        }

        uint declared = BinaryPrimitives.ReadUInt32LittleEndian(tail[^4..]);
        return declared == (uint)unpacked;
    }

    /// <summary>
    /// The unpacked size that the gzip trailer announces (its last four bytes), so that the output is
    /// allocated once. The trailer is only a hint: it is capped by the bound and by the most that
    /// deflate can expand the given bytes, so a forged trailer cannot force a large allocation.
    /// </summary>
    private static int ExpectedSize(byte[] data, int index, int count, long limit)
    {
        const int MaxDeflateRatio = 1032;
        if (count < 18)
        {
            return 0;
        }

        long announced = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(index + count - 4, 4));
        long cap = Math.Min(Math.Min(limit, (long)count * MaxDeflateRatio), Array.MaxLength);
        return (int)Math.Min(announced, cap);
    }

    /// <summary>
    /// Copies until the source ends or more than <paramref name="limit"/> bytes have passed; the result
    /// is the count copied, so a result above the limit means the copy was cut short.
    /// </summary>
    private static long Copy(Stream source, Stream destination, long limit)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(CopyBufferSize);
        try
        {
            long total = 0;
            int read;
            while ((read = source.Read(buffer, 0, CopyBufferSize)) > 0)
            {
                total += read;
                if (total > limit)
                {
                    return total;
                }

                destination.Write(buffer, 0, read);
            }

            return total;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Reads the source to its end into <paramref name="buffer"/> (a rented array, exchanged for a larger
    /// rented one when it fills); stops once more than <paramref name="limit"/> bytes have come, like <see cref="Copy"/>.
    /// </summary>
    private static long ReadAll(Stream source, ref byte[] buffer, long limit)
    {
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > limit)
                {
                    return total;
                }

                long wanted = Math.Min(Math.Min((long)buffer.Length * 2, limit + 1), Array.MaxLength);
                if (wanted <= total)
                {
                    return total + 1L;
                }

                byte[] grown = ArrayPool<byte>.Shared.Rent((int)wanted);
                Buffer.BlockCopy(buffer, 0, grown, 0, total);
                ArrayPool<byte>.Shared.Return(buffer);
                buffer = grown;
            }

            int read = source.Read(buffer, total, buffer.Length - total);
            if (read <= 0)
            {
                return total;
            }

            total += read;
            if (total > limit)
            {
                return total;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Warning("Could not remove the temporary file " + Path.GetFileName(path) + ": " + exception.Message);
        }
    }
    /// <summary>
    /// Unpacks a gzip stream on a thread of its own into a ring of rented buffers, for one reader that takes
    /// them in order. The unpacking stops after the buffer that passes the bound. A failure of the unpacking
    /// is thrown to the reader where the stream would have thrown it; disposing waits for the thread, so the
    /// buffers go back to the pool only once nothing writes into them.
    /// </summary>
    private sealed class BufferedUnpacker : IDisposable
    {
        // Few and large, so that the two threads hand over a buffer some twenty times for 20 MB: each
        // hand-over can cost a thread wake.
        private const int Slots = 3;
        private const int HandOverSize = 1024 * 1024;

        private readonly byte[][] buffers = new byte[Slots][];
        private readonly int[] lengths = new int[Slots];
        private readonly SemaphoreSlim filled = new(0, Slots);
        private readonly SemaphoreSlim free = new(Slots, Slots + 1);
        private readonly Thread thread;
        private readonly byte[] data;
        private readonly int index;
        private readonly int count;
        private readonly long limit;
        private Exception? failure;
        private volatile bool stopped;
        private int next;

        public BufferedUnpacker(byte[] data, int index, int count, long limit)
        {
            this.data = data;
            this.index = index;
            this.count = count;
            this.limit = limit;
            for (int slot = 0; slot < Slots; slot++)
            {
                buffers[slot] = ArrayPool<byte>.Shared.Rent(HandOverSize);
            }

            thread = new Thread(Unpack) { Name = "Gunzip", IsBackground = true };
            thread.Start();
        }

        /// <summary>The next unpacked buffer, waiting for it; false at the end of the stream or past the bound.</summary>
        public bool Take(out ReadOnlySpan<byte> unpacked)
        {
            filled.Wait();
            int length = lengths[next];
            if (length <= 0)
            {
                unpacked = default;
                if (failure is not null)
                {
                    ExceptionDispatchInfo.Throw(failure);
                }

                return false;
            }

            unpacked = buffers[next].AsSpan(0, length);
            return true;
        }

        /// <summary>Hands the buffer last taken back to the unpacking.</summary>
        public void Release()
        {
            next = (next + 1) % Slots;
            free.Release();
        }

        public void Dispose()
        {
            stopped = true;
            free.Release();
            thread.Join();
            foreach (byte[] buffer in buffers)
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }

            filled.Dispose();
            free.Dispose();
        }

        private static int ReadFull(Stream source, byte[] buffer)
        {
            int total = 0;
            int read;
            while (total < HandOverSize && (read = source.Read(buffer, total, HandOverSize - total)) > 0)
            {
                total += read;
            }

            return total;
        }

        private void Unpack()
        {
            int slot = 0;
            long unpacked = 0;
            try
            {
                using var input = new MemoryStream(data, index, count, false);
                using var gzip = new GZipStream(input, CompressionMode.Decompress);
                while (true)
                {
                    free.Wait();
                    if (stopped)
                    {
                        return;
                    }

                    int read = unpacked <= limit ? ReadFull(gzip, buffers[slot]) : 0;
                    unpacked += read;
                    lengths[slot] = read;
                    filled.Release();
                    if (read == 0)
                    {
                        return;
                    }

                    slot = (slot + 1) % Slots;
                }
            }
            catch (Exception exception)
            {
                failure = exception;
                lengths[slot] = -1;
                filled.Release();
            }
        }
    }
}
