using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Platform.Store;

/// <summary>
/// The approved purchases the game has not confirmed yet, in store/ledger.json (readable by the user only, gone
/// when nothing is left). A purchase is written here before it is delivered, so a stop in between loses nothing.
/// The file is a journal, one JSON object a line: an entry, which puts that purchase (known by its receipt) in
/// the ledger or in place of the one it was, or {"removed": receipt}, which takes it out. A change appends its
/// lines instead of writing the whole ledger again, so a stop in the middle of a write can only cut off the
/// last line, which reading passes over; the next write starts on a line of its own. A ledger written as one
/// JSON array, as it was before, is read as it is and written again as a journal at its first change.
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

    // Whether the file, as last read or written, ends where a new line can start, and whether it is a journal at all.
    private bool knownEndsLine = true;
    private bool knownIsJournal = true;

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
                // An empty ledger is no file: removing one costs far less than writing to it, and the next
                // purchase then starts a new journal.
                File.Delete(path);
                Remember(next, endsLine: true, isJournal: true);
                return;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!knownIsJournal || !Replays(current, next))
            {
                Rewrite(next);
                Remember(next, endsLine: true, isJournal: true);
                return;
            }

            var lines = new StringBuilder();
            if (!knownEndsLine)
            {
                // The line a stop cut off is closed, so it stays one unreadable line and the next is whole.
                lines.Append('\n');
            }

            foreach (Entry gone in current.Where(entry => !next.Exists(kept => kept.Receipt == entry.Receipt)))
            {
                lines.Append(new JsonObject { ["removed"] = gone.Receipt }.ToJsonString()).Append('\n');
            }

            foreach (Entry entry in next.Where(entry => !current.Contains(entry)))
            {
                lines.Append(LineOf(entry)).Append('\n');
            }

            using (var stream = new FileStream(path, Options(FileMode.Append)))
            {
                stream.Write(Encoding.UTF8.GetBytes(lines.ToString()));
            }

            Remember(next, endsLine: true, isJournal: true);
        }
    }

    /// <summary>The entries the journal gives once the lines of the change are read after what it holds.</summary>
    private static List<Entry> Replay(IEnumerable<string> lines)
    {
        var entries = new List<Entry>();
        foreach (string line in lines)
        {
            try
            {
                if (line.Length == 0 || JsonNode.Parse(line) is not JsonObject record)
                {
                    continue;
                }

                if (record["removed"] is JsonValue removed)
                {
                    string receipt = (string?)removed ?? string.Empty;
                    entries.RemoveAll(entry => entry.Receipt == receipt);
                }
                else if (EntryOf(record) is { } entry)
                {
                    int held = entries.FindIndex(old => old.Receipt == entry.Receipt);
                    if (held >= 0)
                    {
                        entries[held] = entry;
                    }
                    else
                    {
                        entries.Add(entry);
                    }
                }
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
            {
                // A line a stop cut off in the middle of its write (what it would have said was never confirmed),
                // or one this store did not write: the lines before and after it still count.
            }
        }

        return entries;
    }

    // Whether appending the change to what the file holds reads back as the change, in its order; else the file is written whole.
    private static bool Replays(List<Entry> current, List<Entry> next)
    {
        if (next.DistinctBy(entry => entry.Receipt).Count() != next.Count)
        {
            return false;
        }

        List<Entry> kept = current.Where(entry => next.Exists(other => other.Receipt == entry.Receipt)).ToList();
        var order = kept.Select(entry => entry.Receipt).Concat(next.Where(entry => !kept.Exists(old => old.Receipt == entry.Receipt)).Select(entry => entry.Receipt));
        return order.SequenceEqual(next.Select(entry => entry.Receipt));
    }

    private void Rewrite(List<Entry> entries)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, Options(FileMode.Create)))
        {
            stream.Write(Encoding.UTF8.GetBytes(string.Concat(entries.Select(entry => LineOf(entry) + "\n"))));
        }

        File.Move(temporary, path, overwrite: true);
    }

    private static FileStreamOptions Options(FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return options;
    }

    private static string LineOf(Entry entry) =>
        new JsonObject { ["product"] = entry.ProductId, ["receipt"] = entry.Receipt, ["deferred"] = entry.Deferred }.ToJsonString();

    private static Entry? EntryOf(JsonObject record)
    {
        var entry = new Entry((string?)record["product"] ?? string.Empty, (string?)record["receipt"] ?? string.Empty, (bool?)record["deferred"] ?? false);
        return entry.ProductId.Length > 0 ? entry : null;
    }

    private List<Entry> Current()
    {
        if (known != null && Stamp() == knownStamp)
        {
            return known;
        }

        Load();
        return known!;
    }

    private void Remember(List<Entry> entries, bool endsLine, bool isJournal)
    {
        known = entries;
        knownEndsLine = endsLine;
        knownIsJournal = isJournal;
        knownStamp = Stamp();
    }

    private (DateTime Written, long Length) Stamp()
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.LastWriteTimeUtc, file.Length) : (DateTime.MinValue, -1);
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            Remember([], endsLine: true, isJournal: true);
            return;
        }

        try
        {
            string text = File.ReadAllText(path);
            if (text.TrimStart().StartsWith('['))
            {
                Remember(ReadArray(text), endsLine: true, isJournal: false);
                return;
            }

            Remember(Replay(text.Split('\n')), endsLine: text.Length == 0 || text[^1] == '\n', isJournal: true);
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException or FormatException)
        {
            File.Move(path, path + ".bad", overwrite: true);
            Remember([], endsLine: true, isJournal: true);
        }
    }

    // The ledger as it was written before it was a journal: one array of entries.
    private static List<Entry> ReadArray(string text) =>
        (JsonNode.Parse(text) as JsonArray)?.OfType<JsonObject>().Select(EntryOf).OfType<Entry>().ToList() ?? [];
}
