/*
 * Shows one item inside the pop-up and keeps its owned count in step with the player's inventory.
 * The blueprint builds the labels and tile and hands them to the component, with the donation note
 * hidden. Init then fills them for an item, and InitItemAssist does the same from an item document
 * with the note switched on. The count comes from Owned at each refresh, and Listen ties those
 * refreshes to the inventory's events until the component is destroyed.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The item pop-up's item: its tile, name, description and how many the player holds.</summary>
public sealed class ItemInteractInfoContainer : ZorvikContentSubComponent
{
    public static readonly Blueprint<ItemInteractInfoContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item Interact Info", root =>
    {
        ItemInfoElement info = ItemInfoElement.Build(root, UiTheme.Default);
        ItemInteractInfoContainer container = root.AddComponent<ItemInteractInfoContainer>();
        container.itemName = info.itemName;
        container.itemDescription = info.itemDescription;
        container.haveValue = info.ownedItemCountText;
        container.icon = info.itemGraphicComponent;
        // The note goes under the description's own parent, so the item information must be built
        // before this line.
        Label donation = WindowParts.Message((RectTransform)info.itemDescription!.Transform.Parent!, LanguageContext.GetScriptText(donateAmountText, "Donated items go to the member who asked for them."), TextAnchor.MiddleCenter);
        donation.SceneObject.SetActive(false);
        container.donationInfoPanel = donation.SceneObject;
        root.AddComponent<LayoutElement>().MinHeight = 110f;
        return container;
    });

    public const string donateAmountText = "item_donate_info_text";

    private Inventory? listenedInventory;

    /// <summary>The note a donate form shows over the item.</summary>
    public SceneObject? donationInfoPanel { get; set; }

    public Label? itemName { get; set; }

    public Label? itemDescription { get; set; }

    public Label? haveValue { get; set; }

    public ItemGraphicComponent? icon { get; set; }

    public Item? item { get; private set; }

    /// <summary>
    /// Sets the item first because the count drawn by OnPanelRefresh is read through it. The name
    /// falls back from the language entry to the subtype, then to an empty text.
    /// </summary>
    public void Init(Item shown)
    {
        item = shown;
        itemName?.Text = LanguageContext.GetServerLanguageEntry(shown.Name) ?? shown.Subtype ?? string.Empty;
        itemDescription?.Text = shown.GetDescription() ?? string.Empty;
        icon?.Init(Context, shown, null, false);
        OnPanelRefresh();
        Listen();
    }

    /// <summary>The item an alliance member asked for, with the donation note.</summary>
    public void InitItemAssist(ItemMold itemMold)
    {
        donationInfoPanel?.SetActive(true);
        Init(new Item(itemMold));
    }

    /// <summary>
    /// True as well when no item is set or there is no player, since Owned gives 0 for both.
    /// ItemInteractPanel closes itself on this answer in its modes other than Buy.
    /// </summary>
    public bool HasNoItems() => Owned() == 0;

    public void OnPanelRefresh() => haveValue?.Text = FormatUtils.LargeValueFormat(Owned());

    /// <summary>
    /// Hides the note again, so that a later plain Init does not show it over an item nobody asked
    /// for.
    /// </summary>
    protected override void OnDisable() => donationInfoPanel?.SetActive(false);

    protected override void OnDestroy()
    {
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedInventory = null;
        base.OnDestroy();
    }

    private int Owned() => item == null ? 0 : Player.GetCurrentPlayer()?.Inventory.Quantity(item.Subtype) ?? 0;

    /// <summary>
    /// Drops the earlier subscription before taking the new one, so a second Init does not make
    /// each event refresh the count twice. The inventory is kept in a field so that the handler
    /// comes off the same object it was put on.
    /// </summary>
    private void Listen()
    {
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedInventory = Player.GetCurrentPlayer()?.Inventory;
        listenedInventory?.InventoryEvent += OnInventoryEvent;
    }

    private void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        if (!IsDestroyed && item != null)
        {
            OnPanelRefresh();
        }
    }
}
