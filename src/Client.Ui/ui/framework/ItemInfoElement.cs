/*
 * Fills a row for an item stack, an item document or a currency. Each Init stores the mold that
 * the count is looked up by, gives the record to the picture component, and then calls
 * UpdateTexts. UpdateTexts reads the record back from that component, so the picture must be set
 * first, and ends with UpdateState, which refreshes the owned count. UpdateState can also be
 * called alone when only the count has changed.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A row of an item's or currency's picture, name and description, with how many of it the player owns.</summary>
public partial class ItemInfoElement : Component
{
    public ItemGraphicComponent? itemGraphicComponent { get; set; }

    public Label? itemName { get; set; }

    public Label? itemDescription { get; set; }

    public Label? ownedItemCountText { get; set; }

    public ItemMold? itemMold { get; private set; }

    public CurrencyMold? currencyMold { get; private set; }

    public Item? item { get; private set; }

    public int ownedItemCount { get; private set; }

    public int ItemQuantity => ownedItemCount;

    /// <summary>
    /// Shows a stack, whose mold is looked up by its subtype; without a mold manager itemMold stays
    /// as it was.
    /// </summary>
    public void Init(IPanelContext? context, Item stack)
    {
        item = stack;
        if (MoldManager.Get() is { } molds)
        {
            itemMold = molds.GetMold<ItemMold>(stack.GetDocumentSubtype());
        }

        // With no action given, the tile wires its own OnClick, so a tap opens the record's
        // tooltip.
        itemGraphicComponent?.Init(context, stack, null, true);
        UpdateTexts();
    }

    /// <summary>
    /// Shows an item from its document alone, which serves as the mold without a lookup; the item
    /// property is left untouched.
    /// </summary>
    public void Init(IPanelContext? context, ItemMold document)
    {
        itemMold = document;
        itemGraphicComponent?.Init(context, document, null, true);
        UpdateTexts();
    }

    /// <summary>
    /// Shows a currency, whose mold is looked up by subtype and is null when there is no mold
    /// manager.
    /// </summary>
    public void Init(IPanelContext? context, Currency currency)
    {
        currencyMold = MoldManager.Get()?.GetMold<CurrencyMold>(currency.GetDocumentSubtype());
        itemGraphicComponent?.Init(context, currency, null, true);
        UpdateTexts();
    }

    /// <summary>Reads how many the current player owns: the inventory's count of the item, else the amount of the currency.</summary>
    public void UpdateState()
    {
        // With neither mold known there is nothing to look up, so the count and its label keep
        // their last values.
        if (itemMold is null && currencyMold is null)
        {
            return;
        }

        // Stays zero when there is no current player, and the row then shows none owned.
        long count = 0;
        if (Player.GetCurrentPlayer() is { } player)
        {
            count = itemMold is not null
                ? player.Inventory.Quantity(itemMold.GetDocumentSubtype())
                : player.CurrencySet.Quantity(currencyMold!.GetDocumentSubtype());
        }

        // Clamped before the cast, which could otherwise wrap: 3,000,000,000 becomes 2,147,483,647
        // rather than a negative number.
        ownedItemCount = (int)Math.Clamp(count, int.MinValue, int.MaxValue);
        SetNumberOwned(ownedItemCount, true);
    }

    /// <summary>The count shortened with decimals, or worded by "item_store_owned".</summary>
    public virtual void SetNumberOwned(int count, bool displayerShortValues)
    {
        // A row without this label still has its count in ownedItemCount.
        if (ownedItemCountText is null)
        {
            return;
        }

        ownedItemCountText.Text = displayerShortValues
            ? FormatUtils.DisplayShortenedValueWithDecimals(count)
            : StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry("item_store_owned", null), count);
    }

    /// <summary>
    /// Takes the name and description from the record the picture component holds; without that
    /// component or a record both labels are emptied.
    /// </summary>
    private void UpdateTexts()
    {
        IRewardable? shown = itemGraphicComponent?.GetRewardable();
        if (itemName is not null)
        {
            // The name is the document's server-language key; a key without a text shows as it stands.
            string? key = shown?.GetName();
            itemName.Text = (key == null ? null : LanguageContext.GetServerLanguageEntry(key)) ?? key ?? string.Empty;
        }

        if (itemDescription is not null)
        {
            // Unlike the name, the description goes on the label as the record gives it, with no
            // language lookup here.
            itemDescription.Text = shown?.GetDescription() ?? string.Empty;
        }

        UpdateState();
    }
}
