using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Tutorial.Transitions;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Tutorial.Transitions;

public sealed class ZorvikTutorialSceneTransitionControllerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose()
    {
        CurrentTutorial.SetStandIn(null);
        engine.Dispose();
    }

    [Theory]
    [InlineData(true, ZorvikTutorialSceneTransitionController.OutsideTheBaseTutorial, ZorvikTutorialSceneTransitionController.transitionEnteringBrinewatchMessage)]
    [InlineData(false, ZorvikTutorialSceneTransitionController.OutsideTheBaseTutorial, "transition_expeditions_message")]
    [InlineData(true, "zorvik_tutorial_first_battle", "transition_expeditions_message")]
    [InlineData(null, null, "transition_expeditions_message")]
    public void TheLineNamesTheBaseOnlyWhileTheOutdoorTutorialRuns(bool? active, string? running, string expected)
    {
        CurrentTutorial.SetStandIn(active is { } isActive ? new Running(isActive, running) : null);

        Assert.Equal(expected, new Probe().Key);
    }

    private sealed class Probe : ZorvikTutorialSceneTransitionController
    {
        public string Key => StateKey();
    }

    private sealed class Running(bool active, string? subtype) : ITutorialController
    {
        public string? ActiveTutorialSubtype => subtype;

        public string? NextFTUETutorialSubtype => null;

        public bool IsTutorialActive() => active;

        public bool IsFTUETutorialComplete(bool validateActiveTutorial) => !active;

        public bool IsOffRails() => false;

        public bool OpensInTutorialScene() => active;

        public void ForceSkipRunningAction(string tutorialSubtype)
        {
        }

        public void Attach(Player owner)
        {
        }

        public void Detach()
        {
        }
    }
}
