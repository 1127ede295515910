/*
 * Shows the item to be sent by looking up its mold from the alliance item's TargetSubtype. Init
 * fills the name, description and icon, then calls OnPanelRefresh for the count; later refreshes
 * change only the count. HasNoItems uses the same inventory lookup, and SendGiftPanel asks it
 * whether to stay open.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The item being sent: its name, description and icon with the player's own count of it.</summary>
public sealed class SendGiftInfoContainer : ZorvikContentSubComponent
{
    public Label? itemName { get; set; }

    public Label? itemDescription { get; set; }

    public ItemQuantityComponent? itemComponent { get; set; }

    public AllianceItem? item { get; private set; }

    public SendGiftPanelState panelState { get; private set; }

    /// <summary>
    /// Counts the player's inventory, not the alliance stack's Quantity. A missing player or item
    /// counts as having none.
    /// </summary>
    public static bool HasNoItems(Player? player, AllianceItem? item) => player == null || item == null || player.Inventory.Quantity(item.TargetSubtype) < 1;

    public void Init(IPanelContext? panelContext, AllianceItem? shown, SendGiftPanelState state)
    {
        // The context is set first because the item component below is initialised with it.
        SetContext(panelContext);
        item = shown;
        panelState = state;
        ItemMold? mold = MoldManager.Get()?.GetMold<ItemMold>(shown?.TargetSubtype);
        // Without a translated name the raw TargetSubtype is shown, so an item with no mold still
        // has a label.
        itemName.SafeSetText(LanguageContext.GetServerLanguageEntry(mold?.GetName()) ?? shown?.TargetSubtype);
        itemDescription.SafeSetText(mold?.GetDescription() ?? string.Empty);
        itemComponent?.Init(Context, mold, null, false);
        // Runs last, so the count is written to a component that already has its mold. Without a
        // current player it shows 0.
        OnPanelRefresh(Player.GetCurrentPlayer());
    }

    public bool HasNoItems(Player? player) => HasNoItems(player, item);

    public void OnPanelRefresh(Player? player) => itemComponent?.SetQuantity(player?.Inventory.Quantity(item?.TargetSubtype) ?? 0);
}
