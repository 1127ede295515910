using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Loading.Processes;

// The MD5 companions: fetched into memory, judged against the held files, and written only once the file each
// describes is in place.
public partial class UpdateProcess
{
    /// <summary>
    /// [pool] Sorts the companions whose text differs from the one held. One whose held file already matches it is
    /// written now; the others wait in memory for their files, which join <paramref name="downloads"/> when they are
    /// not there yet. The first failed write ends the writes.
    /// </summary>
    public FileSaveResult StoreCompanions(List<UpdateFileRequest> downloads)
    {
        KeyValuePair<string, (byte[] Bytes, UpdateFileRequest Request)>[] fetched;
        lock (stateLock)
        {
            fetched = [.. companions];
            companions.Clear();
        }

        foreach ((string path, (byte[] bytes, UpdateFileRequest request)) in fetched)
        {
            if (ReadHeld(path) is { } held && held.AsSpan().SequenceEqual(bytes))
            {
                continue;
            }

            string dataPath = path[..^LoadingUtils.Md5Extension.Length];
            string dataName = Path.GetFileName(dataPath);
            bool downloading = downloads.Exists(file => string.Equals(LoadingUtils.GetSafeFileName(file.uri), dataName, StringComparison.Ordinal));
            if (!downloading && Matches(ReadHeld(dataPath), bytes))
            {
                FileSaveResult result = FileUtils.SaveChecked(bytes, path);
                if (result != FileSaveResult.Success)
                {
                    return result;
                }

                continue;
            }

            if (!downloading && FileUtils.GetSafeUri(request.uri.AbsoluteUri[..^LoadingUtils.Md5Extension.Length]) is { } data)
            {
                downloads.Add(new UpdateFileRequest(data, request.optional));
            }

            lock (stateLock)
            {
                pendingCompanions[path] = bytes;
            }
        }

        return FileSaveResult.Success;
    }

    /// <summary>A freshly downloaded file needs its companion, and the companion's first line must be the file's MD5.</summary>
    public bool ValidateMd5(string path) => ValidateMd5(path, path);

    /// <summary>The staged file <paramref name="path"/> checked against the companion of the file it replaces.</summary>
    public bool ValidateMd5(string path, string target)
    {
        if (!TryRead(out ServerConfig? config, out _))
        {
            return false;
        }

        if (!LoadingUtils.ValidateMd5Flag(config))
        {
            return true;
        }

        string companion = target + LoadingUtils.Md5Extension;
        try
        {
            byte[]? fetched;
            lock (stateLock)
            {
                fetched = pendingCompanions.GetValueOrDefault(companion);
            }

            if (fetched == null && !File.Exists(companion))
            {
                return false;
            }

            string? expected = fetched != null ? FirstLine(fetched) : LoadingUtils.ReadFirstLine(companion);
            return expected != null && string.Equals(expected, CryptoUtils.GetFileMd5Hash(path), StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Error("Cannot read " + path + ": " + exception.Message);
            return false;
        }
    }

    private void KeepCompanion(string path, UpdateFileRequest request, HttpEventArgs? e)
    {
        if (e?.response.Data is { } data)
        {
            lock (stateLock)
            {
                companions[path] = (data, request);
            }
        }
    }

    /// <summary>Writes the companion that waited for <paramref name="target"/>, now that the file is in place; a whole-file write, checked as its file is at every start.</summary>
    private FileSaveResult StorePendingCompanion(string target)
    {
        string path = target + LoadingUtils.Md5Extension;
        byte[]? bytes;
        lock (stateLock)
        {
            if (!pendingCompanions.Remove(path, out bytes))
            {
                return FileSaveResult.Success;
            }
        }

        return FileUtils.SaveChecked(bytes, path);
    }

    private static byte[]? ReadHeld(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether the held file's MD5 is the companion's first line.</summary>
    private static bool Matches(byte[]? held, byte[] companion) =>
        held != null && FirstLine(companion) is { } expected && string.Equals(expected, CryptoUtils.GetMd5Hash(held), StringComparison.OrdinalIgnoreCase);

    /// <summary>The companion's first line, trimmed; null for an empty one, as <see cref="LoadingUtils.ReadFirstLine"/> reads it from disk.</summary>
    private static string? FirstLine(byte[] companion)
    {
        using var reader = new StreamReader(new MemoryStream(companion));
        string? line = reader.ReadLine()?.Trim();
        return string.IsNullOrEmpty(line) ? null : line;
    }
}
