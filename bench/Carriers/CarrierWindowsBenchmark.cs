using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Carriers;

/// <summary>
/// The loaded city of the program against the local server, headless, with a data set of 120 more pellan carrier
/// documents. <see cref="RosterRefreshFrame"/> is a frame of the open roster that follows one carrier event of an owned
/// carrier (its filters and alerts worked out again for every icon), against <see cref="RosterIdleFrame"/>, the same
/// frame without the event; <see cref="OverviewTurningFrame"/> is a frame of the overview of the roster's first carrier while its
/// model is turned a degree, nothing else changing. Aims: a refresh within 3 ms, no allocation in a turning frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class CarrierWindowsBenchmark
{
    private const int ExtraCarriers = 120;

    private BenchLoadedCity city = null!;
    private string dataSet = null!;
    private Carrier carrier = null!;
    private CarrierOverviewPanel overview = null!;

    [GlobalSetup(Targets = [nameof(RosterIdleFrame), nameof(RosterRefreshFrame)])]
    public void OpenRoster()
    {
        Load();
        ShowRoster();
    }

    [GlobalSetup(Target = nameof(OverviewTurningFrame))]
    public void OpenOverview()
    {
        Load();
        CarrierListPanel roster = ShowRoster();
        roster.OnIconClick(roster.carrierListElements[0]);
        overview = WindowFactory.Instance!.GetCarrierOverviewWindow()!.GetContentPanel<CarrierOverviewPanel>()!;
        city.Settle(() => overview is { currentContent: not null, display3DContainer.carrierComponent: not null },
            () => $"page {overview.currentContent?.GetType().Name}, scene {overview.display3DContainer?.scene != null}, model {overview.display3DContainer?.carrierComponent != null}, shown {ActivityUtils.GetActivePanel()?.GetType().Name}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        city.Dispose();
        Directory.Delete(dataSet, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void RosterIdleFrame() => city.Engine.Step();

    // The event is posted: the roster hears it in the frame's dispatch.
    [Benchmark]
    public void RosterRefreshFrame()
    {
        PlayerEvents.Get()!.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.XPChanged, false));
        city.Engine.Step();
    }

    [Benchmark]
    public void OverviewTurningFrame()
    {
        overview.display3DContainer!.carrierComponent!.Turn(1f);
        city.Engine.Step();
    }

    private void Load()
    {
        dataSet = WriteDataSet();
        city = new BenchLoadedCity(dataDirectory: dataSet);
        carrier = Player.GetCurrentPlayer()!.GetMarchCarriers().Find(owned => owned.Subtype == "pellan_halvern")!;
    }

    private CarrierListPanel ShowRoster()
    {
        BaseHud.Instance!.SceneObject.GetComponentInChildren<HudCarriersButton>()!.OnHuntersClick();
        var roster = WindowFactory.Instance!.GetCarrierListWindow()!.GetContentPanel<CarrierListPanel>()!;
        city.Settle(() => ActivityUtils.GetActivePanel() is CarrierListPanel { carrierListElements.Count: > ExtraCarriers });
        return roster;
    }

    // The bundled data set with the extra carriers, each a pellan of three levels, in both document files.
    private static string WriteDataSet()
    {
        string folder = BenchLoadedCity.CopyDataSet("zorvikar-bench-carriers-");
        JsonObject molds = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "molds.json")))!.AsObject();
        JsonObject client = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "client_molds.json")))!.AsObject();
        JsonObject carriers = molds["carrier"]!["_subtypes"]!.AsObject();
        JsonObject clientCarriers = client["carrier"]!["_subtypes"]!.AsObject();
        for (int i = 0; i < ExtraCarriers; i++)
        {
            string subtype = "pellan_bench_" + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
            carriers[subtype] = JsonNode.Parse("""
                {"race": {"subtype": "pellan"}, "tags": [{"subtype": "role_tank"}],
                 "levels": [{}, {"buy_costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 30}]},
                            {"costs": [{"subtype": "currency", "target_subtype": "currency14", "quantity": 500}]}]}
                """);
            clientCarriers[subtype] = JsonNode.Parse("""{"category": {"subtype": "pellans"}, "unlockable": true}""");
        }

        File.WriteAllText(Path.Combine(folder, "molds.json"), molds.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "client_molds.json"), client.ToJsonString());
        return folder;
    }
}
