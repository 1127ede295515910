/*
 * Decides how the start and auto-complete buttons of a mission's briefing look and what they do,
 * and carries out their presses. UpdateButtons is the entry: it restyles both from the shown
 * mission, the chosen squad and the checks in CarrierBattleUtils, and the click handler is swapped
 * along with the look. The battle and auto-complete presses check the rules again before they
 * launch a battle or send a task. Sent tasks answer later through events that lead back to
 * UpdateButtons. The code reads chapter, missionIndex and selectedCarriers, so Init must have set
 * them first.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

public sealed partial class ExpeditionMissionInformationSubPanel
{
    /// <summary>
    /// Keys of script texts. The ones used as button labels are passed with an English fallback;
    /// the ones used in boxes and tooltips go through Script, which falls back to the key itself.
    /// </summary>
    public const string startBattleText = "start_button_text";
    public const string autoCompleteText = "auto_complete_text";
    public const string resetDailyCountText = "reset_daily_count_text";
    public const string addStaminaText = "add_stamina_text";
    public const string dailyLimitReachedText = "daily_limit_reached_text";
    public const string missionCostNotMetText = "costs_not_met_text";
    public const string noSquadMembers = "no_squad_members_text";
    public const string tooManySquadMembers = "too_many_squad_members_text";
    public const string notEnoughStarsText = "not_enough_stars_text";
    public const string autoCompleteRequirementsText = "auto_complete_requirement_text";
    public const string goToSquadSelectText = "go_to_squad_select_text";
    public const string requirementsNotMetText = "requirements_not_met_text";
    public const string errorHeaderText = "error_header_text";
    public const string confirmHeaderText = "confirm_header_text";
    public const string missionCompleteUpper = "mission_complete_upper";
    /// <summary>
    /// A chapter Subtype, not a text key: StyleAutoBattleButton compares it with the chapter's to
    /// hide auto-complete.
    /// </summary>
    public const string TutorialChapter = "tutorial_chapter";

    /// <summary>
    /// The blueprint fills these fields while it builds the panel. They are nullable, and the
    /// styling methods return early when their button is absent.
    /// </summary>
    public SceneObject? buttonContainer;
    public FlexibleUIButton? startButton;
    public SceneObject? startCostObject;
    public TextGraphic? startCostText;
    public FlexibleUIButton? autoBattleButton;
    public SceneObject? autoBattleCostObject;
    public TextGraphic? autoBattleCostText;

    /// <summary>
    /// The tooltip from the last press on an unavailable auto-complete button.
    /// </summary>
    public TooltipPanel? tooltipPanel { get; private set; }

    /// <summary>
    /// The confirmation box of the daily reset while it waits for an answer; its result handler
    /// sets it back to null.
    /// </summary>
    public NotificationWindow? notificationWindow { get; private set; }

    /// <summary>
    /// Looked up anew on each read, so it follows chapter and missionIndex without being stored. It
    /// is null without a chapter or with an index outside the list: with 10 missions, 0 to 9 give a
    /// mission and 10 gives null.
    /// </summary>
    public BattleChapterMission? mission => chapter?.GetMissions() is { } missions && missionIndex >= 0 && missionIndex < missions.Count ? missions[missionIndex] : null;

    /// <summary>
    /// With MaximumCarriers at 5, squads of 1 to 5 pass, while 0 or 6 fail; without a mission no
    /// squad is valid.
    /// </summary>
    private bool squadValid => mission is { } shown && selectedCarriers.Count > 0 && selectedCarriers.Count <= shown.MaximumCarriers;

    /// <summary>
    /// Safe to call repeatedly, since each pass sets the look and replaces the handlers instead of
    /// adding to them. Init, a change of slot, a stamina change, a daily reset and received rewards
    /// all end here.
    /// </summary>
    public void UpdateButtons()
    {
        if (mission is not { } shown)
        {
            return;
        }

        // Both buttons are styled before the requirements are checked, because styling sets the
        // start button back to its default type and would undo the disabling below.
        StyleStartButton();
        StyleAutoBattleButton();
        if (CarrierBattleUtils.ValidateRequirements(shown))
        {
            buttonContainer?.SetActive(true);
            return;
        }

        // Unmet requirements override whatever the styling chose: both buttons are disabled and
        // the start label gives the reason, even if the squad and the stamina would do.
        autoBattleButton?.SetButtonType(ButtonType.Disabled, true);
        startButton?.SetButtonType(ButtonType.Disabled, false);
        SetLabel(startButton, requirementsNotMetText, "Requirements not met", TextAnchor.MiddleCenter);
    }

    /// <summary>The start button by the player's situation: squad select, buying back the day's runs, the battle itself, or stamina.</summary>
    public void StyleStartButton()
    {
        if (startButton == null || mission is not { } shown)
        {
            return;
        }

        // The skin is reset first because an earlier pass may have left the premium one on the
        // button.
        startButton.SetSkin(ButtonSkinType.Action, ButtonType.Default, ButtonScaleType.Normal, false);
        // The order of the cases matters, as the first that holds wins. With no squad chosen and
        // the day's runs used up, the button leads to squad select, and the paid reset is offered
        // only once the squad is valid.
        if (!squadValid)
        {
            Restyle(startButton, goToSquadSelectText, "Go to squad select", TextAnchor.MiddleCenter, OnSquadSelectClick);
            HideCost(startButton, startCostObject);
        }
        else if (!CarrierBattleUtils.ValidateDailyLimit(shown))
        {
            startButton.SetSkin(ButtonSkinType.Premium, ButtonType.Default, ButtonScaleType.Normal, false);
            Restyle(startButton, resetDailyCountText, "Reset daily count", TextAnchor.MiddleLeft, OnResetDailyLimitClick);
            ShowResetCost(shown);
        }
        else if (CarrierBattleUtils.ValidateCosts(shown))
        {
            Restyle(startButton, startBattleText, "Start", TextAnchor.MiddleLeft, OnStartBattleClick);
            ShowStartBattleCosts();
        }
        else
        {
            // Reached with a valid squad and runs left today but costs that are not met, so the
            // press opens the currency window instead of the battle.
            Restyle(startButton, addStaminaText, "Add stamina", TextAnchor.MiddleCenter, OnBuyStamina);
            HideCost(startButton, startCostObject);
        }
    }

    /// <summary>Auto-complete is offered for a three-star mission with a squad that could start it; otherwise it explains itself.</summary>
    public void StyleAutoBattleButton()
    {
        if (autoBattleButton == null || mission is not { } shown)
        {
            return;
        }

        SetLabel(autoBattleButton, autoCompleteText, "Auto complete", TextAnchor.MiddleLeft);
        // Hidden outright in the tutorial chapter and once the day's runs are used up; in the
        // second case the start button offers the reset instead.
        if (chapter?.Subtype == TutorialChapter || !CarrierBattleUtils.ValidateDailyLimit(shown))
        {
            autoBattleButton.SceneObject.SetActive(false);
            return;
        }

        autoBattleButton.SceneObject.SetActive(true);
        if (shown.Stars >= BattleChapterMission.TotalStars && squadValid)
        {
            // Stars and squad are in order but the costs are not met: the button disappears, and
            // the start button already offers stamina.
            if (!CarrierBattleUtils.ValidateCosts(shown))
            {
                autoBattleButton.SceneObject.SetActive(false);
                ShowAutoBattleCosts();
                return;
            }

            autoBattleButton.SetButtonType(ButtonType.Default, false);
            // No colour of its own is given, so the cost takes the label's colour and loses the
            // error colour an earlier pass may have set.
            SetCostColour(autoBattleCostText, autoBattleButton, null);
            ReplaceClick(autoBattleButton, OnAutoBattleClick);
        }
        else
        {
            // The button stays visible here, and its press explains what is missing instead of
            // running the mission.
            autoBattleButton.SetButtonType(ButtonType.Disabled, true);
            SetCostColour(autoBattleCostText, autoBattleButton, ColorDefines.error90Color);
            ReplaceClick(autoBattleButton, OnAutoBattleUnavailableClick);
        }

        ShowAutoBattleCosts();
    }

    /// <summary>
    /// Writes the mission's stamina cost into the start button's own icon and cost label; does
    /// nothing without a mission or a button.
    /// </summary>
    public void ShowStartBattleCosts()
    {
        if (mission is { } shown && startButton != null)
        {
            MissionCostView.ShowStaminaCost(this, shown, startButton.icon, startButton.iconContainer, startCostObject, startCostText);
        }
    }

    public void ShowAutoBattleCosts()
    {
        if (mission is { } shown && autoBattleButton != null)
        {
            MissionCostView.ShowStaminaCost(this, shown, autoBattleButton.icon, autoBattleButton.iconContainer, autoBattleCostObject, autoBattleCostText);
        }
    }

    /// <summary>
    /// Handler of the auto-complete button while stars or squad fall short. It clears a tooltip
    /// already on screen before showing its own.
    /// </summary>
    public void OnAutoBattleUnavailableClick()
    {
        if (TooltipController.HasInstance())
        {
            TooltipController.Instance.ClearTooltip();
        }

        if (autoBattleButton == null || mission is not { } shown)
        {
            return;
        }

        // Missing stars are named before squad faults. A mission with all its stars,
        // MaximumCarriers 5 and 6 carriers chosen gives tooManySquadMembers; the last key covers a
        // state that has become valid since the button was styled.
        string key = shown.Stars < BattleChapterMission.TotalStars ? autoCompleteRequirementsText
            : selectedCarriers.Count == 0 ? noSquadMembers
            : selectedCarriers.Count > shown.MaximumCarriers ? tooManySquadMembers
            : autoCompleteRequirementsText;
        tooltipPanel = TooltipPanel.ShowTooltip(Context, Script(key), null, autoBattleButton.Transform, TooltipOrientation.Top, false);
    }

    /// <summary>The first of the day's limit, the requirements and the costs that refuses the battle, shown in a box.</summary>
    public bool ValidateBattle()
    {
        if (mission is not { } shown)
        {
            return false;
        }

        // Only the first failing check is reported, so the player gets one box and not three. Null
        // means that nothing refuses the battle.
        string? refusal = !CarrierBattleUtils.ValidateDailyLimit(shown) ? dailyLimitReachedText
            : !CarrierBattleUtils.ValidateRequirements(shown) ? requirementsNotMetText
            : !CarrierBattleUtils.ValidateCosts(shown) ? missionCostNotMetText
            : null;
        return Refuse(refusal);
    }

    /// <summary>
    /// Without a mission the limit counts as 0, so an empty squad is refused as empty and any other
    /// as too large.
    /// </summary>
    public bool ValidateCarriers() =>
        Refuse(selectedCarriers.Count == 0 ? noSquadMembers : selectedCarriers.Count > (mission?.MaximumCarriers ?? 0) ? tooManySquadMembers : null);

    /// <summary>
    /// A missing mission counts as 0 stars. 2 stars are refused with a box, 3 pass.
    /// </summary>
    public bool ValidateAutoBattle() => Refuse((mission?.Stars ?? 0) <= 2 ? notEnoughStarsText : null);

    /// <summary>The stamina of one run: the first stamina cost's quantity; 0 without one.</summary>
    public long GetMissionStaminaCost() =>
        mission?.GetCosts().Find(cost => cost.IsCurrency() && CurrencyTypeConverter.TryGet(cost.TargetSubtype, out CurrencyType type) && type == CurrencyType.Stamina)?.Quantity ?? 0;

    /// <summary>
    /// Takes a script key, not finished text; the key is translated here.
    /// </summary>
    public void DisplayError(string message) =>
        NotificationWindow.Show(Script(errorHeaderText), Script(message), NotificationBoxStyle.Error, NotificationBoxResult.Ok);

    /// <summary>Hands the squad and mission to the battle and changes to the battle's view; nothing is sent or spent here.</summary>
    public void OnStartBattleClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        // The checks run again at the press, since the state may have changed after the last
        // styling. They stop at the first refusal, so at most one box opens.
        if (!ValidateBattle() || !ValidateCarriers() || chapter == null)
        {
            return;
        }

        if (GameClient.GetManager()?.GetSceneManager().GetScene() == null)
        {
            LogUtils.LogWarning("Current scene was null!");
            return;
        }

        // Anything but true stops here, including null when the factory or the battle scene's
        // entry is missing, so the HUD changes state only after a launch that succeeded.
        if (WindowFactory.Instance?.GetEntry<IBattleScene>()?.Launch(selectedCarriers, chapter, normalChapterIndex, chapterVisualIndex, missionIndex, selectedLoadoutIndex, isHardMode) != true)
        {
            return;
        }

        HudStateManager.Instance?.SetState(HudState.MinigameBattle, true);
    }

    /// <summary>One run is sent at once; when stamina pays for more, the auto-win popup asks how many.</summary>
    public void OnAutoBattleClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        if (!ValidateBattle() || !ValidateAutoBattle() || chapter == null || mission is not { } shown)
        {
            return;
        }

        long cost = GetMissionStaminaCost();
        // A cost of 0, which also stands for a mission without a stamina cost, must leave here
        // because the next step divides by it.
        if (Player.GetCurrentPlayer() is not { } player || player.CurrencySet.Get(CurrencyTypeConverter.Get(CurrencyType.Stamina)) is not { } stamina || cost == 0)
        {
            return;
        }

        // Whole runs only: 25 stamina at a cost of 10 pays for 2, and the remaining 5 are ignored.
        long affordable = stamina.Quantity / cost;
        if (affordable >= 2)
        {
            // A count that LastCompletedYesterday marks as old is taken as 0. With a limit of 5
            // and DailyCompleted at 3, 2 runs remain, or 5 if the count is old. The smaller of
            // this and the affordable runs fits an int, so the cast loses nothing.
            int remaining = CarrierBattleUtils.GetMissionDailyLimit() - (shown.LastCompletedYesterday() ? 0 : shown.DailyCompleted);
            int runs = (int)Math.Min(remaining, affordable);
            // A popup of no runs would still send one.
            if (runs < 1)
            {
                DisplayError(dailyLimitReachedText);
                return;
            }

            ZorvikWindow? window = WindowFactory.Instance?.GetAutoWinPopupPanel();
            (window?.GetContentPanel() as IAutoWinContent)?.Init(Context, runs, chapter, missionIndex, cost, stamina);
            ActivityManager.Show(window, PanelType.Popup, true);
            return;
        }

        // Fewer than two runs are affordable, so no question is asked and a single victory is
        // sent. The handler is attached before Execute so that an early answer is not missed.
        var task = new CarrierBattleTask(chapter, missionIndex, MinigameOutcome.Victory, true);
        task.BattleRewardsReceived += OnBattleRewardRecieved;
        if (task.Execute())
        {
            // Disabled while the run is under way, which keeps a second press from sending
            // another; OnBattleRewardRecieved restyles it through UpdateButtons.
            autoBattleButton?.SetButtonType(ButtonType.Disabled, false);
        }
        else
        {
            // A task that was not sent brings no rewards, so the handler is taken off and the
            // button keeps its state.
            task.BattleRewardsReceived -= OnBattleRewardRecieved;
        }
    }

    /// <summary>
    /// The reward arrives as the sender, not in the event's arguments. Any other sender leads to a
    /// reward window with an empty list.
    /// </summary>
    public void OnBattleRewardRecieved(object? sender, EventArgs e)
    {
        UpdateButtons();
        List<Reward> rewards = sender is Reward reward ? [reward] : [];
        WindowFactory.Instance?.GetEntry<IRewardWindows>()?.ShowMissionRewards(new RewardDetails(Script(missionCompleteUpper), RewardPanelType.Expedition, rewards));
    }

    /// <summary>
    /// Asks for confirmation before the paid reset. The start button is disabled from the press
    /// until the player declines, the box fails to open or the reset's outcome is known.
    /// </summary>
    public void OnResetDailyLimitClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        startButton?.SetButtonType(ButtonType.Disabled, false);
        if (MoldManager.Get() is not { } molds)
        {
            LogUtils.LogError("Mold Manager was null when tryng to rest daily auto complete limit.");
            return;
        }

        string subtype = SharedCurrencyDefines.PremiumCurrencySubtype;
        if (molds.GetMold<CurrencyMold>(subtype) is not { } currency)
        {
            LogUtils.LogError("Currency mold was null for target currency: [" + subtype + "]");
            return;
        }

        // The price is taken from the mission shown at the press, and the text receives the
        // currency's subtype, the price and its translated name in that order.
        long cost = mission is { } shown ? CarrierBattleUtils.GetResetMissionCost(shown) : 0;
        string message = StringUtils.SafeFormat(Script(PremiumPurchaseWarning.purchaseWarningText), [subtype, cost.ToString(), LanguageContext.GetServerLanguageEntry(currency.name)]);
        notificationWindow = NotificationWindow.Show(Script(confirmHeaderText), message, NotificationBoxStyle.Attention, NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        // Without a box there will be no answer to wait for, so the button is given back at once.
        if (notificationWindow == null)
        {
            startButton?.SetButtonType(ButtonType.Default, false);
            return;
        }

        notificationWindow.ResultEvent += (_, pressed) =>
        {
            notificationWindow = null;
            // Only Ok goes on to the reset and leaves the button disabled; every other result
            // enables it again.
            if (pressed == NotificationBoxResult.Ok)
            {
                DoMissionDailyReset();
            }
            else
            {
                startButton?.SetButtonType(ButtonType.Default, false);
            }
        };
    }

    /// <summary>Once sent, the start button waits for the reset's event to restyle it.</summary>
    public void DoMissionDailyReset()
    {
        // Nothing will arrive for a task that was not sent, so a failed Execute has to enable the
        // button itself.
        if (!new ResetBattleMissionTask(chapter, missionIndex).Execute())
        {
            LogUtils.LogError("Reset Battle Mission Task failed to execute");
            startButton?.SetButtonType(ButtonType.Default, false);
        }
    }

    /// <summary>
    /// The currency window is turned to stamina before it is shown. The sound plays even when no
    /// such window is available.
    /// </summary>
    public void OnBuyStamina()
    {
        if (WindowFactory.Instance?.GetCurrencyWindow() is { } result && result.contentPanel is ICurrencyContent panel)
        {
            panel.ShowCurrencyPanel(CurrencyType.Stamina);
            ActivityManager.Show(result.window, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>
    /// A key without a text shows as the key itself, so a box or tooltip is not left blank.
    /// </summary>
    private static string Script(string key) => LanguageContext.GetScriptText(key, key) ?? key;

    private static void SetLabel(FlexibleUIButton? button, string key, string fallback, TextAnchor alignment)
    {
        if (button?.labelText is { } label)
        {
            label.Text = LanguageContext.GetScriptText(key, fallback) ?? fallback;
            label.Alignment = alignment;
        }
    }

    /// <summary>
    /// Old listeners go first: styling runs many times in a briefing's life, and without this one
    /// press would fire every handler added so far.
    /// </summary>
    private static void ReplaceClick(FlexibleUIButton button, Action onClick)
    {
        button.Button?.OnClick.RemoveAllListeners();
        button.Button?.OnClick.AddListener(onClick);
    }

    private static void Restyle(FlexibleUIButton button, string key, string fallback, TextAnchor alignment, Action onClick)
    {
        SetLabel(button, key, fallback, alignment);
        ReplaceClick(button, onClick);
    }

    /// <summary>
    /// Hides the cost and the icon together, for states in which a press spends nothing of the
    /// mission's cost.
    /// </summary>
    private static void HideCost(FlexibleUIButton button, SceneObject? costObject)
    {
        costObject?.SetActive(false);
        button.iconContainer?.SetActive(false);
    }

    /// <summary>
    /// A null colour means the label's colour, and without a label the text keeps the one it has.
    /// </summary>
    private static void SetCostColour(TextGraphic? costText, FlexibleUIButton button, Color? colour)
    {
        if (costText != null)
        {
            costText.Color = colour ?? button.labelText?.Color ?? costText.Color;
        }
    }

    /// <summary>
    /// Turns a refusal into both a box and an answer: a key shows its message and returns false,
    /// null shows nothing and returns true.
    /// </summary>
    private bool Refuse(string? refusal)
    {
        if (refusal != null)
        {
            DisplayError(refusal);
        }

        return refusal == null;
    }

    // The premium currency's own sprite, when its document gives one; without it the cost is not shown.
    private void ShowResetCost(BattleChapterMission shown)
    {
        // StyleStartButton calls this after its own null check, which is why startButton is used
        // here without another one.
        startCostText.SafeSetText(CarrierBattleUtils.GetResetMissionCost(shown).ToString());
        SetCostColour(startCostText, startButton!, null);
        // An earlier state may have hidden the cost and the icon through HideCost, so they are
        // switched on again before the premium icon is loaded.
        startCostObject?.SetActive(true);
        startButton!.iconContainer?.SetActive(true);
        startButton.icon?.SceneObject.SetActive(true);
        MissionCostView.LoadCurrencyIcon(this, SharedCurrencyDefines.PremiumCurrencySubtype, startButton.icon, Context?.AssetTrackers);
    }
}
