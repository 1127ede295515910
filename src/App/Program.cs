using Zorvikar.Client.Core;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App;

public static class Program
{
    private const int BadUsage = 2;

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

        ClientSettings.ServerAddress = options.ServerAddress;
        ClientSettings.PreAcceptLegalConsent = options.UntilLoaded;

        IEngineBackend backend = options.Headless ? new HeadlessBackend { FrameRate = 60 } : new RaylibBackend();
        EngineLoop engine;
        try
        {
            engine = new EngineLoop(settings, backend);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Zorvikar: {e.Message}");
            return 1;
        }

        // Without another server the game plays against the local server, started here on loopback, which
        // keeps its world in its own folder of the data folder. It stops after the engine, once the client is gone.
        using LocalGameServer? localServer = options.ServerAddress is null ? StartLocalServer(engine.Application.PersistentDataPath) : null;
        using (engine)
        {
            // The outside services of this machine: stand-ins that keep their files in the data folder.
            GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.Application.PersistentDataPath, new PlatformLogAdapter()));
            Scenes.Register(engine.Scenes);
            LoadWatch? watch = options.UntilLoaded ? new LoadWatch(engine) : null;
            engine.Scenes.LoadScene(Scenes.First);
            if (options.ScreenshotPath is { } path && options.Frames is { } frames)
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
            if (options.ScreenshotPath is not null && backend.LastScreenshot.Path is null)
            {
                Console.Error.WriteLine($"Zorvikar: {backend.LastScreenshot.Error ?? "the screenshot was not taken"}");
                return 1;
            }

            if (watch is not null)
            {
                (watch.ExitCode == LoadWatch.Loaded ? Console.Out : Console.Error).WriteLine($"Zorvikar: {watch.Outcome}");
                return watch.ExitCode;
            }
        }

        return 0;
    }

    private static LocalGameServer StartLocalServer(string dataFolder)
    {
        var server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0,
            GamePort = 0,
            StorageDirectory = Path.Combine(dataFolder, "local_server"),
            Warn = Console.Error.WriteLine,
        });
        server.Start();
        ClientSettings.LocalServerPort = server.HttpPort;
        return server;
    }
}
