/*
 * Drives tutorial substeps through a running client and checks, after real mouse clicks, which
 * panel, tab, squad or log entry results. A test hands its substeps in order to
 * TutorialProbe.Start and then follows steps[0].activeSubstep, the zero-based index of the substep
 * now waiting. Substeps that point at something go through PressOver, which finds the indicator,
 * compares its place with the expected target, clicks it and checks the new index. Substeps that
 * open a panel by themselves are awaited with StepUntil instead. The rig has to be in the city
 * with loadouts ready before a tutorial starts, which the constructor sees to.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Campaign;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.Battle;

/// <summary>
/// The expedition steps of a tutorial in the program's city against the local server, each indicator clicked by the
/// engine's mouse: the chapter list, its tab, the chapter, the mission and its popup, the briefing on the step's
/// squad, squad selection with its roster carrier and slot, and the briefing's buttons.
/// </summary>
[Collection(SavedSquadsCollection.Name)]
public sealed class ExpeditionStepsByMouseTests : IDisposable
{
    private const string Chapter = "chapter_1";
    private const string Halvern = "pellan_halvern";
    private const string Mirelle = "pellan_mirelle";

    /// <summary>
    /// The initializer runs before the constructor body, so the rig exists when the constructor
    /// steps it. xUnit builds a new instance for each fact and each inline row, so no case inherits
    /// another's open panels or running tutorial.
    /// </summary>
    private readonly GameRig rig = GameRig.Start();

    public ExpeditionStepsByMouseTests()
    {
        rig.Client.StepUntil(() => rig.Client.GameSceneReached, "the city");
        Settle(rig.Client);
        CampaignClicks.AwaitLoadouts(rig.Client);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Read through the rig at each use, so a test that waits for activeTutorial to become null
    /// looks at the player's present controller.
    /// </summary>
    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    [Fact]
    public void TheStepsLeadFromTheChapterListToASquadOfTheStepsCarriersWithTheRosterCarrierAddedInItsSlot()
    {
        // Indices for the presses below: 0 list, 1 tab, 2 chapter, 3 mission, 4 popup, 5 briefing,
        // 6 squad button, 7 squad selection, 8 roster icon, 9 slot. The number given to PressOver
        // is the index after the click, so the tab's press expects 2 and the slot's expects 10,
        // one past the last. Adding or moving a substep shifts these numbers.
        ClientTutorial tutorial = TutorialProbe.Start(Controller,
            new ClientTutorialOpenBattleChapterPanelSubstep(new OpenBattleChapterPanelSubstepClient()),
            Tab("pellan"),
            new ClientTutorialSelectBattleChapterSubstep(new SelectBattleChapterSubstepClient { chapter_subtype = Chapter }),
            new ClientTutorialSelectBattleChapterMissionSubstep(new SelectBattleChapterMissionSubstepClient { mission_index = 0 }),
            new ClientTutorialSelectBattleChapterMissionPopupSubstep(new SelectBattleChapterMissionPopupSubstepClient()),
            Briefing(),
            new ClientTutorialPressSquadSelectButtonSubstep(new PressSquadSelectButtonSubstepClient()),
            new ClientTutorialOpenSquadSelectPanelSubstep(new OpenSquadSelectPanelSubstepClient { chapterSubtype = Chapter, missionIndex = 0, assignedCarriers = Carriers(Halvern) }),
            new ClientTutorialSelectCarrierListIconSubstep(new SelectCarrierListIconSubstepClient { target_carrier_subtype = Mirelle }),
            new ClientTutorialPressAddToSquadButtonSubstep(new PressAddToSquadButtonSubstepClient { target_position = 1 }));

        // The list opens by itself on the pellan tab, with nothing pointed at.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the chapter list open");
        var chapters = Assert.IsType<ExpeditionChapterSelectPanel>(ActivityUtils.GetActivePanel());
        Assert.Equal((int)ExpeditionTabType.Pellan, chapters.shownTab);
        Assert.Empty(TutorialProbe.Overlays());

        // Pellan is the tab already shown, yet the substep still points at it and moves on from 1
        // to 2 with the press.
        PressOver(chapters.GetTab(ExpeditionTabType.Pellan)!, tutorial, 2);
        PressOver(chapters.GetChapterListComponent(Chapter)!, tutorial, 3);
        var map = Assert.IsType<ExpeditionMissionSelectPanel>(ActivityUtils.GetActivePanel()).missionSubPanel!;
        PressOver(map.GetMissionButton(0)!, tutorial, 4);
        ExpeditionMissionSelectPopup popup = map.missionSelectPopupInstance!;
        Assert.True(popup.SceneObject.ActiveInHierarchy);

        // The popup's button only points: the briefing is the next step's.
        PressOver(popup.missionButton!, tutorial, 5);
        // Substep 5 opens the briefing without a click, so the index is awaited here and there is
        // no indicator to press.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 6, "the briefing open");
        ExpeditionMissionInformationSubPanel briefing = ExpeditionMissionInformationSubPanel.Instance!;
        Assert.Equal((Chapter, 0), (briefing.chapter!.Subtype, briefing.missionIndex));
        // Single also demands that exactly one battle loadout exists by now; none or two would
        // throw before the name is compared.
        Assert.Equal("Squad 0", LoadoutManager.Instance.GetLoadouts(rig.Player)!.OfType<CarrierBattleLoadout>().Single().GetName());
        Assert.Equal([Halvern], briefing.selectedCarriers.Select(carrier => carrier.Subtype));

        PressOver(briefing.squadSelectButton!, tutorial, 7);
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 8, "squad selection open");
        SquadSelectSubPanel squad = Assert.IsType<SquadSelectPanel>(ActivityUtils.GetActivePanel()).subPanelInstance!;
        Assert.Equal([Halvern], squad.GetCarriers().Select(carrier => carrier.Subtype));

        PressOver(squad.GetCarrierIcon(Mirelle)!, tutorial, 9);
        // The slot substep names a position and no carrier, so the roster pick must already be
        // held as the highlighted index when the slot is pressed.
        Assert.Equal(squad.GetCarrierIconIndex(squad.GetCarrierIcon(Mirelle)!.carrier), squad.highlightedCarrierIndex);
        // Slots count from zero: Halvern holds 0, so Mirelle in slot 1 comes second in the list
        // checked next.
        PressOver(squad.GetTargetSquadSelectComponent(1)!, tutorial, 10);
        Assert.Equal([Halvern, Mirelle], squad.GetCarriers().Select(carrier => carrier.Subtype));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABriefingButtonStepPointsAtItsButtonOnceTheBriefingShowsAndItsPressDoesNothingMore(bool squadButton)
    {
        ClientTutorialSubstep press = squadButton
            ? new ClientTutorialPressSquadSelectButtonSubstep(new PressSquadSelectButtonSubstepClient())
            : new ClientTutorialPressExpeditionMissionDetailsStartButtonSubstep(new PressExpeditionMissionDetailsStartButtonSubstepClient());
        ClientTutorial tutorial = TutorialProbe.Start(Controller, press);

        // The player opens the briefing with the input free.
        tutorial.SetBlockUI(false);
        // With no briefing open the step must keep waiting: thirty frames pass, nothing is pointed
        // at, and the warning shows that the step did run.
        rig.Client.StepFrames(30);
        Assert.Empty(TutorialProbe.Overlays());
        Assert.Contains("Expedition Mission Info panel was not active panel, awaiting show", rig.Client.Log.Warnings);

        ExpeditionMissionInformationSubPanel briefing = CampaignClicks.OpenBriefing(rig.Client, CampaignClicks.OpenMap(rig.Client), 0);
        PressOver(squadButton ? briefing.squadSelectButton! : briefing.startButton!, tutorial, 1);

        // Sixty frames leave time for a panel or scene change to show itself; the briefing still
        // being active and the scene still Game prove that the press opened neither squad
        // selection nor a battle.
        rig.Client.StepFrames(60);
        Assert.IsType<ExpeditionMissionInformationPanel>(ActivityUtils.GetActivePanel());
        Assert.Equal(Zorvikar.Client.Core.Scenes.SceneState.Game, rig.Client.Manager.GetSceneManager()!.GetScene()!.GetState());
    }

    [Theory]
    [InlineData("pellan", ExpeditionTabType.Pellan)]
    [InlineData("zuvorav", ExpeditionTabType.Zuvorav)]
    [InlineData("Pellan", null)]
    public void TheTabStepPointsAtTheTabItNamesAndSkipsAnyOtherName(string tab, ExpeditionTabType? pointed)
    {
        ClientTutorial tutorial = TutorialProbe.Start(Controller, new ClientTutorialOpenBattleChapterPanelSubstep(new OpenBattleChapterPanelSubstepClient()), Tab(tab));
        // An unrecognised tab can end the tutorial before index 1 is ever seen between frames, so
        // its end also satisfies this wait.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1 || Controller.activeTutorial == null, "the chapter list open");
        var chapters = (ExpeditionChapterSelectPanel)ActivityUtils.GetActivePanel()!;

        // A null expectation marks the skipped case. "Pellan" falls here because the name is
        // matched by case, while "pellan" is accepted.
        if (pointed is not { } type)
        {
            rig.Client.StepUntil(() => Controller.activeTutorial == null, "the step skipped");
            Assert.Contains("Unrecognised tab specified for SelectBattleChapterTab: [" + tab + "]", rig.Client.Log.Errors);
            return;
        }

        PressOver(chapters.GetTab(type)!, tutorial, 2);
        Assert.Equal((int)type, chapters.shownTab);
    }

    [Fact]
    public void TheChapterListStepOverTheListAlreadyUpKeepsItAsItStands()
    {
        ClientTutorial first = TutorialProbe.Start(Controller, new ClientTutorialOpenBattleChapterPanelSubstep(new OpenBattleChapterPanelSubstepClient()), Tab("zuvorav"));
        rig.Client.StepUntil(() => first.steps[0].activeSubstep == 1, "the chapter list open");
        var chapters = (ExpeditionChapterSelectPanel)ActivityUtils.GetActivePanel()!;
        // Leaves the list on a tab other than the Pellan one it opens on, so that a list opened
        // afresh would be noticed below.
        PressOver(chapters.GetTab(ExpeditionTabType.Zuvorav)!, first, 2);

        ClientTutorial again = TutorialProbe.Start(Controller, new ClientTutorialOpenBattleChapterPanelSubstep(new OpenBattleChapterPanelSubstepClient()));
        // Checked with no wait after Start: over an open list the substep is already complete.
        Assert.Equal(1, again.steps[0].activeSubstep);
        Assert.Equal((int)ExpeditionTabType.Zuvorav, chapters.shownTab);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCityStepEndsAtOnceWithNoWindowOpenElseWhenTheLastWindowCloses(bool windowOpen)
    {
        if (windowOpen)
        {
            CampaignClicks.OpenMap(rig.Client);
        }

        ClientTutorial tutorial = TutorialProbe.Start(Controller, new ClientTutorialAwaitPanelEndSubstep(new AwaitPanelEndSubstepClient()));
        Assert.Equal(windowOpen ? 0 : 1, tutorial.steps[0].activeSubstep);
        if (!windowOpen)
        {
            return;
        }

        // The map's back goes to the chapter list, a window still; closing that ends the step.
        ActivityManager.Back(false);
        // The frames give the step a chance to end wrongly while the chapter list is still open.
        rig.Client.StepFrames(30);
        Assert.Equal(0, tutorial.steps[0].activeSubstep);
        ActivityManager.Close(false);
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the step after the last window");
        Assert.False(ActivityManager.HasActivity());
    }

    [Fact]
    public void ASlotStepWithoutAValidSlotSkips()
    {
        // The first substep opens squad selection straight from the city, so the slot step is
        // reached without the list or the briefing.
        ClientTutorial tutorial = TutorialProbe.Start(Controller,
            new ClientTutorialOpenSquadSelectPanelSubstep(new OpenSquadSelectPanelSubstepClient { chapterSubtype = Chapter, missionIndex = 0, assignedCarriers = Carriers(Halvern) }),
            new ClientTutorialPressAddToSquadButtonSubstep(new PressAddToSquadButtonSubstepClient { target_position = -1 }));

        rig.Client.StepUntil(() => Controller.activeTutorial == null, "the step skipped");

        // A skip ends the tutorial but leaves the index on the skipped substep, 1, where a
        // completed one would have moved it to 2.
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Contains("Substep does not have a valid squad index!", rig.Client.Log.Errors);
        Assert.Empty(TutorialProbe.Overlays());
    }

    private static ClientTutorialSelectBattleChapterTabSubstep Tab(string tab) => new(new SelectBattleChapterTabSubstepClient { tab = tab });

    private ClientTutorialOpenExpeditionMissionDetailsPanelSubstep Briefing() =>
        new(new OpenExpeditionMissionDetailsPanelSubstepClient { chapterSubtype = Chapter, missionIndex = 0, assignedCarriers = Carriers(Halvern) });

    /// <summary>
    /// Keeps the order of the arguments, and needs the client's molds loaded, so call it after the
    /// rig has started.
    /// </summary>
    private static CarrierClient?[] Carriers(params string[] subtypes) => [.. subtypes.Select(subtype => MoldManager.GetClient()!.GetMold<CarrierClient>(subtype))];

    // The one indicator stands over the target; the engine's click on it moves the step on to the one given.
    private void PressOver(Zorvikar.Engine.Component target, ClientTutorial tutorial, int nextSubstep)
    {
        TutorialIndicatorOverlay overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);
        // The tolerance is a straight-line distance in window points: 3 across and 2 down is about
        // 3.6 and passes, 3 and 3 is about 4.2 and fails.
        Assert.True(Vector2.Distance(rig.Client.Engine.WindowPointOf(target), rig.Client.Engine.WindowPointOf(overlay.indicatorButton!)) < 4f,
            "the indicator stands off its target " + target.SceneObject.Name);
        Click(rig.Client, overlay.indicatorButton!, "the indicator over " + target.SceneObject.Name);
        // Waiting for at least the index and then asserting equality makes an overshoot fail at
        // once with both numbers, instead of running out the wait. Where the next substep finishes
        // by itself, as 5 and 7 do in the long test, it must still be unfinished when this wait
        // returns.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep >= nextSubstep, "the step after " + target.SceneObject.Name);
        Assert.Equal(nextSubstep, tutorial.steps[0].activeSubstep);
    }
}
