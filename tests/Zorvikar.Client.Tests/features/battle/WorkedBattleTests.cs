/*
 * Plays three seeded auto battles to their end and compares the turns they report with worked
 * results. The carriers are JSON texts that BattleKit's helpers turn into a chapter's foes and the
 * player's team; Play runs the battle, and Turns or the battle's Logger gives back what happened.
 * In these reports the first foe is actor 0, the player's carrier is actor 1 and the second wave's
 * foe is actor 2. The expected turns belong to the given seeds and carrier numbers, so changing
 * either means working them out again.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>Whole battles played headless in auto battle from a seed, read from the report they leave.</summary>
public sealed class WorkedBattleTests
{
    public static readonly string Scout = CarrierJson("scout", 5001, 100, 10, 2, 600, [Basic("scout_basic")]);
    public static readonly string Raider = CarrierJson("raider", 0, 60, 8, 1, 500, [Basic("raider_basic")]);

    public static readonly string Stunner = CarrierJson("stunner", 0, 15, 5, 2, 400,
        [Ability("stunner_shock", 2, 2, "single_enemy", Effect("damage", 1.0), Effect("stun", 0.0, 1))]);

    public static readonly string Gunner = CarrierJson("gunner", 5002, 80, 12, 2, 550,
        [Basic("gunner_basic"), Ability("gunner_barrage", 2, 3, "enemy_team", Effect("damage", 1.5, 0, "enemy_team"))]);

    public static readonly string Drone = CarrierJson("drone", 0, 30, 6, 1, 450, [Basic("drone_basic")]);
    public static readonly string DroneHeavy = CarrierJson("drone_heavy", 0, 25, 9, 2, 300, [Ability("heavy_slam", 2, 1, "single_enemy", Effect("damage", 2.0))]);

    [Fact]
    public void AFasterScoutOutlastsARaiderInTenTurns()
    {
        var battle = Play(Chapter([Raider]), [Carrier(Scout)], seed: 7);

        string[] turns = Turns(battle);
        // The scout acts six times and the raider four. They alternate for eight turns, then the
        // scout's lead earns it two turns in a row and the raider's fifth never comes.
        Assert.Equal([1, 0, 1, 0, 1, 0, 1, 0, 1, 1], turns.Select(turn => (int)JsonNode.Parse(turn)!["actor"]!));
        Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);
        // The raider's four turns cost the scout 16 of its 100 health.
        Assert.Equal(84, battle.GetPlayerActors()[0].CurrentHealth);
        // A turn reports just the actors it changed, and a beaten foe is reported with health 0
        // rather than left out.
        Assert.Equal("""{"actor":1,"ability":"scout_basic","targets":[0],"changed":{"actors":[{"id":0,"health":0}]}}""", turns[^1]);
    }

    [Fact]
    public void AStunnedScoutLosesItsTurnAndStillWinsOnTheSeventh()
    {
        // Differs from the shared Scout in two numbers, 1 for 2 and 500 for 600, which changes the
        // course of the fight, so the two cannot be swapped.
        string scout = CarrierJson("scout", 5001, 100, 10, 1, 500, [Basic("scout_basic")]);

        var battle = Play(Chapter([Stunner]), [Carrier(scout)], seed: 11);

        string[] turns = Turns(battle);
        Assert.Equal(7, turns.Length);
        Assert.Equal("""{"actor":0,"ability":"stunner_shock","targets":[1],"changed":{"actors":[{"id":1,"health":95,"status_effects":[{"subtype":"stun","value":0.0,"duration":1}]}]}}""", turns[1]);
        // A turn lost to the stun still takes its place in the report, but without an ability or
        // targets and with nothing changed. The stun of duration 1 from the turn before costs the
        // scout this one turn.
        Assert.Equal("""{"actor":1,"changed":{}}""", turns[2]);
        Assert.Equal("""{"actor":1,"ability":"scout_basic","targets":[0],"changed":{"actors":[{"id":0,"health":0}]}}""", turns[6]);
    }

    [Fact]
    public void AGunnerOpensWithItsBarrageAndCarriesItsSpentPointsIntoTheBossWave()
    {
        // Zero stands for not yet read. The event comes with every turn update, so the check for
        // zero keeps the first reading in wave two and ignores the later ones.
        double heavyAtWaveStart = 0;
        var battle = Play(Chapter([Drone], [DroneHeavy]), [Carrier(Gunner)], seed: 3, before: battle =>
            battle.battleEvents.OnTurnUpdateAction += (_, e) =>
            {
                if (e.currentWave == 2 && heavyAtWaveStart == 0)
                {
                    heavyAtWaveStart = battle.GetActorFromAllRecordedActors(2)!.CurrentSpeedPoints;
                }
            });

        var log = battle.Logger.TurnLogs;
        Assert.Equal(11, log.Count);
        // The barrage is the very first ability used, and by the next entry the player's points
        // are down to 0.
        Assert.Equal(("gunner_barrage", 0), (log[0].AbilityUsedSubtype, log[1].PlayerAp));
        // The fourth entry is already in wave two with the points still at 0: a new wave does not
        // refill them. The gunner, actor 1, is the one acting.
        Assert.Equal((2, 0, 1L), (log[3].CurrentWave, log[3].PlayerAp, log[3].CurrentActorId));
        Assert.Equal("drone_heavy", battle.GetActorFromAllRecordedActors(2)!.Subtype);
        Assert.Equal(750, heavyAtWaveStart);
        Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);
    }
}
