using System.Text.Json;

namespace Zorvikar.Platform.Keychain;

/// <summary>
/// A keychain kept in one JSON file in the data folder, readable and writable by the user only.
/// Every change replaces the file atomically, so a crash mid-write leaves the old file whole.
/// A file that cannot be parsed is set aside (never deleted) and the keychain starts empty.
/// </summary>
public sealed class FileKeychain : RecordingStandIn, IKeychain
{
    public const string FileName = "keychain.json";

    /// <summary>Suffix of a file that could not be parsed, kept beside the new one for whoever wants to look at it.</summary>
    public const string UnreadableSuffix = ".bad";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode GroupOrOther =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    // A keychain holds a handful of short values; anything this large is not one of ours.
    private const long MaxFileBytes = 64 * 1024;

    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    private readonly Lock fileLock = new();
    private readonly string dataFolder;
    private Dictionary<string, Dictionary<string, string>>? items;

    public FileKeychain(string dataFolder, IPlatformLog log)
        : base("Keychain", log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        this.dataFolder = dataFolder;
        FilePath = Path.Combine(dataFolder, FileName);
    }

    public string FilePath { get; }

    public string? GetValue(string item, string key)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(key);
        Record(nameof(GetValue), item, key);
        lock (fileLock)
        {
            var all = Load();
            return all is not null && all.TryGetValue(item, out var keys) && keys.TryGetValue(key, out var value)
                ? value
                : null;
        }
    }

    public bool SetValue(string item, string key, string value)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Record(nameof(SetValue), item, key, PlatformSecret.Mask(value));
        lock (fileLock)
        {
            var current = Load();
            if (current is null)
            {
                // The file is there but could not be read (not merely malformed): writing now
                // could replace an id the player still needs.
                Error($"not storing {item}/{key}: {FilePath} could not be read");
                return false;
            }

            var next = current.ToDictionary(
                pair => pair.Key,
                pair => new Dictionary<string, string>(pair.Value, StringComparer.Ordinal),
                StringComparer.Ordinal);
            if (!next.TryGetValue(item, out var keys))
            {
                keys = new Dictionary<string, string>(StringComparer.Ordinal);
                next[item] = keys;
            }

            keys[key] = value;
            if (!TryWrite(next))
            {
                return false;
            }

            items = next;
            return true;
        }
    }

    /// <summary>The keychain's contents, loading them on first use; null when the file could not be read.</summary>
    private Dictionary<string, Dictionary<string, string>>? Load()
    {
        if (items is not null)
        {
            return items;
        }

        if (!File.Exists(FilePath))
        {
            return items = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        }

        string text;
        try
        {
            TightenMode();
            if (new FileInfo(FilePath).Length > MaxFileBytes)
            {
                return items = SetAside($"larger than {MaxFileBytes} bytes");
            }

            text = File.ReadAllText(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Not cached: the next call tries again.
            Error($"cannot read {FilePath}: {exception.Message}");
            return null;
        }

        return items = Parse(text, out var reason) ?? SetAside(reason);
    }

    private static Dictionary<string, Dictionary<string, string>>? Parse(string text, out string reason)
    {
        reason = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "the top level is not an object";
                return null;
            }

            var all = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
            foreach (var item in document.RootElement.EnumerateObject())
            {
                if (item.Value.ValueKind != JsonValueKind.Object)
                {
                    reason = $"item \"{item.Name}\" is not an object";
                    return null;
                }

                var keys = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var entry in item.Value.EnumerateObject())
                {
                    if (entry.Value.ValueKind != JsonValueKind.String)
                    {
                        reason = $"key \"{item.Name}/{entry.Name}\" is not a text";
                        return null;
                    }

                    keys[entry.Name] = entry.Value.GetString()!;
                }

                all[item.Name] = keys;
            }

            return all;
        }
        catch (JsonException exception)
        {
            reason = exception.Message;
            return null;
        }
    }

    private Dictionary<string, Dictionary<string, string>> SetAside(string reason)
    {
        var asidePath = FilePath + UnreadableSuffix;
        try
        {
            File.Move(FilePath, asidePath, overwrite: true);
            Warn($"{FilePath} is unreadable ({reason}); kept as {asidePath}, the keychain starts empty");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Warn($"{FilePath} is unreadable ({reason}) and could not be set aside ({exception.Message}); the keychain starts empty");
        }

        return new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
    }

    private void TightenMode()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var mode = File.GetUnixFileMode(FilePath);
        if ((mode & GroupOrOther) != 0)
        {
            Warn($"{FilePath} was readable by others; restricting it to its owner");
            File.SetUnixFileMode(FilePath, OwnerOnly);
        }
    }

    private bool TryWrite(Dictionary<string, Dictionary<string, string>> all)
    {
        var tempPath = Path.Combine(dataFolder, $".{FileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(dataFolder);
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows())
            {
                // Created owner-only, so the value is never readable by others, not even for an instant.
                options.UnixCreateMode = OwnerOnly;
            }

            using (var stream = new FileStream(tempPath, options))
            {
                if (!OperatingSystem.IsWindows())
                {
                    // The creation mode passes through the umask; set it outright.
                    File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
                }

                JsonSerializer.Serialize(stream, all, WriteOptions);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, FilePath, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Error($"cannot write {FilePath}: {exception.Message}");
            TryDelete(tempPath);
            return false;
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
            // A stray temporary file is harmless; the keychain file itself is untouched.
        }
    }
}
