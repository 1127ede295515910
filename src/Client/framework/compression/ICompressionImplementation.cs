using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Compression;

public interface ICompressionImplementation
{
    /// <summary>The data as one gzip stream; null for empty data or on failure.</summary>
    byte[]? CompressData(byte[] data);

    /// <summary>The UTF-8 text of a gzip stream; null when it is empty, not gzip, too large or not UTF-8.</summary>
    string? DecompressString(byte[] data, int index, int count);

    /// <summary>Unpacks a gzip file beside itself, its last extension replaced.</summary>
    FileSaveResult DecompressFile(string? path, string? zipExtension, string? unzipExtension);
}
