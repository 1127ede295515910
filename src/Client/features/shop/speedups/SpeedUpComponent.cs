using System.Globalization;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// One speed-up item of the speed-up window: it uses what is held on the job, or buys and uses; the slider runs
/// up to the count that finishes the job, and the recommended count is the most that do not overshoot it.
/// </summary>
public sealed class SpeedUpComponent : BuyAndUseMultiComponent
{
    public static readonly Blueprint<SpeedUpComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Speed Up Row", Build<SpeedUpComponent>);

    public IBoost? upgradeable { get; private set; }

    /// <summary>The seconds one item takes off.</summary>
    public long ItemSeconds => ItemUtils.GetSecondsFromSubtype(item?.Subtype);

    public void Init(IPanelContext? panelContext, Item shown, IBoost? job)
    {
        upgradeable = job;
        Init(panelContext, shown, StoreComponentType.BuyAndUse);
    }

    public void Init(IPanelContext? panelContext, Item shown, string? currencySubtype, IBoost? job)
    {
        upgradeable = job;
        Init(panelContext, shown, CurrencyTypeConverter.Get(currencySubtype), StoreComponentType.BuyAndUse);
    }

    /// <summary>The fewest items that cover the job's time left, at most the limit; 0 without a timer.</summary>
    public int GetMaxSpeedUpQuantity(int limit) =>
        upgradeable?.GetTimer() is { } timer ? ItemInteractButtonContainer.TallyMaxSpeedupQuantity(timer, limit, ItemSeconds) : 0;

    public override void SetQuantity(int quantity, bool updateSlider)
    {
        ApplyQuantity(quantity);
        SetTotalText(TimeUtils.GetTimeDurationText(ItemSeconds * quantity));
        if (upgradeable?.GetTimer() == null)
        {
            if (slider != null)
            {
                slider.Interactable = false;
            }

            actionButton?.Interactable = false;
            recommendedButton?.Interactable = false;
            return;
        }

        if (updateSlider)
        {
            SetSlider(1, Math.Max(1, GetMaxSpeedUpQuantity(Limit())), quantity);
        }

        if (itemQuantity <= 0)
        {
            SetCostText(item?.GetCosts(paymentCurrency), quantity);
        }
    }

    /// <summary>The most items that fit the job's time left less the VIP allowance, up to what is held (100 with none held).</summary>
    public override int GetRecommendedQuantity() =>
        upgradeable == null ? 0 : ItemInteractButtonContainer.TallyBestSpeedupQuantity(upgradeable.GetTimer(), itemQuantity > 0 ? itemQuantity : MaxQuantity, ItemSeconds, true);

    public override void OnRecommendedButtonClick() => SetQuantity(GetRecommendedQuantity(), true);

    public override void OnDeselectInput()
    {
        if (upgradeable?.GetTimer() == null || !int.TryParse(quantityInput?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            return;
        }

        if (itemQuantity <= 0)
        {
            value = Math.Max(1, value);
        }

        UpdateInputControls(Math.Min(value, GetMaxSpeedUpQuantity(Limit())));
    }

    /// <summary>The held items are used (the chosen count only when more than one is useful), else bought and used.</summary>
    public override void OnActionButtonClick()
    {
        if (itemQuantity > 0)
        {
            UseItem(CheckItemLimit() ? actionQuantity : 1);
        }
        else
        {
            OnBuyAndUseClick();
        }
    }

    /// <summary>More than one only while one item's time is shorter than the time left.</summary>
    public override bool CheckItemLimit() =>
        actionQuantity != 1 && upgradeable?.GetTimer() is { } timer && ItemSeconds < timer.GetTimeRemaining();

    public override void OnBuyAndUseClick()
    {
        if (item == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (item.GetCosts(paymentCurrency).GetMissingCost(player, true) is { } missing)
        {
            ShowMissingCost(missing);
            return;
        }

        if (paymentCurrency == CurrencyType.VuveRazevidi)
        {
            PremiumPurchaseWarning.ShowPremiumPurchasingWarning(ConfirmBuyClick, GetUnitPrice() * actionQuantity);
        }
        else
        {
            ConfirmBuyClick();
        }
    }

    /// <summary>Buys the chosen count and uses it on the job at once.</summary>
    public override void ConfirmBuyClick()
    {
        if (item == null || IsDestroyed)
        {
            return;
        }

        int quantity = actionQuantity;
        if (!BuyTask(quantity).Execute())
        {
            BuyRefused();
            return;
        }

        if (storeComponentType == StoreComponentType.BuyAndUse)
        {
            UseItem(quantity);
        }
    }

    /// <summary>The speed-up on the job; a refusal says why in the item-use error box.</summary>
    public override void UseItem(int quantity)
    {
        if (item == null || upgradeable == null)
        {
            return;
        }

        if (!new UseBoostItemTask(item, upgradeable, ActionLocation.ItemStore, quantity).Execute())
        {
            ItemUIUtils.HandleItemUseError(item, UseBoostItemTask.Validate(item.Subtype, upgradeable, quantity));
        }
    }

    // What the slider may reach: the items held, else what the row's currency pays for.
    private int Limit() => itemQuantity > 0 ? itemQuantity : GetAffordableQuantity();
}
