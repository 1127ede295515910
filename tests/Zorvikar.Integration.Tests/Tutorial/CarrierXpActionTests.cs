/*
 * Runs short tutorials of one or two substeps, built by the Open, Select and LevelUp helpers, on
 * the controller of a player already standing in the city. Each test starts one through
 * TutorialProbe, steps the client's frames, and reads progress from activeSubstep: 0 while the
 * first substep waits, 1 once it is done, 2 once both are. Skipped steps show instead as no active
 * tutorial and a line in the client's error log. Where a press matters, the test also reads the
 * server's calls and answers, to tell what was sent from what only changed on the client.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// Tutorial steps over a carrier's experience window in the program's city against the local server: the window
/// opened or waited on, an item's use button and the level-up pointed at with the step's text beside them, the
/// level-up awaited and the windows closed after it.
/// </summary>
public sealed class CarrierXpActionTests : IDisposable
{
    /// <summary>
    /// The rig's player must own this carrier, and the carrier's window must have a row for the
    /// item below; the lookups and waits in the tests fail otherwise.
    /// </summary>
    private const string Halvern = "pellan_halvern";
    private const string Held = "carrier_xp_pellan_100";

    private readonly GameRig rig = GameRig.Start();

    /// <summary>
    /// xUnit builds a new instance for each case, so each starts on its own rig. The player and its
    /// tutorial controller are read without null checks below, which is why the city must be
    /// reached first.
    /// </summary>
    public CarrierXpActionTests()
    {
        rig.Client.StepUntil(() => rig.Client.GameSceneReached, "the city");
        Settle(rig.Client);
    }

    public void Dispose() => rig.Dispose();

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    /// <summary>
    /// Looks in the client's own copy of the player, so level checks through it show what the
    /// client believes, not the server. A carrier the player does not own throws here.
    /// </summary>
    private static Carrier Carrier(string subtype) => Player.GetCurrentPlayer()!.GetMarchCarriers().First(carrier => carrier.Subtype == subtype);

    /// <summary>
    /// The first subtype is known to the game but not owned, the second has no mold at all; each
    /// takes its own way out and logs its own error.
    /// </summary>
    [Theory]
    [InlineData("pellan_tobrin", "Player does not own carrier with subtype: [pellan_tobrin]")]
    [InlineData("nobody_at_all", "Carrier mold was null for subtype: [nobody_at_all]")]
    public void TheWindowOfACarrierNotOwnedOrUnknownIsNotOpened(string carrier, string logged)
    {
        TutorialProbe.Start(Controller, Open(carrier));
        rig.Client.StepFrames(2);

        Assert.Null(Controller.activeTutorial);
        Assert.False(ActivityManager.HasActivity());
        Assert.Contains(logged, rig.Client.Log.Errors);
    }

    [Fact]
    public void TheOpenStepShowsTheCarriersWindowAndCompletesOnceItsListIsLaidOut()
    {
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open(Halvern));

        // Opening the window is not the end of the step: the index moves from 0 to 1 when the list
        // is laid out, so the row read below exists by then.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the window's list laid out", TimeSpan.FromSeconds(10));

        UseCarrierXpPanel panel = Assert.IsType<UseCarrierXpPanel>(ActivityUtils.GetActivePanel());
        Assert.Same(Carrier(Halvern), panel.carrier);
        Assert.NotNull(panel.listContainer!.GetXpComponent(Held));
    }

    [Fact]
    public void AWindowAlreadyUpCompletesTheOpenStepOnlyAtItsListsNextBuild()
    {
        // The window's list is built and settled before the tutorial starts, so the step has
        // missed that build. Thirty frames with the window up leave the index at 0; only the
        // second Init, which builds the list again, moves it to 1.
        Assert.True(UseCarrierXpPanel.Open(Carrier(Halvern)));
        Settle(rig.Client);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open(Halvern));
        rig.Client.StepFrames(30);
        Assert.Equal(0, tutorial.steps[0].activeSubstep);

        ((UseCarrierXpPanel)ActivityUtils.GetActivePanel()!).Init(Carrier(Halvern));
        rig.Client.StepFrames(2);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
    }

    /// <summary>
    /// The first case has no window, so a valid item does not help; the second has the window up
    /// but asks for an item without a row in it.
    /// </summary>
    [Theory]
    [InlineData(false, Held, "Carrier xp panel was null during tutorial step!")]
    [InlineData(true, "carrier_xp_zuvorav_100", "Xp component didn't exist for specified subtype: [carrier_xp_zuvorav_100]")]
    public void TheItemStepSkipsWithoutTheWindowOrTheItemsRow(bool windowUp, string item, string logged)
    {
        if (windowUp)
        {
            UseCarrierXpPanel.Open(Carrier(Halvern));
            Settle(rig.Client);
        }

        // The select step runs alone here, with no open step before it that would put the window
        // up.
        TutorialProbe.Start(Controller, Select(item, "level_up_pellans_feed_1"));
        rig.Client.StepFrames(2);

        Assert.Null(Controller.activeTutorial);
        Assert.Contains(logged, rig.Client.Log.Errors);
        // Overlay objects may exist, so the check is that none is active rather than that there
        // are none.
        Assert.DoesNotContain(TutorialProbe.Overlays(), overlay => overlay.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheItemsUseButtonIsPointedAtWithTheStepsTextAndItsPressUsesNothing()
    {
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open(Halvern), Select(Held, "level_up_pellans_feed_1"));
        var overlay = TutorialProbe.AwaitShown(rig.Client);
        // The action is looked up by the tutorial's subtype and the cast holds only for the select
        // step's action, so the overlay is awaited first.
        var action = (SelectXpItemAction)Controller.GetTutorialAction(tutorial.tutorialSubtype)!;
        // The text arrives separately from the indicator, so a shown overlay does not yet mean a
        // tooltip to read.
        rig.Client.StepUntil(() => action.tooltipPanel != null, "the step's text");
        Settle(rig.Client);

        Assert.Contains("Feed one to it", action.tooltipPanel!.contentText!.Text, StringComparison.Ordinal);
        Click(rig.Client, overlay.indicatorButton!, "the item's indicator");

        // Both substeps are done, yet no item call went out: the press on the indicator moves the
        // tutorial on without using the item beneath it.
        Assert.Equal(2, tutorial.steps[0].activeSubstep);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Line.Contains("/carrier/item", StringComparison.Ordinal));
        Assert.IsType<UseCarrierXpPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void AnItemIndicatorWhoseTextWillNotLoadStaysPressable()
    {
        // The blueprint is taken away before the start, so the tooltip's load fails while the
        // indicator still comes up.
        TutorialUIController.Resources!.tutorialTooltipBlueprint = null;
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open(Halvern), Select(Held, "level_up_pellans_feed_1"));
        var overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);
        Assert.Contains("Failed to load TutorialTooltipPanel", rig.Client.Log.Errors);
        Assert.True(overlay.indicatorButton!.Interactable);

        Click(rig.Client, overlay.indicatorButton, "the item's indicator");

        Assert.Equal(2, tutorial.steps[0].activeSubstep);
    }

    [Fact]
    public void TheLevelUpStepEndsOnlyOnceItsCarriersLevelUpIsAcceptedAndThenClosesTheWindows()
    {
        // At level 2 halvern lacks the rank its next level needs: the press sends nothing, and only the events below reach the step.
        Carrier(Halvern).Level = 2;
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open(Halvern), LevelUp(Halvern));
        var overlay = TutorialProbe.AwaitShown(rig.Client);
        var action = (SelectCarrierLevelUpAction)Controller.GetTutorialAction(tutorial.tutorialSubtype)!;
        rig.Client.StepUntil(() => action.tooltipPanel != null, "the step's text");
        Settle(rig.Client);
        // The message opens with the carrier's name in the server's language, so this also proves
        // the name was filled into the text.
        Assert.StartsWith(Client.Core.Language.LanguageContext.GetServerLanguageEntry(Carrier(Halvern).Name)! + " has the experience",
            action.tooltipPanel!.contentText!.Text, StringComparison.Ordinal);
        Click(rig.Client, overlay.indicatorButton!, "the level-up's indicator");
        Carrier other = rig.Player.GetMarchCarriers().First(carrier => carrier.Subtype != Halvern);

        // Each of these three events misses on one point: the first two name the right carrier
        // with the wrong type, the third has the right type for another carrier. None may move the
        // index from 1 or close the window.
        CorePlayerEvents.FireCarrierEvent(new CarrierEventArgs(Carrier(Halvern), CarrierEventType.XPChanged, false));
        CorePlayerEvents.FireCarrierEvent(new CarrierEventArgs(Carrier(Halvern), CarrierEventType.UpgradeCompleted, false));
        CorePlayerEvents.FireCarrierEvent(new CarrierEventArgs(other, CarrierEventType.UpgradeAccepted, false));
        rig.Client.StepFrames(5);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.True(ActivityManager.HasActivity());

        // Carrier and type both match now, so the step ends; the index reaches 2 and the windows
        // close.
        CorePlayerEvents.FireCarrierEvent(new CarrierEventArgs(Carrier(Halvern), CarrierEventType.UpgradeAccepted, false));
        rig.Client.StepUntil(() => !ActivityManager.HasActivity(), "the windows closed");

        Assert.Equal(2, tutorial.steps[0].activeSubstep);
    }

    [Fact]
    public void ALevelUpTheServerRefusesIsTakenBackOnTheClientAndLeavesTheStepWaiting()
    {
        // The server's level is raised before the press, while the client's copy stays at level 1
        // and still offers the level-up.
        RaiseServerLevel();
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open(Halvern), LevelUp(Halvern));
        var overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);
        // Held from before the press, so the check after the refusal reads the state of the very
        // button that was there.
        var button = ((UseCarrierXpPanel)ActivityUtils.GetActivePanel()!).listContainer!.GetInstantCompleteComponent()!.button!;

        Click(rig.Client, overlay.indicatorButton!, "the level-up's indicator");
        // Waits for the answer rather than the call, then settles, so the client has handled the
        // refusal before its level is read.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/carrier/upgrade"), "the level-up's answer", TimeSpan.FromSeconds(10));
        Settle(rig.Client);

        // Any code but 0 is a refusal. The client is back at level 1, the server still holds 999,
        // and the step stays at index 1 with its window open.
        Assert.NotEqual(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/carrier/upgrade").ErrorCode);
        Assert.Equal(1, Carrier(Halvern).Level);
        Assert.Equal(999, (int)ServerHalvern(rig.ServerPlayer.Copy())["level"]!);
        Assert.Equal(ButtonType.Default, button.buttonType);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.True(ActivityManager.HasActivity());
    }

    /// <summary>
    /// Returns the node inside the given tree: writing to it changes the server's record within an
    /// Update, while on a Copy it only serves for reading.
    /// </summary>
    private static JsonObject ServerHalvern(JsonObject player) =>
        player["march_carriers"]!.AsArray().OfType<JsonObject>().First(carrier => (string?)carrier["subtype"] == Halvern);

    // The server's copy of halvern past its last level: the server refuses the level-up the client allows.
    private void RaiseServerLevel() => rig.Server.World.Update(rig.ServerPlayer, player => ServerHalvern(player)["level"] = 999);

    private static ClientTutorialOpenCarrierXpPanelSubstep Open(string carrier) => new(new OpenCarrierXpPanelSubstepClient { carrier = carrier });

    private static ClientTutorialSelectXpItemSubstep Select(string item, string message) =>
        new(new SelectXpItemSubstepClient { item_subtype = item, message = new TutorialDialogueMessageClient { subtype = message } });

    /// <summary>
    /// The message is fixed, as the tests vary only the carrier whose level-up is awaited.
    /// </summary>
    private static ClientTutorialSelectCarrierLevelUpSubstep LevelUp(string carrier) =>
        new(new SelectCarrierLevelUpSubstepClient { carrier_subtype = carrier, message = new TutorialDialogueMessageClient { subtype = "level_up_pellans_level_up_2" } });
}
