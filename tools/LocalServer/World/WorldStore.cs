using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// Where the world is kept between runs: an SQLite database of one row a player and one an alliance, each
/// state as JSON, the devices' players, and a schema version row checked at start. Without a folder the
/// database lives in memory and ends with the server. A database that cannot be opened or read is put aside
/// under a new name and a fresh one is made, so a broken file never stops the server and is never overwritten.
/// </summary>
internal sealed class WorldStore : IDisposable
{
    public const int SchemaVersion = 1;
    public const string FileName = "world.db";
    public const string PlayersTable = "players";
    public const string AlliancesTable = "alliances";

    // SQLite's result codes for a database that another connection holds: the fault is not in the file.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    // The writes of a state, made once and kept prepared for the connection's life; used under the gate.
    private SqliteCommand? savePlayer;
    private SqliteCommand? saveAlliance;
    private readonly Dictionary<(string Table, int Set, int Removed), SqliteCommand> partCommands = [];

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
    /// Writes the states in one transaction: all of them or, on a failure, none. A state given whole goes in as its
    /// UTF-8 text, kept as text, as a string would be, so the file reads the same; one given as parts has those of its
    /// top-level keys set and the others it lost taken out of its stored text, which keeps its order and the rest of
    /// its text as they were. One state is one statement, which SQLite makes its own transaction; more are wrapped in one.
    /// </summary>
    public void Save(IReadOnlyList<StateRow> rows)
    {
        if (rows.Count == 0)
        {
            return;
        }
        lock (gate)
        {
            if (rows.Count == 1)
            {
                Write(rows[0], transaction: null);
                return;
            }
            using var transaction = connection.BeginTransaction();
            foreach (var row in rows)
            {
                Write(row, transaction);
            }
            transaction.Commit();
        }
    }

    // Called under the gate.
    private void Write(StateRow row, SqliteTransaction? transaction)
    {
        if (row.Whole is { } whole)
        {
            SqliteCommand command = row.Table switch
            {
                PlayersTable => savePlayer ??= SaveCommand("INSERT INTO players (uid, state) VALUES ($uid, CAST($state AS TEXT)) ON CONFLICT(uid) DO UPDATE SET state = excluded.state"),
                AlliancesTable => saveAlliance ??= SaveCommand("INSERT INTO alliances (uid, state) VALUES ($uid, CAST($state AS TEXT)) ON CONFLICT(uid) DO UPDATE SET state = excluded.state"),
                _ => throw new ArgumentOutOfRangeException(nameof(row), row.Table, "not a table of the world"),
            };
            command.Transaction = transaction;
            command.Parameters["$uid"].Value = row.Uid;
            command.Parameters["$state"].Value = whole;
            command.ExecuteNonQuery();
            return;
        }

        SqliteCommand parts = PartsCommand(row.Table, row.Set.Count, row.Removed.Count);
        parts.Transaction = transaction;
        parts.Parameters["$uid"].Value = row.Uid;
        for (int i = 0; i < row.Set.Count; i++)
        {
            parts.Parameters["$k" + i.ToString(CultureInfo.InvariantCulture)].Value = KeyPath(row.Set[i].Key);
            parts.Parameters["$v" + i.ToString(CultureInfo.InvariantCulture)].Value = row.Set[i].Utf8;
        }
        for (int i = 0; i < row.Removed.Count; i++)
        {
            parts.Parameters["$r" + i.ToString(CultureInfo.InvariantCulture)].Value = KeyPath(row.Removed[i]);
        }
        if (parts.ExecuteNonQuery() != 1)
        {
            throw new InvalidOperationException($"the {row.Table} row {row.Uid.ToString(CultureInfo.InvariantCulture)} to change is not in the database");
        }
    }

    /// <summary>Whether a top-level key can be named in a path of the stored text: a quoted label takes no quote or backslash.</summary>
    public static bool CanSetInPlace(string key) => key.Length > 0 && !key.Contains('"') && !key.Contains('\\') && !key.Any(char.IsControl);

    private static string KeyPath(string key) => "$.\"" + key + "\"";

    /// <summary>
    /// The change of a stored text in place, one for each table and count of keys set and taken out. A value is bound
    /// as a blob of its UTF-8 text and cast to text, so that it is read as JSON text.
    /// </summary>
    private SqliteCommand PartsCommand(string table, int set, int removed)
    {
        if (table is not (PlayersTable or AlliancesTable))
        {
            throw new ArgumentOutOfRangeException(nameof(table), table, "not a table of the world");
        }
        if (partCommands.TryGetValue((table, set, removed), out SqliteCommand? made))
        {
            return made;
        }

        var text = new System.Text.StringBuilder("state");
        if (set > 0)
        {
            text.Insert(0, "json_set(");
            for (int i = 0; i < set; i++)
            {
                text.Append(CultureInfo.InvariantCulture, $", $k{i}, json(CAST($v{i} AS TEXT))");
            }
            text.Append(')');
        }
        if (removed > 0)
        {
            text.Insert(0, "json_remove(");
            for (int i = 0; i < removed; i++)
            {
                text.Append(CultureInfo.InvariantCulture, $", $r{i}");
            }
            text.Append(')');
        }

        var command = connection.CreateCommand();
        command.CommandText = $"UPDATE {table} SET state = {text} WHERE uid = $uid";
        command.Parameters.Add("$uid", SqliteType.Integer);
        for (int i = 0; i < set; i++)
        {
            command.Parameters.Add("$k" + i.ToString(CultureInfo.InvariantCulture), SqliteType.Text);
            command.Parameters.Add("$v" + i.ToString(CultureInfo.InvariantCulture), SqliteType.Blob);
        }
        for (int i = 0; i < removed; i++)
        {
            command.Parameters.Add("$r" + i.ToString(CultureInfo.InvariantCulture), SqliteType.Text);
        }
        partCommands[(table, set, removed)] = command;
        return command;
    }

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

    public void Dispose()
    {
        lock (gate)
        {
            savePlayer?.Dispose();
            saveAlliance?.Dispose();
            foreach (SqliteCommand command in partCommands.Values)
            {
                command.Dispose();
            }
            connection.Dispose();
        }
    }

    /// <summary>
    /// The upsert of one state. The state is bound as a blob of its UTF-8 text and cast to text, which SQLite
    /// does by taking the bytes as they are: the row holds the same text a string would have given, and no string
    /// of the state is made to write it.
    /// </summary>
    private SqliteCommand SaveCommand(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$uid", SqliteType.Integer);
        command.Parameters.Add("$state", SqliteType.Blob);
        return command;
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
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                tables.Add(reader.GetString(0));
            }
        }
        if (tables.Count == 0)
        {
            CreateSchema(connection);
            return StoredWorld.Empty;
        }
        if (!tables.Contains("meta"))
        {
            throw new InvalidDataException("it has no schema version");
        }
        int version = ReadVersion(connection);
        if (version != SchemaVersion)
        {
            throw new InvalidDataException($"its schema version is {version.ToString(CultureInfo.InvariantCulture)}, this server reads {SchemaVersion.ToString(CultureInfo.InvariantCulture)}");
        }
        return new StoredWorld(ReadStates(connection, PlayersTable), ReadStates(connection, AlliancesTable), ReadDevices(connection));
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
            "CREATE TABLE players (uid INTEGER PRIMARY KEY, state TEXT NOT NULL);" +
            "CREATE TABLE alliances (uid INTEGER PRIMARY KEY, state TEXT NOT NULL);" +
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
            CreateSchema(connection);
            WriteAhead(connection);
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

/// <summary>
/// One state to store: its whole UTF-8 text, or the UTF-8 text of the top-level keys to set in its stored text and the
/// keys to take out of it.
/// </summary>
internal readonly record struct StateRow(string Table, long Uid, byte[]? Whole, IReadOnlyList<(string Key, byte[] Utf8)> Set, IReadOnlyList<string> Removed)
{
    public static StateRow OfWhole(string table, long uid, byte[] utf8) => new(table, uid, utf8, [], []);
}
