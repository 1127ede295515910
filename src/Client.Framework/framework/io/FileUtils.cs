using System.Security;
using System.Text;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.IO;

/// <summary>UTF-8 conversion, URI parts and whole-file reads and writes.</summary>
public static class FileUtils
{
    private const int ReadBufferSize = 4096;

    // Windows reports a full disk as ERROR_DISK_FULL or ERROR_HANDLE_DISK_FULL; Unix as ENOSPC, or
    // EDQUOT when the user's quota is spent (122 on Linux, 69 on the BSDs and macOS).
    private const int WindowsDiskFull = 0x70;
    private const int WindowsHandleDiskFull = 0x27;
    private const int UnixNoSpace = 28;

    /// <summary>UTF-8 without a byte-order mark; invalid sequences fail instead of turning into U+FFFD.</summary>
    public static readonly Encoding DefaultEncoding = new UTF8Encoding(false, true);

    public static string? GetString(byte[]? bytes)
    {
        if (bytes is null)
        {
            return null;
        }

        try
        {
            return DefaultEncoding.GetString(bytes);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static string? GetString(byte[]? bytes, int index, int count)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(bytes);
            return DefaultEncoding.GetString(bytes, index, count);
        }
        catch (DecoderFallbackException exception)
        {
            // Bad bytes from a peer or a file are expected input, not a fault of ours: one line says why.
            FrameworkLogger.Error("Invalid UTF-8 text: " + exception.Message);
            return null;
        }
        catch (ArgumentException exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }

    /// <summary>
    /// Whether the bytes are UTF-8 that <see cref="DefaultEncoding"/> decodes, without decoding them; when
    /// not, the same line as <see cref="GetString(byte[], int, int)"/> says why.
    /// </summary>
    public static bool IsUtf8(ReadOnlySpan<byte> bytes)
    {
        if (System.Text.Unicode.Utf8.IsValid(bytes))
        {
            return true;
        }

        try
        {
            // Only to find the decoder's own account of the first bad sequence.
            DefaultEncoding.GetCharCount(bytes);
            FrameworkLogger.Error("Invalid UTF-8 text");
        }
        catch (DecoderFallbackException exception)
        {
            FrameworkLogger.Error("Invalid UTF-8 text: " + exception.Message);
        }

        return false;
    }

    public static string? GetString(byte[]? bytes, Encoding encoding)
    {
        if (bytes is null)
        {
            return null;
        }

        try
        {
            return encoding.GetString(bytes);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static byte[]? GetBytes(string? text)
    {
        if (text is null)
        {
            return null;
        }

        try
        {
            return DefaultEncoding.GetBytes(text);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static Uri? GetSafeUri(string? text)
    {
        if (text is null)
        {
            return null;
        }

        try
        {
            return new Uri(text, UriKind.Absolute);
        }
        catch (UriFormatException exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }

    /// <summary>The last segment of the path, percent-encoded as the URI keeps it.</summary>
    public static string? GetFileNameFromUri(Uri? uri)
    {
        if (uri is null || !uri.IsAbsoluteUri)
        {
            return null;
        }

        string[] segments = uri.Segments;
        return segments.Length == 0 ? null : segments[^1];
    }

    public static string? GetFileNameFromUriString(string? text) => GetFileNameFromUri(GetSafeUri(text));

    public static string? GetDirectoryFromUri(string? text)
    {
        Uri? uri = GetSafeUri(text);
        if (uri is null || text is null)
        {
            return null;
        }

        string? last = GetFileNameFromUri(uri);
        if (last is not null && Path.HasExtension(last))
        {
            int slash = text.LastIndexOf('/');
            return slash < 0 ? text : text[..(slash + 1)];
        }

        return uri.AbsoluteUri;
    }

    public static string StripExtension(string fileName)
    {
        int dot = fileName.LastIndexOf('.');
        return dot < 0 ? fileName : fileName[..dot];
    }

    /// <summary>All bytes of the file, none when there is no such file. Read errors of an existing file reach the caller.</summary>
    public static byte[]? ReadFileSimple(string? path)
    {
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        return File.ReadAllBytes(path);
    }

    public static string? ReadTextFile(string? path) => GetString(ReadFileSimple(path));

    /// <summary>The file's bytes; none for a missing or empty file and on any error (logged).</summary>
    public static byte[]? ReadFile(string? path, IStreamProgress? progress)
    {
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return GetByteArrayFromStream(stream, progress, 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Error("Cannot read " + path + ": " + exception.Message);
            return null;
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }

    /// <summary>Everything to the end of the stream; none for no stream, an empty stream, or an error (logged).</summary>
    public static byte[]? GetByteArrayFromStream(Stream? stream, IStreamProgress? progress, long contentLength)
    {
        if (stream is null)
        {
            return null;
        }

        MemoryStream? collected = null;
        try
        {
            var buffer = new byte[ReadBufferSize];
            long count = 0;
            int read;
            while ((read = stream.Read(buffer, 0, buffer.Length)) >= 1)
            {
                collected ??= new MemoryStream(read);
                count += read;
                progress?.UpdateProgress(count, contentLength);
                collected.Write(buffer, 0, read);
            }

            return collected?.ToArray();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
        finally
        {
            collected?.Dispose();
        }
    }

    public static FileSaveResult Save(byte[] bytes, string path) => Save(bytes, path, false);

    /// <summary>
    /// Writes the file as a whole: the bytes go to a temporary file beside the target, reach the disk,
    /// and only then replace the target. A crash or a full disk mid-write leaves the old file as it was
    /// (a truncated "config.json" would cost the player the login key). With <paramref name="privateToUser"/>
    /// the file is created readable and writable by the user alone.
    /// </summary>
    public static FileSaveResult Save(byte[] bytes, string path, bool privateToUser) =>
        Save(bytes, path, privateToUser, static (stream, data) => stream.Write(data, 0, data.Length));

    /// <summary>
    /// The same whole-file write for a file that is checked whenever it is read, as the data files are
    /// against their companions and archives at every start: the bytes replace the target without waiting
    /// for the disk to hold them. A copy that a power cut leaves torn fails that check and is fetched or made
    /// again, so the wait (a flush to the disk for each of a dozen files on a first start) would buy nothing.
    /// </summary>
    public static FileSaveResult SaveChecked(byte[] bytes, string path) =>
        Save(bytes, path, false, static (stream, data) => stream.Write(data, 0, data.Length), toDisk: false);

    public static FileSaveResult SaveTextFile(string text, string path) => SaveTextFile(text, path, false);

    public static FileSaveResult SaveTextFile(string text, string path, bool privateToUser)
    {
        byte[]? bytes = GetBytes(text);
        if (bytes is null)
        {
            FrameworkLogger.Error("Text could not be encoded for " + Path.GetFileName(path));
            return FileSaveResult.Failed;
        }

        return Save(bytes, path, privateToUser);
    }

    /// <summary>True for the platform's two disk-full conditions: no space on the disk, no space for the open file.</summary>
    public static bool IsExceptionDiskFull(Exception? exception)
    {
        if (exception is not IOException)
        {
            return false;
        }

        int code = exception.HResult;
        if (OperatingSystem.IsWindows())
        {
            int win32 = code & 0xFFFF;
            return win32 is WindowsDiskFull or WindowsHandleDiskFull;
        }

        int quotaExceeded = OperatingSystem.IsLinux() ? 122 : 69;
        return code == UnixNoSpace || code == quotaExceeded;
    }

    // The writer is a parameter so that tests can fail the write half-way.
    internal static FileSaveResult Save(byte[] bytes, string path, bool privateToUser, Action<FileStream, byte[]> write, bool toDisk = true)
    {
        string? temporary = null;
        try
        {
            ArgumentNullException.ThrowIfNull(bytes);
            string target = Path.GetFullPath(path);
            string directory = Path.GetDirectoryName(target) ?? ".";
            temporary = Path.Combine(directory, "." + Path.GetFileName(target) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");

            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.None,
            };
            if (privateToUser && !OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var stream = new FileStream(temporary, options))
            {
                write(stream, bytes);
                stream.Flush(toDisk);
            }

            File.Move(temporary, target, true);
            temporary = null;
            return FileSaveResult.Success;
        }
        // A missing folder, a full disk or a refused permission is expected of a disk: one line, no stack trace.
        catch (IOException exception)
        {
            FrameworkLogger.Error("Cannot write " + path + ": " + exception.Message);
            return IsExceptionDiskFull(exception) ? FileSaveResult.NoDiskSpace : FileSaveResult.Failed;
        }
        catch (Exception exception) when (exception is UnauthorizedAccessException or SecurityException)
        {
            FrameworkLogger.Error("Cannot write " + path + ": " + exception.Message);
            return FileSaveResult.MissingPermission;
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return FileSaveResult.Failed;
        }
        finally
        {
            if (temporary is not null)
            {
                TryDelete(temporary);
            }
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
}
