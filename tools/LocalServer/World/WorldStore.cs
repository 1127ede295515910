using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// Where the world is kept between runs: an SQLite database of the players' and alliances' states, one row for each
/// top-level key of a state holding the JSON text of its value, in the state's order, so that a store writes only
/// the keys that changed; the devices' players; each chat channel's newest lines; and a schema version row checked at start. A database of the first
/// version, one row a state, is turned into this one as it is opened, and one of the second, without the chat channels'
/// lines, is given their table. Without a folder the
/// database lives in memory and ends with the server. A database that cannot be opened or read is put aside
/// under a new name and a fresh one is made, so a broken file never stops the server and is never overwritten.
/// </summary>
internal sealed class WorldStore : IDisposable
{
    public const int SchemaVersion = 3;

    // The first version kept each state whole in one row of "players" or "alliances".
    private const int WholeRowsVersion = 1;

    // The second kept no chat lines: they went with the server.
    private const int WithoutChannelsVersion = 2;
    public const string FileName = "world.db";
    public const string PlayersTable = "players";
    public const string AlliancesTable = "alliances";

    // SQLite's result codes for a database that another connection holds: the fault is not in the file.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    // The writes of a state, made once and kept prepared for the connection's life; used under the gate.
    private readonly Dictionary<(string Table, string Statement), SqliteCommand> commands = [];

    private WorldStore(SqliteConnection connection, string? path, StoredWorld loaded)
    {
        this.connection = connection;
        Path = path;
        Loaded = loaded;
    }

    /// <summary>The database file, or null in memory.</summary>
    public string? Path { get; }

    /// <summary>What the database held when it was opened.</summary>
    public StoredWorld Loaded { get; }

    /// <summary>
    /// Opens the database in the folder (made when missing), or one in memory for a null folder. One that
    /// cannot be opened or read is renamed aside and <paramref name="warn"/> is told once; a folder where
    /// no database can be kept, or one that another server holds, ends in an
    /// <see cref="InvalidOperationException"/> whose message is the one line to show.
    /// </summary>
    public static WorldStore Open(string? directory, TimeProvider clock, Action<string> warn)
    {
        if (directory is null)
        {
            var memory = Connect(":memory:");
            CreateSchema(memory);
            return new WorldStore(memory, null, StoredWorld.Empty);
        }
        string path = System.IO.Path.Combine(directory, FileName);
        SqliteConnection? connection = null;
        try
        {
            Directory.CreateDirectory(directory);
            connection = Connect(path);
            StoredWorld loaded = ReadOrCreate(connection);
            WriteAhead(connection);
            return new WorldStore(connection, path, loaded);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            connection?.Dispose();
            string aside = PutAside(path, clock, e);
            warn($"the world database {path} could not be opened ({Reason(e)}); it is kept as {System.IO.Path.GetFileName(aside)} and the world starts from the data set");
            return CreateAfresh(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            throw Unusable(path, e);
        }
    }

    /// <summary>
    /// Writes the states in one transaction: all of them or, on a failure, none. A state given whole has its rows
    /// written anew; one given as parts has those keys' rows set (a new key after the state's last) and the rows of the
    /// keys it lost taken out, the rest left as they were. Each value goes in as its UTF-8 text, kept as text, as a
    /// string would be, so the file reads the same.
    /// </summary>
    public void Save(IReadOnlyList<StateRow> rows)
    {
        if (rows.Count == 0)
        {
            return;
        }
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            foreach (var row in rows)
            {
                Write(row, transaction);
            }
            transaction.Commit();
        }
    }

    // Called under the gate.
    private void Write(StateRow row, SqliteTransaction transaction)
    {
        string table = PartsTable(row.Table);
        if (row.Whole)
        {
            SqliteCommand clear = Command(table, "DELETE FROM {0} WHERE uid = $uid", ("$uid", SqliteType.Integer));
            clear.Transaction = transaction;
            clear.Parameters["$uid"].Value = row.Uid;
            clear.ExecuteNonQuery();
            SqliteCommand add = Command(table, "INSERT INTO {0} (uid, key, position, value) VALUES ($uid, $key, $position, CAST($value AS TEXT))",
                ("$uid", SqliteType.Integer), ("$key", SqliteType.Text), ("$position", SqliteType.Integer), ("$value", SqliteType.Blob));
            add.Transaction = transaction;
            add.Parameters["$uid"].Value = row.Uid;
            for (int i = 0; i < row.Set.Count; i++)
            {
                add.Parameters["$key"].Value = row.Set[i].Key;
                add.Parameters["$position"].Value = i;
                add.Parameters["$value"].Value = row.Set[i].Utf8;
                add.ExecuteNonQuery();
            }
            return;
        }

        // A new key goes after the state's last; a key already there keeps its place.
        SqliteCommand set = Command(table,
            "INSERT INTO {0} (uid, key, position, value) VALUES ($uid, $key, (SELECT COALESCE(MAX(position), -1) + 1 FROM {0} WHERE uid = $uid), CAST($value AS TEXT)) "
            + "ON CONFLICT(uid, key) DO UPDATE SET value = excluded.value",
            ("$uid", SqliteType.Integer), ("$key", SqliteType.Text), ("$value", SqliteType.Blob));
        set.Transaction = transaction;
        set.Parameters["$uid"].Value = row.Uid;
        foreach (var (key, utf8) in row.Set)
        {
            set.Parameters["$key"].Value = key;
            set.Parameters["$value"].Value = utf8;
            set.ExecuteNonQuery();
        }

        if (row.Removed.Count > 0)
        {
            SqliteCommand remove = Command(table, "DELETE FROM {0} WHERE uid = $uid AND key = $key", ("$uid", SqliteType.Integer), ("$key", SqliteType.Text));
            remove.Transaction = transaction;
            remove.Parameters["$uid"].Value = row.Uid;
            foreach (string key in row.Removed)
            {
                remove.Parameters["$key"].Value = key;
                remove.ExecuteNonQuery();
            }
        }
    }

    /// <summary>
    /// A statement on a table of parts, made once and kept prepared for the connection's life. A value is bound as a
    /// blob of its UTF-8 text and cast to text, which SQLite does by taking the bytes as they are: the row holds the
    /// same text a string would have given, and no string of it is made to write it.
    /// </summary>
    private SqliteCommand Command(string table, string sql, params (string Name, SqliteType Type)[] parameters)
    {
        if (commands.TryGetValue((table, sql), out SqliteCommand? made))
        {
            return made;
        }

        var command = connection.CreateCommand();
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql, table);
        foreach (var (name, type) in parameters)
        {
            command.Parameters.Add(name, type);
        }
        commands[(table, sql)] = command;
        return command;
    }

    private static string PartsTable(string table) => table switch
    {
        PlayersTable => "player_parts",
        AlliancesTable => "alliance_parts",
        _ => throw new ArgumentOutOfRangeException(nameof(table), table, "not a table of the world"),
    };

    public void SaveDevice(string deviceUid, long playerUid)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO devices (device, player) VALUES ($device, $player) ON CONFLICT(device) DO UPDATE SET player = excluded.player";
            command.Parameters.AddWithValue("$device", deviceUid);
            command.Parameters.AddWithValue("$player", playerUid);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Writes the lines a chat channel keeps (a JSON array, oldest first) in place of those it kept before.</summary>
    public void SaveChannel(StoredChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        lock (gate)
        {
            SqliteCommand command = Command("channels",
                "INSERT INTO {0} (uid, realm, alliance, lines) VALUES ($uid, $realm, $alliance, $lines) "
                + "ON CONFLICT(uid) DO UPDATE SET realm = excluded.realm, alliance = excluded.alliance, lines = excluded.lines",
                ("$uid", SqliteType.Integer), ("$realm", SqliteType.Integer), ("$alliance", SqliteType.Integer), ("$lines", SqliteType.Text));
            command.Transaction = null;
            command.Parameters["$uid"].Value = channel.Uid;
            command.Parameters["$realm"].Value = channel.RealmUid;
            command.Parameters["$alliance"].Value = channel.AllianceUid;
            command.Parameters["$lines"].Value = channel.Lines;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The world's own value stored under the key beside the schema version, or null when none is.</summary>
    public string? ReadMeta(string key)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM meta WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() as string;
        }
    }

    /// <summary>Stores one of the world's own values under the key, in place of the one it had.</summary>
    public void SaveMeta(string key, string value)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO meta (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (SqliteCommand command in commands.Values)
            {
                command.Dispose();
            }
            connection.Dispose();
        }
    }

    private static SqliteConnection Connect(string dataSource)
    {
        // Without pooling, disposing the connection closes the file, so an unreadable one can be moved aside.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Keeps the file's changes in a write-ahead log synced only when it is copied back into the file, instead of a
    /// journal synced to the disk at every write. A transaction is in the log once its write has returned, so a
    /// server killed at any point loses nothing it answered: the next start reads the log. Only the power failing or
    /// the system stopping can lose the last writes before a sync, never the file's consistency. Called once the
    /// file has been read, so a file that is put aside is left as it was found. Where the folder takes no log (a file
    /// system without shared memory), the journal stays, synced at every write.
    /// </summary>
    private static void WriteAhead(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL";
        if (command.ExecuteScalar() is string mode && mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
        {
            command.CommandText = "PRAGMA synchronous = NORMAL";
            command.ExecuteNonQuery();
        }
    }

    private static StoredWorld ReadOrCreate(SqliteConnection connection)
    {
        var tables = new HashSet<string>(StringComparer.Ordinal);
        int schemaObjects = 0;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT type, name FROM sqlite_master";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                schemaObjects++;
                if (reader.GetString(0) == "table")
                {
                    tables.Add(reader.GetString(1));
                }
            }
        }
        if (tables.Count == 0)
        {
            // A file without any schema has nothing to leave as it was found: its tables are made under the log
            // already, which spares the journal's syncs of the first write, the costliest part of making a world. One
            // that holds something else keeps its header until the tables are made, so a failure puts it aside unchanged.
            if (schemaObjects == 0)
            {
                WriteAhead(connection);
            }

            CreateSchema(connection);
            return StoredWorld.Empty;
        }
        if (!tables.Contains("meta"))
        {
            throw new InvalidDataException("it has no schema version");
        }
        int version = ReadVersion(connection);
        if (version == WholeRowsVersion)
        {
            return FromWholeRows(connection);
        }
        if (version == WithoutChannelsVersion)
        {
            AddChannels(connection);
        }
        else if (version != SchemaVersion)
        {
            throw new InvalidDataException($"its schema version is {version.ToString(CultureInfo.InvariantCulture)}, this server reads {SchemaVersion.ToString(CultureInfo.InvariantCulture)}");
        }
        return new StoredWorld(ReadStates(connection, PlayersTable), ReadStates(connection, AlliancesTable), ReadDevices(connection), ReadChannels(connection));
    }

    /// <summary>A database of the second version given the channels' table, in one transaction with its new version.</summary>
    private static void AddChannels(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = ChannelsSchema + "UPDATE meta SET value = $version WHERE key = 'schema_version';";
        command.Parameters.AddWithValue("$version", SchemaVersion.ToString(CultureInfo.InvariantCulture));
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    private static List<StoredChannel> ReadChannels(SqliteConnection connection)
    {
        var channels = new List<StoredChannel>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT uid, realm, alliance, lines FROM channels ORDER BY uid";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string lines = reader.GetString(3);
            if (JsonNode.Parse(lines) is not JsonArray)
            {
                throw new InvalidDataException($"the lines of channel {reader.GetInt64(0).ToString(CultureInfo.InvariantCulture)} are not a JSON array");
            }

            channels.Add(new StoredChannel(reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), lines));
        }
        return channels;
    }

    private static int ReadVersion(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE key = 'schema_version'";
        object? value = command.ExecuteScalar();
        return value is string text && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int version)
            ? version
            : throw new InvalidDataException("its schema version row is missing or unreadable");
    }

    private static List<(long Uid, JsonObject State)> ReadStates(SqliteConnection connection, string table)
    {
        var states = new List<(long, JsonObject)>();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT uid, key, value FROM {PartsTable(table)} ORDER BY uid, position";
        using var reader = command.ExecuteReader();
        JsonObject? state = null;
        long stateUid = 0;
        while (reader.Read())
        {
            long uid = reader.GetInt64(0);
            if (state is null || uid != stateUid)
            {
                state = [];
                stateUid = uid;
                states.Add((uid, state));
            }
            state[reader.GetString(1)] = JsonNode.Parse(reader.GetString(2));
        }
        return states;
    }

    /// <summary>
    /// A database of the first version, one row a state, turned into one of this version in one transaction. Every
    /// state is read before anything is written, so one that is not a JSON object leaves the file as it was found.
    /// </summary>
    private static StoredWorld FromWholeRows(SqliteConnection connection)
    {
        List<(long Uid, JsonObject State)> players = ReadWholeRows(connection, PlayersTable);
        List<(long Uid, JsonObject State)> alliances = ReadWholeRows(connection, AlliancesTable);
        using (var transaction = connection.BeginTransaction())
        {
            using (var command = connection.CreateCommand())
            {
                command.Transaction = transaction;
                command.CommandText = PartsSchema + ChannelsSchema + "DROP TABLE players; DROP TABLE alliances; UPDATE meta SET value = $version WHERE key = 'schema_version';";
                command.Parameters.AddWithValue("$version", SchemaVersion.ToString(CultureInfo.InvariantCulture));
                command.ExecuteNonQuery();
            }
            var writer = new PartWriter();
            foreach (var (table, states) in new[] { (PlayersTable, players), (AlliancesTable, alliances) })
            {
                using var insert = connection.CreateCommand();
                insert.Transaction = transaction;
                insert.CommandText = $"INSERT INTO {PartsTable(table)} (uid, key, position, value) VALUES ($uid, $key, $position, CAST($value AS TEXT))";
                var uid = insert.Parameters.Add("$uid", SqliteType.Integer);
                var key = insert.Parameters.Add("$key", SqliteType.Text);
                var position = insert.Parameters.Add("$position", SqliteType.Integer);
                var value = insert.Parameters.Add("$value", SqliteType.Blob);
                foreach (var (stateUid, state) in states)
                {
                    int at = 0;
                    foreach (var (name, part) in state)
                    {
                        uid.Value = stateUid;
                        key.Value = name;
                        position.Value = at++;
                        value.Value = writer.Write(part).ToArray();
                        insert.ExecuteNonQuery();
                    }
                }
            }
            transaction.Commit();
        }
        return new StoredWorld(players, alliances, ReadDevices(connection), []);
    }

    private static List<(long Uid, JsonObject State)> ReadWholeRows(SqliteConnection connection, string table)
    {
        var states = new List<(long, JsonObject)>();
        using var command = connection.CreateCommand();
        command.CommandText = table == PlayersTable ? "SELECT uid, state FROM players ORDER BY uid" : "SELECT uid, state FROM alliances ORDER BY uid";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            long uid = reader.GetInt64(0);
            var state = JsonNode.Parse(reader.GetString(1)) as JsonObject
                ?? throw new InvalidDataException($"the {table} row {uid.ToString(CultureInfo.InvariantCulture)} is not a JSON object");
            states.Add((uid, state));
        }
        return states;
    }

    private static List<(string Device, long Player)> ReadDevices(SqliteConnection connection)
    {
        var devices = new List<(string, long)>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT device, player FROM devices";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            devices.Add((reader.GetString(0), reader.GetInt64(1)));
        }
        return devices;
    }

    // A state's rows: its top-level keys, each with the JSON text of its value, in the state's order.
    private const string PartsSchema =
        "CREATE TABLE player_parts (uid INTEGER NOT NULL, key TEXT NOT NULL, position INTEGER NOT NULL, value TEXT NOT NULL, PRIMARY KEY (uid, key));" +
        "CREATE INDEX player_parts_order ON player_parts (uid, position);" +
        "CREATE TABLE alliance_parts (uid INTEGER NOT NULL, key TEXT NOT NULL, position INTEGER NOT NULL, value TEXT NOT NULL, PRIMARY KEY (uid, key));" +
        "CREATE INDEX alliance_parts_order ON alliance_parts (uid, position);";

    // A channel's lines: the JSON array of the newest lines it keeps, oldest first, written whole at each line said.
    private const string ChannelsSchema =
        "CREATE TABLE channels (uid INTEGER PRIMARY KEY, realm INTEGER NOT NULL, alliance INTEGER NOT NULL, lines TEXT NOT NULL);";

    /// <summary>
    /// The tables and the version row in one transaction: a kill half-way leaves an empty file, which the
    /// next start fills, never a half-made database that it would have to put aside.
    /// </summary>
    private static void CreateSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            "CREATE TABLE meta (key TEXT PRIMARY KEY, value TEXT NOT NULL);" +
            PartsSchema + ChannelsSchema +
            "CREATE TABLE devices (device TEXT PRIMARY KEY, player INTEGER NOT NULL);" +
            "INSERT INTO meta (key, value) VALUES ('schema_version', $version);";
        command.Parameters.AddWithValue("$version", SchemaVersion.ToString(CultureInfo.InvariantCulture));
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>A new database where the put-aside one was; a folder that takes none ends the start with one line.</summary>
    private static WorldStore CreateAfresh(string path)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = Connect(path);
            WriteAhead(connection);
            CreateSchema(connection);
            return new WorldStore(connection, path, StoredWorld.Empty);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            throw Unusable(path, e);
        }
    }

    /// <summary>
    /// Renames the file (and its journal) to a name no earlier put-aside has; answers the new path. A folder
    /// standing where the file should be is moved aside the same way.
    /// </summary>
    private static string PutAside(string path, TimeProvider clock, Exception fault)
    {
        string stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{path}.unreadable-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        }
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
            // The journal, or the write-ahead log and its index, go with the file: the log may hold its last writes.
            foreach (string companion in (string[])["-journal", "-wal", "-shm"])
            {
                if (File.Exists(path + companion))
                {
                    File.Move(path + companion, aside + companion);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unusable(path, fault, e.Message);
        }
        return aside;
    }

    /// <summary>
    /// Whether the database is to be put aside: any fault of SQLite's in opening or reading it, and content
    /// that is not what this server writes. Only a database that another server holds is left where it is,
    /// since that server's world is in it.
    /// </summary>
    private static bool IsUnreadable(Exception e) => e switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode is not (SqliteBusy or SqliteLocked),
        InvalidDataException or JsonException => true,
        _ => false,
    };

    private static InvalidOperationException Unusable(string path, Exception fault, string? alsoFailed = null) =>
        new($"the world database {path} cannot be used ({Reason(fault)}{(alsoFailed is null ? "" : "; " + alsoFailed.TrimEnd('.'))})", fault);

    private static string Reason(Exception e) => e is SqliteException sqlite ? sqlite.Message.TrimEnd('.') : e.Message.TrimEnd('.');
}
