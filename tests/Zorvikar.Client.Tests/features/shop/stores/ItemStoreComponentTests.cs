/*
 * Shows single store tiles on the rig's canvas and checks which item each displays, the player's
 * own stack or the item as sold, and when its frame and new mark appear. Show builds a tile,
 * activates it, initialises it and lets the rig settle. The sale banner is tested alone, without a
 * canvas.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Shop.Stores;

/// <summary>The plain store tile and the sale banner's place, on the items window's player and shop.</summary>
public sealed class ItemStoreComponentTests : IDisposable
{
    private readonly ItemsWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The player starts with two of the first item and none of the second, for which no quantity
    /// text is expected.
    /// </summary>
    [Theory]
    [InlineData("speedup_5m", "2", 2)]
    [InlineData("speedup_15m", null, 0)]
    public void ATileShowsThePlayersOwnStackWhenThereIsOneElseTheItemAsSold(string subtype, string? shown, int owned)
    {
        Item sold = Item.CreateItem(subtype)!;
        ItemStoreComponent tile = Show(sold);

        Assert.Same(sold, tile.GetItem());
        Assert.Equal(owned, tile.GetItemQuantity());
        Assert.Equal(owned > 0 ? rig.Player.Inventory.Get(subtype) : sold, tile.itemGraphic!.data);
        // The cast and the quantity text are reached only when the player has a stack.
        Assert.Equal(shown, tile.GetPlayerItem() is null ? null : ((ItemQuantityComponent)tile.itemGraphic).quantityText!.Text);
        Assert.Equal(CurrencyType.VuveRazevidi, tile.currencyType);
        Assert.False(tile.selectionIndicator!.ActiveSelf);
    }

    [Fact]
    public void TheFrameShowsExactlyWhileSelectedAndTheMarkOnceNew()
    {
        ItemStoreComponent tile = Show(Item.CreateItem("speedup_1h")!);

        tile.SetSelected(true);
        tile.SetNewItem();
        Assert.Equal((true, true, true), (tile.selected, tile.selectionIndicator!.ActiveSelf, tile.newItemIndicator!.ActiveSelf));
        tile.SetSelected(false);
        Assert.False(tile.selectionIndicator.ActiveSelf);
    }

    [Fact]
    public void AStackGainedWhileShownTakesTheTileAndOneGainedWhileHiddenWaitsForTheRefresh()
    {
        ItemStoreComponent shown = Show(Item.CreateItem("speedup_15m")!);
        Item sold = Item.CreateItem("heal_5m")!;
        ItemStoreComponent hidden = Show(sold);
        // Hidden before the stacks are gained, so only the other tile can follow the inventory;
        // this one keeps the sold item until OnRefresh.
        hidden.SceneObject.SetActive(false);

        rig.Player.Inventory.AddItem("speedup_15m", 3, false);
        rig.Player.Inventory.AddItem("heal_5m", 1, false);
        rig.Settle();
        // The very stack in the inventory is expected, not an equal item.
        Assert.Same(rig.Player.Inventory.Get("speedup_15m"), shown.itemGraphic!.data);
        Assert.Same(sold, hidden.itemGraphic!.data);

        hidden.OnRefresh();
        Assert.Same(rig.Player.Inventory.Get("heal_5m"), hidden.itemGraphic.data);
    }

    /// <summary>
    /// Init must return normally and leave its message in the world's error log.
    /// </summary>
    [Fact]
    public void TheSaleBannerShowsNothingAndLogsAnError()
    {
        ItemStoreSaleBanner banner = new SceneObject("Banner").AddComponent<ItemStoreSaleBanner>();

        banner.Init();

        Assert.Contains(ItemStoreSaleBanner.NothingToShow, rig.World.Log.Errors);
    }

    /// <summary>
    /// The tile is activated before Init, because a hidden tile does not take up inventory changes
    /// until it is refreshed.
    /// </summary>
    private ItemStoreComponent Show(Item item)
    {
        ItemStoreComponent tile = ItemStoreComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        tile.SceneObject.SetActive(true);
        tile.Init(null, item, StoreComponentType.BuyAndUse);
        rig.Settle();
        return tile;
    }
}
