/*
 * Checks how buffs are folded into a stat and how stat containers are searched and queried. Holder
 * and CountingQuery are minimal doubles: a Holder answers GetStat for its one stat and counts the
 * queries it receives, while CountingQuery ignores what it is handed.
 */
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Utils;

public sealed class StatHelperTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void EveryBuffOfTheStatsSubtypeAdds()
    {
        var stat = new Stat("stat", "attack") { Value = 100, Modifier = 1 };

        // Only the two buffs whose subtype equals "attack" exactly count: 100 + 10 + 5 = 115 and 1
        // + 0.1 + 0.2 = 1.3. The large values on "defense" and "Attack" would show up at once if
        // either were matched.
        stat.ApplyBuffs([
            Buff.CreateBuff("attack", BuffSourceType.Item, 10, 0.1, 0, true),
            Buff.CreateBuff("attack", BuffSourceType.Item, 5, 0.2, 0, true),
            Buff.CreateBuff("defense", BuffSourceType.Item, 99, 9, 0, true),
            Buff.CreateBuff("Attack", BuffSourceType.Item, 99, 9, 0, true),
        ]);

        Assert.Equal(115, stat.Value);
        // Compared to ten decimals because sums of 0.1 and 0.2 are not exact in binary floating
        // point.
        Assert.Equal(1.3, stat.Modifier, 10);
    }

    [Fact]
    public void FindStatsCallsBackForEachContainerHoldingTheStatInOrder()
    {
        var containers = new[] { new Holder(null), new Holder(Stat.Create("attack", 2)), new Holder(Stat.Create("attack", 3)) };
        var found = new List<double>();

        // The first holder has no stat and returns null, so it must be skipped without a callback.
        // QueryStats, by contrast, reaches all three.
        containers.FindStats(stat => found.Add(stat.Value), "attack");
        containers.QueryStats(new CountingQuery());

        Assert.Equal(new double[] { 2, 3 }, found);
        Assert.All(containers, holder => Assert.Equal(1, holder.Queried));
    }

    private sealed class Holder(Stat? stat) : IStatContainer
    {
        public int Queried { get; private set; }

        public Stat? GetStat(string? subtype) => stat?.Subtype == subtype ? stat : null;

        public void QueryStats(IStatQuery query) => Queried++;
    }

    private sealed class CountingQuery : IStatQuery
    {
        public void HandleStats(IReadOnlyList<Stat>? stats)
        {
        }

        public void HandleBuffs(IReadOnlyList<Buff>? buffs, long time)
        {
        }

        public void HandlePermanentBuffs(IReadOnlyList<Buff>? buffs)
        {
        }
    }
}
