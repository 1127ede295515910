/*
 * Plays two whole contextual tutorials by clicking their dialogue lines and indicators, and
 * compares the client's state with the server's after each. A case calls Begin, then TapLine, then
 * PressIndicator once for each button in the order the tutorial shows them; both click helpers
 * wait until what they click belongs to the active substep. Progress is read from the server's
 * record, where step 1 follows the dialogue line and step 2 follows the rest. The refusal cases
 * change only the server's copy of the player, so the client still sends a command that the server
 * then rejects.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// The contextual tutorials of troop training and of levelling a pellan in its experience window, played over the program's city by the
/// engine's input against the local server: each line is tapped, each indicator pressed, and each command the steps
/// send is answered by its rule; an experience item the server no longer holds is refused, and the tutorial is
/// dropped with its blocker.
/// </summary>
public sealed class CarrierAndTrainingTutorialByMouseTests : IDisposable
{
    private const string Training = "zorvik_tutorial_training_troops";
    private const string Levelling = "zorvik_tutorial_level_up_pellans";
    private const string Halvern = "pellan_halvern";
    /// <summary>
    /// The levelling tutorial spends one of these, and the refusal case removes the entry from the
    /// server.
    /// </summary>
    private const string XpItem = "carrier_xp_pellan_100";

    // The player holds three of the race's experience items, one of which pays for the pellan's next level.
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    [Fact]
    public void TheTrainingTutorialLeadsFromTheBarracksThroughItsTrainingWindowToAnOrderBothSidesHold()
    {
        Begin(Training);
        TapLine();
        // The dialogue line is a step of its own, so the server must record 1 before the presses
        // that make up step 2.
        rig.Client.StepUntil(() => ServerStep(Training) == 1, "the line's step on the server");

        // The order matters, since each press opens or selects what the next indicator points at:
        // building, radial menu, troop tile, then the order itself.
        PressIndicator("the barracks");
        PressIndicator("the radial's Train");
        PressIndicator("the infantry's tile");
        PressIndicator("the train button");

        rig.Client.StepUntil(() => ServerStep(Training) == 2, "the training step on the server", TimeSpan.FromSeconds(20));
        // Single proves that the presses sent exactly one training order, and code 0 that the
        // server accepted it.
        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/structure/produce_multi").ErrorCode);
        Assert.False(ActivityManager.HasActivity());
        Assert.Null(Controller.activeTutorial);
        // One report for the line and one for the training; a third would mean that a step was
        // reported twice.
        Assert.Equal(2, StepUps(Training));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void TheLevellingTutorialOpensThePellansExperienceWindowFeedsItAnItemAndLevelsItUpOnBothSides()
    {
        // Read before the tutorial starts, as the later checks compare against this level plus
        // one.
        int level = Carrier().Level;
        Begin(Levelling);
        TapLine();

        PressIndicator("the experience item's use button");
        // Using the item only supplies experience; the level-up must wait for its own press.
        Assert.Equal(0, rig.Server.Answers.Count(answer => answer.Call.Path == "/carrier/upgrade"));
        PressIndicator("the experience window's level-up button");
        rig.Client.StepUntil(() => ServerStep(Levelling) == 2, "the levelling step on the server", TimeSpan.FromSeconds(20));
        rig.Client.StepUntil(() => !ActivityManager.HasActivity(), "the windows closed");

        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/carrier/item").ErrorCode);
        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/carrier/upgrade").ErrorCode);
        Assert.Equal(level + 1, Carrier().Level);
        Assert.Equal(level + 1, (int)ServerCarrier()["level"]!);
        // Three items less the one used leaves 2. A missing entry would give null and fail here
        // too.
        Assert.Equal(2L, ServerItem());
        Assert.False(ActivityManager.HasActivity());
        Assert.Null(Controller.activeTutorial);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ALevelUpTheServerRefusesLeavesTheLevellingStepRunningAndReportsNothing()
    {
        int level = Carrier().Level;
        Begin(Levelling);
        TapLine();
        PressIndicator("the experience item's use button");
        // The item must be settled on the server first, so that the changed level below affects
        // only the level-up request.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/carrier/item"), "the item's answer", TimeSpan.FromSeconds(20));

        // The server's copy of the pellan past its last level: the level-up the client allows is refused there.
        rig.Server.World.Update(rig.ServerPlayer, player =>
            player["march_carriers"]!.AsArray().OfType<JsonObject>().First(carrier => (string?)carrier["subtype"] == Halvern)["level"] = 999);
        PressIndicator("the experience window's level-up button");
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/carrier/upgrade"), "the level-up's answer", TimeSpan.FromSeconds(20));
        // Gives the client 60 more frames in which a refusal wrongly taken as success could end or
        // report the step.
        rig.Client.StepFrames(60);

        Assert.NotEqual(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/carrier/upgrade").ErrorCode);
        Assert.Equal(level, Carrier().Level);
        // The level-up action is still the tutorial's current one, so the step keeps running after
        // the refusal.
        Assert.IsType<Client.Features.Tutorial.Actions.SelectCarrierLevelUpAction>(Controller.GetTutorialAction(Levelling));
        // Still the 1 recorded for the dialogue line; a missing record becomes 0 and fails as a
        // plain number mismatch.
        Assert.Equal(1, ServerStep(Levelling) ?? 0);
        Assert.Equal(1, StepUps(Levelling));
    }

    // The pressed indicator is gone with its press while the blocker stays: the step points at the button again, so
    // the player presses once more, and that level-up, which the server takes, ends the tutorial.
    [Fact]
    public void AfterARefusedLevelUpTheButtonIsPointedAtAgainAndTheNextPressLevelsThePellanOnBothSides()
    {
        int level = Carrier().Level;
        Begin(Levelling);
        TapLine();
        PressIndicator("the experience item's use button");
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/carrier/item"), "the item's answer", TimeSpan.FromSeconds(20));
        // Kept so that the true level can be restored after the refusal.
        int serverLevel = (int)ServerCarrier()["level"]!;
        rig.Server.World.Update(rig.ServerPlayer, player =>
            player["march_carriers"]!.AsArray().OfType<JsonObject>().First(carrier => (string?)carrier["subtype"] == Halvern)["level"] = 999);
        PressIndicator("the experience window's level-up button");
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/carrier/upgrade"), "the level-up's answer", TimeSpan.FromSeconds(20));

        // Restored before the second press, otherwise the server would refuse that one as well.
        rig.Server.World.Update(rig.ServerPlayer, player =>
            player["march_carriers"]!.AsArray().OfType<JsonObject>().First(carrier => (string?)carrier["subtype"] == Halvern)["level"] = serverLevel);
        // The helper searches for an active overlay again, so this passes only if the step shows
        // its indicator a second time.
        PressIndicator("the experience window's level-up button again");
        rig.Client.StepUntil(() => ServerStep(Levelling) == 2, "the levelling step on the server", TimeSpan.FromSeconds(20));

        // Checks number and order together: exactly two level-up answers, the first refused and
        // the second accepted.
        Assert.Equal([false, true], rig.Server.Answers.Where(answer => answer.Call.Path == "/carrier/upgrade").Select(answer => answer.ErrorCode == 0));
        Assert.Equal((level + 1, level + 1), (Carrier().Level, (int)ServerCarrier()["level"]!));
        Assert.Null(Controller.activeTutorial);
        Assert.False(TutorialUIController.Instance!.IsTutorialBlocking);
    }

    [Fact]
    public void AnExperienceItemTheServerNoLongerHoldsIsRefusedAndTheTutorialIsDroppedWithItsBlocker()
    {
        // Removed from the server before the tutorial starts, while the client keeps its own entry
        // and so still offers the use button. Single throws unless there is exactly one such
        // entry.
        rig.Server.World.Update(rig.ServerPlayer, player =>
            player["items"]!.AsArray().Remove(player["items"]!.AsArray().Single(item => (string?)item!["subtype"] == XpItem)));
        Begin(Levelling);
        TapLine();
        PressIndicator("the experience item's use button");

        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/carrier/item"), "the item's answer", TimeSpan.FromSeconds(20));
        // The drop is awaited separately from the answer, since the client may handle the refusal
        // in a later frame.
        rig.Client.StepUntil(() => Controller.activeTutorial == null, "the tutorial dropped", TimeSpan.FromSeconds(10));

        Assert.NotEqual(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/carrier/item").ErrorCode);
        Assert.False(TutorialUIController.Instance!.IsTutorialBlocking);
        Assert.DoesNotContain(TutorialProbe.Overlays(), overlay => overlay.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Line.Contains("/carrier/upgrade", StringComparison.Ordinal));
        // The line's step stays recorded, but the dropped levelling step adds nothing to it.
        Assert.Equal(1, ServerStep(Levelling) ?? 0);
        Assert.Contains("Add carrier xp task was refused during tutorial step", rig.Client.Log.Errors);
    }

    // As the game's listener does on its trigger: the contextual tutorial starts over the city with no window open.
    private void Begin(string subtype)
    {
        // The scene and the tutorial are both awaited, because the lookup can still give null
        // while the game is loading.
        rig.Client.StepUntil(() => rig.Client.GameSceneReached && Controller.GetTutorial(subtype) != null, "the city and the tutorial");
        Settle(rig.Client);
        // A refused start fails here at once instead of as a timeout in the first wait that
        // follows.
        Assert.True(Controller.TryStartTutorial(Controller.GetTutorial(subtype)));
    }

    /// <summary>
    /// Waits for a visible panel that shows the active substep's own line, so a panel left from
    /// another line is not clicked.
    /// </summary>
    private void TapLine()
    {
        rig.Client.StepUntil(() => TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true } panel
            && ReferenceEquals(panel.substep, ActiveSubstep()), "the dialogue line");
        Settle(rig.Client);
        Click(rig.Client, TutorialUIController.Instance!.DialogPanel!.continueButton!, "the dialogue");
    }

    private void PressIndicator(string what)
    {
        // Assigned inside the wait's condition, so after the wait it holds the overlay that met
        // it.
        TutorialIndicatorOverlay? found = null;
        // Matching by reference to the active substep keeps a leftover overlay of the previous
        // substep from being pressed in place of the new one.
        rig.Client.StepUntil(() => (found = TutorialProbe.Overlays().FirstOrDefault(overlay => overlay.SceneObject.ActiveInHierarchy
            && ReferenceEquals(overlay.substep, ActiveSubstep()))) is not null, "the indicator on " + what, TimeSpan.FromSeconds(20));
        Settle(rig.Client);
        Click(rig.Client, found!.indicatorButton!, "the indicator on " + what);
    }

    /// <summary>
    /// Null when no tutorial or step is active, as well as whenever the step has no substep at its
    /// index.
    /// </summary>
    private ClientTutorialSubstep? ActiveSubstep() =>
        Controller.activeTutorial?.GetActiveTutorialStep() is { } step ? step.GetSubstepByIndex(step.activeSubstep) : null;

    /// <summary>
    /// Searched for on each call, so a level read after a wait is the client's current one.
    /// </summary>
    private Client.Data.Model.Carriers.Carrier Carrier() => Player.GetCurrentPlayer()!.GetMarchCarriers().First(carrier => carrier.Subtype == Halvern);

    private JsonObject ServerCarrier() =>
        rig.ServerPlayer.Copy()["march_carriers"]!.AsArray().OfType<JsonObject>().First(carrier => (string?)carrier["subtype"] == Halvern);

    /// <summary>
    /// Null when the server has no entry for the item, which is distinct from an entry with
    /// quantity 0.
    /// </summary>
    private long? ServerItem() =>
        (long?)rig.ServerPlayer.Copy()["items"]!.AsArray().OfType<JsonObject>().FirstOrDefault(item => (string?)item["subtype"] == XpItem)?["quantity"];

    /// <summary>
    /// Matches the end of the request line, so the subtype must be the last thing in the query.
    /// </summary>
    private int StepUps(string subtype) => rig.Server.Calls.Count(call => call.Line.EndsWith("/player/stepup_tutorial?tutorial_subtype=" + subtype, StringComparison.Ordinal));

    /// <summary>
    /// Null when there is no tutorials array or no record for the subtype; null equals no number,
    /// so waits simply go on until the record appears. Two records for one subtype would throw.
    /// </summary>
    private long? ServerStep(string subtype) =>
        (long?)(rig.ServerPlayer.Copy()["tutorials"] as JsonArray)?.SingleOrDefault(record => (string?)record!["subtype"] == subtype)?["step"];
}
