using Zorvikar.Client.Data.Model.Campaign;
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

    private static string Report(ulong seed, HeadlessBattleStage? stage = null) =>
        Play(Chapter([Raider, Brute]), [Carrier(Scout)], seed, stage).Logger.ReportTask?.GetBattleLog() ?? "defeat";

    [Fact]
    public void OneSeedPlayedTwiceGivesOneReport() => Assert.Equal(Report(42), Report(42));

    [Fact]
    public void TwoSeedsAgainstTwoEnemiesDrawDifferently()
    {
        var reports = Enumerable.Range(1, 6).Select(seed => Report((ulong)seed)).Distinct().ToList();

        Assert.True(reports.Count > 1);
    }

    [Fact]
    public void TwoBattlesSideBySideEachKeepTheirOwnDraws()
    {
        var first = new HeadlessBattleStage { HoldBattleWaits = true };
        var second = new HeadlessBattleStage { HoldBattleWaits = true };
        BattleController a = Controller(first);
        BattleController b = Controller(second);
        a.ToggleAutoBattling(true);
        b.ToggleAutoBattling(true);
        a.InitBattle([Carrier(Scout)], Chapter([Raider, Brute]), 0, 0, 0, 0, false, 1);
        b.InitBattle([Carrier(Scout)], Chapter([Raider, Brute]), 0, 0, 0, 0, false, 2);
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
        using var log = Zorvikar.Client.Tests.Framework.LogCapture.Start();
        BattleController battle = Controller();
        battle.InitBattle([Carrier(Scout)], Chapter([Raider]), 0, 0, 0, 0, false);

        Assert.Contains("Battle seed [" + battle.Random.Seed + "]", log.Messages);
    }
}
