using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Compression;

public interface ICompressionImplementation
{
    /// <summary>The data as one gzip stream; null for empty data or on failure.</summary>
    byte[]? CompressData(byte[] data);

    /// <summary>The UTF-8 text of a gzip stream; null when it is empty, not gzip, too large or not UTF-8.</summary>
    string? DecompressString(byte[] data, int index, int count);

    /// <summary>
    /// The unpacked bytes of a gzip stream, checked to be UTF-8 but not decoded, for a reader that parses
    /// them as they are; null exactly where <see cref="DecompressString"/> gives null, with the same log line.
    /// The array is a new one, the caller's to keep: a reply's parsed frame is handed over over these bytes.
    /// </summary>
    byte[]? DecompressUtf8(byte[] data, int index, int count);

    /// <summary>
    /// The unpacked bytes of a gzip stream, whatever they hold; null when it is empty, not gzip, cut short or
    /// too large. The array is a new one, the caller's to keep.
    /// </summary>
    byte[]? DecompressBytes(byte[] data, int index, int count);

    /// <summary>Unpacks a gzip file beside itself, its last extension replaced.</summary>
    FileSaveResult DecompressFile(string? path, string? zipExtension, string? unzipExtension);
}
