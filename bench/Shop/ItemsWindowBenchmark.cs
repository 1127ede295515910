using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Engine;

namespace Zorvikar.Bench.Shop;

/// <summary>
/// The items window's list on 200 items of the data set's shop (its priced items over and over) in the loaded city of
/// the program against the local server: <see cref="Populate"/> builds the 200 store rows and runs the frame that lays
/// them out, <see cref="PriceSort"/> orders the 200 by price, <see cref="ScrollFrame"/> moves the list and runs one
/// frame. Aims: populate under 20 ms, a sort under 5 ms, nothing allocated per scrolling frame. Medians: populate
/// 49.8 ms and 18.0 MB while every fill built its rows anew, 38.3 ms and 3.9 MB (0.77 of the time, 0.22 of the bytes)
/// since a fill takes the rows the last one put aside (each row still sets up its tile, texts and buttons), and 13.5 ms
/// with the same 3.8 MB when measured again later on a less loaded machine; a sort about 40 µs; a scrolling frame about
/// 0.6 ms with 81 B.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ItemsWindowBenchmark
{
    public const int Items = 200;

    private BenchLoadedCity city = null!;
    private ItemStoreItemContainer list = null!;
    private BenchProvider provider = null!;
    private List<Item> sorted = null!;
    private float scroll;

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity();
        List<Item> priced = [.. new BasicStore().GetStoreCategories().SelectMany(category => category.GetCategoryItems())];
        provider = new BenchProvider([.. Enumerable.Range(0, Items).Select(i => priced[i % priced.Count])]);
        list = ItemStoreItemContainer.Blueprint.Instantiate(new SceneObject("Bench Items"));
        list.SceneObject.SetActive(true);
        list.Init(null, provider);
        sorted = [.. provider.Items];
        city.Engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Description = "items window: 200 store rows built and laid out")]
    public void Populate()
    {
        list.SetSort(SortType.Default, false);
        city.Engine.Step();
    }

    [Benchmark(Description = "items window: 200 items sorted by price")]
    public void PriceSort() => BaseItemStoreItemContainer.SortByPrice(sorted, inverted: (scroll += 1f) % 2f == 0f);

    [Benchmark(Description = "items window: one scrolling frame of 200 rows")]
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
