using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Tests.Core.Transitions;

[Collection(FrameworkGlobalsCollection.Name)]
public sealed class SceneUtilsTests : IDisposable
{
    private readonly TransitionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(AdditiveGameSceneType.Game, TransitionSceneType.Game)]
    [InlineData(AdditiveGameSceneType.Minigame, TransitionSceneType.Minigame)]
    [InlineData(AdditiveGameSceneType.World, TransitionSceneType.World)]
    [InlineData(AdditiveGameSceneType.Tutorial, TransitionSceneType.Tutorial)]
    public void EachAdditiveSceneHasItsTransition(AdditiveGameSceneType scene, TransitionSceneType transition)
    {
        Assert.Equal(transition, SceneUtils.AdditiveToTransitionSceneType(scene));
    }

    [Fact]
    public void AValueThatNamesNoSceneGivesGameAndIsLogged()
    {
        Assert.Equal(TransitionSceneType.Game, SceneUtils.AdditiveToTransitionSceneType((AdditiveGameSceneType)7));

        Assert.Contains("AdditiveGameSceneType not valid to convert [sceneType=7]", rig.Log.Errors);
    }

    [Fact]
    public void ALoadedTransitionSceneIsHandedOverAtOnceWithoutALoad()
    {
        Scene? first = null;
        SceneUtils.LoadTransitionScene(scene => first = scene);
        rig.RunUntil(() => first != null);
        int scenes = rig.Scenes.LoadedScenes.Count;
        Scene? second = null;

        SceneUtils.LoadTransitionScene(scene => second = scene);

        Assert.Same(first, second);
        Assert.Equal(scenes, rig.Scenes.LoadedScenes.Count);
        Assert.True(SceneUtils.HasSceneLoaded(TransitionRig.TransitionIndex));
        Assert.False(SceneUtils.HasSceneLoaded(TransitionRig.TutorialIndex));
    }

    [Fact]
    public void ATransitionSceneAskedForWhileTheLastIsBeingUnloadedIsLoadedAgainAndHandedOverAlive()
    {
        Scene? first = null;
        SceneUtils.LoadTransitionScene(scene => first = scene);
        rig.RunUntil(() => first != null);

        // The end of a transition unloads its scene at the next frame; the next transition asks at once.
        SceneUtils.UnloadtransitionSceneAsync();
        Scene? second = null;
        SceneUtils.LoadTransitionScene(scene => second = scene);
        rig.RunUntil(() => second != null);
        rig.Engine.StepFrames(2);

        Assert.NotSame(first, second);
        Assert.True(first!.IsUnloaded);
        Assert.True(second!.IsLoaded);
        Assert.True(SceneUtils.HasSceneLoaded(TransitionRig.TransitionIndex));
    }
}
