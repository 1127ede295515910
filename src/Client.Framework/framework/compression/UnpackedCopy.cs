using System.Buffers;
using System.Buffers.Binary;

namespace Zorvikar.Client.Framework.Compression;

/// <summary>
/// The check of a file unpacked from a gzip archive against the archive itself, without unpacking it: the
/// archive's trailer records the CRC-32 and the length (modulo 2^32) of what it holds, so the copy only has to be
/// read through once. A copy cut short by a kill, or with bytes a bad disk changed, no longer matches.
/// </summary>
public static class UnpackedCopy
{
    // A gzip stream is at least its ten-byte header and its eight-byte trailer.
    private const int SmallestArchive = 18;

    private const int TrailerLength = 8;

    private const int ReadBytes = 1 << 20;

    /// <summary>
    /// Why <paramref name="unpacked"/> is not what the archive at <paramref name="archive"/> unpacks to: either
    /// file unreadable, an archive that is not gzip, another length or other bytes. Null when they agree.
    /// </summary>
    public static string? FindDifference(string archive, string unpacked)
    {
        try
        {
            Span<byte> trailer = stackalloc byte[TrailerLength];
            using (var packed = new FileStream(archive, FileMode.Open, FileAccess.Read, FileShare.Read, 1))
            {
                Span<byte> magic = stackalloc byte[2];
                if (packed.Length < SmallestArchive || packed.Read(magic) != 2 || magic[0] != 0x1F || magic[1] != 0x8B)
                {
                    return "its archive is not gzip";
                }

                packed.Seek(-TrailerLength, SeekOrigin.End);
                packed.ReadExactly(trailer);
            }

            uint crc = BinaryPrimitives.ReadUInt32LittleEndian(trailer);
            uint length = BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]);
            using var copy = new FileStream(unpacked, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            if ((uint)copy.Length != length)
            {
                return "it holds " + copy.Length + " bytes where its archive holds " + length;
            }

            var hash = new System.IO.Hashing.Crc32();
            byte[] buffer = ArrayPool<byte>.Shared.Rent(ReadBytes);
            try
            {
                int read;
                while ((read = copy.Read(buffer, 0, ReadBytes)) > 0)
                {
                    hash.Append(buffer.AsSpan(0, read));
                }
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }

            return hash.GetCurrentHashAsUInt32() == crc ? null : "its bytes are not those its archive holds";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
