/*
 * Checks the three battle waits of a tutorial: for a carrier's turn, for the next wave and for the
 * end. Most tests play a whole battle with Play and use its callback to subscribe their own
 * listeners and set the action before any turn is taken. Others use a paused or idle controller
 * and look at the state straight after Set and Unset. The listeners run on the same battle events
 * as the waits, so the order of subscribing decides what a test sees. BattleController.Instance is
 * shared between tests and is destroyed after each one.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Tutorial.Battle;

/// <summary>
/// The tutorial steps that wait on a battle played to its end in auto battle: for a carrier's turn it can act in,
/// for a later wave, for the end; each frees the input while it waits and leaves the blocking as it found it.
/// </summary>
public sealed class BattleWaitActionTests : IDisposable
{
    // The hero is the quickest; its blast costs 3 points, one more than a side starts with.
    private static readonly string Hero = CarrierJson("hero", 5001, 300, 10, 2, 900,
        [Basic("hero_basic"), Ability("hero_blast", 3, 1, "single_enemy", Effect("damage", 2.0))]);

    // Each of the medic's attacks earns the squad a point.
    private static readonly string Medic = CarrierJson("medic", 5002, 300, 5, 2, 300,
        [Ability("medic_basic", 0, 1, "single_enemy", Effect("damage", 1.0), Effect("action_point_gain", 1, target: "owner"))]);
    private static readonly string Raider = CarrierJson("raider", 0, 200, 4, 1, 100, [Basic("raider_basic")]);
    /// <summary>
    /// Far stronger than the squad in these tests, so that a battle against it is lost.
    /// </summary>
    private static readonly string Brute = CarrierJson("brute", 0, 5000, 500, 50, 1000, [Basic("brute_basic")]);

    private readonly LogCapture log = LogCapture.Start();
    private readonly ClientTutorial tutorial = new("battle_probe");

    public void Dispose()
    {
        // Tests that already destroyed their battle may leave no instance, hence the null check.
        // One left behind would break the test that needs no controller to exist at its start.
        BattleController.Instance?.Destroy();
        log.Dispose();
    }

    [Theory]
    [InlineData("hero_blast", 3)]
    [InlineData("no_such_ability", 0)]
    public void TheTurnWaitEndsOnTheNamedCarriersFirstTurnWhoseSideCanPayForTheAbility(string ability, int cost)
    {
        // An ability the carrier does not have puts no price on the turn, so that case expects the
        // wait to end at cost 0.
        var action = new AwaitCarrierTurnAction(tutorial, new ClientTutorialAwaitCarrierTurnSubstep(new AwaitCarrierTurnSubstepClient { carrier = "hero", ability = ability }));
        var heroTurnsBefore = new List<int>();
        (string? Actor, int Points)? ended = null;
        BattleController battle = Play(Chapter([Raider, Raider], [Raider]), [Carrier(Hero), Carrier(Medic)], 3, before: controller =>
        {
            // Subscribed before the action is set, so this listener hears a turn first. The turn
            // that ends the wait is thus recorded while ended is still null, and it is the last
            // entry in the list.
            controller.battleEvents.OnTurnUpdateAction += (_, _) =>
            {
                if (ended == null && controller.GetCurrentTurnActor()?.Subtype == "hero")
                {
                    heroTurnsBefore.Add(controller.CurrentPlayerActionPoints);
                }
            };
            // Actor and points are read inside the event, because the battle plays on to its end
            // afterwards and both will have changed.
            action.CompleteEvent += (_, _, _, _) => ended = (controller.GetCurrentTurnActor()?.Subtype, controller.CurrentPlayerActionPoints);
            action.Set();
        });

        Assert.True(action.IsCompleted);
        Assert.Equal("hero", ended!.Value.Actor);
        Assert.True(ended.Value.Points >= cost);

        // Every turn of the hero before it lacked the points; without the ability its first turn ends the wait.
        Assert.All(heroTurnsBefore.SkipLast(1), points => Assert.True(points < cost));
        // At cost 0 the list holds just the ending turn. For the blast, the squad starts with 2
        // points and needs 3, so the hero's first turn must pass without ending the wait.
        Assert.True(cost == 0 ? heroTurnsBefore.Count == 1 : heroTurnsBefore.Count > 1, "turns of the hero seen: " + heroTurnsBefore.Count);
        Assert.Equal(GameBattleState.GameEnd, battle.CurrentGameState);
    }

    [Theory]
    [InlineData("hero", true)]
    [InlineData("medic", false)]
    public void ATurnWaitSetWhileItsCarrierIsAlreadyChoosingEndsAtOnce(string carrier, bool ends)
    {
        BattleController battle = Paused([Hero, Medic], [Raider]);
        // Guards the setup: the case means something only if the hero is already at its choice
        // when the action is set.
        Assert.Equal(("hero", GameBattleState.ActionSelection), (battle.GetCurrentTurnActor()!.Subtype, battle.CurrentGameState));
        var action = new AwaitCarrierTurnAction(tutorial, new ClientTutorialAwaitCarrierTurnSubstep(new AwaitCarrierTurnSubstepClient { carrier = carrier, ability = "hero_basic" }));

        // No turn update follows in a paused battle, so Set itself must look at the current turn.
        // The hero's wait ends here; the medic's goes on because it is not the medic's turn.
        action.Set();

        Assert.Equal(ends, action.IsCompleted);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void TheWaveWaitIgnoresTheWaveItStartedInAndEndsOnTheFirstTurnOfTheNext(int startedInWave, int endedInWave)
    {
        var action = new AwaitNewWaveTutorialAction(tutorial, new ClientTutorialAwaitNextWaveSubstep(new AwaitNextWaveSubstepClient()));
        var turnsAfterSet = new List<int>();
        int? endedAt = null;
        Play(Chapter([Raider], [Raider], [Raider]), [Carrier(Hero), Carrier(Medic)], 5, before: controller =>
        {
            controller.battleEvents.OnTurnUpdateAction += (_, e) =>
            {
                // Sets the action once, on the first turn of the starting wave. The list is empty
                // only until that same turn is recorded below, so later turns of the wave do not
                // set it again.
                if (!action.IsCompleted && e.currentWave == startedInWave && turnsAfterSet.Count == 0)
                {
                    action.Set();
                }

                if (turnsAfterSet.Count > 0 || e.currentWave == startedInWave)
                {
                    turnsAfterSet.Add(e.currentWave);
                }
            };
            // The running wave is one more than the completed ones: with one wave completed when
            // the wait ends, it ended in wave 2.
            action.CompleteEvent += (_, _, _, _) => endedAt = controller.CompletedWaves + 1;
        });

        Assert.Equal(endedInWave, endedAt);
        // Requires that the ending wave had a turn at all: IndexOf would give -1 otherwise, and
        // the list would throw on it.
        Assert.Equal(endedInWave, turnsAfterSet[turnsAfterSet.IndexOf(endedInWave)]);
        // Before the first turn of the ending wave, only turns of the starting wave may have been
        // seen, so no wave was passed over.
        Assert.DoesNotContain(turnsAfterSet.TakeWhile(wave => wave != endedInWave), wave => wave != startedInWave);
    }

    // A victory ends only once its report has been answered: the program's tutorial battle shows that one.
    [Theory]
    [InlineData(MinigameOutcome.Defeat)]
    [InlineData(MinigameOutcome.Error)]
    public void TheEndWaitEndsOnADefeatAndOnABattleThatCouldNotBeFought(MinigameOutcome expected)
    {
        var action = new AwaitMinigameEndAction(tutorial, new ClientTutorialAwaitMinigameEndSubstep(new AwaitMinigameEndSubstepClient()));
        MinigameOutcome? outcome = null;
        // An empty squad is what makes the battle impossible to fight and gives the Error outcome;
        // the lone hero against the brute gives the defeat.
        List<Zorvikar.Client.Data.Model.Carriers.Carrier> squad = expected == MinigameOutcome.Error ? [] : [Carrier(Hero)];
        Play(Chapter([Brute]), squad, 2, before: controller =>
        {
            controller.battleEvents.OnGameEndAction += (_, e) => outcome = e.outcome;
            action.Set();
        });

        Assert.Equal(expected, outcome);
        Assert.True(action.IsCompleted);
    }

    /// <summary>
    /// Each kind of wait is paired with both starting states of the blocking, since restoring must
    /// work from either.
    /// </summary>
    public static TheoryData<string, bool> Waits => new()
    {
        { "turn", true }, { "turn", false }, { "wave", true }, { "wave", false }, { "end", true }, { "end", false },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void AWaitFreesTheInputWhileItWaitsAndLeavesTheBlockingAsItFoundIt(string wait, bool blocked)
    {
        tutorial.SetBlockUI(blocked);
        // A controller without a running battle is enough here, since the test fires the events
        // itself.
        BattleController battle = Controller();
        TutorialAction action = wait switch
        {
            "turn" => new AwaitCarrierTurnAction(tutorial, new ClientTutorialAwaitCarrierTurnSubstep(new AwaitCarrierTurnSubstepClient { carrier = "hero" })),
            "wave" => new AwaitNewWaveTutorialAction(tutorial, new ClientTutorialAwaitNextWaveSubstep(new AwaitNextWaveSubstepClient())),
            _ => new AwaitMinigameEndAction(tutorial, new ClientTutorialAwaitMinigameEndSubstep(new AwaitMinigameEndSubstepClient())),
        };

        action.Set();
        Assert.False(tutorial.IsUIBlocked());
        // Unset both restores the blocking and detaches the wait. With the blocking off at the
        // start, it must stay off rather than be switched on.
        action.Unset();
        Assert.Equal(blocked, tutorial.IsUIBlocked());

        // Ended, it hears the battle no more.
        battle.battleEvents.FireTurnUpdateActionEvent(new TurnUpdateEventArgs(1, 5));
        // Fired by hand after Unset: a wait still listening could take a turn update or this end
        // as its signal and complete.
        battle.battleEvents.FireGameEndActionEvent(new GameEndEventArgs(MinigameOutcome.Victory));
        Assert.False(action.IsCompleted);
        battle.Destroy();
    }

    [Fact]
    public void ATurnWaitSetBeforeTheBattleExistsHooksIntoTheControllerMadeLater()
    {
        Assert.Null(BattleController.Instance);
        var action = new AwaitCarrierTurnAction(tutorial, new ClientTutorialAwaitCarrierTurnSubstep(new AwaitCarrierTurnSubstepClient { carrier = "hero" }));
        action.Set();

        // No callback is passed, so nothing in the test links the action to this new controller;
        // the wait has to find it by itself.
        Play(Chapter([Raider]), [Carrier(Hero)], 1);

        Assert.True(action.IsCompleted);
    }
}
