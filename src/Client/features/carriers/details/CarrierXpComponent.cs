using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>
/// An experience item of the carrier's race: the items held are fed to the carrier in the chosen quantity, and a shop
/// row buys the quantity for the premium currency and feeds it on the purchase's success. Either is stopped first, with
/// a message, when the carrier could not go up a level.
/// </summary>
public sealed class CarrierXpComponent : BuyAndUseMultiComponent
{
    public const string ExperienceKey = "experience_shortened_text";
    public const string ErrorHeaderKey = "error_header_text";
    public const string MaxLevelKey = "carrier_at_max_level";
    public const string NotEnoughResourcesKey = "not_enough_resources_text";
    public const string UnableToBuyKey = "unable_to_buy_text";
    public const string NotEnoughCurrencyKey = "error_not_enough_currency_named_item_text";

    public static readonly Blueprint<CarrierXpComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Xp Row", Build<CarrierXpComponent>);

    public Carrier? carrier { get; private set; }

    /// <summary>A use-only row for experience items the player holds.</summary>
    public void Init(IPanelContext? panelContext, Item shown, Carrier? fed)
    {
        carrier = fed;
        Init(panelContext, shown, StoreComponentType.BuyAndUse);
    }

    /// <summary>A row priced in the payment currency.</summary>
    public void Init(IPanelContext? panelContext, Item shown, CurrencyType currency, Carrier? fed)
    {
        carrier = fed;
        Init(panelContext, shown, currency, StoreComponentType.BuyAndUse);
    }

    /// <summary>The experience one item gives: the number its subtype ends with.</summary>
    public long ExperiencePerItem => ItemUtils.GetQuantityFromString(item?.Subtype);

    public override void SetQuantity(int quantity, bool updateSlider)
    {
        base.SetQuantity(quantity, updateSlider);
        SetTotalText(StringUtils.SafeFormat(Script(ExperienceKey, "{0} XP"), FormatUtils.DisplayShortenedValue(ExperiencePerItem * quantity)));
    }

    public override int GetRecommendedQuantity() => carrier != null && carrier.Level < carrier.GetMaxLevel() ? 1 : 0;

    public override bool CheckItemLimit() => true;

    public override void OnActionButtonClick()
    {
        if (itemQuantity <= 0)
        {
            OnBuyAndUseClick();
        }
        else if (!DisplayLevelUpError())
        {
            UseItem(actionQuantity);
        }
    }

    /// <summary>Feeds the chosen quantity to the carrier.</summary>
    public override void UseItem(int quantity)
    {
        if (carrier == null || item?.Subtype is not { } subtype)
        {
            return;
        }

        if (!new CarrierItemUseTask(subtype, quantity, carrier, ActionType.Default, ActionLocation.CarrierPanel).Execute())
        {
            LogUtils.LogWarning("Failed to use carrier experience item: " + subtype);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
        }
    }

    /// <summary>A large premium spend is confirmed first; one the player cannot pay goes on to the missing-cost handling.</summary>
    public override void OnBuyAndUseClick()
    {
        if (item == null)
        {
            return;
        }

        PremiumPurchaseWarning.ShowPremiumPurchasingWarning(BuyAndUse, item.GetPremiumCurrencyCost() * actionQuantity);
    }

    /// <summary>The first reason the items may not be fed, shown in a box; true when one was found.</summary>
    public bool DisplayLevelUpError() => ShowLevelUpError(checkItems: true);

    /// <summary>The same reasons before a purchase, less the items held, which the purchase brings.</summary>
    public bool DisplayBuyAndUseLevelUpError() => ShowLevelUpError(checkItems: false);

    private bool ShowLevelUpError(bool checkItems)
    {
        if (carrier == null)
        {
            return true;
        }

        if (carrier.Level >= carrier.GetMaxLevel())
        {
            ShowError(StringUtils.SafeFormat(Script(MaxLevelKey, "{0} is at its highest level"), LanguageContext.GetServerLanguageEntry(carrier.Name) ?? carrier.Name));
            return true;
        }

        if (checkItems && ItemUtils.StandardItemTaskValidate(item?.Subtype, actionQuantity) != UseItemValidateResult.Valid)
        {
            ShowError(Script(NotEnoughResourcesKey, "Not enough resources"));
            return true;
        }

        if (SharedCarrierUtils.ValidateCarrierUpgrade(carrier, false, false) != CarrierValidationResult.Success)
        {
            if (CarrierUtils.GetUpgradeRequirementText(carrier, false) is { } reason)
            {
                ShowError(reason);
            }

            return true;
        }

        return false;
    }

    private void BuyAndUse()
    {
        if (Player.GetCurrentPlayer() is not { } player || item?.Subtype is not { } subtype || IsDestroyed)
        {
            return;
        }

        if (item.GetCosts(paymentCurrency).GetMissingCost(player, true) is { } missing)
        {
            if (missing.TargetSubtype == CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi))
            {
                WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
            }
            else
            {
                NotificationBox.Show(Script(UnableToBuyKey, "Unable to buy"),
                    StringUtils.SafeFormat(Script(NotEnoughCurrencyKey, "Not enough {0}"), missing.GetTranslatedName()), NotificationBoxStyle.Error);
            }

            return;
        }

        if (DisplayBuyAndUseLevelUpError())
        {
            return;
        }

        int quantity = actionQuantity;
        int costIndex = item.GetItemCostIndex(paymentCurrency);
        var buy = new BuyItemTask(subtype, quantity, costIndex, ActionLocation.ItemStore, ActionType.Buy);
        string name = LanguageContext.GetServerLanguageEntry(item.Name) ?? subtype;
        buy.RequestReceivedEvent += (_, _) => UseItem(quantity);
        buy.RequestFailedEvent += (_, _) =>
        {
            LogUtils.LogWarning("Failed to buy item: " + name);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
        };
        if (!buy.Execute())
        {
            LogUtils.LogWarning("Failed to buy item: " + name);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
        }
    }

    private static void ShowError(string message) =>
        NotificationBox.Show(Script(ErrorHeaderKey, "Error"), message, NotificationBoxStyle.Error);

    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
