/*
 * Runs the refresh pop-up for one mission category, from showing the item to spending it. Init
 * looks up the category's item and the player's stack, then shows either the buy or the use
 * button. A click on use goes through CheckUseItem to UseItem, while a purchase comes back through
 * OnBuySuccess and goes straight to UseItem. Both requests name this panel as their handler, so
 * results arrive in the OnBuy and OnItemUse methods. Init must run before any click, since the
 * handlers work from the item, mold and player it stores.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Assignments;

/// <summary>
/// The pop-up that refreshes one category's missions with its refresh item: used when the player holds one, else
/// bought with premium currency and used at once. The server answers a use by handing out a new mission list.
/// </summary>
public partial class AssignmentRefreshPanel : ZorvikContentPanel, IItemUseHandler, IItemBuyHandler
{
    public const string confirmRefreshUpper = "confirm_refresh_upper";

    /// <summary>
    /// Gives the subtype under which a category's refresh item is looked up, both as a mold and in
    /// the inventory. Init and GetPlayerItem index it directly, so a category without an entry
    /// throws KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<MissionCategoryType, string> refreshItems = new Dictionary<MissionCategoryType, string>
    {
        [MissionCategoryType.Solo] = "new_missions_category1",
        [MissionCategoryType.Alliance] = "new_missions_category2",
        [MissionCategoryType.Training] = "new_missions_category3",
    };

    public ItemQuantityComponent? itemComponent { get; set; }

    public Label? itemNameText { get; set; }

    public Label? itemDescreptionText { get; set; }

    public Label? quantityText { get; set; }

    public FlexibleUIButton? buyButton { get; set; }

    public FlexibleUIButton? useButton { get; set; }

    /// <summary>The player's stack of the refresh item, or none.</summary>
    public Item? item { get; private set; }

    public ItemMold? itemMold { get; private set; }

    public Player? currentPlayer { get; private set; }

    public MissionCategoryType refreshCategory { get; private set; }

    public void Init(IPanelContext? panelContext, MissionCategoryType category)
    {
        // GetPlayerItem reads the category and the player, and GetCurrencyCost reads the mold, so
        // all three are set before the branch below calls those methods. Clearing the item drops
        // the stack kept from an earlier Init.
        refreshCategory = category;
        currentPlayer = Player.GetCurrentPlayer();
        item = null;
        string subtype = refreshItems[category];
        itemMold = MoldManager.Get()?.GetMold<ItemMold>(subtype);
        itemComponent?.Init(Context, itemMold, null, false);
        // The name falls back from the server's translation to the mold's raw name and then to the
        // subtype, so the label still shows something when no mold is found.
        itemNameText?.Text = LanguageContext.GetServerLanguageEntry(itemMold?.name) ?? itemMold?.name ?? subtype;
        itemDescreptionText?.Text = ((Item?)itemMold)?.GetDescription() is { } description ? LanguageContext.GetServerLanguageEntry(description) ?? description : string.Empty;
        // With 0 held the label reads 0/1 and the buy button carries the price; with 3 held it
        // reads 3/1, the item is set and the use button shows instead. No player counts as 0 held.
        int quantity = currentPlayer?.Inventory.Quantity(subtype) ?? 0;
        if (quantity < 1)
        {
            buyButton?.SetText(FormatUtils.LargeValueFormat(GetCurrencyCost()));
        }
        else
        {
            item = GetPlayerItem();
        }

        quantityText?.Text = quantity.ToString(CultureInfo.InvariantCulture) + "/1";
        buyButton?.SceneObject.SetActive(quantity == 0);
        useButton?.SceneObject.SetActive(quantity > 0);
        SetHeader();
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(confirmRefreshUpper, "CONFIRM REFRESH") ?? confirmRefreshUpper, true);

    public Item? GetPlayerItem() => currentPlayer?.Inventory.Get(refreshItems[refreshCategory]);

    /// <summary>The refresh item's first premium-currency price; 0 without one.</summary>
    public long GetCurrencyCost() =>
        itemMold != null && ((Item?)itemMold)?.GetCosts(CurrencyType.VuveRazevidi) is { Count: > 0 } costs ? costs[0].Quantity : 0;

    public void OnClickBuy()
    {
        if ((Item?)itemMold is { } bought)
        {
            WindowFactory.Instance?.GetEntry<IItemActions>()?.Buy(this, currentPlayer, bought, CurrencyType.VuveRazevidi);
        }
    }

    public void OnClickUse() => CheckUseItem();

    public void CheckUseItem()
    {
        if (item != null)
        {
            // UseItem is handed over as a callback, so the request is sent from there and not from
            // this method.
            ItemUIUtils.BeginCheckedUseItem(item, UseItem);
        }
    }

    public void UseItem()
    {
        if (item != null)
        {
            WindowFactory.Instance?.GetEntry<IItemActions>()?.Use(this, item);
        }
    }

    /// <summary>The bought item is used at once.</summary>
    public void OnBuySuccess()
    {
        // Init left the item null when none was held, so the stack has to be read again after the
        // purchase, or UseItem would do nothing. This path skips the checked start that a click on
        // use goes through.
        item = GetPlayerItem();
        UseItem();
    }

    public void OnBuyFail() => LogUtils.LogWarning("Failed to buy item: " + itemMold?.name);

    public void OnItemUseSuccess(ItemTaskData taskData, int numUsed) => ActivityManager.Back();

    public void OnItemUseFail(ItemTaskData taskData, int numUsed)
    {
        if (item != null)
        {
            ItemUIUtils.HandleItemUseError(item, numUsed, taskData);
        }
    }

    /// <summary>
    /// One item goes into each refresh, which is the 1 in the quantity text.
    /// </summary>
    public int GetNumUsed() => 1;

    public void OnStaggeredUse()
    {
    }

    public void OnNonStaggeredUseSuccess(ItemTaskData taskData, int numUsed)
    {
    }

    public void OnNonStaggeredUseFail(ItemTaskData taskData, int numUsed)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The listeners are held only while the panel is enabled. OnDisable removes the same two,
        // so enabling the panel again does not make one click fire twice.
        buyButton?.GetButton()?.OnClick.AddListener(OnClickBuy);
        useButton?.GetButton()?.OnClick.AddListener(OnClickUse);
    }

    protected override void OnDisable()
    {
        buyButton?.GetButton()?.OnClick.RemoveListener(OnClickBuy);
        useButton?.GetButton()?.OnClick.RemoveListener(OnClickUse);
        base.OnDisable();
    }
}
