using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Platform.Store;

/// <summary>
/// The approved purchases the game has not confirmed yet, in store/ledger.json (readable by the user only,
/// replaced atomically, gone when nothing is left). A purchase is written here before it is delivered, so a stop
/// in between loses nothing.
/// </summary>
internal sealed class StoreLedger
{
    public const string FolderName = "store";
    public const string FileName = "ledger.json";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Lock fileLock = new();
    private readonly string path;

    // What the file held when this store last read or wrote it, and the file's time and length then: a purchase
    // reads the ledger three times and changes it twice, and parsing it again each time cost more than the check.
    // Another store on the same folder (a second start while the first still runs) changes the time or the length.
    private List<Entry>? known;
    private (DateTime Written, long Length) knownStamp;

    public StoreLedger(string dataFolder)
    {
        path = Path.Combine(dataFolder, FolderName, FileName);
    }

    public sealed record Entry(string ProductId, string Receipt, bool Deferred);

    public List<Entry> Read()
    {
        lock (fileLock)
        {
            return [.. Current()];
        }
    }

    public void Update(Func<List<Entry>, List<Entry>> change)
    {
        lock (fileLock)
        {
            List<Entry> current = Current();
            List<Entry> next = change([.. current]);
            if (next.SequenceEqual(current))
            {
                return;
            }

            if (next.Count == 0)
            {
                // An empty ledger is no file: removing one costs far less than replacing it, and the next
                // purchase then writes a new file instead of replacing one.
                File.Delete(path);
                Remember(next);
                return;
            }

            var array = new JsonArray();
            foreach (Entry entry in next)
            {
                array.Add(new JsonObject { ["product"] = entry.ProductId, ["receipt"] = entry.Receipt, ["deferred"] = entry.Deferred });
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temporary = path + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = OwnerOnly;
            }

            using (var stream = new FileStream(temporary, options))
            {
                JsonSerializer.Serialize(stream, array);
            }

            File.Move(temporary, path, overwrite: true);
            Remember(next);
        }
    }

    private List<Entry> Current()
    {
        if (known != null && Stamp() == knownStamp)
        {
            return known;
        }

        Remember(Load());
        return known!;
    }

    private void Remember(List<Entry> entries)
    {
        known = entries;
        knownStamp = Stamp();
    }

    private (DateTime Written, long Length) Stamp()
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.LastWriteTimeUtc, file.Length) : (DateTime.MinValue, -1);
    }

    private List<Entry> Load()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return (JsonNode.Parse(File.ReadAllText(path)) as JsonArray)?.OfType<JsonObject>()
                .Select(e => new Entry((string?)e["product"] ?? string.Empty, (string?)e["receipt"] ?? string.Empty, (bool?)e["deferred"] ?? false))
                .Where(e => e.ProductId.Length > 0)
                .ToList() ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException or FormatException)
        {
            File.Move(path, path + ".bad", overwrite: true);
            return [];
        }
    }
}
