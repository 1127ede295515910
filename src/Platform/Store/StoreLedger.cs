using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Platform.Store;

/// <summary>
/// The approved purchases the game has not confirmed yet, in store/ledger.json (readable by the user only,
/// replaced atomically). A purchase is written here before it is delivered, so a stop in between loses nothing.
/// </summary>
internal sealed class StoreLedger
{
    public const string FolderName = "store";
    public const string FileName = "ledger.json";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Lock fileLock = new();
    private readonly string path;

    public StoreLedger(string dataFolder)
    {
        path = Path.Combine(dataFolder, FolderName, FileName);
    }

    public sealed record Entry(string ProductId, string Receipt, bool Deferred);

    public List<Entry> Read()
    {
        lock (fileLock)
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

    public void Update(Func<List<Entry>, List<Entry>> change)
    {
        lock (fileLock)
        {
            List<Entry> next = change(Read());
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
        }
    }
}
