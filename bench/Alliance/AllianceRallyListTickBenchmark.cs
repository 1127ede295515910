using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Alliance;

/// <summary>
/// The loaded city of the program against the local server, headless, whose player is a member of the leader's
/// alliance, with the rally list open on twenty gathering rallies of twenty members (the cache holds them as the
/// rally reply makes them). <see cref="TwentyRows"/> is one 500 ms tick of every row: its countdown and its bar;
/// the baseline <see cref="OneRow"/> ticks the first row alone. Aim: 0.2 ms and nothing allocated for the twenty.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class AllianceRallyListTickBenchmark
{
    public const int Rallies = 20;

    private BenchLoadedCity city = null!;
    private AllianceRallyElementProgress[] rows = null!;

    [GlobalSetup]
    public void Setup()
    {
        city = MemberCity.Load();
        Player player = Player.GetCurrentPlayer()!;
        AllianceRallyCache cache = player.Controller!.GetRallyCache()!;

        // A fresh fetch first, so that the list trusts the cache the rallies are then put in.
        cache.RequestRallies();
        city.Settle(() => !cache.IsRequestingRallies() && cache.LastUpdated > 0);
        foreach (Player member in new AllianceRalliesTask().GetList<Player, PlayerMold>(Members(TimerManager.GetServerTimeSeconds())) ?? [])
        {
            cache.AddCreatedRally(new Rally(member.Name, member.PlayerIcon, member.GetRealmUid(), member.GetHome()!.GetHighestLevelStructureByBuildingType("alliance_hall"), null));
        }

        AllianceRallyPanel.Show(player.NetworkAlliance);
        city.Settle(() => ActivityUtils.GetActivePanel() is AllianceRallyPanel { content.pendingPanel.elements.Count: Rallies });
        rows = [.. ((AllianceRallyPanel)ActivityUtils.GetActivePanel()!).content!.pendingPanel!.elements.Select(row => row.progressElement!)];
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Baseline = true)]
    public void OneRow() => rows[0].Tick(AllianceRallyElementProgress.TickPeriod);

    [Benchmark]
    public void TwentyRows()
    {
        foreach (AllianceRallyElementProgress row in rows)
        {
            row.Tick(AllianceRallyElementProgress.TickPeriod);
        }
    }

    // Members as the rally reply lists them: each with a home whose alliance hall gathers for a day more, or longer.
    private static JsonArray Members(long now)
    {
        var members = new JsonArray();
        for (int i = 0; i < Rallies; i++)
        {
            long uid = 8000 + i;
            members.Add(JsonNode.Parse($$"""
                {"type": "player", "subtype": "player", "uid": {{uid}}, "name": "Leader {{i.ToString(CultureInfo.InvariantCulture)}}", "player_icon": 1, "realm": 1, "alliance": 501,
                 "cities": [{"type": "city", "subtype": "home", "uid": {{uid + 1000}}, "x": {{10 + i}}, "y": 20,
                   "structures": [{"type": "structure", "subtype": "alliance_hall", "uid": {{uid + 2000}}, "level": 1,
                     "rally_start_ts": {{now + 86_400 + (i * 60)}}, "rally_duration": 172800, "rally_capacity": 1000}]}]}
                """));
        }

        return members;
    }
}
