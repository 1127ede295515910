/*
 * Plays whole headless battles from fixed fighters and seeds and compares the logs they leave, so
 * a change in how random numbers are drawn or spent shows up as a changed report. `Report` plays
 * one battle through `Play` and reads the text from the logger's report task. The pinned theory
 * does the same with a larger squad and three waves, comparing a digest instead of the text. The
 * side-by-side test drives two controllers by hand on held clocks, then checks them against
 * `Report` for the same seeds.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Headless;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>One seed and one input give one report; battles side by side keep to their own.</summary>
public sealed class ReplayTests
{
    private static readonly string Scout = CarrierJson("scout", 5001, 100, 10, 2, 600, [Basic("scout_basic")]);
    private static readonly string Raider = CarrierJson("raider", 0, 60, 8, 1, 500, [Basic("raider_basic")]);
    private static readonly string Brute = CarrierJson("brute", 0, 60, 8, 1, 500, [Basic("brute_basic")]);

    /// <summary>
    /// A battle that leaves no report task gives the plain word "defeat", so two lost battles
    /// compare equal whatever happened in them.
    /// </summary>
    private static string Report(ulong seed, HeadlessBattleStage? stage = null) =>
        Play(Chapter([Raider, Brute]), [Carrier(Scout)], seed, stage).Logger.ReportTask?.GetBattleLog() ?? "defeat";

    [Fact]
    public void OneSeedPlayedTwiceGivesOneReport() => Assert.Equal(Report(42), Report(42));

    // Three waves against a damage dealer, a tank and a support, with stuns, poison, counters, heals and a boss: every
    // behaviour's choice of ability and target. The reports these seeds write are pinned by their digests, so that
    // what the fighters' choices are worked out with can change while the choices stay the same.
    [Theory]
    [InlineData(20261230UL, 228, "0847622C3BD85C5B68123E09D744F73E")]
    [InlineData(1UL, 234, "69F9F90FF3C2FE5381232284380E0C12")]
    [InlineData(7UL, 228, "33447E0DDF22F11B868485EB423E8CFA")]
    [InlineData(99UL, 237, "233DE401A28771A482D6D7D63E4194A3")]
    public void TheThreeWaveBattleOfEveryRoleWritesFromEachSeedTheReportItAlwaysWrote(ulong seed, int turns, string digest)
    {
        BattleController battle = Play(ThreeWaves(), Squad(), seed);
        // Without a report the turn count goes into the hashed text, as in "defeat 228", so the
        // digest of a lost battle still depends on its length.
        string report = battle.Logger.ReportTask?.GetBattleLog() ?? "defeat " + battle.TotalTurns;

        // The digest is the first 32 hex characters, half of the SHA-256 of the UTF-8 text. The
        // turn count is compared beside it because a digest alone gives no clue to how two battles
        // differ.
        Assert.Equal((turns, digest), (battle.TotalTurns, Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(report)))[..32]));
    }

    /// <summary>
    /// Stats, costs, ability order and wave order feed the fighters' choices and draws, so an edit
    /// here or in `Squad` can change the pinned digests.
    /// </summary>
    private static BattleChapter ThreeWaves()
    {
        string shock = Ability("stunner_shock", 2, 2, "single_enemy", Effect("damage", 1.0), Effect("stun", 0.0, 1));
        string venom = Ability("venom_spit", 2, 1, "single_enemy", Effect("damage", 0.5), Effect("poison", 0.05, 3));
        string guard = Ability("guard_riposte", 2, 2, "self", Effect("counterattack", 0, 2, "self"), Effect("taunt", 3, 0, "self"));
        return Chapter(
            [CarrierJson("drone", 0, 60, 6, 1, 450, [Basic("drone_basic")]), CarrierJson("stunner", 0, 50, 5, 2, 400, [Basic("stunner_basic"), shock]), CarrierJson("drone", 0, 60, 6, 1, 480, [Basic("drone_basic")])],
            [CarrierJson("venom", 0, 70, 6, 1, 500, [Basic("venom_basic"), venom]), CarrierJson("brute", 0, 90, 9, 2, 350, [Basic("brute_basic"), guard]), CarrierJson("drone", 0, 60, 6, 1, 450, [Basic("drone_basic")])],
            [CarrierJson("warlord", 0, 260, 12, 3, 420, [Basic("warlord_basic"), guard], "boss_enemy"), CarrierJson("stunner", 0, 50, 5, 2, 400, [Basic("stunner_basic"), shock]), CarrierJson("venom", 0, 70, 6, 1, 500, [Basic("venom_basic"), venom])]);
    }

    private static List<Carrier> Squad() =>
    [
        Carrier(CarrierJson("gunner", 5002, 160, 14, 2, 550, [Basic("gunner_basic"), Ability("gunner_barrage", 2, 3, "enemy_team", Effect("damage", 1.2, 0, "enemy_team"))], "role_dps")),
        Carrier(CarrierJson("bulwark", 5003, 240, 9, 4, 420, [Basic("bulwark_basic"), Ability("guard_riposte", 2, 2, "self", Effect("counterattack", 0, 2, "self"), Effect("taunt", 3, 0, "self"))], "role_tank")),
        Carrier(CarrierJson("medic", 5004, 140, 7, 2, 500, [Basic("medic_basic"), Ability("medic_mend", 2, 1, "single_ally", Effect("heal", 0.3))], "role_support")),
    ];

    [Fact]
    public void TwoSeedsAgainstTwoEnemiesDrawDifferently()
    {
        // Two seeds may agree by chance or both end in "defeat", so six are tried and two distinct
        // reports are enough.
        var reports = Enumerable.Range(1, 6).Select(seed => Report((ulong)seed)).Distinct().ToList();

        Assert.True(reports.Count > 1);
    }

    [Fact]
    public void TwoBattlesSideBySideEachKeepTheirOwnDraws()
    {
        // With its waits held, a battle moves on when its own stage's clock is advanced, which
        // lets the loop below interleave the two.
        var first = new HeadlessBattleStage { HoldBattleWaits = true };
        var second = new HeadlessBattleStage { HoldBattleWaits = true };
        BattleController a = Controller(first);
        BattleController b = Controller(second);
        a.ToggleAutoBattling(true);
        b.ToggleAutoBattling(true);
        a.InitBattle([Carrier(Scout)], Chapter([Raider, Brute]), 0, 0, 0, 0, false, 1);
        b.InitBattle([Carrier(Scout)], Chapter([Raider, Brute]), 0, 0, 0, 0, false, 2);
        // The bound of 200 steps keeps a stuck battle from hanging the test; the comparisons below
        // then fail instead.
        for (int step = 0; step < 200 && (a.CurrentGameState != GameBattleState.GameEnd || b.CurrentGameState != GameBattleState.GameEnd); step++)
        {
            first.AdvanceClock(2);
            second.AdvanceClock(2);
        }

        Assert.Equal(Report(1), a.Logger.ReportTask?.GetBattleLog() ?? "defeat");
        Assert.Equal(Report(2), b.Logger.ReportTask?.GetBattleLog() ?? "defeat");
    }

    [Fact]
    public void ABattleGivenNoSeedLogsTheOneItDrew()
    {
        // Capture has to start before `InitBattle`, since the seed is drawn and logged there.
        using var log = Zorvikar.Client.Tests.Framework.LogCapture.Start();
        BattleController battle = Controller();
        battle.InitBattle([Carrier(Scout)], Chapter([Raider]), 0, 0, 0, 0, false);

        Assert.Contains("Battle seed [" + battle.Random.Seed + "]", log.Messages);
    }
}
