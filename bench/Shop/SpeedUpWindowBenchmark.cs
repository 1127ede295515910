using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Shop;

/// <summary>
/// The speed-up window of 20 rows on the headquarters' upgrade two hours from done, in the loaded city of the program
/// against the local server with a data set of 17 more general speed-ups: the hour speed-up, the 17, the structure
/// speed-up paired under the hour and the held quarter-hour speed-up. <see cref="Open"/> binds the window to the job
/// (its 20 rows built anew) and runs the frame that lays them out; <see cref="Tick"/> is one second of its refresh, the
/// header's time and bar and the instant row's price, which rebuilds no row. Aims: open under 30 ms, a tick under 0.3 ms;
/// measured at a median of about 8 ms and 1.6 MB an opening and 1.4 µs with 504 B a tick; about 2.8 ms and 1.5 MB an
/// opening once the 17 had their client documents (before, each row logged a missing one with its stack). The floors: 20 bare rows in
/// the window's list (<see cref="BareRows"/>) and the same frame; the header's time written from the timer alone.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SpeedUpWindowBenchmark
{
    public const int Rows = 20;
    private const int ExtraSpeedUps = 17;
    private const long HeadquartersUid = 6001;

    private BenchLoadedCity city = null!;
    private string dataSet = null!;
    private SpeedUpPanel panel = null!;
    private Structure headquarters = null!;
    private BareRows bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataSet = WriteDataSet();
        city = new BenchLoadedCity(server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
            json["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == HeadquartersUid)["upgrade_ts"] = server.UnixNow + 7200),
            dataSet);
        headquarters = Player.GetCurrentPlayer()!.GetHomeCity()!.GetStructureByUid(HeadquartersUid)!;
        ZorvikWindow window = WindowFactory.Instance!.GetSpeedUpPanel()!;
        panel = window.GetContentPanel<SpeedUpPanel>()!;
        panel.Init(headquarters);
        ActivityManager.Show(window, true);
        city.Settle(() => ActivityUtils.GetActivePanel() is SpeedUpPanel { speedUpContainer.speedUpItems.Count: Rows },
            () => $"{panel.speedUpContainer?.speedUpItems.Count} rows, shown {ActivityUtils.GetActivePanel()?.GetType().Name}");
        bare = new BareRows(panel.speedUpContainer!.Transform);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        city.Dispose();
        Directory.Delete(dataSet, recursive: true);
    }

    /// <summary>The opening's floor: 20 bare rows in place of the last ones, then the frame.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Open")]
    public void BareRowsBuilt()
    {
        bare.Build(Rows, "Speed up");
        city.Engine.Step();
    }

    [Benchmark(Description = "speed-up window: bound to the job, 20 rows built and laid out")]
    [BenchmarkCategory("Open")]
    public void Open()
    {
        panel.Init(headquarters);
        city.Engine.Step();
    }

    /// <summary>The tick's floor: the header's time left written from the timer, nothing else.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Tick")]
    public void BareTimeText() => panel.timeText!.Text = TimeUtils.GetTimeRemaining(headquarters.GetTimer()!.GetTimeRemaining());

    [Benchmark(Description = "speed-up window: one second of its refresh")]
    [BenchmarkCategory("Tick")]
    public void Tick() => panel.UpdateProgress();

    // The bundled data set with the extra general speed-ups of 1 to 17 minutes, each priced in premium currency.
    private static string WriteDataSet()
    {
        string folder = BenchLoadedCity.CopyDataSet("zorvikar-bench-speed-ups-");
        JsonObject molds = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "molds.json")))!.AsObject();
        JsonObject items = molds["item"]!["_subtypes"]!.AsObject();
        for (int i = 1; i <= ExtraSpeedUps; i++)
        {
            string subtype = "speedup_bench" + i.ToString(CultureInfo.InvariantCulture) + "_" + i.ToString(CultureInfo.InvariantCulture) + "m";
            items[subtype] = JsonNode.Parse("""
                {"category": {"subtype": "category_speedup"}, "purchasable": true,
                 "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 5}]}]}
                """);
        }

        File.WriteAllText(Path.Combine(folder, "molds.json"), molds.ToJsonString());

        // Each speed-up also has its client document, as the data set's own do: without one every row's description
        // looks it up in vain and logs the miss with its stack, which the opening would measure instead of the window.
        JsonObject clientMolds = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "client_molds.json")))!.AsObject();
        JsonObject clientItems = clientMolds["item"]!["_subtypes"]!.AsObject();
        JsonNode hour = clientItems["speedup_1h"]!;
        foreach (string subtype in items.Select(item => item.Key).Where(key => key.StartsWith("speedup_bench", StringComparison.Ordinal)).ToList())
        {
            clientItems[subtype] = hour.DeepClone();
        }

        File.WriteAllText(Path.Combine(folder, "client_molds.json"), clientMolds.ToJsonString());
        return folder;
    }
}
