using System.IO.Compression;
using System.Security.Cryptography;

namespace Zorvikar.LocalServer.Data;

/// <summary>
/// One data file as the server publishes it: the JSON source from the data folder, its gzip form and the
/// MD5 of that gzip form (what the ".md5" companion holds). The gzip form is made when it is first asked for: a
/// server that is never asked for its files (most of those a test starts) does not compress them.
/// </summary>
public sealed class DataFile
{
    private readonly Lazy<(byte[] Gzip, string Md5)> served;

    internal DataFile(DataFileRole role, string sourceName, byte[] json)
    {
        Role = role;
        SourceName = sourceName;
        Json = json;
        served = new(() =>
        {
            byte[] gzip = Compress(json);
            return (gzip, HashOf(gzip));
        });
    }

    public DataFileRole Role { get; }

    /// <summary>The file in the data folder, such as "molds.json"; the client decompresses to this name.</summary>
    public string SourceName { get; }

    /// <summary>The last segment of the file's address, such as "molds.gz": the client saves the download under it.</summary>
    public string ServedName => Path.GetFileNameWithoutExtension(SourceName) + ".gz";

    /// <summary>The key of the version reply that names the file.</summary>
    public string ReplyKey => KeyOf(Role);

    public byte[] Json { get; }

    public byte[] Gzip => served.Value.Gzip;

    /// <summary>Lower-case hexadecimal MD5 of <see cref="Gzip"/>.</summary>
    public string Md5 => served.Value.Md5;

    public static string KeyOf(DataFileRole role) => role switch
    {
        DataFileRole.Schema => "schema",
        DataFileRole.ClientSchema => "client_schema",
        DataFileRole.Molds => "molds",
        DataFileRole.ClientMolds => "client_molds",
        DataFileRole.Language => "language",
        DataFileRole.ClientLanguage => "client_language",
        _ => throw new ArgumentOutOfRangeException(nameof(role)),
    };

    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    private static byte[] Compress(byte[] json)
    {
        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(json);
        }
        return buffer.ToArray();
    }
}
