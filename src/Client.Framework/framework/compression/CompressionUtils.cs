/*
 * Forwards to the implementation that CompressionContext holds, with the shorter DecompressFile
 * overloads filling in the extensions on the way to the longest one.
 */
using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Compression;

/// <summary>The gzip front used by the TCP frames and the data file downloads.</summary>
public static class CompressionUtils
{
    public static byte[]? CompressData(byte[] data) => CompressionContext.Implementation.CompressData(data);

    public static string? DecompressString(byte[] data, int index, int count) =>
        CompressionContext.Implementation.DecompressString(data, index, count);

    /// <summary>
    /// A file units.gz unpacks to units.json beside it.
    /// </summary>
    public static FileSaveResult DecompressFile(string? path) => DecompressFile(path, ".json");

    public static FileSaveResult DecompressFile(string? path, string? unzipExtension) => DecompressFile(path, ".gz", unzipExtension);

    /// <summary>
    /// An existing file with another extension than zipExtension is left alone and answers Success.
    /// </summary>
    public static FileSaveResult DecompressFile(string? path, string? zipExtension, string? unzipExtension) =>
        CompressionContext.Implementation.DecompressFile(path, zipExtension, unzipExtension);
}
