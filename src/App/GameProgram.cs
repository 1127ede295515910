using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App;

/// <summary>
/// The game composed on an engine, as the program starts it: the client's settings from the options, the outside
/// services' stand-ins in the data folder and, unless another server was named, the bundled local server on the data
/// folder's world, with the game's scenes registered. <see cref="Start"/> loads the first scene; disposing ends the
/// engine first and the server after it.
/// </summary>
internal sealed class GameProgram : IDisposable
{
    /// <summary>The folder of the data folder where the bundled local server keeps its world.</summary>
    public const string LocalServerFolder = "local_server";

    private GameProgram(EngineLoop engine, LocalGameServer? server)
    {
        Engine = engine;
        Server = server;
    }

    public EngineLoop Engine { get; }

    /// <summary>The bundled server, when the game plays on it.</summary>
    public LocalGameServer? Server { get; }

    /// <summary>The engine's settings for the options: the game's window and the data folder given.</summary>
    public static EngineSettings SettingsFor(AppOptions options, string[] args) => new()
    {
        ProductName = "Zorvikar",
        WindowTitle = "Zorvikar",
        WindowWidth = 1280,
        WindowHeight = 720,
        Resizable = true,
        DataDirectory = options.DataDirectory,
        Arguments = args,
    };

    /// <summary>
    /// Composes the game on the engine, whose game time runs on <paramref name="gameClock"/> on both sides of a local
    /// game. Null when it cannot start, with the line that says why and the exit code; the engine is then the
    /// caller's to dispose.
    /// </summary>
    /// <param name="warn">
    /// Where the bundled server's warnings go: the console's error stream unless given. A play-through takes them into
    /// the log it holds to be clean, as it takes the client's.
    /// </param>
    /// <param name="machineId">
    /// Reads the machine's id, which names the device to the server; the operating system's unless given. Two
    /// play-throughs on one machine are two devices, hence two players, only through this.
    /// </param>
    /// <param name="keepServerRecords">
    /// The bundled server keeps a record of what it sees, for a play-through that reads it; the program's keeps none, so
    /// that its memory does not grow with a long session's commands.
    /// </param>
    public static GameProgram? Compose(AppOptions options, EngineLoop engine, TimeProvider gameClock, out string? problem, out int exitCode,
        Action<string>? warn = null, Func<string?>? machineId = null, bool keepServerRecords = false)
    {
        problem = null;
        exitCode = 0;

        // The client keeps what it changes in the engine's own context, so settings are written once it exists.
        ClientContext.For(engine);

        // The stand-ins record every call at debug level; a player's console shows messages and worse.
        FrameworkLogger.Instance().LogLevel = LogLevel.Message;
        ClientSettings.ServerAddress = options.ServerAddress;
        // One clock for the game's time: the session's timers, its minute production and invitations read it, and the
        // bundled server below runs on it.
        ClientSettings.GameClock = gameClock;
        ClientSettings.PreAcceptLegalConsent = options.UntilLoaded;
        // A run until the city is loaded captures the city itself, not the day's reward offered over it.
        Zorvikar.Client.Features.Campaign.DailyRewardListener.OfferOnSceneStart = !options.UntilLoaded;

        // The engine's own default folder, when none was given, is checked once the engine has chosen it.
        string dataFolder = engine.Application.PersistentDataPath;
        if (options.DataDirectory is null)
        {
            if (DataFolder.Problem(dataFolder) is { } defaultProblem)
            {
                problem = $"the data folder \"{dataFolder}\" cannot be used: {defaultProblem}";
                exitCode = Program.BadUsage;
                return null;
            }

            DataFolder.RemoveLeftovers(dataFolder);
        }

        // Without another server the game plays against the local server, started here on loopback, which keeps its
        // world in its own folder of the data folder. A world that cannot be kept anywhere (a folder that takes no
        // database, one that another server holds) stops the start with the store's own line.
        // The outside services of this machine: stand-ins that keep their files in the data folder. The local store's
        // public key is all the local server is given of its key pair.
        var services = PlatformServices.CreateStandIns(dataFolder, new PlatformLogAdapter());
        if (machineId is not null)
        {
            services = services with { Device = new Zorvikar.Platform.Device.DeviceInfoStandIn(new PlatformLogAdapter(), machineId) };
        }
        LocalGameServer? server;
        try
        {
            server = options.ServerAddress is null
                ? StartLocalServer(dataFolder, gameClock, warn ?? Console.Error.WriteLine, () => (services.Store as Zorvikar.Platform.Store.LocalStore)?.PublicKey, keepServerRecords)
                : null;
        }
        catch (InvalidOperationException e)
        {
            problem = $"the local server cannot start: {e.Message}";
            exitCode = 1;
            return null;
        }

        GamePlatform.SetServices(services);
        Scenes.Register(engine.Scenes);
        return new GameProgram(engine, server);
    }

    /// <summary>Loads the first scene; the engine's frames run the game from there.</summary>
    public void Start() => Engine.Scenes.LoadScene(Scenes.First);

    // The server outlives the engine: the client closes its own connection as the engine shuts down, so neither side
    // sees the other vanish and reports the dropped socket as a fault.
    public void Dispose()
    {
        try
        {
            Engine.Dispose();
        }
        finally
        {
            Server?.Dispose();
        }
    }

    private static LocalGameServer StartLocalServer(string dataFolder, TimeProvider gameClock, Action<string> warn, Func<string?> storePublicKey, bool keepRecords)
    {
        var server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0,
            GamePort = 0,
            StorageDirectory = Path.Combine(dataFolder, LocalServerFolder),
            TimeProvider = gameClock,
            // A device the world has not met plays a new player of its own, from the first-time tutorial on.
            NewDevicesGetNewPlayers = true,
            StorePublicKey = storePublicKey,
            Warn = warn,
            KeepRecords = keepRecords,
        });
        server.Start();
        ClientSettings.LocalServerPort = server.HttpPort;
        return server;
    }
}
