using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security;
using System.Text;
using Zorvikar.Client.Framework.Context;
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
        if (expected < DecodeWhileUnpackingFrom)
        {
            return DecompressPlain(data, index, count);
        }

        using var decoding = new TextDecoding(expected);
        return Unpack(data, index, count, decoding.Finish, decoding);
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
    /// A <paramref name="decoding"/> is shown the bytes as they are unpacked and is done with the buffer
    /// before it goes back to the pool.
    /// </summary>
    private T? Unpack<T>(byte[] data, int index, int count, Func<byte[], int, int, T?> finish, TextDecoding? decoding = null)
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
            long copied = ReadAll(gzip, ref unpacked, limit, decoding);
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
            decoding?.Stop();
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
        // A file that is not gzip, a full disk or a refused permission is a fault of the file or the disk,
        // said in one line, not a stack trace.
        catch (InvalidDataException exception)
        {
            FrameworkLogger.Error("Compressed file " + Path.GetFileName(path) + " does not unpack: " + exception.Message);
            return FileSaveResult.Failed;
        }
        catch (IOException exception)
        {
            FrameworkLogger.Error("Cannot unpack " + Path.GetFileName(path) + ": " + exception.Message);
            return FileUtils.IsExceptionDiskFull(exception) ? FileSaveResult.NoDiskSpace : FileSaveResult.Failed;
        }
        catch (SecurityException exception)
        {
            FrameworkLogger.Error("Cannot unpack " + Path.GetFileName(path) + ": " + exception.Message);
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
    internal static int ExpectedSize(byte[] data, int index, int count, long limit)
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
    private static long ReadAll(Stream source, ref byte[] buffer, long limit, TextDecoding? decoding)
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

                // Longer than announced: the decoding stops reading the buffer before it goes back.
                decoding?.Stop();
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

            decoding?.Unpacked(buffer, total);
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
    /// A large text decoded on a thread of its own into the string the trailer's size allows for, a little behind
    /// its unpacking into one buffer: the unpacking never waits for it, and making the string (its 2 bytes a
    /// character, cleared by the runtime before it is filled) and filling it cost little time beyond the
    /// unpacking's own. A UTF-8 text has at most one character a byte: a text of wider characters comes out
    /// shorter and is cut to its length. Whenever the decoded text is not the whole of what was unpacked (more
    /// bytes than announced, bytes that are not UTF-8, a failure), the unpacked bytes are decoded again the plain
    /// way, so the result and the line logged are those of the small path.
    /// </summary>
    private sealed class TextDecoding(int expected) : IDisposable
    {
        // The decoding thread is woken after this many new bytes, about twenty times for 20 MB: waking it
        // costs the unpacking a little each time, and what came since the last wake is decoded after the end.
        private const int WakeEvery = 1024 * 1024;

        // Within this many bytes of the announced end the decoding thread stays awake, spinning, and the
        // caller spins for it at the end, so that the end waits for no thread wake (under load one can take
        // longer than the last buffer's decoding).
        private const int AwakeWithin = 2 * WakeEvery;

        private readonly SemaphoreSlim progress = new(0);
        private byte[] buffer = [];
        private Thread? thread;
        private int published;
        private int woken;
        private volatile bool ended;
        private volatile bool stopped;
        private volatile bool finished;
        private string? text;
        private int decodedBytes = -1;
        private int decodedChars;

        /// <summary>
        /// The first <paramref name="total"/> bytes of <paramref name="unpacked"/> are the text's so far. The decoding
        /// starts with the first bytes, once the stream has shown that it is gzip.
        /// </summary>
        public void Unpacked(byte[] unpacked, int total)
        {
            if (thread is null)
            {
                if (stopped)
                {
                    return;
                }

                buffer = unpacked;
                Volatile.Write(ref published, total);
                woken = total;
                var decoding = new Thread(new ThreadStart(ClientState.Current.Bind(Decode))) { Name = "Gunzip text", IsBackground = true };
                decoding.Start();
                thread = decoding;
                return;
            }

            Volatile.Write(ref published, total);
            if (total - woken >= WakeEvery)
            {
                woken = total;
                progress.Release();
            }
        }

        /// <summary>
        /// The string of the whole text, once the checks have passed; the plain decoding of the bytes when the
        /// decoding thread did not get all of them into its string.
        /// </summary>
        public string? Finish(byte[] unpacked, int offset, int length)
        {
            End(stop: false);
            if (text is null || offset != 0 || !ReferenceEquals(unpacked, buffer) || decodedBytes != length)
            {
                return FileUtils.GetString(unpacked, offset, length);
            }

            return decodedChars == text.Length ? text : text[..decodedChars];
        }

        /// <summary>Stops the decoding and waits until it no longer reads the buffer.</summary>
        public void Stop() => End(stop: true);

        public void Dispose()
        {
            Stop();
            progress.Dispose();
        }

        private void End(bool stop)
        {
            if (stop)
            {
                stopped = true;
            }

            if (thread is null)
            {
                stopped = true;
                return;
            }

            ended = true;
            progress.Release();
            if (stop)
            {
                thread.Join();
            }
            else
            {
                // Done with the buffer and the string once finished is set; the thread ends on its own.
                var spinner = default(SpinWait);
                while (!finished)
                {
                    spinner.SpinOnce(sleep1Threshold: -1);
                }
            }

            thread = null;
            stopped = true;
        }

        private void Decode()
        {
            try
            {
                text = string.Create(expected, this, static (chars, decoding) => decoding.Fill(chars));
            }
            catch (Exception)
            {
                // Not UTF-8 (or no room for the string): left to the plain decoding, which logs why. Nothing
                // may escape a thread of its own.
                text = null;
            }
            finally
            {
                finished = true;
            }
        }

        private void Fill(Span<char> chars)
        {
            Decoder decoder = FileUtils.DefaultEncoding.GetDecoder();
            var spinner = default(SpinWait);
            int done = 0;
            while (!stopped)
            {
                bool last = ended;
                int available = Volatile.Read(ref published);
                if (available > chars.Length)
                {
                    // More than the trailer announced: the checks refuse it, or the plain decoding takes it.
                    return;
                }

                if (available > done)
                {
                    decodedChars += decoder.GetChars(buffer.AsSpan(done, available - done), chars[decodedChars..], false);
                    done = available;
                }
                else if (last)
                {
                    decodedChars += decoder.GetChars([], chars[decodedChars..], true);
                    decodedBytes = done;
                    return;
                }
                else if (chars.Length - available <= AwakeWithin)
                {
                    spinner.SpinOnce(sleep1Threshold: -1);
                }
                else
                {
                    progress.Wait();
                }
            }
        }
    }
}
