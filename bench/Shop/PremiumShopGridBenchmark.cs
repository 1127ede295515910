using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Shop;

/// <summary>
/// The premium shop's grid of 60 tall offers, each on a sale counting down to its end, in the loaded city of the program
/// against the local server with a data set whose packs tab lists the 60 purchases of one style. <see cref="Open"/>
/// shows the tab anew (its 60 cards built, priced and started counting) and runs the frame that lays them out;
/// <see cref="Tick"/> is one second of the countdowns, each card's time text, which rebuilds no card; the baseline
/// <see cref="Frame"/> is a frame of the city with the shop open and nothing rebuilt. Aims: open under 30 ms, a tick
/// under 0.3 ms; measured at a median of about 7.3 ms and 2.2 MB an opening, 15 µs and 6.8 kB a tick, against a
/// 0.61 ms frame; 1.9 MB an opening once the sales had their documents (before, each pushed sale logged a missing one).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class PremiumShopGridBenchmark
{
    public const int Offers = 60;
    private const int Style = 11;

    private BenchLoadedCity city = null!;
    private string dataSet = null!;
    private PremiumShopPanel panel = null!;
    private PremiumShopTabClient packs = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataSet = WriteDataSet();
        city = new BenchLoadedCity(server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            var sales = new JsonArray();
            for (int i = 0; i < Offers; i++)
            {
                sales.Add(new JsonObject
                {
                    ["type"] = "sale", ["subtype"] = "bench_sale" + Index(i), ["target_purchase"] = "bench_offer" + Index(i),
                    ["purchase_limit"] = 1, ["priority"] = i, ["expire_ts"] = server.UnixNow + 3600 + (60 * i),
                });
            }

            json["sales"] = sales;
        }), dataSet);
        HudCurrencyElement.OpenPremiumShop(PremiumShopTabType.Packs);
        city.Settle(() => ActivityUtils.GetActivePanel() is PremiumShopPanel { PurchaseElements.Count: Offers },
            () => $"{(ActivityUtils.GetActivePanel() as PremiumShopPanel)?.PurchaseElements.Count} offers, shown {ActivityUtils.GetActivePanel()?.GetType().Name}");
        panel = (PremiumShopPanel)ActivityUtils.GetActivePanel()!;
        packs = panel.clientShopTabs.Single(tab => PremiumShopTabTypeConverter.Get(tab.GetDocumentSubtype()) == PremiumShopTabType.Packs);
        if (!panel.PurchaseElements.All(element => element is SimpleShopPurchaseElement { IsExpireTimeRunning: true }))
        {
            throw new InvalidOperationException("Not every offer counts down.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        city.Dispose();
        Directory.Delete(dataSet, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "premium shop: a frame with the grid open")]
    public void Frame() => city.Engine.Step();

    [Benchmark(Description = "premium shop: the tab of 60 offers shown anew and laid out")]
    public void Open()
    {
        panel.ShowTab(packs);
        city.Engine.Step();
    }

    [Benchmark(Description = "premium shop: one second of the 60 countdowns")]
    public void Tick()
    {
        foreach (BaseShopPurchaseElement element in panel.PurchaseElements)
        {
            ((SimpleShopPurchaseElement)element).SetExpireTime();
        }
    }

    private static string Index(int i) => i.ToString("00", CultureInfo.InvariantCulture);

    // The bundled data set with 60 purchases of one style, which the packs tab alone lists, in tall cards.
    private static string WriteDataSet()
    {
        string folder = BenchLoadedCity.CopyDataSet("zorvikar-bench-premium-shop-");
        JsonObject molds = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "molds.json")))!.AsObject();
        JsonObject purchases = molds["purchase"]!["_subtypes"]!.AsObject();
        for (int i = 0; i < Offers; i++)
        {
            purchases["bench_offer" + Index(i)] = new JsonObject
            {
                ["name"] = "~purchase_supply_crate", ["sku"] = "bench_offer" + Index(i), ["tier"] = 1, ["style"] = Style,
                ["reward"] = new JsonObject { ["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency3", ["quantity"] = 100 * (i + 1) }) },
            };
        }

        // The player's sales of them are documents too: a pushed sale whose document is missing is logged with its stack
        // each time the shop asks for the sales, which an opening would measure instead of the grid.
        JsonObject sales = molds["sale"]!["_subtypes"]!.AsObject();
        for (int i = 0; i < Offers; i++)
        {
            sales["bench_sale" + Index(i)] = new JsonObject { ["target_purchase"] = "bench_offer" + Index(i), ["purchase_limit"] = 1, ["priority"] = i };
        }

        File.WriteAllText(Path.Combine(folder, "molds.json"), molds.ToJsonString());
        JsonObject client = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "client_molds.json")))!.AsObject();
        client["premium_shop_tab"]!["_subtypes"]!["consumable_bundles"]!["purchase_types"] = new JsonArray(Style);
        File.WriteAllText(Path.Combine(folder, "client_molds.json"), client.ToJsonString());
        return folder;
    }
}
