using System.Numerics;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Stores;

/// <summary>The items window over its stores, clicked through the engine's input.</summary>
public sealed class ItemsWindowTests : IDisposable
{
    private ItemsWindowRig? made;

    private ItemsWindowRig Rig => made!;

    public void Dispose() => made?.Dispose();

    [Fact]
    public void TheBasicStoreListsItsBoostsInTypeOrderSelectsTheFirstAndNamesStoreAndCategoryInTheHeader()
    {
        made = new ItemsWindowRig();
        ItemsPanel window = Rig.Open(panel => panel.ShowBasicStore());
        BaseItemStoreState state = window.itemStoreState!;

        Assert.Equal("STORE_CATEGORY_NAME // BOOSTS_CATEGORY_NAME", state.GetHeaderText());
        Assert.Equal(["speedup_1h", "speedup_5m", "speedup_15m", "heal_5m"], Subtypes(state));
        Assert.Same(state.container!.itemComponents[0], state.selection);
        Assert.Equal("speedup_1h", ((ItemStoreState)state).itemActionComponent!.item!.Subtype);
    }

    [Fact]
    public void PremiumShortKeepsTheBuyButtonClickableInRedOrangeWhileCreditsShortDisableIt()
    {
        made = new ItemsWindowRig(gems: 60, credits: 300);
        ItemsPanel window = Rig.Open(panel => panel.ShowBasicStore());
        ItemStoreDetailedComponent dear = Row(window, "speedup_1h");
        ItemStoreDetailedComponent cheap = Row(window, "speedup_5m");

        Assert.Equal((ButtonType.Default, ColorDefines.RedOrange), (dear.buyButton!.buttonType, dear.itemPrice!.Color));
        Assert.Equal(ButtonType.Default, cheap.buyButton!.buttonType);
        Assert.NotEqual(ColorDefines.RedOrange, cheap.itemPrice!.Color);

        window.ShowAllianceStore();
        Rig.Settle();
        ItemStoreDetailedComponent credits = Row(window, "speedup_1h");
        Assert.Equal(("400", ButtonType.Disabled, ColorDefines.RedOrange), (credits.itemPrice!.Text, credits.buyButton!.buttonType, credits.itemPrice.Color));

        // Gaining the credits restores the button at once.
        Rig.Player.CurrencySet.Add("currency8", 1000);
        Rig.Settle();
        Assert.Equal(ButtonType.Default, credits.buyButton.buttonType);
    }

    [Fact]
    public void AnEmptyCategoryShowsTheNoticeAndHidesTheActions()
    {
        made = new ItemsWindowRig();
        ItemsPanel window = Rig.Open(panel => panel.ShowAllianceStore());
        var state = (ItemStoreState)window.itemStoreState!;
        // Its strip, of tabs as wide as its longest title, holds the last one past its end until it is scrolled there.
        state.categoryTab!.scrollbar!.Value = 1f;
        Rig.Settle();

        Rig.Click(state.categoryTab.tabs[3].GetButton()!);

        Assert.Empty(state.container!.itemComponents);
        Assert.Null(state.selection);
        Assert.True(state.noItemsInCategoryPanel!.ActiveSelf);
        Assert.False(state.itemActionComponent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NewItemsComeFirstInReverseOrderCarryTheirBadgesAndAreClearedWhenTheWindowCloses()
    {
        made = new ItemsWindowRig();
        InventoryItemHandler handler = SharedPlayerUtils.GetPlayerController()!.InventoryItemHandler!;
        handler.AddNewItem("speedup_5m", 0);
        handler.AddNewItem("shield_8h", 0);
        ItemsPanel window = Rig.Open(panel => panel.ShowInventory());
        BaseItemStoreState state = window.itemStoreState!;

        Assert.Equal(["speedup_1h", "speedup_5m"], Subtypes(state).Reverse());
        Assert.True(state.categoryTab!.tabs[1].hudNotification!.SceneObject.ActiveSelf);
        Assert.True(((InventoryStoreComponent)state.container!.itemComponents[0]).newItemIndicator!.ActiveSelf);
        Rig.Click(state.categoryTab.tabs[1].GetButton()!);
        Assert.False(state.categoryTab.tabs[1].hudNotification!.SceneObject.ActiveSelf);

        ActivityManager.Back();
        Rig.Settle();
        Assert.Equal(0, handler.GetUnseenItemCount());
    }

    // The inventory has more categories than its strip shows; at the strip's start and at its end, where a
    // selection past the seventh puts its scroll bar, each tab shows whole or not at all.
    [Fact]
    public void TheCategoryStripShowsItsTabsWholeAtItsStartAndAtItsEnd()
    {
        made = new ItemsWindowRig();
        ItemsPanel window = Rig.Open(panel => panel.ShowInventory());
        BaseItemStoreCategoryTab strip = window.itemStoreState!.categoryTab!;
        Assert.True(strip.tabs.Max(tab => WindowRect(tab).XMax) > WindowRect(strip.scrollRect!.Viewport!).XMax,
            string.Join(" ", strip.tabs.Select(tab => $"{WindowRect(tab).X:0}..{WindowRect(tab).XMax:0}")) + " in " + WindowRect(strip.scrollRect!.Viewport!));

        AssertNoTabCut(strip);
        strip.scrollbar!.Value = 1f;
        Rig.Settle();
        AssertNoTabCut(strip);
    }

    // The strip's tabs share one width, which the longest title sets: every title stands whole on its line with the
    // notification tab's margin to the tab's edge and to its badge, where "Components" stood 5 pixels from its edge.
    [Fact]
    public void EveryCategoryTitleKeepsTheTabsMarginFromItsEdges()
    {
        made = new ItemsWindowRig();
        ItemsPanel window = Rig.Open(panel => panel.ShowInventory());
        BaseItemStoreCategoryTab strip = window.itemStoreState!.categoryTab!;

        Assert.All(strip.tabs, tab =>
        {
            Zorvikar.Engine.Ui.Text.Label title = tab.GetTitleText()!;
            Rect face = tab.SceneObject.EnsureRectTransform().Rect;
            Assert.True(title.PreferredWidth > 0f, "the title " + title.Text + " is measured");
            Assert.True(face.Width >= title.PreferredWidth + (2 * FlexibleUITab.TitleMargin) + FlexibleUITab.BadgeRoom - 0.5f,
                $"{tab.SceneObject.Name}: a title {title.PreferredWidth:0} wide in a tab {face.Width:0} wide");
        });
    }

    private void AssertNoTabCut(BaseItemStoreCategoryTab strip)
    {
        Rect view = WindowRect(strip.scrollRect!.Viewport!);
        Assert.All(strip.tabs, tab =>
        {
            Rect drawn = WindowRect(tab);
            bool whole = drawn.X >= view.X - 1f && drawn.XMax <= view.XMax + 1f;
            bool outside = drawn.XMax <= view.X + 1f || drawn.X >= view.XMax - 1f;
            Assert.True(whole || outside, $"{tab.SceneObject.Name} at {drawn.X:0}..{drawn.XMax:0} cut by the view at {view.X:0}..{view.XMax:0}");
        });
    }

    private Rect WindowRect(Zorvikar.Engine.Component of)
    {
        Rect local = of.SceneObject.EnsureRectTransform().Rect;
        Vector2 a = Rig.Engine.WindowPointOf(of, new Vector2(local.X, local.Y)), b = Rig.Engine.WindowPointOf(of, new Vector2(local.XMax, local.YMax));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void AStackWithNothingInItIsNotListedInTheInventory()
    {
        made = new ItemsWindowRig(items: """[{"subtype": "speedup_5m", "quantity": 1, "level": 0}, {"subtype": "speedup_1h", "quantity": 0, "level": 0}]""");
        ItemsPanel window = Rig.Open(panel => panel.ShowInventory());

        Assert.Equal(["speedup_5m"], Subtypes(window.itemStoreState!));
    }

    [Theory]
    [InlineData(0, "speedup_1h")]
    [InlineData(1, "speedup_5m")]
    public void AUsedUpSelectionMovesToTheRowThatTookItsPlaceOrTheOneBefore(int selected, string then)
    {
        made = new ItemsWindowRig(items: """[{"subtype": "speedup_5m", "quantity": 1, "level": 0}, {"subtype": "speedup_1h", "quantity": 1, "level": 0}]""");
        ItemsPanel window = Rig.Open(panel => panel.ShowInventory());
        BaseItemStoreState state = window.itemStoreState!;
        AbstractStoreComponent chosen = state.container!.itemComponents[selected];
        Rig.Click(chosen.itemGraphic!.graphicButton!);
        string used = chosen.GetItem()!.Subtype!;

        Rig.Player.Inventory.Subtract(used, 1, ActionType.Default, ActionLocation.Default, Rig.Player);
        Rig.Settle();

        Assert.Equal([then], Subtypes(state));
        Assert.Equal(then, state.selection!.GetItem()!.Subtype);
    }

    [Theory]
    [InlineData(false, new[] { "speedup_5m", "heal_5m", "speedup_15m", "speedup_1h" })]
    [InlineData(true, new[] { "speedup_1h", "speedup_15m", "speedup_5m", "heal_5m" })]
    public void ThePriceSortKeepsEqualPricesInTheirOrder(bool inverted, string[] expected)
    {
        made = new ItemsWindowRig();
        List<Item> items = [.. new[] { "speedup_1h", "speedup_5m", "speedup_15m", "heal_5m" }.Select(subtype => Item.CreateItem(subtype)!)];

        BaseItemStoreItemContainer.SortByPrice(items, inverted);

        Assert.Equal(expected, items.Select(item => item.Subtype));
    }

    [Fact]
    public void AStoreShownAgainFillsTheRowsItPutAsideWithItsItemsAndOnlyTheFirstSelected()
    {
        made = new ItemsWindowRig();
        ItemsPanel window = Rig.Open(panel => panel.ShowBasicStore());
        BaseItemStoreState state = window.itemStoreState!;
        List<AbstractStoreComponent> first = [.. state.container!.itemComponents];
        Rig.Click(first[2].itemGraphic!.graphicButton!);

        window.ShowAllianceStore();
        Rig.Settle();
        window.ShowBasicStore();
        Rig.Settle();

        IReadOnlyList<AbstractStoreComponent> again = state.container.itemComponents;
        Assert.All(again, row => Assert.Contains(row, first));
        Assert.Equal(["speedup_1h", "speedup_5m", "speedup_15m", "heal_5m"], Subtypes(state));
        Assert.Equal([true, false, false, false], again.Select(row => row.selected));
        Assert.All(again, row => Assert.True(row.SceneObject.ActiveSelf));
        Assert.Equal(again, again.OrderBy(row => row.SceneObject.SiblingIndex));
    }

    [Fact]
    public void AnInventoryTileShownAgainForAnItemSeenBeforeCarriesNoNewMark()
    {
        made = new ItemsWindowRig();
        SharedPlayerUtils.GetPlayerController()!.InventoryItemHandler!.AddNewItem("speedup_5m", 0);
        ItemsPanel window = Rig.Open(panel => panel.ShowInventory());
        Assert.Contains(window.itemStoreState!.container!.itemComponents, row => ((InventoryStoreComponent)row).newItemIndicator!.ActiveSelf);

        window.ShowInventory();
        Rig.Settle();

        Assert.NotEmpty(window.itemStoreState.container.itemComponents);
        Assert.All(window.itemStoreState.container.itemComponents, row => Assert.False(((InventoryStoreComponent)row).newItemIndicator!.ActiveSelf));
    }

    private static ItemStoreDetailedComponent Row(ItemsPanel window, string subtype) =>
        window.itemStoreState!.container!.itemComponents.OfType<ItemStoreDetailedComponent>().Single(row => row.GetItem()!.Subtype == subtype);

    private static IEnumerable<string> Subtypes(BaseItemStoreState state) => state.container!.itemComponents.Select(row => row.GetItem()!.Subtype!);
}
