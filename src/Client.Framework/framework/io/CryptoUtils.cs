using System.Security.Cryptography;

namespace Zorvikar.Client.Framework.IO;

public static class CryptoUtils
{
    /// <summary>The MD5 digest as 32 lower-case hexadecimal digits, the form of the ".md5" companions of the data files.</summary>
    public static string? GetMd5Hash(byte[]? bytes)
    {
        if (bytes is null)
        {
            return null;
        }

        return Convert.ToHexStringLower(MD5.HashData(bytes));
    }

    /// <summary>The same digest of a file's bytes, read through in pieces rather than held whole; throws as reading the file does.</summary>
    public static string GetFileMd5Hash(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024, FileOptions.SequentialScan);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }
}
