using System.Buffers;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Zorvikar.Client.Framework.IO;

public static class CryptoUtils
{
    private const int FileHashPieceBytes = 64 * 1024;

    /// <summary>The MD5 digest as 32 lower-case hexadecimal digits, the form of the ".md5" companions of the data files.</summary>
    public static string? GetMd5Hash(byte[]? bytes)
    {
        if (bytes is null)
        {
            return null;
        }

        return Convert.ToHexStringLower(MD5.HashData(bytes));
    }

    /// <summary>The same digest of a file's bytes, read through in pieces of a pooled buffer rather than held whole; throws as reading the file does.</summary>
    public static string GetFileMd5Hash(string path)
    {
        using SafeFileHandle file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
        long length = RandomAccess.GetLength(file);
        byte[] buffer = ArrayPool<byte>.Shared.Rent((int)Math.Clamp(length, 1, FileHashPieceBytes));
        try
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
            long offset = 0;
            int read;
            while ((read = RandomAccess.Read(file, buffer, offset)) > 0)
            {
                hash.AppendData(buffer, 0, read);
                offset += read;
            }

            return Convert.ToHexStringLower(hash.GetHashAndReset());
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
