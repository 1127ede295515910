namespace Zorvikar.Client.Framework.Compression;

/// <summary>The CRC-32 of gzip's trailer (the reflected polynomial 0xEDB88320), for streams written here by hand.</summary>
internal static class Crc32
{
    // The platform's hashing library folds sixteen bytes at a time with the processor's carry-less multiply where
    // there is one: a kilobyte costs about a tenth of what a table of eight slices costs, which was a third of
    // packing a short frame.
    public static uint Compute(ReadOnlySpan<byte> bytes) => System.IO.Hashing.Crc32.HashToUInt32(bytes);
}
