using System.Diagnostics;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program's scenes, headless, against a local server of their own in a folder of their own: started as the
/// program starts them, stepped until a condition holds, and torn down with the folder.
/// </summary>
public sealed class ProgramOnLocalServer : IDisposable
{
    // Only a net for a hang: each wait ends on its condition.
    private static readonly TimeSpan HangTimeout = TimeSpan.FromMinutes(5);

    private readonly string folder;

    /// <param name="name">A word for the folder.</param>
    /// <param name="dataDirectory">The server's data set; the served copy by default.</param>
    /// <param name="newDevicesGetNewPlayers">Whether the program's device plays a new player rather than the data set's first.</param>
    /// <param name="seed">What is changed in the server's world before the program starts.</param>
    public ProgramOnLocalServer(string name, string? dataDirectory = null, bool newDevicesGetNewPlayers = false, Action<LocalGameServer>? seed = null)
    {
        folder = Path.Combine(Path.GetTempPath(), "zorvikar-" + name + "-" + Guid.NewGuid().ToString("N"));
        string storage = Path.Combine(folder, "local_server");
        Server = new LocalGameServer(dataDirectory == null
            ? new LocalGameServerOptions { HttpPort = 0, GamePort = 0, StorageDirectory = storage, NewDevicesGetNewPlayers = newDevicesGetNewPlayers }
            : new LocalGameServerOptions { HttpPort = 0, GamePort = 0, StorageDirectory = storage, DataDirectory = dataDirectory, NewDevicesGetNewPlayers = newDevicesGetNewPlayers });
        Server.Start();
        seed?.Invoke(Server);
        Engine = TestEngine.Start(Path.Combine(folder, "data"));
        ClientContext.Start(Engine.Engine, ClientState.Default);
        ClientSettings.LocalServerPort = Server.HttpPort;
        ClientSettings.PreAcceptLegalConsent = true;
        // The day's reward offered over the city would cover what the tests click.
        Zorvikar.Client.Features.Campaign.DailyRewardListener.OfferOnSceneStart = false;
        GamePlatform.SetServices(PlatformServices.CreateStandIns(Engine.DataFolder, new PlatformLogAdapter()));
        Scenes.Register(Engine.Scenes);
        Engine.Scenes.LoadScene(Scenes.First);
    }

    public LocalGameServer Server { get; }

    public TestEngine Engine { get; }

    public void Dispose()
    {
        ClientContext current = ClientContext.For(Engine.Engine);
        current.Run(Engine.Dispose);
        current.Dispose();
        Server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The view settled on the state, nothing covering it, and its world button ready for a click.</summary>
    public bool Shown(HudState state) =>
        SceneTransitionController.Instance is { IsTransitionInProgress: false } && !LoadingCover.IsCovering
        && HudStateManager.Instance?.GetState() == state && BaseHud.Instance?.BehindRightHUDMenu?.worldButton is { button: { } button }
        && Engine.WhyNotClickable(button) == null;

    public void StepUntil(Func<bool> condition, string what) => StepUntil(condition, () => what);

    /// <summary>Steps frames until the condition holds; a hang fails with what was awaited and the last lines logged.</summary>
    public void StepUntil(Func<bool> condition, Func<string> what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < HangTimeout, $"hung waiting for {what()}; logged: {string.Join(" | ", Engine.Logs.Select(entry => entry.Message).TakeLast(10))}");
            Engine.Step();
            Thread.Sleep(1);
        }
    }
}
