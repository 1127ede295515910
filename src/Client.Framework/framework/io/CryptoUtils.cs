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
}
