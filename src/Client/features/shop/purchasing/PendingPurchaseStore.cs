using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The store purchases started and not yet granted, kept beside the stored preferences so that a purchase the
/// store delivers after a restart still maps back to what was bought. At most two records are kept, oldest first.
/// The file is a journal, one JSON object a line: a record {"a":product id,"b":purchase subtype,"c":0,"s":source},
/// which replaces any record of its product, or {"removed":product id}. A change appends its lines at once instead
/// of writing the whole file again; a stop in the middle of a write cuts off at most its own last line, which reading
/// passes over, and the next write starts a line of its own. The file is gone when no record is left. Records an
/// earlier version kept in the preferences ({"v":1,"p":[…]} under <see cref="StorageKey"/>) are moved into the file
/// the first time it is read. Without a data folder the records are kept in memory only, as the preferences are.
/// </summary>
public sealed class PendingPurchaseStore
{
    public const string StorageKey = "Zorvikar.Purchases.Storage";

    /// <summary>Where a value that is not JSON is set aside, so that one bad write does not fail every later buy.</summary>
    public const string UnreadableKey = StorageKey + ".bad";

    /// <summary>The journal's name, in the folder of the preferences.</summary>
    public const string FileName = "pending_purchases.json";

    private const int Kept = 2;

    // Past this length a change writes the file whole again, so a journal that never empties stays small.
    private const long CompactAt = 16 * 1024;

    private readonly Lock fileLock = new();

    // What the file held when this store last read or wrote it, the file's time and length then, and whether it ended
    // where a new line can start. A purchase looks its record up several times; another start on the same folder
    // changes the time or the length.
    private string? knownPath;
    private List<Record>? known;
    private (DateTime Written, long Length) knownStamp;
    private bool knownEndsLine = true;

    // The records of an engine without a data folder.
    private List<Record> inMemory = [];

    public sealed record Record(string ProductId, string PurchaseSubtype, string Source);

    public IReadOnlyList<Record> Read()
    {
        lock (fileLock)
        {
            return [.. Current(PathOfJournal())];
        }
    }

    public Record? Find(string? productId) =>
        Read().FirstOrDefault(record => string.Equals(record.ProductId, productId, StringComparison.Ordinal));

    /// <summary>In the file before it returns, so before the store's sheet opens: the purchase may be paid and the program gone before its delivery.</summary>
    public void Write(Record record)
    {
        lock (fileLock)
        {
            string? path = PathOfJournal();
            List<Record> current = Current(path);
            // The store holds one pending purchase of a product at a time, so an older record of it is one left behind.
            List<Record> others = current.Where(old => !string.Equals(old.ProductId, record.ProductId, StringComparison.Ordinal)).ToList();
            List<Record> next = others.Count > 0 ? [others[^1], record] : [record];
            Change(path, current, next, current.Where(old => !next.Contains(old) && !string.Equals(old.ProductId, record.ProductId, StringComparison.Ordinal)), [record]);
        }
    }

    public void Remove(string? productId)
    {
        lock (fileLock)
        {
            string? path = PathOfJournal();
            List<Record> current = Current(path);
            List<Record> next = current.Where(record => !string.Equals(record.ProductId, productId, StringComparison.Ordinal)).ToList();
            if (next.Count == current.Count)
            {
                FrameworkLogger.Error("Tried to remove first purchase but no data was stored [productId=" + productId + "]");
                return;
            }

            Change(path, current, next, current.Except(next), []);
        }
    }

    private void Change(string? path, List<Record> current, List<Record> next, IEnumerable<Record> removed, IReadOnlyList<Record> added)
    {
        if (path is null)
        {
            inMemory = next;
            return;
        }

        if (next.Count == 0)
        {
            File.Delete(path);
            Remember(path, next, endsLine: true);
            return;
        }

        if (knownStamp.Length > CompactAt)
        {
            Rewrite(path, next);
            Remember(path, next, endsLine: true);
            return;
        }

        var lines = new StringBuilder();
        if (!knownEndsLine)
        {
            // The line a stop cut off is closed, so it stays one unreadable line and the next is whole.
            lines.Append('\n');
        }

        foreach (Record gone in removed)
        {
            lines.Append(new JsonObject { ["removed"] = gone.ProductId }.ToJsonString()).Append('\n');
        }

        foreach (Record record in added)
        {
            lines.Append(LineOf(record)).Append('\n');
        }

        using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            stream.Write(Encoding.UTF8.GetBytes(lines.ToString()));
        }

        // Read back as the change says: the journal never holds more than the records kept.
        Remember(path, Replay(current, lines.ToString()), endsLine: true);
    }

    private static string? PathOfJournal() =>
        (EngineLoop.Current ?? throw new InvalidOperationException("Stored purchases are kept beside the preferences of an engine, and none runs here.")).Preferences.FilePath is { } preferences
            ? Path.Combine(Path.GetDirectoryName(preferences)!, FileName)
            : null;

    private List<Record> Current(string? path)
    {
        if (path is null)
        {
            return inMemory;
        }

        if (known != null && knownPath == path && Stamp(path) == knownStamp)
        {
            return known;
        }

        if (!File.Exists(path))
        {
            Remember(path, MoveFromPreferences(path), endsLine: true);
            return known!;
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException exception)
        {
            FrameworkLogger.Warning("Stored purchases could not be read: " + exception.Message);
            text = string.Empty;
        }

        Remember(path, Replay([], text), endsLine: text.Length == 0 || text[^1] == '\n');
        return known!;
    }

    private void Remember(string path, List<Record> records, bool endsLine)
    {
        knownPath = path;
        known = records;
        knownEndsLine = endsLine;
        knownStamp = Stamp(path);
    }

    private static (DateTime Written, long Length) Stamp(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.LastWriteTimeUtc, file.Length) : (DateTime.MinValue, -1);
    }

    /// <summary>The records once the journal's lines are read after the ones given.</summary>
    private static List<Record> Replay(List<Record> start, string text)
    {
        var records = new List<Record>(start);
        foreach (string line in text.Split('\n'))
        {
            try
            {
                if (line.Length == 0 || JsonNode.Parse(line) is not JsonObject entry)
                {
                    continue;
                }

                if (entry["removed"] is JsonValue removed)
                {
                    string product = (string?)removed ?? string.Empty;
                    records.RemoveAll(record => record.ProductId == product);
                }
                else if (Parse(entry) is { } record)
                {
                    records.RemoveAll(old => old.ProductId == record.ProductId);
                    records.Add(record);
                }
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
            {
                // A line a stop cut off in the middle of its write: the lines before and after it still count.
            }
        }

        return records.Count > Kept ? records[^Kept..] : records;
    }

    private static void Rewrite(string path, List<Record> records)
    {
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, string.Concat(records.Select(record => LineOf(record) + "\n")));
        File.Move(temporary, path, overwrite: true);
    }

    private static string LineOf(Record record) =>
        new JsonObject { ["a"] = record.ProductId, ["b"] = record.PurchaseSubtype, ["c"] = 0, ["s"] = record.Source }.ToJsonString();

    /// <summary>
    /// The records an earlier version kept in the preferences, moved into the journal (written whole) and out of the
    /// preferences; a value that is not JSON is set aside.
    /// </summary>
    private static List<Record> MoveFromPreferences(string path)
    {
        string text = Preferences.GetString(StorageKey, string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }

        List<Record> records;
        if (root == null)
        {
            FrameworkLogger.Warning("Stored purchases could not be read; they are set aside");
            Preferences.SetString(UnreadableKey, text);
            records = [];
        }
        else if (root["v"] is JsonValue v && v.TryGetValue(out int version) && version > 0)
        {
            records = (root["p"] as JsonArray)?.OfType<JsonObject>().Select(Parse).OfType<Record>().ToList() ?? [];
        }
        else
        {
            // The earliest format: one pending purchase without the wrapper.
            records = Parse(root) is { } single ? [single] : [];
        }

        records = records.Count > Kept ? records[^Kept..] : records;
        if (records.Count > 0)
        {
            Rewrite(path, records);
        }

        Preferences.DeleteKey(StorageKey);
        Preferences.Save();
        return records;
    }

    private static Record? Parse(JsonObject record) =>
        record["a"] is JsonValue a && a.TryGetValue(out string? product) && product != null
            ? new Record(product, record["b"] is JsonValue b && b.TryGetValue(out string? subtype) ? subtype ?? string.Empty : string.Empty,
                record["s"] is JsonValue s && s.TryGetValue(out string? source) ? source ?? string.Empty : string.Empty)
            : null;
}
