using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App;

public static class Program
{
    /// <summary>The folder of the data folder where the bundled local server keeps its world.</summary>
    internal const string LocalServerFolder = "local_server";

    private const int BadUsage = 2;

    private const int SettledLifeSeed = 7;

    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Zorvikar: {error} (see --help)");
            return BadUsage;
        }

        if (options.ShowHelp)
        {
            Console.Out.WriteLine(AppOptions.Usage);
            return 0;
        }

        return Run(options, args);
    }

    private static int Run(AppOptions options, string[] args)
    {
        // Without a data folder nothing downloaded could be kept, and the load would end in a desynchronisation:
        // refused at once, as a bad option is.
        if (options.DataDirectory is { } folder && DataFolder.Problem(folder) is { } problem)
        {
            Console.Error.WriteLine($"Zorvikar: the data folder \"{folder}\" cannot be used: {problem}");
            return BadUsage;
        }

        if (options.DataDirectory is { } given)
        {
            DataFolder.RemoveLeftovers(given);
        }

        var settings = new EngineSettings
        {
            ProductName = "Zorvikar",
            WindowTitle = "Zorvikar",
            WindowWidth = 1280,
            WindowHeight = 720,
            Resizable = true,
            DataDirectory = options.DataDirectory,
            Arguments = args,
        };

        // No one watches a headless run: its frames run back to back, on a clock that moves a fixed step a frame, so
        // that a transition's animation and the minimum times of the loading screens pass in frames instead of being
        // waited out on the wall clock. The network and the server time keep their own wall clocks.
        IEngineBackend backend = options.Headless ? new HeadlessBackend { FrameRate = 0 } : new RaylibBackend();
        // A settled screenshot is taken on a clock that moves a fixed step a frame, with the city's life seeded, so
        // that what it shows does not follow the speed of the machine; the step is coarse, so that a slow virtual
        // screen reaches the settled time in few frames.
        double? frameStep = options.FrameStepSeconds;
        ManualClock? steppedClock = frameStep is null ? null : new ManualClock();
        EngineLoop engine;
        try
        {
            engine = new EngineLoop(settings, backend, steppedClock);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Zorvikar: {e.Message}");
            return 1;
        }

        // The client keeps what it changes in the engine's own context, so settings are written once it exists.
        ClientContext.For(engine);

        // The stand-ins record every call at debug level; a player's console shows messages and worse.
        FrameworkLogger.Instance().LogLevel = LogLevel.Message;
        ClientSettings.ServerAddress = options.ServerAddress;
        ClientSettings.PreAcceptLegalConsent = options.UntilLoaded;
        // A run until the city is loaded captures the city itself, not the day's reward offered over it.
        Zorvikar.Client.Features.Campaign.DailyRewardListener.OfferOnSceneStart = !options.UntilLoaded;
        SceneBuilders.GameSceneBuilder.LifeSeed = options.SettleSeconds is null ? null : SettledLifeSeed;

        // The server outlives the engine: the client closes its own connection as the engine shuts down, so
        // neither side sees the other vanish and reports the dropped socket as a fault.
        LocalGameServer? localServer = null;
        try
        {
            using (engine)
            {
                // The engine's own default folder, when none was given, is checked once the engine has chosen it.
                if (options.DataDirectory is null && DataFolder.Problem(engine.Application.PersistentDataPath) is { } defaultProblem)
                {
                    Console.Error.WriteLine($"Zorvikar: the data folder \"{engine.Application.PersistentDataPath}\" cannot be used: {defaultProblem}");
                    return BadUsage;
                }

                if (options.DataDirectory is null)
                {
                    DataFolder.RemoveLeftovers(engine.Application.PersistentDataPath);
                }

                // Without another server the game plays against the local server, started here on loopback,
                // which keeps its world in its own folder of the data folder.
                // A world that cannot be kept anywhere (a folder that takes no database, one that another
                // server holds) stops the start with the store's own line.
                // The outside services of this machine: stand-ins that keep their files in the data folder. The local
                // store's public key is all the local server is given of its key pair.
                var services = PlatformServices.CreateStandIns(engine.Application.PersistentDataPath, new PlatformLogAdapter());
                try
                {
                    localServer = options.ServerAddress is null
                        ? StartLocalServer(engine.Application.PersistentDataPath, () => (services.Store as Zorvikar.Platform.Store.LocalStore)?.PublicKey)
                        : null;
                }
                catch (InvalidOperationException e)
                {
                    Console.Error.WriteLine($"Zorvikar: the local server cannot start: {e.Message}");
                    return 1;
                }

                GamePlatform.SetServices(services);
                Scenes.Register(engine.Scenes);
                // With --until-loaded the screenshot is of the game scene, taken when it is reached.
                if (steppedClock is not null)
                {
                    engine.AddFrameHook(FramePhase.Input, () => steppedClock.Advance(frameStep!.Value));
                }

                LoadWatch? watch = options.UntilLoaded
                    ? new LoadWatch(engine, options.ScreenshotPath is { } shot ? () => backend.RequestScreenshot(shot) : null, options.SettleSeconds ?? 0)
                    : null;
                engine.Scenes.LoadScene(Scenes.First);
                if (watch is null && options.ScreenshotPath is { } path && options.Frames is { } frames)
                {
                    // Asked for during the last frame, written when that frame is presented.
                    engine.AddFrameHook(FramePhase.Layout, () =>
                    {
                        if (engine.Time.FrameCount == frames)
                        {
                            backend.RequestScreenshot(path);
                        }
                    });
                }

                engine.Run(options.Frames ?? 0);
                if (watch is not null && watch.ExitCode != LoadWatch.Loaded)
                {
                    Console.Error.WriteLine($"Zorvikar: {watch.Outcome}");
                    return watch.ExitCode;
                }

                if (options.ScreenshotPath is not null && backend.LastScreenshot.Path is null)
                {
                    Console.Error.WriteLine($"Zorvikar: {backend.LastScreenshot.Error ?? "the screenshot was not taken"}");
                    return 1;
                }

                if (watch is not null)
                {
                    Console.Out.WriteLine($"Zorvikar: {watch.Outcome}");
                }
            }
        }
        finally
        {
            localServer?.Dispose();
        }

        return 0;
    }

    private static LocalGameServer StartLocalServer(string dataFolder, Func<string?> storePublicKey)
    {
        var server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0,
            GamePort = 0,
            StorageDirectory = Path.Combine(dataFolder, LocalServerFolder),
            // A device the world has not met plays a new player of its own, from the first-time tutorial on.
            NewDevicesGetNewPlayers = true,
            StorePublicKey = storePublicKey,
            Warn = Console.Error.WriteLine,
        });
        server.Start();
        ClientSettings.LocalServerPort = server.HttpPort;
        return server;
    }
}
