using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Tests.Core.Session;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Core.Scenes;

public sealed class GameSceneManagerTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();
    private readonly GameSceneManager manager = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void ASceneOutsideTheBuildIsStoredAsIndexZero()
    {
        var scene = new FakeScene(SceneState.World, buildIndex: -1);
        manager.SetScene(scene);

        scene.Awake();

        Assert.Equal(0, manager.GetSceneIndex(SceneState.World));
        Assert.Equal(-1, manager.GetSceneIndex(SceneState.Game));
    }

    [Fact]
    public void TwoGameStartsAndOneMinigameStartCountThree()
    {
        foreach (SceneState state in new[] { SceneState.Game, SceneState.Game, SceneState.Minigame, SceneState.World })
        {
            var scene = new FakeScene(state);
            manager.SetScene(scene);
            scene.Start();
        }

        Assert.Equal(3, manager.GetGameSceneLoadedCount());
    }

    [Fact]
    public void TheLoadingScenesIndexIsLearnedOnceFromASceneInTheBuild()
    {
        var outside = new FakeScene(SceneState.Loading, buildIndex: -1);
        manager.SetScene(outside);
        outside.Start();
        Assert.False(manager.HasLoadingSceneIndex());
        Assert.Contains("Loaded Scene was not enabled in build settings", log.Warnings);

        var loading = new FakeScene(SceneState.Loading, buildIndex: 4);
        manager.SetScene(loading);
        loading.Start();
        var later = new FakeScene(SceneState.Loading, buildIndex: 9);
        manager.SetScene(later);
        later.Start();

        Assert.Equal(4, manager.GetLoadingSceneIndex());
    }

    [Fact]
    public void ATransitionScenesWakeAndStartAreReportedOnceAndRemovingAnotherSceneChangesNothing()
    {
        var transition = new FakeScene(SceneState.Intro);
        int awake = 0;
        int start = 0;
        manager.TransitionSceneAwakeEvent += _ => awake++;
        manager.TransitionSceneStartEvent += _ => start++;
        manager.SetTransitionScene(transition);

        transition.Awake();
        transition.Awake();
        transition.Start();
        transition.Start();

        Assert.Equal((1, 1), (awake, start));
        Assert.False(manager.RemoveTransitionScene(new FakeScene(SceneState.Intro)));
        Assert.Same(transition, manager.GetTransitionScene());
        Assert.True(manager.RemoveTransitionScene(transition));
    }

    [Fact]
    public void WithoutAConfigurationGameScenesLoadAsynchronously() => Assert.True(manager.LoadGameScenesAsync());
}
