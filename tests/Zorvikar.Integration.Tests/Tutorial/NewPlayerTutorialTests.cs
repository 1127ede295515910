/*
 * Plays the opening tutorial with its substep actions replaced through the client's action
 * factory: a dialogue substep becomes a Line that waits for the test to end it, and the scene,
 * animation and battle substeps become a Pass that completes as soon as it is set. The
 * replacements are registered before the rig starts the player. Every Line adds itself to one
 * shared list when it is set, so the list's count tells a test how far the tutorial has come,
 * across a client restart too. The tests then hold the client's active step and currency against
 * the server's record, calls and balance.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>A new device plays the first-time tutorials against the local server, with every dialogue line ended by the test.</summary>
public sealed class NewPlayerTutorialTests : IDisposable
{
    /// <summary>
    /// The same subtype keys the client's active tutorial, the server's record and the query of the
    /// step-up call, so all three are looked up by it.
    /// </summary>
    private const string Opening = "zorvik_tutorial_outside_the_halvern_base";

    /// <summary>
    /// Field initialisers run before the constructor's body, so the scope is open before the first
    /// replacement is registered; Dispose closes it only after the rig is gone.
    /// </summary>
    private readonly IDisposable actions = TutorialClientFactory.BeginActionScope();
    /// <summary>
    /// In the order the lines were set. A line shown again is a further entry, so after the restart
    /// the count goes from 3 to 4 and does not begin anew.
    /// </summary>
    private readonly List<Line> lines = [];
    private readonly GameRig rig;

    public NewPlayerTutorialTests()
    {
        TutorialClientFactory.Instance.AddActionConstructor(typeof(TutorialDialogueSubstepClient), (tutorial, substep) => new Line(tutorial, substep, lines));

        // The last step also points at the city button and leaves for the city: here those pass at once.
        TutorialClientFactory.Instance.AddActionConstructor(typeof(SelectHudButtonSubstepClient), (tutorial, substep) => new Pass(tutorial, substep));
        TutorialClientFactory.Instance.AddActionConstructor(typeof(LoadSceneSubstepClient), (tutorial, substep) => new Pass(tutorial, substep));

        // The scene's animations and the battle's steps pass at once too: the battle is played by mouse elsewhere.
        foreach (Type passed in (Type[])[typeof(PlayTutorialAnimationSubstepClient), typeof(PlayTutorialExplosionSubstepClient), typeof(ShowBasePopupSubstepClient),
            typeof(LoadTutorialMinigameBattleSubstepClient), typeof(AwaitCarrierTurnSubstepClient), typeof(PressAbilityButtonSubstepClient), typeof(SelectAttackTargetSubstepClient),
            typeof(AwaitNextWaveSubstepClient), typeof(AwaitMinigameEndSubstepClient), typeof(PressClaimBattleRewardsSubstepClient)])
        {
            TutorialClientFactory.Instance.AddActionConstructor(passed, (tutorial, substep) => new Pass(tutorial, substep));
        }

        rig = GameRig.StartNewPlayer();
    }

    public void Dispose()
    {
        rig.Dispose();
        actions.Dispose();
    }

    /// <summary>
    /// Looked up on each use and not kept, because a reload puts another player object in the
    /// session.
    /// </summary>
    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    [Fact]
    public void EachStepSendsOneStepUpThatTheServerRecordsAndTheLastGrantsItsRewardOnceOnEachSide()
    {
        Assert.Contains(SceneState.Tutorial, rig.Client.ScenesStarted);
        Assert.False(rig.Client.GameSceneReached);
        // Each side gets its own baseline, so the reward is checked as a change of 20 on that side
        // whatever the two balances were at the start.
        long clientGems = rig.Player.CurrencySet.Quantity("currency1");
        long serverGems = rig.ServerPlayer.CurrencyQuantity("currency1");

        // The first step speaks two lines; the battle's step has none; the last step speaks one.
        foreach ((int line, int step) in (ReadOnlySpan<(int, int)>)[(1, 0), (2, 2), (3, 3)])
        {
            rig.Client.StepUntil(() => lines.Count == line && lines[^1].IsSet, "dialogue line " + line);
            Assert.Equal(Opening, Controller.activeTutorial!.tutorialSubtype);
            lines[^1].End();
            if (step == 0)
            {
                continue;
            }

            rig.Client.StepUntil(() => ServerStep(Opening) == step, "the server's step " + step);
            // The record alone would not show a step sent twice; as many calls as steps does.
            Assert.Equal(step, OpeningStepUps());
            if (step < 3)
            {
                Assert.Equal(step, Controller.activeTutorial!.activeStep);
            }
        }

        rig.Client.StepUntil(() => rig.Player.CurrencySet.Quantity("currency1") == clientGems + 20, "the client's reward");
        Assert.Equal(serverGems + 20, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.Empty(rig.Client.Desyncs);

        // Past the end the client sends nothing (the server's refusal of it is a rule test of its own).
        Assert.False(new TutorialTask(Opening).Execute());
        // These frames give a call sent by mistake the time to reach the server before the counts
        // are read.
        rig.Client.StepFrames(10);
        Assert.Equal(3, OpeningStepUps());
        Assert.Equal(3, ServerStep(Opening));
        Assert.Equal(serverGems + 20, rig.ServerPlayer.CurrencyQuantity("currency1"));
    }

    [Fact]
    public void ARestartMidStepReplaysThatStepAndGrantsNothingTwice()
    {
        long serverGems = rig.ServerPlayer.CurrencyQuantity("currency1");
        rig.Client.StepUntil(() => lines.Count == 1 && lines[0].IsSet, "the first line");
        lines[0].End();
        rig.Client.StepUntil(() => lines.Count == 2 && lines[1].IsSet, "the second line");
        lines[1].End();
        rig.Client.StepUntil(() => ServerStep(Opening) == 2, "the server's battle step");
        rig.Client.StepUntil(() => lines.Count == 3 && lines[2].IsSet, "the last step's line");

        // The third line is showing but not ended, so the server still holds step 2 and the
        // restarted client has to resume from there.
        rig.RestartClient();

        // The last step is shown again, not passed over and not sent before it ends.
        rig.Client.StepUntil(() => lines.Count == 4 && lines[3].IsSet, "the last step's line again");
        Assert.Equal(2, Controller.activeTutorial!.activeStep);
        Assert.Equal(2, OpeningStepUps());
        lines[3].End();
        rig.Client.StepUntil(() => ServerStep(Opening) == 3, "the server's last step");

        Assert.Equal(3, OpeningStepUps());
        // A reward granted again by the replay would show here as 40 over the baseline instead of
        // 20.
        Assert.Equal(serverGems + 20, rig.ServerPlayer.CurrencyQuantity("currency1"));
        rig.Client.StepUntil(() => rig.Player.CurrencySet.Quantity("currency1") == serverGems + 20, "the client's reward");
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AStepUpTheServerIsAlreadyPastIsRefusedAndTheClientReloadsTheServersRecord()
    {
        rig.Client.StepUntil(() => lines.Count == 1 && lines[0].IsSet, "the first line");
        long serverGems = rig.ServerPlayer.CurrencyQuantity("currency1");
        // Kept for a comparison by reference: the reload is done when the session holds a
        // different player object.
        var before = rig.Player;

        // Another device of the player has finished the tutorial meanwhile.
        rig.Server.World.Update(rig.ServerPlayer, json =>
            (json["tutorials"] ??= new JsonArray()).AsArray().Add(new JsonObject { ["subtype"] = Opening, ["step"] = 3 }));
        lines[0].End();
        rig.Client.StepUntil(() => lines.Count == 2 && lines[1].IsSet, "the second line");
        // This ends the first step, so the client sends its step-up to a server whose record
        // already stands at 3.
        lines[1].End();

        rig.Client.StepUntil(() => rig.Client.Desyncs.Count > 0, "the resynchronisation");
        Assert.Equal([Error.Sync], rig.Client.Desyncs);
        Assert.Equal(10051, rig.Server.Answers.Last(answer => answer.Call.Path == "/player/stepup_tutorial").ErrorCode);
        rig.Client.StepUntil(() => rig.Client.Window is NotificationWindow, "the error window");
        var window = (NotificationWindow)rig.Client.Window!;
        // The window can be there before its button takes a press, so the click waits until the
        // engine gives no reason against it.
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(window.Buttons[0]) == null, "the window's button");
        rig.Client.Engine.Click(window.Buttons[0]);
        rig.Client.StepUntil(() => rig.Client.Context.GameSession?.GetPlayer() is { } player && !ReferenceEquals(player, before), "the reloaded player");

        // The record is null until the new player's list holds the opening tutorial, so it is
        // awaited before its step is read.
        rig.Client.StepUntil(() => ClientRecord() is not null, "the reloaded record");
        Assert.Equal(3, ClientRecord()!.Step);
        // The refused step-up grants nothing, and the record written straight into the server's
        // data brought no reward either.
        Assert.Equal(serverGems, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.Equal(serverGems, rig.Player.CurrencySet.Quantity("currency1"));
    }

    private Client.Data.Model.Tutorials.Tutorial? ClientRecord() =>
        rig.Player.GetTutorials().Find(record => record.tutorialSubtype == Opening);

    /// <summary>
    /// Matching the end of the request line leaves out the step-ups of other tutorials. It counts
    /// calls and not answers, so a refused one would count too.
    /// </summary>
    private int OpeningStepUps() => rig.Server.Calls.Count(call => call.Line.EndsWith("/player/stepup_tutorial?tutorial_subtype=" + Opening, StringComparison.Ordinal));

    /// <summary>
    /// Null when the player has no tutorials array or no entry of this subtype, which makes a
    /// comparison with a step false and lets a wait go on. Two entries of one subtype would throw.
    /// </summary>
    private long? ServerStep(string subtype) =>
        (long?)(rig.ServerPlayer.Copy()["tutorials"] as JsonArray)?.SingleOrDefault(record => (string?)record!["subtype"] == subtype)?["step"];

    /// <summary>
    /// Completes from within Set, so the tutorial moves on without anything from the test, and
    /// Unset has nothing to undo.
    /// </summary>
    private sealed class Pass(ClientTutorial tutorial, ClientTutorialSubstep step) : TutorialAction(tutorial, step)
    {
        public override void Set() => Complete();

        public override void Unset()
        {
        }
    }

    /// <summary>
    /// Keeps being shown apart from being finished: Set only marks and lists the line, and the
    /// substep stays open until the test calls End.
    /// </summary>
    private sealed class Line(ClientTutorial tutorial, ClientTutorialSubstep step, List<Line> lines) : TutorialAction(tutorial, step)
    {
        public bool IsSet { get; private set; }

        public void End() => Complete();

        public override void Set()
        {
            IsSet = true;
            lines.Add(this);
        }

        /// <summary>
        /// Only the mark is cleared. The entry stays in the list, so the count that the tests wait
        /// for never falls.
        /// </summary>
        public override void Unset() => IsSet = false;
    }
}
