/*
 * Tutorials are played here on a running client, with progress read from the first step's
 * activeSubstep, which rises by one as a substep completes, while activeTutorial turning null
 * shows a skip. Each test calls Start first, since it sets the rig that Dispose releases. It then
 * hands substeps built by the factories at the bottom to TutorialProbe.Start and steps frames
 * until the expected state is reached. Results are checked on the client's panels and log, and for
 * placement on the server's calls and its copy of the player too.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.World;

/// <summary>
/// Tutorial steps over the player's own profile window (opened, its skills tab pointed at and pressed) and the
/// placement of a new player's city on a realm through the local server.
/// </summary>
public sealed class ProfileAndPlacementActionTests : IDisposable
{
    private GameRig? started;

    public void Dispose() => started?.Dispose();

    /// <summary>
    /// The field is assigned before the wait, so a time-out on the way to the city still leaves
    /// Dispose a rig to release. Tests get the rig only once the city is reached and settled.
    /// </summary>
    private GameRig Start(bool newPlayer)
    {
        // A player not placed yet: the data set's player without its realm.
        started = newPlayer ? GameRig.Start(player => player.Remove("realm")) : GameRig.Start();
        started.Client.StepUntil(() => started.Client.GameSceneReached, "the city");
        Settle(started.Client);
        return started;
    }

    private static AbstractTutorialController Controller(GameRig rig) => rig.Player.Controller!.TutorialController!;

    [Fact]
    public void TheProfileStepsOpenTheWindowAndTheSkillsTabsPressShowsItsPage()
    {
        GameRig rig = Start(false);
        ClientTutorial tutorial = TutorialProbe.Start(Controller(rig), OpenProfile(), Tab("skills"));
        // Index 1 means the opening substep is done and the tab substep is current, so the active
        // panel can be checked by type.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the profile window open");
        var profile = Assert.IsType<OwnProfilePanel>(ActivityUtils.GetActivePanel());

        var overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);
        // The press goes to the tutorial's indicator, not to the tab itself, yet it must both load
        // the page and complete the second substep, taking the index from 1 to 2.
        Click(rig.Client, overlay.indicatorButton!, "the skills tab's indicator");
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 2, "the skills page loaded");

        Assert.Same(profile.skillState, profile.CurrentState);
    }

    /// <summary>
    /// "Skills" differs from the accepted "skills" only in its capital, which pins the match as
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("records")]
    [InlineData("Skills")]
    public void AnyTabButSkillsIsUnrecognisedAndSkips(string tab)
    {
        GameRig rig = Start(false);
        TutorialProbe.Start(Controller(rig), OpenProfile(), Tab(tab));
        rig.Client.StepUntil(() => Controller(rig).activeTutorial == null, "the step skipped");

        Assert.Contains("Unrecognised tab specified for Own Profile Panel: [" + tab + "]", rig.Client.Log.Errors);
    }

    [Fact]
    public void TheTabStepStartedBeforeTheWindowWaitsAndPointsOnceItIsOpen()
    {
        GameRig rig = Start(false);
        ClientTutorial tutorial = TutorialProbe.Start(Controller(rig), Tab("skills"));
        // Sixty frames give the step time to point too early. Overlays may exist meanwhile, but
        // none may be active in the hierarchy.
        rig.Client.StepFrames(60);
        Assert.DoesNotContain(TutorialProbe.Overlays(), overlay => overlay.SceneObject.ActiveInHierarchy);

        var window = Client.Ui.Framework.WindowFactory.Instance!.GetOwnPlayerProfilePanel()!;
        Client.Ui.Framework.ActivityManager.NewActivity(window, true);
        TutorialProbe.AwaitShown(rig.Client);

        // Pointing does not complete the step: without a press the index stays at 0 and the
        // tutorial stays active.
        Assert.Equal(0, tutorial.steps[0].activeSubstep);
        Assert.NotNull(Controller(rig).activeTutorial);
    }

    [Fact]
    public void ANewPlayersCityIsPlacedThroughTheServerAndThenTheStepCompletes()
    {
        GameRig rig = Start(true);
        Assert.False(rig.Player.RealmUidObject.HasUniqueId);
        ClientTutorial tutorial = TutorialProbe.Start(Controller(rig), Place());

        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the city placed", TimeSpan.FromSeconds(10));

        Assert.Single(rig.Server.Calls, call => call.Path == "/city/place");
        Assert.True(rig.Player.RealmUidObject.HasUniqueId);
        // The realm removed from the player at the start is back in the server's copy, and both
        // sides hold the same uid.
        Assert.Equal(rig.Player.GetRealmUid(), (long)rig.ServerPlayer.Copy()["realm"]!);
    }

    [Fact]
    public void APlayerPlacedAlreadyCompletesAtOnceWithoutAskingTheServer()
    {
        GameRig rig = Start(false);
        ClientTutorial tutorial = TutorialProbe.Start(Controller(rig), Place());
        // Two frames suffice because completion here depends on no server reply.
        rig.Client.StepFrames(2);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/city/place");
        Assert.Contains(PlacePlayerOnMapAction.AlreadyPlaced, rig.Client.Log.Warnings);
    }

    private static ClientTutorialOpenPlayerPanelSubstep OpenProfile() => new(new OpenPlayerPanelSubstepClient());

    private static ClientTutorialSelectPlayerProfileTabSubstep Tab(string tab) => new(new SelectPlayerProfileTabSubstepClient { tab = tab });

    private static ClientTutorialPlacePlayerOnMapSubstep Place() => new(new PlacePlayerOnMapSubstepClient());
}
