using System.Diagnostics;
using Zorvikar.App;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Bench.CityView;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.Bench.Structures;

/// <summary>
/// The program, headless, loaded from its first scene against the local server on loopback into its city, as a
/// player sees it: the data set's player with its structures, the HUD and the window factory. It runs on a headless
/// test engine of its own, or on the city benchmarks' engine (<see cref="BenchCity"/>), headless or in a window.
/// </summary>
internal sealed class BenchLoadedCity : IDisposable
{
    private static readonly TimeSpan LoadWait = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan SettleWait = TimeSpan.FromMinutes(1);

    private readonly LocalGameServer server;
    private readonly string? dataFolder;
    private readonly TestEngine? testEngine;
    private readonly EngineLoop loop;
    private readonly Action step;

    /// <param name="seed">Changes the server's world before the program loads, such as the player's own state.</param>
    /// <param name="dataDirectory">The data set the server serves; the bundled one when none is given.</param>
    public BenchLoadedCity(Action<LocalGameServer>? seed = null, string? dataDirectory = null)
        : this(null, seed, dataDirectory)
    {
    }

    /// <summary>The program loaded on the city benchmarks' own engine, headless or in a window; the city disposes it with itself.</summary>
    public BenchLoadedCity(BenchCity host)
        : this(host, null, null)
    {
    }

    private BenchLoadedCity(BenchCity? host, Action<LocalGameServer>? seed, string? dataDirectory)
    {
        server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, DataDirectory = dataDirectory ?? new LocalGameServerOptions().DataDirectory });
        server.Start();
        seed?.Invoke(server);
        ClientSettings.PreAcceptLegalConsent = true;
        ClientSettings.ServerAddress = server.HttpBaseAddress;
        if (host is null)
        {
            dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-city-").FullName;
            testEngine = TestEngine.Start(dataFolder, settings => settings with { QuietConsole = true });
            (loop, step) = (testEngine.Engine, testEngine.Step);
        }
        else
        {
            Host = host;
            (loop, step) = (host.Engine, host.Step);
        }

        loop.MakeCurrent();
        GamePlatform.SetServices(PlatformServices.CreateStandIns(loop.Application.PersistentDataPath, new PlatformLogAdapter()));
        Scenes.Register(loop.Scenes);
        loop.Scenes.LoadScene(Scenes.First);

        // The network's threads answer in real time while the frames run as fast as they can.
        var waited = Stopwatch.StartNew();
        while (!Loaded())
        {
            if (waited.Elapsed > LoadWait)
            {
                throw new InvalidOperationException("The program did not reach its city.");
            }

            step();
            Thread.Sleep(1);
        }

        for (int frame = 0; frame < 60; frame++)
        {
            step();
        }

        // The start shows its pop-ups over the city (the daily rewards): a benchmark starts on the bare city.
        for (int closed = 0; ActivityManager.HasActivity() && closed < 10; closed++)
        {
            ActivityManager.Close(false);
            for (int frame = 0; frame < 30; frame++)
            {
                step();
            }
        }

        if (ActivityManager.HasActivity())
        {
            throw new InvalidOperationException("The start's pop-ups did not close.");
        }
    }

    /// <summary>The headless test engine the program runs on, unless it runs on a <see cref="Host"/>.</summary>
    public TestEngine Engine => testEngine ?? throw new InvalidOperationException("The city runs on its benchmark's own engine: step its host.");

    /// <summary>The city benchmarks' engine the program runs on, when it was loaded on one.</summary>
    public BenchCity? Host { get; }

    /// <summary>A copy of the bundled data set in a new temporary folder, for a benchmark to change; the caller deletes it.</summary>
    public static string CopyDataSet(string prefix)
    {
        string folder = Directory.CreateTempSubdirectory(prefix).FullName;
        string source = new LocalGameServerOptions().DataDirectory;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return folder;
    }

    /// <summary>
    /// Steps frames until the window or state the benchmark needs is reached (the network answers in real time,
    /// within a minute), then 120 more so that what it loads has come in; <paramref name="describe"/> says what
    /// was shown instead when it never comes.
    /// </summary>
    public void Settle(Func<bool> reached, Func<string>? describe = null)
    {
        var waited = Stopwatch.StartNew();
        while (!reached())
        {
            if (waited.Elapsed > SettleWait)
            {
                throw new InvalidOperationException("The benchmark's window did not settle. " + describe?.Invoke());
            }

            step();
            Thread.Sleep(1);
        }

        for (int frame = 0; frame < 120; frame++)
        {
            step();
        }
    }

    public void Dispose()
    {
        testEngine?.Dispose();
        Host?.Dispose();
        server.Dispose();
        ClientSettings.ServerAddress = null;
        if (dataFolder is not null)
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static bool Loaded() =>
        GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState() == SceneState.Game
        && SceneTransitionController.Instance?.CurrentTransition == null
        && Player.GetCurrentHome() is { } home && StructureController.Instance?.Instances.Count >= home.GetStructures().Count;
}
