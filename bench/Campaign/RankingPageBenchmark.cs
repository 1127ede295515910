using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Engine;

namespace Zorvikar.Bench.Campaign;

/// <summary>
/// A ranking page of 150 players in the loaded city of the program against the local server, the player in alliance
/// 501 with every fifth ranked player: <see cref="BuildAndFilter"/> spawns the 150 rows, narrows them to the members,
/// brings every row back and runs the frame that lays them out and destroys the rows of the last invocation. Aim: under 10 ms;
/// measured at about 23.5 ms and 6.6 MB an invocation, most of it each row's own avatar and emblem (rows are not pooled yet).
/// Its floor, <see cref="BareRowsBuilt"/>, makes 150 bare rows in the same list (<see cref="BareRows"/>) and runs the same frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class RankingPageBenchmark
{
    public const int Rows = 150;
    private const long OwnAlliance = 501;

    private BenchLoadedCity city = null!;
    private LeaderboardRanksScrollView list = null!;
    private List<Player> ranked = null!;
    private BareRows bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity(server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = OwnAlliance;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1}""");
        }));
        list = LeaderboardRanksScrollView.Blueprint.Instantiate(new SceneObject("Bench Ranking"));
        list.SceneObject.SetActive(true);
        ranked = [.. Enumerable.Range(1, Rows).Select(rank => new Player(new PlayerMold
        {
            uid = 9000 + rank,
            name = "Ranked " + rank.ToString(CultureInfo.InvariantCulture),
            _network_power = 1_000_000 - rank,
            allianceUid = rank % 5 == 0 ? OwnAlliance : 0,
        }))];
        bare = new BareRows(list.Transform);
        city.Engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    /// <summary>The floor: 150 bare rows in place of the last ones, then the frame.</summary>
    [Benchmark(Baseline = true)]
    public void BareRowsBuilt()
    {
        bare.Build(Rows, "Ranked");
        city.Engine.Step();
    }

    [Benchmark(Description = "ranking page: 150 rows built, filtered to members and back, one frame")]
    public void BuildAndFilter()
    {
        list.SpawnLeaderboardComponents(ranked);
        list.FilterLeaderboards(LeaderboardDropdownFilter.AllianceMembers);
        list.FilterLeaderboards(LeaderboardDropdownFilter.AllPlayers);
        city.Engine.Step();
    }
}
