/*
 * Puts the store's item container straight on the canvas, feeds it forty items and checks that a
 * handful of row components serves them all. The items reach it through ListProvider, whose
 * ListStore has one ListCategory, and the list reports its selection back to that provider. Since
 * a component stands for different items as the list scrolls, the tests work with item indexes:
 * Shown asks the recycling list which index each row has, and RowOf and WheelTo build on that. A
 * row fetched before scrolling must be looked up again afterwards.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Stores;

/// <summary>The store page's item list over forty items, more than its view shows, scrolled by the wheel and clicked.</summary>
public sealed class ItemListRecyclingTests : IDisposable
{
    /// <summary>
    /// Far more than the 3 to 10 rows the view is expected to make, so reaching the end needs
    /// recycling.
    /// </summary>
    private const int Items = 40;

    private readonly ItemsWindowRig rig = new(gems: 5000);
    private readonly ListProvider provider;
    private readonly ItemStoreItemContainer list;

    public ItemListRecyclingTests()
    {
        // Only items sold for this currency are taken, the same one ListStore reports.
        List<Item> priced = [.. new BasicStore().GetStoreCategories().SelectMany(category => category.GetCategoryItems())
            .Where(item => item.CanPurchaseWith(CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi)))];
        // Repeats the priced items until there are forty: with 12 of them, index 25 would hold
        // number 1 again. The same Item can thus stand at several indexes, which is why rows are
        // told apart by index. An empty priced list would fail here on the division by zero.
        provider = new ListProvider([.. Enumerable.Range(0, Items).Select(i => priced[i % priced.Count])]);
        list = ItemStoreItemContainer.Blueprint.Instantiate<ItemStoreItemContainer>(rig.Scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        var place = (RectTransform)list.Transform;
        // With both anchors on one point, the size set next is the list's full size, so the number
        // of rows does not depend on the canvas.
        place.AnchorMin = place.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        place.SizeDelta = new System.Numerics.Vector2(1100f, 600f);
        list.SceneObject.SetActive(true);
        list.Init(null, provider);
        rig.Settle();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheWheelShowsTheFirstMiddleAndLastItemsOnAFewRowsWithTheFirstSelected()
    {
        Assert.Equal(0, Shown()[0]);
        // No test code selects anything before this; the list itself hands its first row to the
        // provider.
        Assert.Same(list.itemComponents[0], provider.Selection);
        int rows = list.itemComponents.Count;
        Assert.InRange(rows, 3, 10);

        WheelTo(Items / 2);
        Assert.Contains(Items / 2, Shown());
        WheelTo(Items - 1);

        Assert.Equal(Items - 1, Shown()[^1]);
        // One row more or less is allowed, as the view can cut through a row at either edge.
        Assert.InRange(list.itemComponents.Count, rows - 1, rows + 1);
        List<int> shown = Shown();
        List<AbstractStoreComponent> components = [.. list.itemComponents];
        // Checks that a reused row was given the item of its new index and did not keep the one it
        // showed before.
        Assert.All(Enumerable.Range(0, components.Count), i => Assert.Same(list.listedItems[shown[i]], components[i].GetItem()));
    }

    [Fact]
    public void AClickOnARecycledRowSelectsItsItemAndTheSelectionFollowsTheItemAcrossScrolling()
    {
        // A copy of the first components, needed to show below that the row of item 25 is one of
        // them reused and not a new one.
        List<AbstractStoreComponent> madeAtFirst = [.. list.itemComponents];
        WheelTo(25);
        AbstractStoreComponent row = RowOf(25);
        Assert.Contains(row, madeAtFirst);

        rig.Click(row.itemGraphic!.graphicButton!);

        Assert.Same(row, provider.Selection);
        Assert.True(row.selected);
        Assert.Same(list.listedItems[25], provider.Selection!.GetItem());

        WheelTo(0, up: true);
        // The component that was selected may now show another item, so the selected mark must not
        // travel with it.
        Assert.All([.. list.itemComponents], shown => Assert.False(shown.selected));
        // The selection keeps its item while out of view.
        Assert.Same(list.listedItems[25], provider.Selection!.GetItem());

        WheelTo(25);
        // The component now standing for item 25 may be another than the one clicked, so the
        // provider's selection is compared with a fresh lookup.
        Assert.Same(provider.Selection, RowOf(25));
        Assert.True(RowOf(25).selected);
        Assert.Equal([25], Shown().Where(index => RowOf(index).selected));
    }

    private List<int> Shown()
    {
        // Rows in view are listed in item order; the first is found by the place of its row from the top.
        var rows = list.itemComponents.ToList();
        // The recycler knows which item index a row's transform stands for; the position in
        // itemComponents only gives the order among the rows in view.
        var recycler = list.scrollRect!.SceneObject.GetComponent<Zorvikar.Client.Ui.Widgets.Scrolling.RecyclingList>()!;
        return [.. rows.Select(row => recycler.IndexOf((RectTransform)row.Transform))];
    }

    /// <summary>
    /// The index must be in view: otherwise IndexOf gives -1 and the lookup throws.
    /// </summary>
    private AbstractStoreComponent RowOf(int index) => list.itemComponents[Shown().IndexOf(index)];

    /// <summary>
    /// Turns one way only, down unless told otherwise, so a target on the other side uses up the
    /// 300 notches and fails the test.
    /// </summary>
    private void WheelTo(int index, bool up = false)
    {
        rig.Engine.Hover(list.scrollRect!);
        for (int notch = 0; notch < 300; notch++)
        {
            // A listed row can still be cut off at the edge, so its button must take clicks too.
            // RowOf is reached only after Contains has passed, which keeps its lookup valid.
            if (Shown().Contains(index) && rig.Engine.WhyNotClickable(RowOf(index).itemGraphic!.graphicButton!) == null)
            {
                return;
            }

            rig.Engine.Scroll(0f, up ? 1f : -1f);
            rig.Engine.Step();
        }

        Assert.Fail("Item " + index + " never came into view.");
    }

    // One store of one category holding the items, with the selection the list gives it.
    private sealed class ListProvider(List<Item> items) : IItemStoreProvider
    {
        private readonly ListStore store = new(items);

        public event StoreChanged? OnStoreChangedEvent;

        public event StoreCategoryChanged? OnStoreCategoryChangedEvent;

        public event StoreSelectionChanged? OnStoreSelectionChangedEvent;

        public AbstractStoreComponent? Selection { get; private set; }

        public AbstractStore? GetStore() => store;

        public AbstractShopCategory? GetCategory() => store.GetStoreCategories()[0];

        public AbstractStoreComponent? GetSelection() => Selection;

        public StoreComponentType GetStoreComponentType() => StoreComponentType.BuyAndUse;

        /// <summary>
        /// There is only one category, so nothing is stored and GetCategory keeps returning the
        /// first.
        /// </summary>
        public void SetCategory(AbstractShopCategory? category) => OnStoreCategoryChangedEvent?.Invoke(null, category);

        /// <summary>
        /// The old row is unmarked, the new one stored and marked, and only then is the event
        /// raised, so listeners find the final state. A null component clears the selection.
        /// </summary>
        public void SetSelection(AbstractStoreComponent? component)
        {
            AbstractStoreComponent? old = Selection;
            // The old row may be missing or already destroyed while its reference is still held,
            // and it must not be touched then.
            if (Zorvikar.Engine.EngineObject.IsAlive(old))
            {
                old!.SetSelected(false);
            }

            Selection = component;
            component?.SetSelected(true);
            OnStoreSelectionChangedEvent?.Invoke(old, component);
        }

        public void OnItemsDisplayed(bool anyItems) => OnStoreChangedEvent?.Invoke(null, null);
    }

    private sealed class ListStore(List<Item> items) : AbstractStore
    {
        public override CurrencyType GetCurrencyType() => CurrencyType.VuveRazevidi;

        public override string GetStoreName() => "List";

        protected override List<AbstractShopCategory> GetStoreCategoriesList() => [new ListCategory(items)];
    }

    private sealed class ListCategory(List<Item> items) : AbstractShopCategory
    {
        public override ShopCategoryType CategoryTag() => ShopCategoryType.Speedup;

        public override string GetName() => "List";

        /// <summary>
        /// A new list on each call, so a caller that sorts or trims it leaves the forty items as
        /// they are.
        /// </summary>
        public override List<Item> GetCategoryItems() => [.. items];

        public override List<Item> GetInventoryItems() => [];
    }
}
