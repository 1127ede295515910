using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Win32.SafeHandles;

namespace Zorvikar.LocalServer.Data;

/// <summary>
/// The data set under the server's data folder: the six data files the client downloads, the player
/// snapshot that "/player/load" answers and the configuration that "/auth/config" answers. Files are
/// read once; each data file carries a version that is part of its address.
/// </summary>
public sealed class ServedDataSet
{
    /// <summary>The language whose files every data set holds; the version reply names them for a language it lacks.</summary>
    public const string LanguageCode = "en-US";

    public const string SnapshotFileName = "player.json";

    /// <summary>The players a world starts from: the first is every device's unless a test binds another.</summary>
    public static readonly IReadOnlyList<string> SnapshotFileNames =
        [SnapshotFileName, "player2.json", "player3.json", "player4.json", "player5.json", "player6.json", "player7.json", "player8.json", "player9.json",
        "player10.json", "player11.json", "player12.json", "player13.json"];

    /// <summary>The player a new device is given when the server makes one per device: no tutorial is begun.</summary>
    public const string NewPlayerFileName = "new_player.json";

    /// <summary>The realms the world holds ("realms", each as "/realm/load" answers it) the other players' marches it runs ("patrols") and their territory seasons ("seasons").</summary>
    public const string RealmsFileName = "realms.json";

    public const string ConfigFileName = "server_config.json";

    /// <summary>The alliances a world starts from, each written as of its own "last_updated_ts".</summary>
    public static readonly IReadOnlyList<string> AllianceFileNames = ["alliance.json", "alliance2.json", "alliance3.json", "alliance4.json", "alliance5.json", "alliance6.json"];

    /// <summary>The key an alliance file's times are written as of.</summary>
    public const string AllianceAnchorKey = "last_updated_ts";

    private readonly Lock gate = new();
    private readonly Dictionary<DataFileRole, int> versions = [];
    private readonly IReadOnlyList<JsonObject> snapshots;
    private readonly IReadOnlyList<JsonObject> alliances;
    private JsonObject? NewPlayer { get; init; }
    private readonly JsonObject config;
    private readonly JsonObject realms;
    private readonly Dictionary<string, World.RealmMap?> realmMaps = new(StringComparer.Ordinal);
    private readonly IReadOnlyDictionary<string, (DataFile Server, DataFile Client)> languages;

    private ServedDataSet(string directory, Parsed parsed, int version)
    {
        Directory = directory;
        Files = parsed.Files;
        languages = parsed.Languages;
        snapshots = parsed.Snapshots;
        alliances = parsed.Alliances;
        config = parsed.Config;
        realms = parsed.Realms;
        NewPlayer = parsed.NewPlayer;
        Definitions = parsed.Definitions;
        Made = parsed.Made;
        SnapshotUids = [.. snapshots.Select(UidOf)];
        AllianceUids = [.. alliances.Select(UidOf)];
        foreach (var file in Files)
        {
            versions[file.Role] = version;
        }
    }

    public string Directory { get; }

    /// <summary>The six data files in <see cref="DataFileRole"/> order.</summary>
    public IReadOnlyList<DataFile> Files { get; }

    /// <summary>
    /// Reads the data set; a missing file or one that is not JSON fails with a message naming it. A data set of the
    /// same bytes as one read before in this process is not parsed again: what it was read into is shared, since nothing
    /// hands it out but as a copy or as a value that cannot change, and every server of a test run reads the same files.
    /// </summary>
    public static ServedDataSet Load(string directory, int version = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(version);
        if (!System.IO.Directory.Exists(directory))
        {
            throw new DirectoryNotFoundException($"No data set at {directory}.");
        }
        var (names, codes) = FileNames(directory);
        return new ServedDataSet(directory, ParsedSets.Get(directory, names, codes, () => ReadBytes(directory, names, codes), Parse), version);
    }

    // Two small letters, a dash and two capitals ("en-US"): read by hand, since a pattern made for one look at a few
    // names cost a server's start more than reading its whole language list.
    private static bool IsLanguageCode(string code) =>
        code.Length == 5 && char.IsAsciiLetterLower(code[0]) && char.IsAsciiLetterLower(code[1]) && code[2] == '-'
        && char.IsAsciiLetterUpper(code[3]) && char.IsAsciiLetterUpper(code[4]);

    // The names of the files in the order they are parsed, and the languages among them.
    private static (List<string> Names, List<string> Codes) FileNames(string directory)
    {
        var names = new List<string>(DataFileNames);
        // Every "xx-XX.json" beside its "xx-XX_client.json" is a language; a code of another form is not looked for.
        var codes = new List<string>();
        foreach (string path in System.IO.Directory.EnumerateFiles(directory, "??-??.json").Order(StringComparer.Ordinal))
        {
            string code = Path.GetFileNameWithoutExtension(path);
            if (IsLanguageCode(code) && File.Exists(Path.Combine(directory, code + "_client.json")))
            {
                codes.Add(code);
                names.Add(code + ".json");
                names.Add(code + "_client.json");
            }
        }
        names.AddRange(SnapshotFileNames);
        names.AddRange(AllianceFileNames);
        names.Add(ConfigFileName);
        names.Add(RealmsFileName);
        if (File.Exists(Path.Combine(directory, NewPlayerFileName)))
        {
            names.Add(NewPlayerFileName);
        }
        return (names, codes);
    }

    // The files' names and bytes in the order they are parsed; what the shared parse is keyed by.
    private static SourceBytes ReadBytes(string directory, List<string> names, List<string> codes)
    {
        var bytes = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (string name in names)
        {
            bytes[name] = ReadAll(directory, name);
        }
        return new SourceBytes(names, codes, bytes);
    }

    /// <summary>
    /// Reads the files into what the data set serves. A file of the same name and bytes as one of a data set read before
    /// is not checked or parsed again: what that one was read into is taken, since it is never changed and the same bytes
    /// read the same. A copy of the data set with one file changed (as many tests make) parses that file alone.
    /// </summary>
    private static Parsed Parse(SourceBytes source, IReadOnlyList<(SourceBytes Source, Parsed Set)> recent)
    {
        // What a recent data set made of the file of that name, when its bytes were these; null otherwise.
        T? Reused<T>(string name, Func<Parsed, T?> pick)
            where T : class
        {
            byte[] bytes = source.Bytes[name];
            foreach (var (earlier, set) in recent)
            {
                if (earlier.Bytes.TryGetValue(name, out byte[]? held) && held.AsSpan().SequenceEqual(bytes))
                {
                    return pick(set);
                }
            }
            return null;
        }

        DataFile DataFileOf(DataFileRole role, string name, Func<Parsed, DataFile?> pick)
        {
            if (Reused(name, pick) is { } reused)
            {
                return reused;
            }
            var file = new DataFile(role, name, source.Bytes[name]);
            CheckObject(file.SourceName, file.Json);
            return file;
        }

        JsonObject ObjectOf(string name, Func<Parsed, JsonObject?> pick) => Reused(name, pick) ?? ParseObject(name, source.Bytes[name]);

        DataFile[] files = [.. DataFileNames.Select((name, role) => DataFileOf((DataFileRole)role, name, set => set.Files[role]))];
        var languages = new Dictionary<string, (DataFile Server, DataFile Client)>(StringComparer.Ordinal);
        foreach (string code in source.LanguageCodes)
        {
            var server = DataFileOf(DataFileRole.Language, code + ".json", set => set.Languages.TryGetValue(code, out var pair) ? pair.Server : null);
            var client = DataFileOf(DataFileRole.ClientLanguage, code + "_client.json", set => set.Languages.TryGetValue(code, out var pair) ? pair.Client : null);
            languages[code] = (server, client);
        }
        var snapshots = new List<JsonObject>();
        for (int at = 0; at < SnapshotFileNames.Count; at++)
        {
            string name = SnapshotFileNames[at];
            var snapshot = ObjectOf(name, set => set.Snapshots[at]);
            if (UidOf(snapshot) <= 0 || snapshots.Any(s => UidOf(s) == UidOf(snapshot)))
            {
                throw new InvalidDataException($"{name} needs a \"uid\" above 0 that no other player file has.");
            }
            snapshots.Add(snapshot);
        }
        var alliances = new List<JsonObject>();
        for (int at = 0; at < AllianceFileNames.Count; at++)
        {
            string name = AllianceFileNames[at];
            var alliance = ObjectOf(name, set => set.Alliances[at]);
            if (UidOf(alliance) <= 0 || alliances.Any(a => UidOf(a) == UidOf(alliance)))
            {
                throw new InvalidDataException($"{name} needs a \"uid\" above 0 that no other alliance file has.");
            }
            alliances.Add(alliance);
        }
        var config = ObjectOf(ConfigFileName, set => set.Config);
        var realms = ObjectOf(RealmsFileName, set => set.Realms);
        if (realms["realms"] is not JsonArray records || records.Count == 0 || records.Any(r => r is not JsonObject record || UidOf(record) <= 0)
            || records.Select(r => UidOf((JsonObject)r!)).Distinct().Count() != records.Count)
        {
            throw new InvalidDataException($"{RealmsFileName} needs a \"realms\" list of records, each with its own \"uid\" above 0.");
        }
        JsonObject? newPlayer = source.Bytes.ContainsKey(NewPlayerFileName) ? ObjectOf(NewPlayerFileName, set => set.NewPlayer) : null;
        Definitions? definitions = Reused(DataFileNames[(int)DataFileRole.Molds], set => set.Definitions);
        if (definitions is null)
        {
            using var molds = JsonDocument.Parse(files[(int)DataFileRole.Molds].Json);
            definitions = Definitions.Read(molds.RootElement);
        }
        return new Parsed(files, languages, snapshots, alliances, config, realms, newPlayer, definitions);
    }

    // The six data files in role order.
    private static readonly IReadOnlyList<string> DataFileNames =
        ["schema.json", "client_schema.json", "molds.json", "client_molds.json", LanguageCode + ".json", LanguageCode + "_client.json"];

    public DataFile Get(DataFileRole role) => Files[(int)role];

    /// <summary>The languages whose two files the data set holds, the default one among them.</summary>
    public IReadOnlyCollection<string> Languages => [.. languages.Keys.Order(StringComparer.Ordinal)];

    /// <summary>The six data files for a client of that language: its two language files when the data set has them, else the default's.</summary>
    public IReadOnlyList<DataFile> FilesFor(string? language)
    {
        if (language is null || string.Equals(language, LanguageCode, StringComparison.Ordinal) || !languages.TryGetValue(language, out var pair))
        {
            return Files;
        }
        return [.. Files.Select(f => f.Role switch
        {
            DataFileRole.Language => pair.Server,
            DataFileRole.ClientLanguage => pair.Client,
            _ => f,
        })];
    }

    /// <summary>The data file served under that last address segment ("molds.gz", "de-DE.gz"), or null.</summary>
    public DataFile? FindServed(string servedName) =>
        Files.Concat(languages.Values.SelectMany(pair => new[] { pair.Server, pair.Client }))
            .FirstOrDefault(f => string.Equals(f.ServedName, servedName, StringComparison.Ordinal));

    /// <summary>The version segment of the file's address.</summary>
    public int VersionOf(DataFileRole role)
    {
        lock (gate)
        {
            return versions[role];
        }
    }

    /// <summary>Publishes the file under another version: a client holding the old one downloads it again.</summary>
    public void SetVersion(DataFileRole role, int version)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(version);
        lock (gate)
        {
            versions[role] = version;
        }
    }

    /// <summary>The sections of "/auth/config" (a copy).</summary>
    public JsonObject Config => (JsonObject)config.DeepClone();

    /// <summary>The realm records of the data set, in its order (copies).</summary>
    public IReadOnlyList<JsonObject> Realms => [.. ((JsonArray)realms["realms"]!).Select(r => (JsonObject)r!.DeepClone())];

    /// <summary>The other players' marches the world runs on its clock, as written (copies); none when the file lists none.</summary>
    public IReadOnlyList<JsonObject> Patrols => realms["patrols"] is JsonArray patrols ? [.. patrols.OfType<JsonObject>().Select(p => (JsonObject)p.DeepClone())] : [];

    /// <summary>The realms' territory seasons, each timed from the moment it is asked for (copies); none when the file lists none.</summary>
    public IReadOnlyList<JsonObject> Seasons => realms["seasons"] is JsonArray seasons ? [.. seasons.OfType<JsonObject>().Select(p => (JsonObject)p.DeepClone())] : [];

    /// <summary>The players and alliances worlds made from this data set, as made at each moment: shared by every data set of the same bytes.</summary>
    internal World.MadeStates Made { get; }

    /// <summary>The definitions of molds.json as the server reads them, shared by every rule.</summary>
    public Definitions Definitions { get; }

    /// <summary>The uids of the snapshot players, the first one's first.</summary>
    public IReadOnlyList<long> SnapshotUids { get; }

    /// <summary>The snapshot as written in the data folder (a copy), its times as of its "last_active_ts".</summary>
    public JsonObject Snapshot => (JsonObject)snapshots[0].DeepClone();

    /// <summary>The snapshot of that player as written (a copy), or null when the data set has none.</summary>
    public JsonObject? SnapshotOf(long uid) => snapshots.FirstOrDefault(s => UidOf(s) == uid)?.DeepClone() as JsonObject;

    /// <summary>
    /// The new player of the data set as the player of that uid (a copy, what it owns owned by that uid), or
    /// null when the data set has none. Its name is its uid in digits, the name of an account that has not chosen
    /// one, which the client shows in its own form; its cities take uids from <paramref name="firstCityUid"/> on, since
    /// the realm tells cities apart by uid and the written ones may be another player's.
    /// </summary>
    public JsonObject? NewPlayerAs(long uid, long firstCityUid)
    {
        if (NewPlayer?.DeepClone() is not JsonObject player)
        {
            return null;
        }
        long written = UidOf(player);
        Reown(player, written, uid);
        player["uid"] = uid;
        player["name"] = uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        long cityUid = firstCityUid;
        foreach (JsonObject city in (player["cities"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            city["uid"] = cityUid++;
        }
        return player;
    }

    /// <summary>The uids of the cities of every player of the data set as written.</summary>
    public IEnumerable<long> SnapshotCityUids() => snapshots.SelectMany(CityUidsOf);

    /// <summary>The uids of the cities a player's state holds.</summary>
    public static IEnumerable<long> CityUidsOf(JsonObject player) =>
        ((player["cities"] as JsonArray)?.OfType<JsonObject>() ?? []).Select(UidOf);

    private static void Reown(JsonNode? node, long from, long to)
    {
        if (node is JsonArray array)
        {
            foreach (var element in array)
            {
                Reown(element, from, to);
            }
        }
        else if (node is JsonObject record)
        {
            if (record["owner"] is JsonValue owner && owner.TryGetValue(out long held) && held == from)
            {
                record["owner"] = to;
            }
            foreach (var (_, value) in record)
            {
                Reown(value, from, to);
            }
        }
    }

    /// <summary>The uids of the data set's alliances.</summary>
    public IReadOnlyList<long> AllianceUids { get; }

    /// <summary>The alliance as written in the data folder (a copy), or null when the data set has none of that uid.</summary>
    public JsonObject? AllianceOf(long uid) => alliances.FirstOrDefault(a => UidOf(a) == uid)?.DeepClone() as JsonObject;

    /// <summary>
    /// The map of a realm subtype ("&lt;subtype&gt;.bytes" in the data folder), read on first ask and shared;
    /// null when the data set has none. A map that does not read fails with <see cref="InvalidDataException"/>.
    /// </summary>
    public World.RealmMap? RealmMap(string realmSubtype)
    {
        lock (gate)
        {
            if (!realmMaps.TryGetValue(realmSubtype, out World.RealmMap? map))
            {
                map = World.RealmMap.LoadFrom(Directory, realmSubtype);
                realmMaps[realmSubtype] = map;
            }

            return map;
        }
    }

    /// <summary>The snapshot with its times moved to <paramref name="now"/> (see <see cref="SnapshotClock"/>).</summary>
    public JsonObject SnapshotAt(long now) => SnapshotClock.MoveTo(Snapshot, now);

    private static long UidOf(JsonObject snapshot) =>
        snapshot["uid"] is JsonValue value && value.TryGetValue(out long uid) ? uid : 0;

    private static byte[] ReadAll(string directory, string name)
    {
        string path = Path.Combine(directory, name);
        if (!File.Exists(path))
        {
            throw new InvalidDataException($"The data set in {directory} has no {name}.");
        }
        return File.ReadAllBytes(path);
    }

    // A file that is served as it is written is only checked, as a document, without building its nodes: one JSON
    // object whose keys are each written once, as reading it into nodes and touching every member asks.
    private static void CheckObject(string name, byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"{name} does not hold one JSON object.");
            }

            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                if (!keys.Add(member.Name))
                {
                    throw new InvalidDataException($"{name} is not valid JSON: the key \"{member.Name}\" is written twice.");
                }
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{name} is not valid JSON: {e.Message}", e);
        }
    }

    private static JsonObject ParseObject(string name, byte[] bytes)
    {
        try
        {
            var parsed = JsonNode.Parse(bytes) as JsonObject
                ?? throw new InvalidDataException($"{name} does not hold one JSON object.");
            // Touching every member makes a repeated key fail here, not in the middle of an answer.
            _ = parsed.Count;
            return parsed;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new InvalidDataException($"{name} is not valid JSON: {e.Message}", e);
        }
    }

    // The bytes of a data set's files by name, in the order they were read, and the languages among them.
    private sealed record SourceBytes(IReadOnlyList<string> Names, IReadOnlyList<string> LanguageCodes, Dictionary<string, byte[]> Bytes)
    {
        /// <summary>
        /// Whether the folder holds these files, in the same order, with the same bytes. Each file is read a piece at a
        /// time into one buffer and compared there: a start that finds its data set as it was copies none of its files
        /// into new arrays, which, the larger files each a large object, made every start collect the whole heap.
        /// </summary>
        public bool HeldIn(string directory, IReadOnlyList<string> names, IReadOnlyList<string> codes)
        {
            if (!Names.SequenceEqual(names, StringComparer.Ordinal) || !LanguageCodes.SequenceEqual(codes, StringComparer.Ordinal))
            {
                return false;
            }
            byte[] buffer = ArrayPool<byte>.Shared.Rent(PieceBytes);
            try
            {
                foreach (string name in Names)
                {
                    if (!FileHolds(Path.Combine(directory, name), Bytes[name], buffer))
                    {
                        return false;
                    }
                }
                return true;
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }

        private const int PieceBytes = 32 * 1024;

        // A file that cannot be opened holds nothing: the whole read that follows fails with its own message.
        private static bool FileHolds(string path, byte[] kept, byte[] buffer)
        {
            try
            {
                using SafeFileHandle file = File.OpenHandle(path);
                if (RandomAccess.GetLength(file) != kept.Length)
                {
                    return false;
                }
                long offset = 0;
                while (offset < kept.Length)
                {
                    int read = RandomAccess.Read(file, buffer.AsSpan(0, (int)Math.Min(buffer.Length, kept.Length - offset)), offset);
                    if (read == 0 || !buffer.AsSpan(0, read).SequenceEqual(kept.AsSpan((int)offset, read)))
                    {
                        return false;
                    }
                    offset += read;
                }
                // Nothing after the kept bytes either: a file that grew since its length was read is another file.
                return RandomAccess.Read(file, buffer.AsSpan(0, 1), offset) == 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }

        /// <summary>Whether the other holds the same files, in the same order, with the same bytes.</summary>
        public bool SameAs(SourceBytes other)
        {
            if (!Names.SequenceEqual(other.Names, StringComparer.Ordinal) || !LanguageCodes.SequenceEqual(other.LanguageCodes, StringComparer.Ordinal))
            {
                return false;
            }
            foreach (string name in Names)
            {
                if (!Bytes[name].AsSpan().SequenceEqual(other.Bytes[name]))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>What a data set's files were read into; shared by every data set of the same bytes and never changed.</summary>
    private sealed record Parsed(IReadOnlyList<DataFile> Files, IReadOnlyDictionary<string, (DataFile Server, DataFile Client)> Languages,
        IReadOnlyList<JsonObject> Snapshots, IReadOnlyList<JsonObject> Alliances, JsonObject Config, JsonObject Realms, JsonObject? NewPlayer, Definitions Definitions)
    {
        public World.MadeStates Made { get; } = new();
    }

    /// <summary>
    /// The few data sets read last, by their bytes, compared whole with the files as they now stand: comparing the bytes
    /// costs a small part of hashing them, which every server's start paid. A parse that fails is not kept, so a broken data set
    /// fails the same way at every read. The parsed documents are walked whole before they are shared: a node builds
    /// its children on its first read, which two servers reading it at once must not race to do.
    /// </summary>
    private static class ParsedSets
    {
        // Room for the served data set beside the copies of it that tests running at the same time read, each of which
        // shares with it what its unchanged files were read into: with four, a run of copies put the served set out,
        // and the next server on it parsed it whole again.
        private const int Kept = 8;
        private static readonly Lock Gate = new();
        private static readonly Lock ParseGate = new();
        private static readonly List<(SourceBytes Source, Parsed Set)> Recent = [];

        public static Parsed Get(string directory, IReadOnlyList<string> names, IReadOnlyList<string> codes, Func<SourceBytes> read,
            Func<SourceBytes, IReadOnlyList<(SourceBytes Source, Parsed Set)>, Parsed> parse)
        {
            if (Find(directory, names, codes, out _) is { } found)
            {
                return found;
            }

            // One parse at a time: the servers that start together on a data set not read yet (the first of a test run,
            // a dozen at once) wait for the first one's parse and take it, instead of each parsing the whole set.
            lock (ParseGate)
            {
                if (Find(directory, names, codes, out var recent) is { } parsed)
                {
                    return parsed;
                }

                SourceBytes source = read();
                Parsed made = parse(source, recent);
                foreach (JsonObject document in made.Snapshots.Concat(made.Alliances).Append(made.Config).Append(made.Realms).Concat(made.NewPlayer is null ? [] : [made.NewPlayer]))
                {
                    JsonTrees.BuildWhole(document);
                }
                lock (Gate)
                {
                    Recent.RemoveAll(entry => entry.Source.SameAs(source));
                    Recent.Insert(0, (source, made));
                    if (Recent.Count > Kept)
                    {
                        Recent.RemoveAt(Recent.Count - 1);
                    }
                }
                return made;
            }
        }

        // The kept set the folder holds, or null; the kept sets as they were looked through.
        private static Parsed? Find(string directory, IReadOnlyList<string> names, IReadOnlyList<string> codes, out (SourceBytes Source, Parsed Set)[] recent)
        {
            lock (Gate)
            {
                recent = [.. Recent];
            }
            foreach (var (kept, set) in recent)
            {
                if (kept.HeldIn(directory, names, codes))
                {
                    return set;
                }
            }
            return null;
        }
    }
}
