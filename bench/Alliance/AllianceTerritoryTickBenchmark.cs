using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.Season;
using Zorvikar.Client.Features.Alliance.Territory.States;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Alliance;

/// <summary>
/// The loaded city of the program against the local server, headless, whose player is a member of the leader's
/// alliance with its headquarters built, and the territory window open on its built state. <see cref="Tick"/> is one
/// 500 ms tick of the window: the season worked out and its header's status line; the baseline
/// <see cref="SeasonLookup"/> is the season lookup alone, which every tick must make. Aim: 0.2 ms and nothing allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class AllianceTerritoryTickBenchmark
{
    private BenchLoadedCity city = null!;
    private TerritoryState state = null!;

    [GlobalSetup]
    public void Setup()
    {
        city = MemberCity.Load();
        AllianceTerritoryPanel.Show(Player.GetCurrentPlayer()!.NetworkAlliance);
        city.Settle(() => ActivityUtils.GetActivePanel() is AllianceTerritoryPanel { CurrentTerritoryState: BuiltState { SceneObject.ActiveInHierarchy: true } });
        state = ((AllianceTerritoryPanel)ActivityUtils.GetActivePanel()!).CurrentTerritoryState!;
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Baseline = true)]
    public int SeasonLookup() => (int)TerritorySeasonText.GetState(TerritorySeasonText.GetResult(Player.GetCurrentPlayer()!.NetworkAlliance));

    [Benchmark]
    public void Tick() => state.Tick((int)TerritoryState.TickFrequencyMS);
}
