using System.Diagnostics;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program's scenes, headless, against a local server: the start passes through the root scene, which keeps the
/// city as its sub-scene, and the HUD's world button takes the player to the world map's scene and back to the city.
/// </summary>
public sealed class WorldViewByClickTests : IDisposable
{
    // Only a net for a hang: each wait ends on its condition.
    private static readonly TimeSpan HangTimeout = TimeSpan.FromMinutes(5);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-world-view-" + Guid.NewGuid().ToString("N"));
    private readonly LocalGameServer server;
    private readonly TestEngine engine;
    private readonly ClientContext context;

    public WorldViewByClickTests()
    {
        server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, StorageDirectory = Path.Combine(folder, "local_server") });
        server.Start();
        engine = TestEngine.Start(Path.Combine(folder, "data"));
        context = ClientContext.Start(engine.Engine, ClientState.Default);
        ClientSettings.LocalServerPort = server.HttpPort;
        ClientSettings.PreAcceptLegalConsent = true;
        GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.DataFolder, new PlatformLogAdapter()));
        Scenes.Register(engine.Scenes);
        engine.Scenes.LoadScene(Scenes.First);
    }

    public void Dispose()
    {
        ClientContext current = ClientContext.For(engine.Engine);
        current.Run(engine.Dispose);
        current.Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheWorldButtonLoadsTheWorldSceneBesideTheCityAndTheCityButtonBringsThePlayerBack()
    {
        StepUntil(() => CityShown(HudState.PlayerBase), "the city, uncovered");
        RootGameScene root = RootGameScene.Instance!;
        Assert.Equal(Scenes.Game, root.currentScene);
        Assert.Null(engine.Scenes.GetSceneByBuildIndex(Scenes.Loading));
        Assert.Equal(Scenes.Game, engine.Scenes.ActiveScene.BuildIndex);

        engine.Click(WorldButton());
        StepUntil(() => CityShown(HudState.WorldMap), "the world map, uncovered");

        Assert.Equal(WorldMapStateContainer.DefaultWorldSceneName, engine.Scenes.ActiveScene.Name);
        Assert.Equal(Scenes.World, engine.Scenes.ActiveScene.BuildIndex);
        Assert.True(engine.Scenes.GetSceneByBuildIndex(Scenes.Game) is { IsLoaded: true }, "the city's scene went with the world's load");
        Assert.Equal(Scenes.Game, root.currentScene);
        Assert.Equal(WorldButtonState.Outpost, WorldButton().State);

        engine.Click(WorldButton());
        StepUntil(() => CityShown(HudState.PlayerBase) && engine.Scenes.GetSceneByBuildIndex(Scenes.World) is null, "the city again");

        Assert.Equal(Scenes.Game, engine.Scenes.ActiveScene.BuildIndex);
        Assert.Same(GameScene.CurrentGameSceneInstance, GameClient.GetManager()!.GetSceneManager().GetScene());
        Assert.Equal(WorldButtonState.World, WorldButton().State);
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    private PCHudWorldButton WorldButton() => BaseHud.Instance!.BehindRightHUDMenu!.worldButton!;

    // The view settled on the state, nothing covering it, and its world button ready for a click.
    private bool CityShown(HudState state) =>
        SceneTransitionController.Instance is { IsTransitionInProgress: false } && !LoadingCover.IsCovering
        && HudStateManager.Instance?.GetState() == state && BaseHud.Instance?.BehindRightHUDMenu?.worldButton is { button: { } button }
        && engine.WhyNotClickable(button) == null;

    private void StepUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < HangTimeout, $"hung waiting for {what}; logged: {string.Join(" | ", engine.Logs.Select(entry => entry.Message).TakeLast(10))}");
            engine.Step();
            Thread.Sleep(1);
        }
    }
}
