using System.Globalization;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The window that brings a march on its way home with a recall item: the item, and either the recall button
/// (one held) or the buy button with the item's premium price, which buys and recalls, or, when the player
/// cannot pay, opens the premium-currency offer.
/// </summary>
public sealed partial class MarchRecallPanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchRecallPanel";
    public const string recallHeaderText = "recall_header_text";

    private static readonly string PremiumSubtype = CurrencyTypeConverter.Get(CurrencyExtensions.PremiumCurrency);

    public ItemInfoElement? itemElement { get; set; }

    public Button? recallButton { get; set; }

    public Button? buyButton { get; set; }

    public Label? buyLabel { get; set; }

    /// <summary>The picture of the price's currency before the buy button's figure.</summary>
    public Image? currencyIcon { get; set; }

    public March? march { get; private set; }

    /// <summary>The recall item shown, at quantity 0: the element counts what the player owns.</summary>
    public Item? item { get; private set; }

    /// <summary>The premium price of one recall item; 0 while one is held or the item has no such price.</summary>
    public long itemCostValue { get; private set; }

    /// <summary>A rally comes back with its own item, every other march with the common one.</summary>
    public static string RecallItemSubtype(March march) =>
        march.Intent == MarchIntent.Rally ? RecallMarchTask.RallyRecallItem : RecallMarchTask.MarchRecallItem;

    public void Init(March shown)
    {
        ResetButtons();
        march = shown;
        item = Item.Create(RecallItemSubtype(shown), 0);
        itemElement?.Init(GetContext(), item);
        recallButton?.OnClick.AddListener(OnRecallClick);
        UpdateButtons();
    }

    public override void SetHeader() => SetRecallHeader(GetWindow());

    /// <summary>Both recall windows' header: the recall text in upper case; none without the text.</summary>
    internal static void SetRecallHeader(ZorvikWindow? window)
    {
        if (LanguageContext.GetScriptLanguageEntry(recallHeaderText, null) is { } header)
        {
            window?.SetHeaderText(header.ToUpperInvariant(), false);
        }
    }

    public void UpdateButtons()
    {
        if (item == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (player.Inventory.Quantity(item.Subtype) > 0)
        {
            itemCostValue = 0;
            recallButton?.SceneObject.SetActive(true);
            buyButton?.SceneObject.SetActive(false);
            return;
        }

        if (item.ItemCosts.Count > 0 && item.GetCosts(CurrencyExtensions.PremiumCurrency) is [{ } premium, ..])
        {
            itemCostValue = premium.Quantity;
            if (buyLabel != null)
            {
                buyLabel.Text = itemCostValue.ToString(CultureInfo.InvariantCulture);
            }

            CurrencyUIUtils.SetCurrencyIcon(Context?.AssetTrackers, premium.TargetSubtype, currencyIcon, this);
        }

        CanAfford(player);
        recallButton?.SceneObject.SetActive(false);
        buyButton?.SceneObject.SetActive(true);
    }

    private void CanAfford(Player player)
    {
        bool affordable = SharedCostUtils.GetAmountAvailable(player, Cost.CurrencyKind, PremiumSubtype) >= itemCostValue;
        SetPremiumStyle(affordable);
        buyButton?.OnClick.AddListener(affordable ? OnBuyClick : OnBuyPremium);
    }

    private void SetPremiumStyle(bool canAfford)
    {
        if (buyLabel != null)
        {
            buyLabel.Color = canAfford ? ColorDefines.MainBodyHighlightColor : ColorDefines.Warning60Color;
        }

        // None is owned either way, so the picture is greyed.
        if (itemElement?.itemGraphicComponent?.itemIcon is { } icon && SceneResourceManager.Instance?.GetMaterialResourceManager() is { } materials)
        {
            materials.SetDesaturateHighMaterial(icon);
        }
    }

    private void OnRecallClick()
    {
        if (march == null || item == null)
        {
            return;
        }

        if (new RecallMarchTask(march, ActionLocation.RecallPanel, item.Subtype).Execute())
        {
            ActivityManager.Close(false);
        }
    }

    // The bought item is in the inventory as soon as the purchase starts, so the recall that follows finds it.
    private void OnBuyClick()
    {
        if (item == null)
        {
            return;
        }

        if (!new BuyItemTask(item.Subtype, 0, ActionLocation.RecallPanel, ActionType.Buy).Execute())
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
            return;
        }

        OnRecallClick();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
    }

    private void OnBuyPremium()
    {
        WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    // A second opening must not add a handler beside the first one's.
    private void ResetButtons()
    {
        recallButton?.OnClick.RemoveListener(OnRecallClick);
        buyButton?.OnClick.RemoveListener(OnBuyClick);
        buyButton?.OnClick.RemoveListener(OnBuyPremium);
    }
}
