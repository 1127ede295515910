/*
 * Checks that scene requests made without a SceneTransitionController do no more than log. It
 * starts a bare test engine instead of the TransitionRig, since the rig would create the
 * controller, and captures the log to compare the messages in order.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Core.Transitions;

public sealed class SceneUtilsWithoutControllerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void EachRequestIsLoggedOnceAndLoadsNothing()
    {
        Assert.Null(SceneTransitionController.Instance);
        int scenes = engine.Scenes.LoadedScenes.Count;
        bool called = false;

        SceneUtils.LoadTransitionScene(_ => called = true);
        SceneUtils.UnloadtransitionSceneAsync();
        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.World);
        // A load that was merely deferred would show up within these frames.
        engine.StepFrames(3);

        Assert.False(called);
        Assert.Equal(scenes, engine.Scenes.LoadedScenes.Count);
        // The three calls leave exactly these two errors, and the one for the game scene names the
        // requested type.
        Assert.Equal(["No scene transition controller to switch scenes with", "No scene transition controller to load World"], log.Errors);
    }
}
