/*
 * Plays the tutorial's march substeps against a local server, from the found location to a march
 * on the map. WorldTutorialRig.Search starts a tutorial whose search substeps come first and leave
 * the location in the step's state; the substeps a test passes in follow from index 3. Tests
 * therefore follow progress through activeSubstep and press each indicator in turn with
 * ClickIndicator. The interaction tests need no search and start their single substep at index 0.
 * A substep that cannot go on logs an error and ends the tutorial, which leaves
 * Controller.activeTutorial null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.World;

/// <summary>
/// The first march's steps against the local server: the march window opened at the location the search found,
/// its confirm button pointed at and pressed through the engine's mouse, the march sent and started, and the wait
/// for the march's interaction with its target.
/// </summary>
public sealed class MarchActionTests : IDisposable
{
    private const string Metal = "metal";
    private const string Ember = "pellan_emberwing";

    private readonly GameRig rig = WorldTutorialRig.Start();

    public void Dispose() => rig.Dispose();

    private AbstractTutorialController Controller => WorldTutorialRig.Controller(rig);

    [Fact]
    public void TheMarchStepsOpenTheWindowAtTheFoundLocationAddACarrierAndTheConfirmPressSendsTheMarch()
    {
        // The search takes the indices 0 to 2, so the march opens at 3, the add button is 4, the
        // two carrier taps are 5 and 6, the deploy step is 7 and the wait for the interaction is
        // 8. The numbers asserted below depend on this order.
        ClientTutorial tutorial = WorldTutorialRig.Search(rig, Metal,
            OpenMarch(nameof(MarchIntent.Gather)), NoCarrierButton(SelectMarchNoCarrierButtonAction.AddCarrier),
            AddCarrier(Ember), AddCarrier(Ember), Deploy(), AwaitInteract());
        // Index 4 means that the open step has finished, so the march window can be taken as the
        // active panel.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 4, "the march window loaded", TimeSpan.FromSeconds(10));
        var panel = Assert.IsType<MarchPanel>(ActivityUtils.GetActivePanel());
        var found = tutorial.steps[0].GetState<SearchWorldTutorialState>()!.location;
        // The search's state and the staged march must agree on the location, and the intent must
        // be the one given to the step by name.
        Assert.Equal((found.X, found.Y, MarchIntent.Gather), (panel.SetUpMarch!.destination.x, panel.SetUpMarch.destination.y, panel.SetUpMarch.intent));

        ClickIndicator("the add button's indicator");
        // The picker's first tap on a row selects its carrier, the second confirms it and closes the picker.
        ClickIndicator("the carrier row's indicator");
        // The same carrier is named by two substeps in a row because each of them covers one tap
        // on the row.
        ClickIndicator("the selected carrier row's indicator");
        // Three presses have moved the step from 4 to 7, where the deploy step is now waiting for
        // its own.
        Assert.Equal(7, tutorial.steps[0].activeSubstep);

        // What the page's troop slider would give: ten of the home's infantry.
        panel.SetUpMarch.march!.AdjustUnit("infantry_t1", 10);
        ClickIndicator("the confirm button's indicator");
        // The deploy step does not end with the press but once the march has started, so reaching
        // 8 needs the server's answer.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 8, "the march started", TimeSpan.FromSeconds(10));

        Assert.Contains(rig.Server.Calls, call => call.Path == "/city/march");
        March march = Assert.Single(rig.Player.GetMarches());
        Assert.Equal((found.X, found.Y), (march.DestinationX, march.DestinationY));

        // While the tutorial blocks every input for the march's way, the map shows the march selected on its way,
        // with its time left beside it.
        rig.Client.StepUntil(() => rig.Client.Find<WorldMapMarchDescriptionPanel>() is { durationText: { } left } shown
            && shown.SceneObject.ActiveInHierarchy && left.Text.Length > 0, "the march's time left", TimeSpan.FromSeconds(10));
        // Assert.Same compares references: the map must have selected the very march in the
        // player's list, not an equal one.
        Assert.Same(march, CoreWorldMapController.Instance!.GetCurrentSelection()!.GetSelectedMarch());
        // Read after the panel's text has appeared, and used below to work out which countdown
        // texts are acceptable.
        long left = march.GetStageTimeRemaining();
        Assert.True(left > 0, "the march is still on its way");
        // The panel counts down every half second: it may stand a second behind.
        Assert.Contains(rig.Client.Find<WorldMapMarchDescriptionPanel>()!.durationText!.Text,
            (string[])[WorldMapMarchDescriptionPanel.Countdown(left), WorldMapMarchDescriptionPanel.Countdown(left + 1)]);
        // The blocker takes every press: the ring offered Boost and Recall beside the march, and they did nothing.
        Assert.False(rig.Client.Find<Zorvikar.Client.Features.WorldMap.Actions.WorldMapActionsPanel>()!.buttonContainerTransform!.SceneObject.ActiveInHierarchy,
            "the ring's buttons stand beside the march while the tutorial blocks every press");
    }

    // The step may wait on a carrier the player cannot pick (one away on a march): the picker's own < and X still
    // close it, through the tutorial's block.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePickerTheStepsOpenClosesByItsOwnBackAndCloseButtonsWhileTheTutorialBlocks(bool back)
    {
        ClientTutorial tutorial = WorldTutorialRig.Search(rig, Metal,
            OpenMarch(nameof(MarchIntent.Gather)), NoCarrierButton(SelectMarchNoCarrierButtonAction.AddCarrier),
            AddCarrier(Ember), AddCarrier(Ember), Deploy(), AwaitInteract());
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 4, "the march window loaded", TimeSpan.FromSeconds(10));
        // This press opens the picker and leaves the carrier step waiting for a tap that never
        // comes, which is the state the test needs.
        ClickIndicator("the add button's indicator");
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is MarchCarrierSelectPanel, "the picker", TimeSpan.FromSeconds(10));
        var picker = (MarchCarrierSelectPanel)ActivityUtils.GetActivePanel()!;
        var window = Assert.IsAssignableFrom<ZorvikMainWindow>(picker.GetWindow());
        // Without this check the test could pass simply because the tutorial was not blocking
        // input at that moment.
        Assert.True(TutorialUIController.Instance!.IsTutorialBlocking);
        Settle(rig.Client);

        Click(rig.Client, back ? window.BackButton! : window.closeButton!, back ? "the picker's <" : "the picker's X");
        // Waits for the picker's own object to go inactive. The check after it only asks that the
        // panel now in front is no picker, whatever else it may be.
        rig.Client.StepUntil(() => !picker.SceneObject.ActiveInHierarchy, "the picker closed", TimeSpan.FromSeconds(10));

        Assert.IsNotType<MarchCarrierSelectPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void TheInteractionStepFollowsTheFirstMarchAndOnlyItsInteractionEndsIt()
    {
        March first = new("march", "march") { Id = 41 };
        March second = new("march", "march") { Id = 42 };
        // The marches go straight into the client's list and never reach the server; their order
        // matters, because the step follows the one at the front.
        rig.Player.GetMarches().AddRange([first, second]);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, AwaitInteract());
        rig.Client.StepFrames(2);

        // Each of these events is wrong in one respect: the first has the right kind but the wrong
        // march, the second the right march but the wrong kind. After both the step must still
        // stand at 0.
        CorePlayerEvents.FireMarchEvent(new MarchEventArgs(second, MarchEventArgs.MarchEventType.MarchInteract));
        CorePlayerEvents.FireMarchEvent(new MarchEventArgs(first, MarchEventArgs.MarchEventType.MarchArrival));
        rig.Client.StepFrames(5);
        Assert.Equal(0, tutorial.steps[0].activeSubstep);

        // March and kind both match now, and this alone moves the step to 1.
        CorePlayerEvents.FireMarchEvent(new MarchEventArgs(first, MarchEventArgs.MarchEventType.MarchInteract));
        rig.Client.StepFrames(5);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
    }

    // A march that reached its target before the step began, as one sent before a restart may have, has already
    // interacted: the step passes at once; one still on its way is waited for.
    [Theory]
    [InlineData(MarchStage.Marching, 0)]
    [InlineData(MarchStage.Interacting, 1)]
    [InlineData(MarchStage.Returning, 1)]
    public void TheInteractionStepPassesAtOnceForAMarchAlreadyAtItsTarget(MarchStage stage, int substepAfter)
    {
        // Cleared first, so that the march added next is the one at the front, which the step
        // looks at.
        rig.Player.GetMarches().Clear();
        rig.Player.GetMarches().Add(new March("march", "march") { Id = 41, Stage = stage });
        ClientTutorial tutorial = TutorialProbe.Start(Controller, AwaitInteract());
        rig.Client.StepFrames(5);

        // An expected 0 means that the step is still waiting, as for a march under way; 1 means
        // that it has passed with no event fired.
        Assert.Equal(substepAfter, tutorial.steps[0].activeSubstep);
    }

    [Fact]
    public void TheInteractionStepWithoutMarchesCompletesAtOnce()
    {
        // An empty list is not a failure for this step: it counts the march as finished and moves
        // on, although it writes its message to the error log.
        rig.Player.GetMarches().Clear();
        ClientTutorial tutorial = TutorialProbe.Start(Controller, AwaitInteract());
        rig.Client.StepFrames(2);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Contains("Player had no marches, assuming it's already finished", rig.Client.Log.Errors);
    }

    [Fact]
    public void TheOpenStepWithoutTheSearchsLocationSkips()
    {
        // The open step is started alone here. With no search before it the step's state holds no
        // location, so it must skip and leave no march window behind.
        TutorialProbe.Start(Controller, OpenMarch(nameof(MarchIntent.Collect)));
        rig.Client.StepFrames(2);

        Assert.Null(Controller.activeTutorial);
        Assert.Contains(OpenMarchPanelAction.MissingState, rig.Client.Log.Errors);
        Assert.Null(MarchPanel.Instance);
    }

    // The texts are matched exactly: one that differs only in case is no button of the page.
    [Theory]
    [InlineData("Confirm")]
    [InlineData("ADD_CARRIER")]
    [InlineData("")]
    public void ANoCarrierButtonOtherThanTheTwoIsUnrecognisedAndSkips(string button)
    {
        WorldTutorialRig.Search(rig, Metal, OpenMarch(nameof(MarchIntent.Gather)), NoCarrierButton(button));
        // The march window has opened by then, so it is the button's text that ends the tutorial,
        // as the logged error confirms.
        rig.Client.StepUntil(() => Controller.activeTutorial == null, "the step skipped", TimeSpan.FromSeconds(10));

        Assert.Contains(SelectMarchNoCarrierButtonAction.Unrecognised, rig.Client.Log.Errors);
    }

    [Fact]
    public void TheDeployStepWaitsForAMarchWindowOpenedLater()
    {
        // The deploy step follows the search directly, at index 3, with no step that would open a
        // march window for it.
        ClientTutorial tutorial = WorldTutorialRig.Search(rig, Metal, Deploy());
        rig.Client.StepFrames(30);
        Assert.Contains(MarchTroopPanelWait.AwaitingPanel, rig.Client.Log.Warnings);
        // Looks at whether an overlay is active and not at whether one exists, since an inactive
        // one would not be seen by the player.
        Assert.DoesNotContain(TutorialProbe.Overlays(), overlay => overlay.SceneObject.ActiveInHierarchy);

        var found = tutorial.steps[0].GetState<SearchWorldTutorialState>()!.location;
        // The window is opened by an ordinary call instead of a tutorial step, at the location
        // that the search has left in the state.
        Assert.True(MarchUIUtils.OpenMarchWindow(MarchIntent.Gather, rig.Player.GetRealmUid(), found.X, found.Y));
        TutorialProbe.AwaitShown(rig.Client);

        // The indicator has appeared but has not been pressed, so the index stays at 3. Together
        // with the next check this shows that the step is running and was not skipped.
        Assert.Equal(3, tutorial.steps[0].activeSubstep);
        Assert.NotNull(Controller.activeTutorial);
    }

    // A rescue march needs a carrier and the step chose none: the deploy step sends nothing and skips.
    [Fact]
    public void AStagedMarchThatFailsItsChecksSkipsTheDeployStepAndSendsNothing()
    {
        WorldTutorialRig.Search(rig, "rescue", OpenMarch(nameof(MarchIntent.Collect)), Deploy());
        ClickIndicator("the confirm button's indicator");
        // Thirty frames leave time for a march call to turn up, so that its absence below means
        // something.
        rig.Client.StepFrames(30);

        Assert.Null(Controller.activeTutorial);
        Assert.Contains("March validation failed for staging march in tutorial action: [CarrierRequired]", rig.Client.Log.Errors);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/city/march");
        Assert.Empty(rig.Player.GetMarches());
    }

    [Fact]
    public void TheOptionsPressOpensThePresetDropUpAndTheRowPressFillsTheTroopsByThatPreset()
    {
        // After the search the open step is 3, the options button 4, the preset row 5 and the
        // deploy step 6. The deploy step is never pressed; it keeps the tutorial running after the
        // row has been chosen.
        ClientTutorial tutorial = WorldTutorialRig.Search(rig, Metal, OpenMarch(nameof(MarchIntent.Gather)), Options(), Preset(1), Deploy());
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 4, "the march window loaded", TimeSpan.FromSeconds(10));
        var panel = Assert.IsType<MarchPanel>(ActivityUtils.GetActivePanel());
        MarchConfirmSharedButtonContainer buttons = ((MarchTroopPanelState)panel.GetMarchPanelState()!).GetMarchConfirmSharedButtonContainer()!;
        ZorvikDropdown dropUp = buttons.marchTypeDropUp!;
        // The list must be closed before the press, or its being open afterwards would not show
        // that the press opened it.
        Assert.False(dropUp.popup!.SceneObject.ActiveInHierarchy);

        ClickIndicator("the drop-up's indicator");
        Assert.Equal(5, tutorial.steps[0].activeSubstep);
        Assert.True(dropUp.popup.SceneObject.ActiveInHierarchy);
        // The order counts as much as the names: presets are chosen by an index from 0, so index 1
        // is "Highest Power".
        Assert.Equal(["Best Yield", "Highest Power", "Low Tier First", "High Tier First", "Fastest March"],
            dropUp.popup.GetEntries()!.Select(row => row.Model!.displayName));

        ClickIndicator("the highest power row's indicator");
        Assert.Equal(6, tutorial.steps[0].activeSubstep);
        Assert.False(dropUp.popup.SceneObject.ActiveInHierarchy);
        // The preset is kept by the button container and reported by the panel as well; both must
        // have changed.
        Assert.Equal((MarchQueuePreset.HighestPower, MarchQueuePreset.HighestPower), (buttons.GetCurrentState(), panel.GetCurrentPreset()));
        // Another kind of panel state gives an empty list here, which the next line then reports
        // as a failure.
        List<MarchTroopComponent> rows = panel.GetMarchPanelState() is MarchTroopPanelState troops ? troops.GetMarchTroopComponents()! : [];
        Assert.NotEmpty(rows);
        // The rows must already stand from the strongest unit to the weakest; sorting their powers
        // again may not change the sequence.
        Assert.Equal(rows.Select(row => row.Unit!.Power).OrderByDescending(power => power), rows.Select(row => row.Unit!.Power));
        Assert.True(rows[0].GetSliderValue() > 0);
        // The sliders and the staged march must tell the same story. Rows at 0 are left out,
        // because the march has no entry for them, and as dictionaries the two are compared by
        // subtype, whatever their order. A subtype occurring twice on either side would throw.
        Assert.Equal(rows.Where(row => row.GetSliderValue() > 0).ToDictionary(row => row.Unit!.Subtype!, row => row.GetSliderValue()),
            panel.SetUpMarch!.march!.GetUnits().ToDictionary(unit => unit.Subtype!, unit => unit.Quantity));
    }

    // The gather list has five rows (0 to 4): an index past them, or below, names no row.
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void APresetIndexThatNoRowHasSkips(int index)
    {
        WorldTutorialRig.Search(rig, Metal, OpenMarch(nameof(MarchIntent.Gather)), Options(), Preset(index));
        // The drop-up opens normally in both cases; it is the preset step after it that finds no
        // row for its index.
        ClickIndicator("the drop-up's indicator");
        rig.Client.StepUntil(() => Controller.activeTutorial == null, "the step skipped");

        Assert.Contains(SelectMarchDropdownAction.NoEntry, rig.Client.Log.Errors);
        // No row was pressed, so the panel must still stand at the gathering preset.
        Assert.Equal(MarchQueuePreset.GatheringYield, MarchPanel.Instance!.GetCurrentPreset());
    }

    [Fact]
    public void AnOptionsToggleDestroyedBeforeThePressStillEndsTheStep()
    {
        ClientTutorial tutorial = WorldTutorialRig.Search(rig, Metal, OpenMarch(nameof(MarchIntent.Gather)), Options(), Deploy());
        // The indicator is fetched while the toggle still exists, so the later press goes to an
        // overlay that has lost its target.
        TutorialIndicatorOverlay overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);
        var troops = (MarchTroopPanelState)MarchPanel.Instance!.GetMarchPanelState()!;
        // Only the toggle is destroyed and the drop-up around it stays, which leaves the press
        // nothing to switch.
        Zorvikar.Engine.EngineObject.Destroy(troops.GetMarchConfirmSharedButtonContainer()!.marchTypeDropUp!.toggle!);
        rig.Client.StepFrames(1);

        Click(rig.Client, overlay.indicatorButton!, "the drop-up's indicator");
        // 4 was the options step, so 5 shows that the press ended it and the deploy step has taken
        // over.
        Assert.Equal(5, tutorial.steps[0].activeSubstep);
    }

    // A rescue takes no troops, so its page hides the drop-up and the options step has nothing to point at.
    [Fact]
    public void ACollectMarchHidesTheDropUp()
    {
        ClientTutorial tutorial = WorldTutorialRig.Search(rig, "rescue", OpenMarch(nameof(MarchIntent.Collect)));
        // The open step is the last one given, at index 3, so 4 means that it has completed and
        // the page can be examined.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 4, "the march window loaded", TimeSpan.FromSeconds(10));

        var troops = (MarchTroopPanelState)MarchPanel.Instance!.GetMarchPanelState()!;
        Assert.False(troops.GetMarchConfirmSharedButtonContainer()!.marchTypeDropUp!.SceneObject.ActiveSelf);
    }

    // A player presses what stands still: the march pages slide in after their window has opened.
    private void ClickIndicator(string what)
    {
        // The indicator is asked for twice on purpose: the first wait makes sure that one has
        // appeared, and after the screen has settled the second returns the one showing at that
        // moment, which is the one clicked.
        TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);
        Click(rig.Client, TutorialProbe.AwaitShown(rig.Client).indicatorButton!, what);
    }

    /// <summary>
    /// Wraps the step's document in its runtime substep, as do the helpers below. The text is
    /// passed on as it is, so whether such a carrier exists is decided when the step runs.
    /// </summary>
    private static ClientTutorialSelectMarchAddCarrierSubstep AddCarrier(string carrier) =>
        new(new SelectMarchAddCarrierSubstepClient { carrier_subtype = carrier });

    private static ClientTutorialPressMarchOptionsButtonSubstep Options() => new(new PressMarchOptionsButtonSubstepClient());

    /// <summary>
    /// The index is not checked here, which lets a test hand over -1 or 5 and see how the step
    /// itself deals with it.
    /// </summary>
    private static ClientTutorialSelectMarchDropdownSubstep Preset(int index) => new(new SelectMarchDropdownSubstepClient { index = index });

    /// <summary>
    /// Takes the intent as text, the way the step's document holds it; the tests use nameof so that
    /// it matches the enum member exactly.
    /// </summary>
    private static ClientTutorialOpenMarchPanelSubstep OpenMarch(string intent) => new(new OpenMarchPanelSubstepClient { march_intent = intent });

    private static ClientTutorialSelectDeployMarchSubstep Deploy() => new(new SelectDeployMarchSubstepClient());

    /// <summary>
    /// Accepts any text, since one test passes names that the step must refuse.
    /// </summary>
    private static ClientTutorialSelectMarchNoCarrierButtonSubstep NoCarrierButton(string button) =>
        new(new SelectMarchNoCarrierButtonSubstepClient { button = button });

    private static ClientTutorialAwaitMarchInteractSubstep AwaitInteract() => new(new AwaitMarchInteractSubstepClient());
}
