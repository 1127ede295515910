using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Items;

namespace Zorvikar.Client.Features.Shop.Stores;

// The pop-up's two other forms: speed-ups used (or bought and used) on a running timer, and items donated to an
// alliance member's item request.
public partial class ItemInteractButtonContainer
{
    public const string excessOvertimeText = "excess_overtime_text";
    public const string DonateKey = "item_donate_header";

    /// <summary>The speed-up form: the job whose timer the items shorten; the quantity starts on the most that do not overshoot it.</summary>
    public void Init(IBoost boosted, Item playerItem, ItemInteractPanelState panelState, CurrencyType currency)
    {
        itemPanelState = panelState;
        paymentCurrency = currency;
        upgradeable = boosted;
        item = playerItem;
        categoryType = CategoryOf(playerItem);
        itemBoostTime = ItemUtils.GetSecondsFromSubtype(playerItem.Subtype);
        Bind();
        inputField?.OnEndEdit.RemoveAllListeners();
        inputField?.OnEndEdit.AddListener(OnDeselectInput);
        UpdateValues();
        OnSliderValueChange(slider?.MinValue ?? 1f);
        HandleActionButton();
        buyAndUseTextHolder?.SetActive(panelState == ItemInteractPanelState.BuyAndUse && !IsSpeedUp(categoryType));
        if (slider != null)
        {
            slider.Value = Math.Max(slider.MinValue, BestSpeedUpsUsuable(boosted, (int)slider.MaxValue, itemBoostTime, true));
        }

        Listen();
    }

    /// <summary>The donate form: one item to start with, at most what the request still needs; the quantity is not typed.</summary>
    public void Init(AllianceHelpRequest allianceHelp, Item playerItem, ItemInteractPanelState panelState, IAllianceAssistRow? ally)
    {
        itemPanelState = panelState;
        item = playerItem;
        categoryType = CategoryOf(playerItem);
        assist = allianceHelp;
        element = ally;
        Bind();
        UpdateValues();
        slider?.SetValueWithoutNotify(1f);
        OnSliderValueChange(1f);
        inputField?.Interactable = false;
        useButton?.SetText(LanguageContext.GetScriptText(DonateKey, "Donate"));
        HandleActionButton();
        buyAndUseTextHolder?.SetActive(false);
        Listen();
    }

    /// <summary>What the request still needs: its limit less what its helpers gave.</summary>
    public static int GetAssistRemainingAmount(AllianceHelpRequest request) => Math.Max(0, request.Limit - request.GetHelpers().Sum(help => help.Quantity));

    /// <summary>The speed-ups of the typed quantity take off more than the timer has left.</summary>
    public bool HasExcessBoostTime() => upgradeable?.GetTimer() is { } timer && timer.GetTimeRemaining() < GetNumUsed() * itemBoostTime;

    /// <summary>By how much the typed quantity overshoots the timer, as a duration.</summary>
    public string GetExcessTimeString() =>
        TimeUtils.GetTimeRemaining(GetNumUsed() * itemBoostTime - (upgradeable?.GetTimer()?.GetTimeRemaining() ?? 0));

    /// <summary>The typed quantity of a speed-up, held to 1 up to what may be bought, or used without overshooting.</summary>
    public void OnDeselectInput(string text)
    {
        if (upgradeable?.GetTimer() == null || slider == null || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long typed))
        {
            return;
        }

        long quantity;
        if (itemPanelState == ItemInteractPanelState.BuyAndUse)
        {
            quantity = typed < 1 ? 1 : Math.Min(typed, (long)slider.MaxValue);
            SetPrice((int)quantity);
        }
        else
        {
            usableSpeedUpQuantity = MaxSpeedUpsUsable(upgradeable, Owned(), itemBoostTime);
            quantity = typed < 1 ? 1 : Math.Min(typed, Math.Min(usableSpeedUpQuantity, Owned()));
        }

        slider.SetValueWithoutNotify(quantity);
        inputField?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
        ShowTimeToRemove((int)quantity);
        UpdateValues();
    }

    private static ShopCategoryType CategoryOf(Item shown) =>
        shown.Category?.Subtype is { } key ? ShopCategoryTypeConverter.Get(key) : ShopCategoryType.Other;

    private bool SpeedsUpATimer() => upgradeable != null && IsSpeedUp(categoryType);

    // The time the quantity takes off, and the warning while it would take off more than is left.
    private void ShowTimeToRemove(int quantity)
    {
        if (!SpeedsUpATimer() || itemPanelState is not (ItemInteractPanelState.Use or ItemInteractPanelState.BuyAndUse))
        {
            return;
        }

        timeToRemoveContainer?.SetActive(true);
        timeToRemoveLabel?.Text = StringUtils.SafeFormat(Text(TextUtils.removesValueText), TimeUtils.GetTimeRemaining(quantity * itemBoostTime));
        timerWarningButton?.SceneObject.SetActive(upgradeable?.GetTimer() is { } timer && timer.GetTimeRemaining() < quantity * itemBoostTime);
    }

    // An overshoot is confirmed first, with its length; only the Use answer goes on.
    private void AskOvershoot(Action confirmed)
    {
        if (!HasExcessBoostTime())
        {
            confirmed();
            return;
        }

        string message = StringUtils.SafeFormat(Text(excessOvertimeText), GetExcessTimeString()) + ". " + Text(TextUtils.confirmContinueText);
        AbstractNotificationBox? box = OvershootBoxOpener(Text(TextUtils.warningHeaderText), message);
        box?.ResultEvent += (_, result) =>
        {
            if (result == NotificationBoxResult.Ok)
            {
                confirmed();
            }
        };
    }

    private static AbstractNotificationBox? OvershootBoxOpener(string title, string message) =>
        NotificationWindow.ShowCritical(title, message, NotificationBoxStyle.Attention,
            NotificationBoxButtonStyle.Cancel, new NotificationBoxButtonStyle(ButtonSkinType.Action, BuyAndUseMultiComponent.UseKey, NotificationBoxResult.Ok));

    private void DoUseSpeedUp(bool checkBoostExcess)
    {
        if (checkBoostExcess)
        {
            AskOvershoot(() => ConfirmUseSpeedUp(GetNumUsed()));
        }
        else
        {
            ConfirmUseSpeedUp(GetNumUsed());
        }
    }

    private void ConfirmUseSpeedUp(int quantity)
    {
        if (item == null || upgradeable == null)
        {
            return;
        }

        if (new UseBoostItemTask(item, upgradeable, ActionLocation.ItemStore, quantity).Execute())
        {
            CloseIfShown();
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
            return;
        }

        ItemUIUtils.HandleItemUseError(item, UseBoostItemTask.Validate(item.Subtype, upgradeable, quantity));
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
    }

    // Bought and then used at once, asking about an overshoot once, before the buy.
    private void BuyAndUseSpeedUp()
    {
        if (!CheckPayable())
        {
            return;
        }

        int quantity = GetNumUsed();
        AskOvershoot(() => RunBuy(() => ConfirmUseSpeedUp(quantity), quantity));
    }

    private void DonateItem()
    {
        if (assist == null || slider == null)
        {
            return;
        }

        if (new AllianceHelpItemTask(assist, (int)slider.Value).Execute())
        {
            CloseIfShown();
            element?.UpdateAssistProgress();
            element?.StartClearComponent();
            return;
        }

        LogUtils.LogWarning("Failed to Assist");
    }

    // A question asked over the pop-up takes its place, so once answered only a pop-up still shown is closed.
    private void CloseIfShown()
    {
        if (ActivityUtils.GetActivePanel() is ItemInteractPanel { buttonContainer: { } shown } && ReferenceEquals(shown, this))
        {
            ActivityManager.Back();
        }
    }

    private int DonateMaximum() =>
        assist == null || item == null ? 0 : Math.Min(GetAssistRemainingAmount(assist), Math.Min(Owned(), ItemUIUtils.GetMaxDonate(item)));
}
