using System.Text.Json;
using Zorvikar.Client.Framework.Compression;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core.Loading;

/// <summary>
/// The repair of a held data file whose unpacked copy a bad disk or a kill has damaged. The archive and its
/// companion still match, so the version check alone would keep the copy for ever and every load would fail
/// on it: a copy that is not what its archive unpacks to (judged by the archive's trailer, so the copy is read
/// through once and never parsed here) is unpacked again from its archive, and when the new copy does not read
/// as JSON either, the file counts as missing and is downloaded again.
/// </summary>
public static class CachedDataFiles
{
    /// <summary>
    /// Whether the unpacked copy of the file at the address is its archive's, after unpacking it again from the
    /// archive when it was not; false when the new copy does not read (each outcome logged in one line). Meant for
    /// a file that <see cref="LoadingUtils.IsFileValid"/> accepted.
    /// </summary>
    public static bool EnsureReadable(IGameInformationProvider? provider, string? address)
    {
        string? name = LoadingUtils.GetSafeFileName(FileUtils.GetSafeUri(address));
        string? archive = name == null ? null : provider?.GetDataStorePath(name);
        if (archive == null)
        {
            return false;
        }

        string unpacked = LoadingUtils.GetDecompressedFileName(archive);
        string? fault = UnpackedCopy.FindDifference(archive, unpacked);
        if (fault == null)
        {
            return true;
        }

        string shown = Path.GetFileName(unpacked);
        if (CompressionUtils.DecompressFile(archive) == FileSaveResult.Success && FindFault(unpacked) == null)
        {
            FrameworkLogger.Warning("The data file " + shown + " was damaged (" + fault + "); it is made again from " + Path.GetFileName(archive));
            return true;
        }

        FrameworkLogger.Warning("The data file " + shown + " is damaged (" + fault + ") and its archive does not mend it; it is downloaded again");
        return false;
    }

    /// <summary>
    /// Why the file does not read as the data files are read: not there, not one JSON object, or with a text
    /// that does not decode; null when it reads. Comments and trailing commas are let through, as some of the
    /// files' readers take them.
    /// </summary>
    public static string? FindFault(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }

        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "it does not hold a JSON object";
            }

            reader.Skip();

            // Anything after the object is refused by the reader itself.
            while (reader.Read())
            {
                _ = reader.TokenType;
            }
        }
        catch (JsonException exception)
        {
            return exception.Message;
        }

        return JsonTextCheck.AllDecode(json) ? null : "a text in it does not decode";
    }
}
