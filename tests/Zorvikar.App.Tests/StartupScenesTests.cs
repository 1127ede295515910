/*
 * Loads the program's own scenes into a test engine inside the test process and checks what they
 * hold after a few frames. The constructor starts the engine, ties a client context to it, sets
 * the platform services and registers the scenes; a case then loads a scene by its build index,
 * steps the engine and reads the result. Objects are reached through the client's Instance
 * properties or by FindInScenes, and several cases check that both ways lead to the same object.
 * One case loads no scene and tests the blockers of a content restart directly.
 */
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Screens;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Platform;

namespace Zorvikar.App.Tests;

public sealed class StartupScenesTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so the engine is already there when
    /// the context is made for it.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start();

    // The client's state of this case alone, as each program's is: the cases run side by side.
    private readonly ClientContext context;

    public StartupScenesTests()
    {
        context = ClientContext.For(engine.Engine);
        GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.DataFolder, new PlatformLogAdapter()));
        // Registered last, so that a scene a case loads finds the context and the platform
        // services in place.
        Scenes.Register(engine.Scenes);
    }

    public void Dispose()
    {
        // The engine shuts down inside the context, while this case's client state is still there
        // for its teardown; the context therefore goes second.
        context.Run(engine.Dispose);
        context.Dispose();
    }

    [Fact]
    public void EveryGameSceneIsRegisteredByItsBuildIndex()
    {
        // The list is kept by hand: a scene added to the program is covered only once its index is
        // added here.
        foreach (int index in new[] { Scenes.Loading, Scenes.Root, Scenes.Game, Scenes.Transition, Scenes.Minigame, Scenes.World, Scenes.Tutorial })
        {
            Assert.True(engine.Scenes.IsRegistered(index), $"no scene under build index {index}");
        }
    }

    [Fact]
    public void TheLoadingSceneStartsASessionAndShowsTheLoadingScreenUnderTheSplash()
    {
        engine.Scenes.LoadScene(Scenes.First);
        // The checks below describe an early moment, with the load still at its version step and
        // the splash at its first logos. More frames could carry either of them on.
        engine.StepFrames(3);

        IGameManager manager = GameClient.GetManager()!;
        Assert.NotNull(manager.GetGameSession());
        Assert.Equal(LoadingState.Version, manager.GetGameSession()!.GetLoadingManager()!.LoadingState);
        Assert.IsType<LoadingScene>(CoreCanvasScene.Get());
        LoadingUI screen = FindInScenes<LoadingUI>()!;
        Assert.Equal("Checking the game version", screen.stateText!.Text);
        Assert.StartsWith("Early access - Version ", screen.versionText!.Text);
        Assert.True(screen.SceneObject.ActiveInHierarchy);
        Assert.Contains(UiSystem.For(engine.Engine).Canvases, canvas => canvas.SceneObject.Name == "Loading Canvas");
        SplashUI splash = FindInScenes<SplashUI>()!;
        Assert.Equal(SplashState.DeveloperLogos, splash.State);
        PanelAssetTrackerManager trackers = PanelAssetTrackerManager.Instance!;
        // Being a root of the persistent scene keeps the manager alive when another scene replaces
        // this one. ReferenceEquals asks for the very same object, whatever equality the type
        // defines.
        Assert.Contains(engine.Scenes.PersistentScene.RootObjects, root => ReferenceEquals(root, trackers.SceneObject));
        GlobalResourceManager global = GlobalResourceManager.Instance()!;
        Assert.Contains(engine.Scenes.PersistentScene.RootObjects, root => ReferenceEquals(root, global.SceneObject));
        Assert.NotNull(global.materialResourceManager!.TextureInfoCache!.GetData(global.materialResourceManager.customMaterialSettings!.skyboxMaterialRef!.Guid));
    }

    [Theory]
    [InlineData("purchase")]
    [InlineData("rewarded video")]
    [InlineData("offer wall")]
    public void AContentRestartWaitsWhileAPurchaseOrAnAdvertRuns(string running)
    {
        var addressables = new SceneObject("Addressables").AddComponent<AddressableController>();
        LoadingSceneBuilder.HoldContentRestarts(addressables);
        // Each blocker is a function that returns true while a restart must wait. With nothing
        // running none may hold, which proves that the flag set next is what makes one hold.
        Assert.DoesNotContain(addressables.RestartBlockers, holds => holds());

        Set(running, true);
        try
        {
            Assert.Contains(addressables.RestartBlockers, holds => holds());
        }
        finally
        {
            // The flag sits on a shared manager, so it is cleared even when the assertion fails.
            Set(running, false);
        }

        static void Set(string running, bool on)
        {
            switch (running)
            {
                case "purchase":
                    PurchasingManager.Instance.IsPurchaseInProgress = on;
                    break;
                case "rewarded video":
                    AdManager.Instance.IsShowingRewardedVideo = on;
                    break;
                // Takes every other name, so a new InlineData value needs a case of its own here;
                // without one it would test the offer wall again.
                default:
                    AdManager.Instance.IsShowingOfferWall = on;
                    break;
            }
        }
    }

    [Theory]
    [InlineData(Scenes.Game)]
    [InlineData(Scenes.World)]
    public void TheGameAndWorldScenesCarryTheirResourceHierarchy(int index)
    {
        engine.Scenes.LoadScene(index);
        engine.StepFrames(2);

        SceneResourceManager resources = SceneResourceManager.Instance!;
        // The instance the client code reaches and the one in the loaded scene's hierarchy must be
        // one object.
        Assert.Same(resources, FindInScenes<GameSceneResourceManager>()!.SceneResourceManager);
        Assert.True(Zorvikar.Client.Assets.Loading.AddressableUtils.IsValidReference(CarrierBlueprintResourceManager.Instance!.defaultModel));
        Assert.Equal(SceneResourceBlueprints.GuidOf(SceneResourceBlueprints.PellanUnlock), SceneEnvironmentResourceManager.Instance!.GetEnvironmentBlueprint(SceneEnvironmentType.PellanUnlock)!.Guid);
        Assert.True(engine.Engine.Blueprints.Contains(SceneResourceBlueprints.PellanCarrier));
    }

    /// <summary>
    /// One case runs for each index. Only scenes with an IContentScene belong here, since the test
    /// looks for one and reads its window factory.
    /// </summary>
    public static TheoryData<int> GameScenes => new() { Scenes.Game, Scenes.Minigame, Scenes.World, Scenes.Tutorial };

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void EveryGameSceneHasItsOwnWindowFactory(int index)
    {
        engine.Scenes.LoadScene(index);
        engine.StepFrames(2);

        IContentScene scene = FindInScenes<IContentScene>()!;
        Assert.NotNull(scene.windowFactory);
        Assert.Same(scene.windowFactory, WindowFactory.Instance);
    }

    [Fact]
    public void TheGameScenesWindowsHoldWhatTheFeaturesRegisterAndNothingElse()
    {
        engine.Scenes.LoadScene(Scenes.Game);
        engine.StepFrames(2);
        WindowFactory game = Assert.IsType<WindowFactory>(FindInScenes<IContentScene>()!.windowFactory);
        // A second factory, filled by the feature registration alone, gives the expected content
        // to compare the scene's factory with.
        var features = new SceneObject("Features' Windows").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(features);

        // Several rows may name the same content, so each key is compared once.
        string[] keys = [.. WindowFactory.Rows.Select(row => row.Content).Distinct()];
        // Pairing each blueprint with its key makes a failure name the window that differs. A key
        // without a blueprint in both factories would count as equal.
        Assert.Equal(keys.Select(key => (key, features.GetContentBlueprint(key))), keys.Select(key => (key, game.GetContentBlueprint(key))));
        // Ties one key to a known blueprint, which the comparison of the two factories cannot do.
        Assert.Same(ChatExpandedPanel.Blueprint, game.GetContentBlueprint(ChatExpandedPanel.ContentKey));
    }

    /// <summary>
    /// Returns the first match in the order of the loaded scenes, with the persistent scene last,
    /// or null when there is none. T may be an interface, as with IContentScene.
    /// </summary>
    private T? FindInScenes<T>()
        where T : class
    {
        foreach (var scene in engine.Scenes.LoadedScenes.Append(engine.Scenes.PersistentScene))
        {
            foreach (SceneObject root in scene.RootObjects)
            {
                // Inactive objects count too, so finding a component does not show that it is
                // visible; a case that needs this checks ActiveInHierarchy itself.
                T? found = root.GetComponentInChildren<T>(includeInactive: true);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }
}
