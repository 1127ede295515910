/*
 * Runs one or two tutorial substeps at a time through TutorialProbe, on a client in the city with
 * a local server, then checks the windows, the log, the requests and the step index. xUnit builds
 * the class anew for each case, so each gets its own GameRig, which the constructor brings to the
 * city and Dispose releases. Many cases read activeSubstep of the tutorial's first step, which
 * counts up as substeps finish: with a details substep followed by a level-up substep, 1 means the
 * level-up is still awaited and 2 means it is over. Time is passed by stepping frames, either a
 * computed number or until a condition holds.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// Tutorial steps over the carrier windows in the program's city against the local server: the details window opened
/// or passed over, the roster's carrier and the recruit button pointed at, the level-up awaited, the experience items
/// used only in a quantity.
/// </summary>
public sealed class CarrierActionTests : IDisposable
{
    /// <summary>
    /// The starting player owns this carrier, which the first details case and the level-up cases
    /// depend on.
    /// </summary>
    private const string Halvern = "pellan_halvern";
    /// <summary>
    /// Not owned at the start, so it can be refused by the roster state and bought in the recruit
    /// case.
    /// </summary>
    private const string Tobrin = "pellan_tobrin";
    private const string Warden = "pellan_frostmane";

    /// <summary>
    /// With currency14 at zero, a pressed level-up button sends no request, so a case that wants a
    /// real level-up must add the currency itself. Single makes the setup throw unless the player
    /// has exactly one such entry.
    /// </summary>
    private readonly GameRig rig = GameRig.Start(player =>
        player["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == "currency14")["quantity"] = 0);

    public CarrierActionTests()
    {
        rig.Client.StepUntil(() => rig.Client.GameSceneReached, "the city");
        Settle(rig.Client);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each use, and valid only once the constructor has reached the city, since both
    /// null checks are suppressed.
    /// </summary>
    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    /// <summary>
    /// An already owned carrier counts as done, so the step completes with a warning; the other
    /// three cases are errors that end the tutorial. "Carrier_list" differs from the accepted
    /// "carrier_list" only in its capital, which shows that the state is matched by exact case.
    /// </summary>
    [Theory]
    [InlineData("carrier_recruitment", Halvern, true, "Player already owns carrier with subtype: [pellan_halvern]")]
    [InlineData("Carrier_list", Halvern, false, "Unhandled carrier detail state: [Carrier_list]")]
    [InlineData("carrier_list", Tobrin, false, "Player does not own carrier with subtype: [pellan_tobrin]")]
    [InlineData("carrier_recruitment", "nobody_at_all", false, "Carrier mold was null for subtype: [nobody_at_all]")]
    public void ADetailsStepThatCannotOpenTheWindowCompletesOrSkipsWithoutOne(string state, string carrier, bool completes, string logged)
    {
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Details(carrier, state));
        rig.Client.StepFrames(2);

        Assert.False(ActivityManager.HasActivity());
        Assert.Contains(logged, completes ? rig.Client.Log.Warnings : rig.Client.Log.Errors);
        if (completes)
        {
            // The details substep is the only one, so index 1 means it was completed and passed.
            // The index is read from the tutorial returned by the probe.
            Assert.Equal(1, tutorial.steps[0].activeSubstep);
        }
        else
        {
            Assert.Null(Controller.activeTutorial);
        }
    }

    [Fact]
    public void TheLevelUpStepEndsFourSecondsAfterItsCarriersLevelUpIsAcceptedAndClosesTheWindows()
    {
        // Substep 0 opens the details window and substep 1 waits for the level-up, so the index is
        // already 1 once the indicator shows.
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Details(Halvern, "carrier_list"), new ClientTutoriaPressViewCarrierLevelUpSubstep(new PressViewCarrierLevelUpSubstepClient()));
        Click(rig.Client, TutorialProbe.AwaitShown(rig.Client).indicatorButton!, "the level-up button's indicator");
        Carrier halvern = rig.Player.GetMarchCarriers().First(carrier => carrier.Subtype == Halvern);
        // Any second owned carrier will do; First throws if the player has none.
        Carrier other = rig.Player.GetMarchCarriers().First(carrier => carrier.Subtype != Halvern);

        // Without the race's experience the level-up sends nothing; only the events below reach the step.
        CorePlayerEvents.FireCarrierEvent(new CarrierEventArgs(halvern, CarrierEventType.XPChanged, false));
        // None of these three events may end the step: the first two concern the right carrier but
        // have the wrong type, and the third has the right type but the wrong carrier.
        CorePlayerEvents.FireCarrierEvent(new CarrierEventArgs(halvern, CarrierEventType.UpgradeCompleted, false));
        CorePlayerEvents.FireCarrierEvent(new CarrierEventArgs(other, CarrierEventType.UpgradeAccepted, false));
        // Six seconds is longer than the four-second finish delay, so a wrongly accepted event
        // would have moved the index by now.
        rig.Client.StepFrames(Frames(6));
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.True(ActivityManager.HasActivity());
        // Proves that the click itself reached no server, so the accepted event fired next is the
        // only cause of the step's end.
        Assert.DoesNotContain(rig.Server.Calls, call => call.Line.Contains("/carrier/upgrade", StringComparison.Ordinal));

        CorePlayerEvents.FireCarrierEvent(new CarrierEventArgs(halvern, CarrierEventType.UpgradeAccepted, false));
        // Brackets the delay from both sides: at about 3.9 seconds the step is still waiting, and
        // 0.2 seconds later, at about 4.1, it must be over.
        rig.Client.StepFrames(Frames(3.9));
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        rig.Client.StepFrames(Frames(0.2));
        Assert.Equal(2, tutorial.steps[0].activeSubstep);
        Assert.False(ActivityManager.HasActivity());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelUpSentFromTheDetailsStepEndsItOnlyWhenTheServerAcceptsIt(bool refused)
    {
        // The race's experience on both copies pays for the level; a server copy past its last level refuses it.
        rig.Player.CurrencySet.Add("currency14", 5000);
        // The currency has to be raised on both copies: the client checks its own before sending,
        // and the server checks its own before accepting.
        rig.Server.World.Update(rig.ServerPlayer, player =>
        {
            player["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == "currency14")["quantity"] = 5000;
            if (refused)
            {
                // Only the server's level changes, so the client still sees a level it can buy and
                // sends the request.
                player["march_carriers"]!.AsArray().OfType<JsonObject>().First(carrier => (string?)carrier["subtype"] == Halvern)["level"] = 999;
            }
        });
        Carrier halvern = rig.Player.GetMarchCarriers().First(carrier => carrier.Subtype == Halvern);
        int level = halvern.Level;
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Details(Halvern, "carrier_list"), new ClientTutoriaPressViewCarrierLevelUpSubstep(new PressViewCarrierLevelUpSubstepClient()));

        Click(rig.Client, TutorialProbe.AwaitShown(rig.Client).indicatorButton!, "the level-up button's indicator");
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/carrier/upgrade"), "the level-up's answer", TimeSpan.FromSeconds(10));
        // The half second beyond the finish delay lets an accepted level-up end the step, and
        // gives a refused one time to end it wrongly.
        rig.Client.StepFrames(Frames(PressCarrierLevelUpAction.LevelUpFinishSeconds + 0.5));

        // Single also fails if the one press sent more than one request.
        Assert.Equal(refused, rig.Server.Answers.Single(answer => answer.Call.Path == "/carrier/upgrade").ErrorCode != 0);
        // Accepted gives (level + 1, 2); refused gives (level, 1), with neither the carrier nor
        // the step moved on.
        Assert.Equal((refused ? level : level + 1, refused ? 1 : 2), (halvern.Level, tutorial.steps[0].activeSubstep));
        Assert.Equal(refused, ActivityManager.HasActivity());
    }

    // The pressed indicator is gone with its press: after a refusal the step points at the button again, and the
    // player's second press, which the server takes, ends it.
    [Fact]
    public void ALevelUpTheServerRefusesIsPointedAtAgainAndThePressAfterItEndsTheStep()
    {
        rig.Player.CurrencySet.Add("currency14", 5000);
        // Filled inside the update below, before the level is overwritten, so that the real value
        // can be put back for the second press.
        int serverLevel = 0;
        rig.Server.World.Update(rig.ServerPlayer, player =>
        {
            player["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == "currency14")["quantity"] = 5000;
            JsonObject pellan = player["march_carriers"]!.AsArray().OfType<JsonObject>().First(carrier => (string?)carrier["subtype"] == Halvern);
            serverLevel = (int)pellan["level"]!;
            pellan["level"] = 999;
        });
        Carrier halvern = rig.Player.GetMarchCarriers().First(carrier => carrier.Subtype == Halvern);
        int level = halvern.Level;
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Details(Halvern, "carrier_list"), new ClientTutoriaPressViewCarrierLevelUpSubstep(new PressViewCarrierLevelUpSubstepClient()));
        Click(rig.Client, TutorialProbe.AwaitShown(rig.Client).indicatorButton!, "the level-up button's indicator");
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/carrier/upgrade"), "the refusal", TimeSpan.FromSeconds(10));

        // Waiting here, before the server is repaired, shows that the refusal alone brings the
        // indicator back.
        TutorialIndicatorOverlayShownAgain();
        Assert.Equal((level, 1), (halvern.Level, tutorial.steps[0].activeSubstep));
        // With its true level restored, the server can accept the same request it has just
        // refused.
        rig.Server.World.Update(rig.ServerPlayer, player =>
            player["march_carriers"]!.AsArray().OfType<JsonObject>().First(carrier => (string?)carrier["subtype"] == Halvern)["level"] = serverLevel);
        Settle(rig.Client);
        // The overlay is fetched again because the one pressed before went away with its press.
        Click(rig.Client, TutorialProbe.AwaitShown(rig.Client).indicatorButton!, "the level-up button's indicator again");
        // Counts to two because the refusal is still among the answers, so a check for any answer
        // would pass at once.
        rig.Client.StepUntil(() => rig.Server.Answers.Count(answer => answer.Call.Path == "/carrier/upgrade") == 2, "the second answer", TimeSpan.FromSeconds(10));
        rig.Client.StepFrames(Frames(PressCarrierLevelUpAction.LevelUpFinishSeconds + 0.5));

        // Last picks the answer to the second press; the first one carries the refusal's error
        // code.
        Assert.Equal(0, rig.Server.Answers.Last(answer => answer.Call.Path == "/carrier/upgrade").ErrorCode);
        Assert.Equal((level + 1, 2), (halvern.Level, tutorial.steps[0].activeSubstep));
    }

    /// <summary>
    /// Looks for an overlay active in the hierarchy, whichever substep it belongs to, which is
    /// enough while a single tutorial runs.
    /// </summary>
    private void TutorialIndicatorOverlayShownAgain() =>
        rig.Client.StepUntil(() => TutorialProbe.Overlays().Any(overlay => overlay.SceneObject.ActiveInHierarchy), "the indicator shown again", TimeSpan.FromSeconds(10));

    [Fact]
    public void NoExperienceItemIsUsedInAQuantityOfNothing()
    {
        // Zero is the boundary of the "0 or less" check: the step must fail on the client,
        // dropping the tutorial before an item request is sent.
        TutorialProbe.Start(Controller, new ClientTutorialUseCarrierXpItemSubstep(new UseCarrierXpItemSubstepClient { carrier_subtype = Halvern, item_subtype = "pellan_xp_1k", quantity = 0 }));
        rig.Client.StepFrames(2);

        Assert.Null(Controller.activeTutorial);
        Assert.Contains("Quantity use carrier xp item tutorial substep was 0 or less!", rig.Client.Log.Errors);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Line.Contains("/carrier/item", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRecruitButtonStaysPressableWhenItsTooltipWillNotLoadAndItsPressRecruitsOnBothSides()
    {
        // Must be cleared before the tutorial starts, so that the tooltip for the recruit step's
        // message cannot be made while its indicator still can.
        TutorialUIController.Resources!.tutorialTooltipBlueprint = null;
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Details(Tobrin, "carrier_recruitment"),
            new ClientTutorialSelectCarrierPanelRecruitButtonSubstep(new PressCarrierPanelRecuitButtonSubstepClient { message = Message("level_up_pellans_level_up_1") }));
        var overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);
        Assert.Contains("Failed to load TutorialTooltipPanel", rig.Client.Log.Errors);
        // The failed tooltip is logged but does not end the recruit substep, which stays current
        // at index 1 after the details substep.
        Assert.Equal(1, tutorial.steps[0].activeSubstep);

        Click(rig.Client, overlay.indicatorButton!, "the recruit button's indicator");
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/player/buy_carrier"), "the recruit's answer", TimeSpan.FromSeconds(10));

        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/player/buy_carrier").ErrorCode);
        // The server's answer and the client's roster are awaited separately, as the new carrier
        // need not be on the client in the frame the answer is seen.
        rig.Client.StepUntil(() => rig.Player.GetMarchCarriers().Any(carrier => carrier.Subtype == Tobrin), "the recruit on the client", TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void TheRostersCarrierIsPointedAtAndItsPressOnlyCompletes()
    {
        // The roster is opened by hand before the tutorial starts, because this substep points
        // into a list that is already on screen.
        Click(rig.Client, BaseHud.Instance!.SceneObject.GetComponentInChildren<HudCarriersButton>()!.button!, "the HUD's carriers button");
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is CarrierListPanel list && list.GetCarrierElement(Warden) != null, "the roster", TimeSpan.FromSeconds(10));
        ClientTutorial tutorial = TutorialProbe.Start(Controller, new ClientTutorialSelectOwnedCarrierSubstep(new SelectOwnedCarrierSubstepClient { target_carrier_subtype = Warden }));
        var overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);

        Click(rig.Client, overlay.indicatorButton!, "the carrier's indicator");

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        // The list is still the active panel, so the press on the indicator completed the step
        // without opening the carrier's details.
        Assert.IsType<CarrierListPanel>(ActivityUtils.GetActivePanel());
    }

    /// <summary>
    /// Rounds up so that at least the asked time passes: at 0.05 seconds a frame, 0.12 seconds is
    /// 2.4 frames and becomes 3.
    /// </summary>
    private int Frames(double seconds) => (int)Math.Ceiling(seconds / rig.Client.FrameSeconds);

    /// <summary>
    /// Passes both texts on unchecked, so a case can name an unknown carrier or state and see how
    /// the step itself handles it.
    /// </summary>
    private static ClientTutorialOpenCarrierDetailsPanelSubstep Details(string carrier, string state) =>
        new(new OpenCarrierDetailsPanelSubstepClient { carrier = carrier, detail_state = state });

    // A text of the data set's own, as a step names it.
    private static TutorialDialogueMessageClient Message(string subtype) => new() { subtype = subtype };
}
