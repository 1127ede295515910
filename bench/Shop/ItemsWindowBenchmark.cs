using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Bench.Shop;

/// <summary>
/// The items window's list on 200 items of the data set's shop (its priced items over and over) in the loaded city of
/// the program against the local server: <see cref="Populate"/> lists the 200, fills the rows in view (the list makes
/// rows only for those) and runs the frame that lays them out, <see cref="PriceSort"/> orders the 200 by price, <see cref="ScrollFrame"/> moves the list and runs one
/// frame. Aims: populate under 20 ms, a sort under 5 ms, nothing allocated per scrolling frame. Medians: populate
/// 49.8 ms and 18.0 MB while every fill built its rows anew, 38.3 ms and 3.9 MB (0.77 of the time, 0.22 of the bytes)
/// since a fill takes the rows the last one put aside (each row still sets up its tile, texts and buttons), and 13.5 ms
/// with the same 3.8 MB when measured again later on a less loaded machine, 20.2 ms against 200 bare rows' 0.93 ms the
/// last time every item had its row; a sort about 40 µs; a scrolling frame about 0.6 ms with 81 B. The floors, one for
/// each row: as many bare rows in the same list as it shows (<see cref="BareRows"/>) and the same frame; the same 200 prices sorted as plain numbers; a frame of the same list left where it is.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ItemsWindowBenchmark
{
    public const int Items = 200;

    private BenchLoadedCity city = null!;
    private ItemStoreItemContainer list = null!;
    private BenchProvider provider = null!;
    private List<Item> sorted = null!;
    private float scroll;
    private BareRows bare = null!;
    private int rowsMade;
    private long[] prices = null!;
    private long[] pricesSorted = null!;

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity();
        List<Item> priced = [.. new BasicStore().GetStoreCategories().SelectMany(category => category.GetCategoryItems())];
        provider = new BenchProvider([.. Enumerable.Range(0, Items).Select(i => priced[i % priced.Count])]);
        // On the HUD's canvas at the size of the window's list, so that the list has a view to fill.
        list = ItemStoreItemContainer.Blueprint.Instantiate(BaseHud.Instance!.SceneObject, BlueprintPlacement.Normalised2D);
        var place = (RectTransform)list.Transform;
        place.AnchorMin = place.AnchorMax = new Vector2(0.5f, 0.5f);
        place.SizeDelta = new Vector2(1100f, 700f);
        list.SceneObject.SetActive(true);
        list.Init(null, provider);
        sorted = [.. provider.Items];
        prices = [.. sorted.Select(item => (long)item.GetPremiumCurrencyCost())];
        pricesSorted = new long[prices.Length];
        city.Engine.Step();
        rowsMade = list.itemComponents.Count;
        bare = new BareRows(list.scrollRect!.Content!);
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    /// <summary>The populating's floor: as many bare rows as the list shows, in place of the last ones, then the frame.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Populate")]
    public void BareRowsBuilt()
    {
        bare.Build(rowsMade, "Item");
        city.Engine.Step();
    }

    [Benchmark(Description = "items window: 200 items listed, the rows in view filled and laid out")]
    [BenchmarkCategory("Populate")]
    public void Populate()
    {
        list.SetSort(SortType.Default, false);
        city.Engine.Step();
    }

    /// <summary>The sort's floor: the 200 items' prices as plain numbers, copied and sorted.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Sort")]
    public long BareSort()
    {
        prices.CopyTo(pricesSorted, 0);
        Array.Sort(pricesSorted);
        return pricesSorted[0];
    }

    [Benchmark(Description = "items window: 200 items sorted by price")]
    [BenchmarkCategory("Sort")]
    public void PriceSort() => BaseItemStoreItemContainer.SortByPrice(sorted, inverted: (scroll += 1f) % 2f == 0f);

    /// <summary>The scrolling frame's floor: a frame of the same list, not moved.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Scroll")]
    public void StillListFrame() => city.Engine.Step();

    [Benchmark(Description = "items window: one scrolling frame of 200 rows")]
    [BenchmarkCategory("Scroll")]
    public void ScrollFrame()
    {
        scroll = scroll >= 1f ? 0f : scroll + 0.05f;
        list.scrollRect!.VerticalNormalizedPosition = scroll;
        city.Engine.Step();
    }

    // One store of one category: the 200 items.
    private sealed class BenchProvider(List<Item> items) : IItemStoreProvider
    {
        private readonly BenchStore store = new(items);

        public event StoreChanged? OnStoreChangedEvent;

        public event StoreCategoryChanged? OnStoreCategoryChangedEvent;

        public event StoreSelectionChanged? OnStoreSelectionChangedEvent;

        public List<Item> Items => items;

        public AbstractStore? GetStore() => store;

        public AbstractShopCategory? GetCategory() => store.GetStoreCategories()[0];

        public AbstractStoreComponent? GetSelection() => null;

        public StoreComponentType GetStoreComponentType() => StoreComponentType.BuyAndUse;

        public void SetCategory(AbstractShopCategory? category) => OnStoreCategoryChangedEvent?.Invoke(null, category);

        public void SetSelection(AbstractStoreComponent? component) => OnStoreSelectionChangedEvent?.Invoke(null, component);

        public void OnItemsDisplayed(bool anyItems) => OnStoreChangedEvent?.Invoke(null, null);
    }

    private sealed class BenchStore(List<Item> items) : AbstractStore
    {
        public override CurrencyType GetCurrencyType() => CurrencyType.VuveRazevidi;

        public override string GetStoreName() => "Bench";

        protected override List<AbstractShopCategory> GetStoreCategoriesList() => [new BenchCategory(items)];
    }

    private sealed class BenchCategory(List<Item> items) : AbstractShopCategory
    {
        public override ShopCategoryType CategoryTag() => ShopCategoryType.Speedup;

        public override string GetName() => "Bench";

        public override List<Item> GetCategoryItems() => [.. items];

        public override List<Item> GetInventoryItems() => [];
    }
}
