using System.Diagnostics;
using Zorvikar.App;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Testing;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.Bench.Structures;

/// <summary>
/// The program, headless, loaded from its first scene against the local server on loopback into its city, as a
/// player sees it: the data set's player with its structures, the HUD and the window factory.
/// </summary>
internal sealed class BenchLoadedCity : IDisposable
{
    private static readonly TimeSpan LoadWait = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan SettleWait = TimeSpan.FromMinutes(1);

    private readonly LocalGameServer server;
    private readonly string dataFolder;

    /// <param name="seed">Changes the server's world before the program loads, such as the player's own state.</param>
    /// <param name="dataDirectory">The data set the server serves; the bundled one when none is given.</param>
    public BenchLoadedCity(Action<LocalGameServer>? seed = null, string? dataDirectory = null)
    {
        GameClient.Reset();
        LanguageContext.ResetInstance();
        ActivityManager.Reset();
        server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, DataDirectory = dataDirectory ?? new LocalGameServerOptions().DataDirectory });
        server.Start();
        seed?.Invoke(server);
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-city-").FullName;
        ClientSettings.PreAcceptLegalConsent = true;
        ClientSettings.ServerAddress = server.HttpBaseAddress;
        Engine = TestEngine.Start(dataFolder, settings => settings with { QuietConsole = true });
        GamePlatform.SetServices(PlatformServices.CreateStandIns(Engine.DataFolder, new PlatformLogAdapter()));
        Scenes.Register(Engine.Scenes);
        Engine.Scenes.LoadScene(Scenes.First);

        // The network's threads answer in real time while the frames run as fast as they can.
        var waited = Stopwatch.StartNew();
        while (!Loaded())
        {
            if (waited.Elapsed > LoadWait)
            {
                throw new InvalidOperationException("The program did not reach its city.");
            }

            Engine.Step();
            Thread.Sleep(1);
        }

        for (int frame = 0; frame < 60; frame++)
        {
            Engine.Step();
        }
    }

    public TestEngine Engine { get; }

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

            Engine.Step();
            Thread.Sleep(1);
        }

        for (int frame = 0; frame < 120; frame++)
        {
            Engine.Step();
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        server.Dispose();
        GameClient.Reset();
        ActivityManager.Reset();
        ClientSettings.ServerAddress = null;
        Directory.Delete(dataFolder, recursive: true);
    }

    private static bool Loaded() =>
        GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState() == SceneState.Game
        && SceneTransitionController.Instance?.CurrentTransition == null
        && Player.GetCurrentHome() is { } home && StructureController.Instance?.Instances.Count >= home.GetStructures().Count;
}
