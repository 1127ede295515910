using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.Marches;

/// <summary>
/// The garrison window of the program's loaded city, whose garrison holds two stacks each of 40 allies:
/// <see cref="Rebuild"/> draws the stationed tab again from the model, as a switch or a refresh does. Its floor,
/// <see cref="BareRowsShownAgain"/>, switches the tab's 40 rows off and on again: the engine's least work to show them anew.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class GarrisonTabBenchmark
{
    public const int Allies = 40;

    private BenchLoadedCity city = null!;
    private GarrisonTabContainer tabs = null!;

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity(Seed);
        var panel = WindowFactory.Instance!.GetGarrisonWindow()!.GetContentPanel<GarrisonPanel>()!;
        panel.Init();
        tabs = panel.tabContainer!;
        if (tabs.stationedTroopsContainer!.listElements.Count != Allies)
        {
            throw new InvalidOperationException("The stationed tab shows " + tabs.stationedTroopsContainer.listElements.Count + " groups");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    /// <summary>The floor: the same rows hidden and shown again, with nothing worked out from the model.</summary>
    [Benchmark(Baseline = true)]
    public int BareRowsShownAgain()
    {
        var rows = tabs.stationedTroopsContainer!.listElements;
        foreach (var row in rows)
        {
            row.SetActive(false);
            row.SetActive(true);
        }

        return rows.Count;
    }

    [Benchmark]
    public int Rebuild()
    {
        tabs.SetStationed();
        return tabs.stationedTroopsContainer!.listElements.Count;
    }

    private static void Seed(LocalGameServer server) =>
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            var units = new JsonArray();
            for (int ally = 0; ally < Allies; ally++)
            {
                foreach (string subtype in (string[])["infantry_t1", "spike_wall_t1"])
                {
                    units.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = 10 + ally, ["owner"] = 2000 + ally, ["_owner_name"] = "Ally " + ally, ["_owner_icon"] = 1 });
                }
            }

            // The city's own garrison holds them: the window shows the first garrison of the city.
            JsonArray structures = state["cities"]![0]!["structures"]!.AsArray();
            if (structures.FirstOrDefault(structure => (string?)structure!["subtype"] == "garrison") is JsonObject garrison)
            {
                garrison["units"] = units;
            }
            else
            {
                structures.Add(new JsonObject { ["subtype"] = "garrison", ["uid"] = 6040, ["level"] = 1, ["x"] = 6, ["y"] = 6, ["units"] = units });
            }
        });
}
