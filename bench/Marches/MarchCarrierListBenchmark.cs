using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.Marches;

/// <summary>
/// The march pick list of the program's loaded city, whose player holds 60 carriers (the data set's four and 56 more
/// pellans and zuvoravs). <see cref="Build"/> makes every row for the second slot afresh; <see cref="Remodel"/> gives
/// the same list a new model, as a selection or a saved formation does, which shows the rows again in place.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class MarchCarrierListBenchmark
{
    public const int Carriers = 60;

    private BenchLoadedCity city = null!;
    private MarchCarrierContainer list = null!;
    private List<CarrierSlot> slots = null!;

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity(Seed);
        var picker = (MarchCarrierSelectPanel)WindowFactory.Instance!.GetMarchCarrierSelectWindow()!.Value.contentPanel!;
        slots = [new CarrierSlot(0), new CarrierSlot(1)];
        picker.Init(null, slots, 1, null);
        list = picker.GetCarrierContainer()!;
        if (list.GetCarrierListElements().Count != Carriers)
        {
            throw new InvalidOperationException("The pick list shows " + list.GetCarrierListElements().Count + " carriers");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Baseline = true)]
    public int Build()
    {
        list.SetupCarrierList();
        return list.GetCarrierListElements().Count;
    }

    [Benchmark]
    public int Remodel()
    {
        list.UpdateDataModel(new MarchCarrierContainerModel(null, 1, slots, null));
        return list.GetCarrierListElements().Count;
    }

    private static void Seed(LocalGameServer server) =>
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["carrier_limit"] = Carriers;
            JsonArray roster = state["march_carriers"]!.AsArray();
            string[] kinds = ["pellan_halvern", "pellan_mirelle", "pellan_emberwing", "pellan_frostmane"];
            for (int id = roster.Count + 1; id <= Carriers; id++)
            {
                // Held carriers stand at level 1 or above; level 0 is one not owned.
                roster.Add(new JsonObject { ["subtype"] = kinds[id % kinds.Length], ["id"] = id, ["level"] = 1 + (id % 2), ["rank"] = 0 });
            }

            state["last_carrier_id"] = Carriers;
        });
}
