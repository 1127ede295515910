/*
 * Runs tutorial substeps in a loaded city and checks which window they bring up. StartCity comes
 * first in every test, because it sets the rig that the other helpers rest on. The substeps are
 * built from client documents by the small factory methods at the end and handed to
 * TutorialProbe.Start, whose tutorial shows its progress in the first step's activeSubstep. The
 * tests step frames until that index moves on, then look at the active panel.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Alliances;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.Progress;

/// <summary>
/// Tutorial steps over the alliance and battle pass windows in the program against the local server, and branching
/// substeps that play the first branch whose prerequisites hold.
/// </summary>
public sealed class AllianceAndBattlePassActionTests : IDisposable
{
    private readonly LoadingServer local = new("tutorial-alliance-pass");
    /// <summary>
    /// Set by StartCity and not by the constructor, since each test chooses whether its player has
    /// an alliance. It stays null if a test fails before that, which Dispose allows for.
    /// </summary>
    private LoadingRig? loaded;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Valid only after StartCity; before it, this returns null in spite of its type.
    /// </summary>
    private LoadingRig Rig => loaded!;

    private static AbstractTutorialController Controller => Player.GetCurrentPlayer()!.Controller!.TutorialController!;

    [Theory]
    [InlineData(true, typeof(HasAlliancePanel))]
    [InlineData(false, typeof(AllianceJoinPromptPanel))]
    public void TheAllianceStepOpensTheOwnAllianceOrForAPlayerWithoutOneTheJoinPrompt(bool member, Type shown)
    {
        StartCity(member);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, new ClientTutorialOpenAlliancePanelSubstep(new OpenAlliancePanelSubstepClient()));

        Rig.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the alliance window open", TimeSpan.FromSeconds(10));

        Assert.IsType(shown, ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void TheBattlePassStepOpensTheWindowAndOneAlreadyOpenAndIdleCompletesAtOnce()
    {
        StartCity(false);
        ClientTutorial first = TutorialProbe.Start(Controller, OpenPass());
        Rig.StepUntil(() => first.steps[0].activeSubstep == 1, "the battle pass window open", TimeSpan.FromSeconds(10));
        var panel = Assert.IsType<BattlePassPanel>(ActivityUtils.GetActivePanel());
        // The second start relies on an idle window, so the opening is left to finish first.
        Settle(Rig);
        var activity = ActivityManager.GetCurrentActivity();

        ClientTutorial again = TutorialProbe.Start(Controller, OpenPass());

        // Read with no frame stepped since the start, so the substep has to complete within the
        // start itself. The two checks after it show that the window was neither closed nor opened
        // anew.
        Assert.Equal(1, again.steps[0].activeSubstep);
        Assert.Same(activity, ActivityManager.GetCurrentActivity());
        Assert.Same(panel, ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void TheMenusBattlePassButtonIsPointedAtAndItsPressOnlyMovesTheStepOn()
    {
        StartCity(false);
        CityInput.OpenMenu(Rig);
        // Two substeps in one step: the first points at the button, the second opens the window.
        // The index is 1 after the press and 2 once the window is open.
        ClientTutorial tutorial = TutorialProbe.Start(Controller, new ClientTutorialSelectBattlePassButtonSubstep(new SelectBattlePassButtonSubstepClient()), OpenPass());
        var overlay = TutorialProbe.AwaitShown(Rig);
        Settle(Rig);

        Click(Rig, overlay.indicatorButton!, "the battle pass button's indicator");
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Rig.StepUntil(() => tutorial.steps[0].activeSubstep == 2, "the battle pass window open by the next step", TimeSpan.FromSeconds(10));

        Assert.IsType<BattlePassPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void ABranchingStepPlaysTheFirstBranchWhosePrerequisitesHold()
    {
        StartCity(false);
        // This player has no alliance, so the first branch is unmet; the second asks for nothing
        // and is played.
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Branching(
            Branch([Prerequisite("has_alliance")], new OpenAlliancePanelSubstepClient { subtype = "open_alliance_panel" }),
            Branch([], new OpenBattlePassSubstepClient { subtype = "open_battle_pass" })));

        // The whole branch counts as one substep of the outer step, so the index is 1 when it has
        // been played.
        Rig.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the branch played", TimeSpan.FromSeconds(10));

        Assert.IsType<BattlePassPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void ABranchingStepWhoseEveryBranchIsUnmetSkips()
    {
        StartCity(false);
        TutorialProbe.Start(Controller, Branching(Branch([Prerequisite("has_alliance")], new OpenBattlePassSubstepClient { subtype = "open_battle_pass" })));
        Rig.StepFrames(2);

        // The branching substep was the tutorial's only one, so skipping it leaves no tutorial
        // active. The logged error is part of the expected result.
        Assert.Null(Controller.activeTutorial);
        Assert.Contains("Required tutorial branch was null!", Rig.Log.Errors);
        Assert.False(ActivityManager.HasActivity());
    }

    // The branch's pointing substep is running when the branching action is ended from outside.
    [Fact]
    public void ABranchingActionEndedFromOutsideTakesItsBranchsIndicatorAndListenersAway()
    {
        StartCity(false);
        CityInput.OpenMenu(Rig);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Branching(
            Branch([], new SelectBattlePassButtonSubstepClient { subtype = "select_battle_pass_button" })));
        var overlay = TutorialProbe.AwaitShown(Rig);
        var action = Assert.IsType<ClientMoldBranchingStepAction>(Controller.GetTutorialAction(tutorial.tutorialSubtype));
        // The branch keeps an index of its own, apart from the outer step's; it is noted here to
        // show later that nothing moved it.
        int index = action.GetBranchState()!.GetCurrentIndex();

        action.ForceSkip();
        Rig.StepFrames(2);

        Assert.Empty(TutorialProbe.Overlays());
        // The overlay is gone from the screen, so the button's event is raised directly. A
        // listener left behind would move the branch's index on or log the warning looked for
        // below.
        overlay.indicatorButton!.OnClick.Invoke();
        Assert.Equal(index, action.GetBranchState()!.GetCurrentIndex());
        Assert.DoesNotContain(Rig.Log.Warnings, line => line.StartsWith("Tutorial action already", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both starts end in a settled city, so a test can open windows or start a tutorial straight
    /// away.
    /// </summary>
    private void StartCity(bool member)
    {
        loaded = member ? AllianceMouse.StartAsMember(local, 501) : Structures.CityClicks.StartCity(local);
        Settle(Rig);
    }

    private static ClientTutorialOpenBattlePassSubstep OpenPass() => new(new OpenBattlePassSubstepClient());

    private static ClientTutorialBranchingStep Branching(params TutorialBranchClient[] branches) => new(new BranchingStepClient { branches = branches });

    /// <summary>
    /// An empty list of prerequisites makes a branch that holds for any player.
    /// </summary>
    private static TutorialBranchClient Branch(TutorialPrerequisiteClient[] prerequisites, params TutorialSubstepClient[] substeps) =>
        new() { prerequisites = prerequisites, substeps = substeps };

    private static TutorialPrerequisiteClient Prerequisite(string kind) => new() { subtype = kind };
}
