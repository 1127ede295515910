/*
 * Checks the frame around the abilities: who acts next, what a turn costs, which input counts in
 * which state, and which events are raised and when. The tests start from `Paused`, which stops
 * where the player has to choose, and move on with `ResolveTurnAction`, a tap or the auto switch.
 * Without held waits such a call runs on to the next choice or the end of the battle. The wave
 * test holds the waits and moves the clock itself.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>The speed-point clock, action points, the player's input and the events of a turn.</summary>
public sealed class TurnLoopTests
{
    /// <summary>
    /// The blast costs 5 action points, more than the pool holds at the start; the cost test relies
    /// on that.
    /// </summary>
    private static readonly string Hero = CarrierJson("hero", 1, 100, 10, 1, 900, [Basic("hero_basic"), Ability("hero_blast", 5, 1, "single_enemy", Effect("damage", 1.0))]);

    private static string Foe(string subtype, int haste = 100) => CarrierJson(subtype, 0, 100, 10, 1, haste, [Basic(subtype + "_basic")]);

    [Fact]
    public void TheFasterActorGoesFirstAndTheOtherIsAdvancedByItsTime()
    {
        string six = CarrierJson("six", 1, 100, 10, 1, 600, [Basic("six_basic")]);
        var battle = Paused([six], [Foe("five", 500)]);

        Assert.Equal(("six", 900.0), (battle.GetCurrentTurnActor()!.Subtype, battle.GetActor("five")!.CurrentSpeedPoints));
        battle.ResolveTurnAction(battle.GetCurrentTurnActor()!.GetAbility("six_basic")!);
        // The single foe has id 0, since enemies are numbered before the squad, so the id is
        // turned back into a name here.
        Assert.Equal("five", battle.Logger.TurnLogs[1].CurrentActorId == 0 ? "five" : "six");
    }

    [Fact]
    public void AnActorAsSoonAsTheOneWhoJustActedGoesFirst()
    {
        string fast = CarrierJson("fast", 1, 100, 10, 1, 600, [Basic("fast_basic")]);
        var battle = Paused([fast], [Foe("slow", 600)]);
        BattleActor acted = battle.GetCurrentTurnActor()!;
        BattleActor other = battle.GetAllCurrentActors()[1];
        // Equal speed points force a tie. Had the earlier actor kept its place in a tie, the one
        // who just acted would go again.
        acted.CurrentSpeedPoints = other.CurrentSpeedPoints = 500;

        Assert.Same(other, battle.SortActorTurnOrder()[0]);
    }

    [Fact]
    public void CostsAreSpentWithoutAClampSoThePoolGoesBelowZero()
    {
        var battle = Paused([Hero], [Foe("a")]);

        battle.ResolveTurnAction(battle.GetPlayerActors()[0].GetAbility("hero_blast")!);

        // The second log entry records the pool after the blast was paid for. A clamped pool could
        // not show a number below zero.
        Assert.Equal(-3, battle.Logger.TurnLogs[1].PlayerAp);
    }

    [Fact]
    public void AutoSwitchedOnWhileThePlayerChoosesPlaysTheTurn()
    {
        var battle = Paused([Hero], [Foe("a")]);
        Assert.Equal(GameBattleState.ActionSelection, battle.CurrentGameState);

        // Nothing else calls for the waiting turn to be resolved, so the switch itself has to play
        // it. The whole battle then runs inside this call.
        battle.ToggleAutoBattling(true);

        Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);
        Assert.Equal(GameBattleState.GameEnd, battle.CurrentGameState);
    }

    [Fact]
    public void TapsOnAnEnemyWhileChoosingAnAllyAndOnTheTargetAlreadyChosenDoNothing()
    {
        var battle = Paused([Hero], [Foe("a"), Foe("b")]);
        BattleActor a = battle.GetActor("a")!;
        BattleActor b = battle.GetActor("b")!;
        battle.OnColliderClicked(b);
        Assert.Equal(b.TurnIndex, battle.CurrentTargetActorIndex);

        // This repeated tap must not act as a confirmation: the battle has to stay in the player's
        // hands for the ally selection on the next line.
        battle.OnColliderClicked(b);
        battle.StartAllyTargetSelection(battle.GetPlayerActors()[0].GetAbility("hero_basic")!);
        battle.OnColliderClicked(a);

        Assert.Equal((GameBattleState.AllyTargetSelection, b.TurnIndex), (battle.CurrentGameState, battle.CurrentTargetActorIndex));
    }

    [Fact]
    public void AStunnedTurnRaisesTheUpdateOneStunAndTheEndButNoTurnAndSpendsNothing()
    {
        var battle = Paused([Hero], [Foe("a")]);
        BattleActor hero = battle.GetPlayerActors()[0];
        var events = new List<string>();
        battle.battleEvents.OnTurnUpdateAction += (_, e) => events.Add("update " + e.turnsPassed);
        battle.battleEvents.OnTurnAction += (_, e) => events.Add("turn " + e.abilityUsed.Subtype);
        battle.battleEvents.OnAbilityEffectAction += (_, e) => events.Add(e.effectSubtype);
        battle.battleEvents.OnTurnEndAction += (_, e) => events.Add("end " + e.turnsElapsed);
        // One turn is played first and its events cleared, so the list starts within turn 2.
        battle.ResolveTurnAction(hero.GetAbility("hero_basic")!);
        events.Clear();
        // Its own action counts the stun down once before the next turn comes.
        hero.AddStatusEffect(Status("stun", 0, 2));
        int points = battle.CurrentPlayerActionPoints;

        // This action plays turn 2, which counts the stun from 2 down to 1. Turn 3 comes to the
        // hero still stunned and passes without a turn event, and the battle stops for input in
        // turn 4.
        battle.ResolveTurnAction(hero.GetAbility("hero_basic")!);

        Assert.Equal(["turn hero_basic", "damage", "end 2", "update 3", "stun", "end 3", "update 4"], events);
        // Index 3 is the fourth turn, the first one after the stun, and its pool matches the one
        // read before turn 2.
        Assert.Equal(points, battle.Logger.TurnLogs[3].PlayerAp);
    }

    [Fact]
    public void ARestartRaisesTheBattleStartAgainOnTheSameHub()
    {
        var battle = Paused([Hero], [Foe("a")]);
        int starts = 0;
        // Subscribed after the first start, the counter sees the restart alone. The handler still
        // being called shows that listeners need not subscribe again.
        battle.battleEvents.OnBattleStartAction += () => starts++;

        battle.RestartBattle(1);

        Assert.Equal(1, starts);
        Assert.Single(battle.Logger.TurnLogs);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    public void ASquadOfNoneOrAboveThreeEndsTheBattleWithAnError(int squad, int enemies)
    {
        var battle = Controller();
        var outcomes = new List<MinigameOutcome>();
        // The end is raised inside `InitBattle`, so the handler has to be in place before it.
        // Comparing the whole list also rules out a second end event.
        battle.battleEvents.OnGameEndAction += (_, e) => outcomes.Add(e.outcome);

        battle.InitBattle([.. Enumerable.Range(0, squad).Select(_ => Carrier(Hero))], Chapter([.. Enumerable.Range(0, enemies).Select(i => Foe("f" + i))]), 0, 0, 0, 0, false, 1);

        Assert.Equal([MinigameOutcome.Error], outcomes);
        Assert.Null(battle.Logger.ReportTask);
    }

    [Fact]
    public void AWaveWonOnThePlayersTurnEndsAfterTheTwoSecondPauseCountedOnce()
    {
        // The basic attack's 10 defeats the foe with 5 health, and the held wait then keeps the
        // wave from closing until the clock is moved.
        var stage = new Zorvikar.Client.Features.Battle.Headless.HeadlessBattleStage { HoldBattleWaits = true };
        string weak = CarrierJson("weak", 0, 5, 1, 1, 100, [Basic("weak_basic")]);
        var battle = Paused([Hero], [weak], 1, stage, [Foe("next")]);

        battle.ResolveTurnAction(battle.GetCurrentTurnActor()!.GetAbility("hero_basic")!);
        // At 1.9 seconds the wave still counts as open, and the last 0.1 completes the pause. A
        // pause waited for twice would leave the wave open at 2.0.
        stage.AdvanceClock(1.9);
        Assert.Equal((0, GameBattleState.EndingTurn), (battle.CompletedWaves, battle.CurrentGameState));
        stage.AdvanceClock(0.1);

        Assert.Equal(1, battle.CompletedWaves);
        Assert.Equal("next", Assert.Single(battle.GetCurrentEnemyActors()).Subtype);
    }
}
