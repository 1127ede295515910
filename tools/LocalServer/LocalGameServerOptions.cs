namespace Zorvikar.LocalServer;

/// <summary>Where the local server listens and the limits it holds every client to.</summary>
public sealed class LocalGameServerOptions
{
    /// <summary>Port of the HTTP listener on 127.0.0.1; 0 lets the system choose (read it back from the server).</summary>
    public int HttpPort { get; init; }

    /// <summary>Port of the game connection on 127.0.0.1; 0 lets the system choose.</summary>
    public int GamePort { get; init; }

    /// <summary>The "version" text of the greeting sent on every new game connection.</summary>
    public string Version { get; init; } = "local";

    /// <summary>Largest compressed payload a client frame may declare; a longer one closes the connection.</summary>
    public int MaxFrameLength { get; init; } = 1 << 20;

    /// <summary>Largest text a client frame may decompress to; a larger one closes the connection.</summary>
    public int MaxTextLength { get; init; } = 4 << 20;

    /// <summary>Game connections open at once; further ones are closed at once.</summary>
    public int MaxConnections { get; init; } = 32;

    /// <summary>How long a game connection may stay open without a successful login.</summary>
    public TimeSpan LoginTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Largest HTTP request line and headers together.</summary>
    public int MaxHttpHeaderBytes { get; init; } = 16 << 10;

    /// <summary>Largest HTTP request body.</summary>
    public int MaxHttpBodyBytes { get; init; } = 1 << 20;

    /// <summary>How long an HTTP connection may wait for (the rest of) a request before it is closed.</summary>
    public TimeSpan HttpIdleTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>The server's clock: reply times, scripted delays and the login time-out run on it.</summary>
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>
    /// The clock of scripted replies' delays, when it is not the server's: a test holds a reply back on it and lets
    /// it go when it moves it on, while the world's time goes on as the client's does.
    /// </summary>
    public TimeProvider? ScriptClock { get; init; }

    /// <summary>
    /// The clock of a blocked write's deadline. It is the socket's, not the game's: a test that moves the game's
    /// clock on by minutes must not cut off a write that is merely under way.
    /// </summary>
    public TimeProvider WriteDeadlineClock { get; init; } = TimeProvider.System;

    /// <summary>Receives one line per notable server happening; login codes never appear in it.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Receives the warnings a person running the server should see (an unreadable database put aside); they are logged too.</summary>
    public Action<string>? Warn { get; init; }

    /// <summary>
    /// The folder the world is kept in between runs (its database is made there); null keeps the world in
    /// memory, as tests do.
    /// </summary>
    public string? StorageDirectory { get; init; }

    /// <summary>
    /// Keeps a record of every line, call, answer, login, request, connection and warning the server sees, for tests
    /// to read (<see cref="LocalGameServer.Calls"/>, <see cref="LocalGameServer.Answers"/> and the like). Off, those
    /// read empty and the server holds nothing per command, as a server that runs for a whole session must; its waits
    /// still wake at every change. On unless set.
    /// </summary>
    public bool KeepRecords { get; init; } = true;

    /// <summary>
    /// Answers a command path that has no rule with a plain success instead of an invalid request, for the
    /// transport tests that send made-up paths. Such calls are still recorded (<see cref="AnsweredBy.PlainSuccess"/>).
    /// </summary>
    public bool UnhandledCommandsSucceed { get; init; }

    /// <summary>
    /// Gives the platform store's public key (base64 SubjectPublicKeyInfo, ECDSA P-256) that signs its receipts,
    /// asked for at the first store purchase; without one no store receipt is taken.
    /// </summary>
    public Func<string?>? StorePublicKey { get; init; }

    /// <summary>Words the name checks refuse, anywhere in a name and in any letter case.</summary>
    public IReadOnlyList<string> FilteredWords { get; init; } = ["swearword", "rudeword"];

    /// <summary>
    /// A device that is bound to no player gets a player of its own, made from the data set's new player
    /// (who has begun no tutorial), instead of the data set's first player.
    /// </summary>
    public bool NewDevicesGetNewPlayers { get; init; }

    /// <summary>Folder of the server's data set; by default the copy next to the assembly.</summary>
    public string DataDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "LocalServerData");
}
