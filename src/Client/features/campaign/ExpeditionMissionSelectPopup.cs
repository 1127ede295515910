/*
 * Runs the mission card: Init stores the chapter and the mission's position, then SetupComponents
 * redraws everything from them. The redraw sets the title, side buttons and reward row, then goes
 * to SetMissionAvailable or SetMissionLocked by the mission's requirements. Those two choose what
 * missionButtonAction holds, and the action button's one listener runs whatever is there. Stepping
 * to a neighbour and the daily reset event both lead back to SetupComponents, so a new piece of
 * visible state should be set there or in a method it calls.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The panel the chapter map opens over a tapped mission: its title, steps to the missions beside it, its runs of the
/// day, and one action: continue to the briefing, buy back the day's runs (or the premium currency for them), or see
/// what keeps the mission locked.
/// </summary>
public sealed partial class ExpeditionMissionSelectPopup : ZorvikContentSubComponent
{
    /// <summary>
    /// Language keys, each looked up through Script with an English fallback beside the call.
    /// </summary>
    public const string continueExpeditionText = "continue_expedition_text";
    public const string dailyCountText = "daily_count_text";
    public const string replaysRemainingText = "replays_remaining_text";
    public const string resetCountdownTimerText = "reset_countdown_timer_text";
    public const string viewMissingRequirementsText = "view_missing_requirements_text";
    public const string resetDailyCountText = "reset_daily_count_text";
    public const string missingRequirementsHeader = "missing_requirements_header";
    public const string confirmHeaderText = "confirm_header_text";
    public const string resetDailyCountDescriptionText = "reset_daily_count_description_text";

    /// <summary>
    /// Assigned by the blueprint when the popup is built. They are nullable, and the code here
    /// checks for null before touching one, so a layout lacking a widget skips that part of the
    /// drawing.
    /// </summary>
    public TextGraphic? missionTitle;
    public Button? backButton;
    public Button? forwardButton;
    public TextGraphic? dailyCount;
    public FlexibleUIButton? missionButton;
    public SceneObject? costsLabel;
    public TextGraphic? buttonCosts;
    public Image? currencyIcon;

    public BattleChapter? chapter { get; private set; }

    /// <summary>
    /// Counted from zero, though the title shows it plus one. Init stores it unchecked, so methods
    /// that index the mission list check its range first.
    /// </summary>
    public int missionIndex { get; private set; }

    /// <summary>
    /// Not used in drawing this popup; it is only handed on to the briefing, as isHardMode is.
    /// </summary>
    public int normalModeIndex { get; private set; }

    public int chapterVisualIndex { get; private set; }

    public bool isHardMode { get; private set; }

    /// <summary>
    /// The map button this popup was opened from, if given; its look is refreshed after a daily
    /// reset. The Init overload without a button leaves the earlier value in place.
    /// </summary>
    public ExpeditionMissionSelectButton? selectedbutton { get; set; }

    /// <summary>What the action button does now; what a click on it runs.</summary>
    public Action? missionButtonAction { get; private set; }

    public void Init(IPanelContext? context, ExpeditionMissionSelectButton? button, BattleChapter chapter, int normalModeIndex, int chapterVisualIndex, int missionIndex, bool isHardMode)
    {
        selectedbutton = button;
        Init(context, chapter, normalModeIndex, chapterVisualIndex, missionIndex, isHardMode);
    }

    /// <summary>
    /// The context and fields are all set before SetupComponents, because the reward tiles and the
    /// currency icon read Context while being drawn.
    /// </summary>
    public void Init(IPanelContext? context, BattleChapter chapter, int normalModeIndex, int chapterVisualIndex, int missionIndex, bool isHardMode)
    {
        SetContext(context);
        this.chapter = chapter;
        this.normalModeIndex = normalModeIndex;
        this.chapterVisualIndex = chapterVisualIndex;
        this.missionIndex = missionIndex;
        this.isHardMode = isHardMode;
        SetupComponents();
    }

    public void OnBackButtonClick() => Step(-1);

    public void OnForwardButtonClick() => Step(1);

    /// <summary>
    /// Redraws the popup for the current chapter and missionIndex. It may be called repeatedly, as
    /// the widgets are reused from one mission to the next and both end states set what the other
    /// changed.
    /// </summary>
    public void SetupComponents()
    {
        // Hidden first so that a failed check below does not leave the previous mission's slot
        // showing; LoadRewardRow turns it on again when it is needed.
        viewAllRewardsComponent?.SetActive(false);
        List<BattleChapterMission>? missions = chapter?.GetMissions();
        // The first failing check gives the message, and the order matters: the range check reads
        // missions.Count, so it must come after the null check.
        string? error = chapter == null ? "Chapter is null for mission select popup!"
            : missions == null ? "Chapter missions are null in mission select popup!"
            : missionIndex < 0 || missionIndex >= missions.Count ? "Invalid mission index for mission select popup!"
            : null;
        if (error != null)
        {
            LogUtils.LogError(error);
            dailyCount?.SceneObject.SetActive(false);
            return;
        }

        BattleChapterMission mission = missions![missionIndex];
        // Both indices count from zero, so chapterVisualIndex 1 and missionIndex 3 give "2-4"
        // before the mission's name.
        missionTitle.SafeSetText((chapterVisualIndex + 1) + "-" + (missionIndex + 1) + " " + LanguageContext.GetServerLanguageEntry(mission.Name));
        SetupSideButtons();
        LoadRewardRow();
        if (mission.ValidateRequirements())
        {
            SetMissionAvailable(mission);
        }
        else
        {
            SetMissionLocked(mission);
        }
    }

    /// <summary>
    /// With five missions, index 0 hides the back button and index 4 hides the forward one. A
    /// missing mission list counts as zero missions, which hides forward.
    /// </summary>
    public void SetupSideButtons()
    {
        int count = chapter?.GetMissions()?.Count ?? 0;
        backButton?.SceneObject.SetActive(missionIndex > 0);
        if (forwardButton != null)
        {
            bool more = missionIndex < count - 1;
            forwardButton.SceneObject.SetActive(more);
            forwardButton.Interactable = more;
        }
    }

    /// <summary>
    /// Covers both cases of an unlocked mission: runs left today, where the button continues, and
    /// the limit reached, where it sells a reset.
    /// </summary>
    public void SetMissionAvailable(BattleChapterMission mission)
    {
        // Turns back on what SetMissionLocked hides, since a step can lead from a locked mission
        // to an open one.
        dailyCount?.SceneObject.SetActive(true);
        costsLabel?.SetActive(true);
        missionButton?.icon?.SceneObject.SetActive(true);
        // The stored count is ignored when the last completion was yesterday, so the line starts
        // again from 0.
        int done = mission.LastCompletedYesterday() ? 0 : mission.DailyCompleted;
        int limit = CarrierBattleUtils.GetMissionDailyLimit();
        // One run done of three, with the fallback texts, reads "Daily runs: 1/3 [2 left]", the
        // limit in the warning colour. When no runs are left, the bracket holds the time until the
        // reset.
        string text = Script(dailyCountText, "Daily runs:") + " <b>" + done + "/" + TextUtils.ColorTag(limit.ToString(), ColorDefines.Warning50Hex) + "</b> ";
        if (CarrierBattleUtils.ValidateDailyLimit(mission))
        {
            text += "[" + StringUtils.SafeFormat(Script(replaysRemainingText, "{0} left"), limit - done) + "]";
            missionButton?.SetSkin(ButtonSkinType.Action, ButtonType.Default, ButtonScaleType.Normal, false);
            // Being short of the cost only recolours the figure; the button still continues to the
            // briefing. Null copies the label's present colour, so the skin is set before this.
            SetCostColour(CarrierBattleUtils.ValidateCosts(mission) ? null : ColorDefines.error90Color);
            missionButton?.SetText(Script(continueExpeditionText, "Continue"));
            SetAction(OnContinueExpeditionClick);
            ShowStartBattleCosts(mission);
        }
        else
        {
            // Written once: the countdown is not kept running while the popup is open.
            text += "[" + StringUtils.SafeFormat(Script(resetCountdownTimerText, "Resets in {0}"), TimeUtils.GetTimeDurationText(SharedCarrierBattleUtils.GetTimeUntilDailyLimitReset())) + "]";
            missionButton?.SetSkin(ButtonSkinType.Premium, ButtonType.Default, ButtonScaleType.Normal, false);
            missionButton?.SetText(Script(resetDailyCountText, "Reset daily count"));
            long cost = CarrierBattleUtils.GetResetMissionCost(mission);
            buttonCosts.SafeSetText(cost.ToString());
            // Without a current player the cost counts as payable, so the button offers the reset
            // and not the purchase of currency.
            bool canPay = Player.GetCurrentPlayer() is not { } player || player.CurrencySet.CanSubtract(SharedCurrencyDefines.PremiumCurrencySubtype, cost);
            SetCostColour(canPay ? null : ColorDefines.error80Color);
            // The same button leads to the confirmation or to the shop. The choice is made at
            // drawing time and holds until the next redraw.
            SetAction(canPay ? OnResetDailyLimitClick : OnBuyPremiumCurrency);
            // SetMissionLocked hides this container, so it has to be shown again here; the other
            // branch passes it to ShowStartBattleCosts instead.
            missionButton?.iconContainer?.SetActive(true);
            costsLabel?.SetActive(true);
            LoadCurrencyIcon(SharedCurrencyDefines.PremiumCurrencySubtype);
        }

        dailyCount.SafeSetText(text);
    }

    /// <summary>
    /// Reuses the line of daily runs for the missing requirements header and hides the cost and
    /// icon, as this action has no price.
    /// </summary>
    public void SetMissionLocked(BattleChapterMission mission)
    {
        costsLabel?.SetActive(false);
        missionButton?.icon?.SceneObject.SetActive(false);
        missionButton?.SetSkin(ButtonSkinType.Secondary, ButtonType.Default, ButtonScaleType.Normal, false);
        dailyCount?.SceneObject.SetActive(true);
        dailyCount.SafeSetText(TextUtils.ColorTag(Script(missingRequirementsHeader, "Missing requirements"), ColorDefines.error90Hex));
        missionButton?.SetText(Script(viewMissingRequirementsText, "View requirements"));
        missionButton?.iconContainer?.SetActive(false);
        SetAction(OnMissingRequirementClick);
    }

    public void OnMissingRequirementClick()
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetRequirementsListWindow();
        if (window?.GetContentPanel() is not IRequirementsListContent panel)
        {
            LogUtils.LogError("Requirements list panel was null after creating window");
            return;
        }

        // The requirements are read from the chapter's mold, not from the mission object, so
        // missionIndex must mean the same mission in mold.missions as in GetMissions. The array
        // gets its own range check for that reason.
        if (chapter?.GetServerMold<BattleChapterMold>() is not { } mold)
        {
            LogUtils.LogError("Chapter Mold is null for chapter : " + chapter?.Subtype);
            return;
        }

        if (mold.missions is not { } missions || missionIndex < 0 || missionIndex >= missions.Length)
        {
            LogUtils.LogError("Battle chapter missions are null or mission index is invalid for chapter with subtype: " + chapter.Subtype);
            return;
        }

        panel.Init(missions[missionIndex]?.requirements);
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    public void OnContinueExpeditionClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        ZorvikWindow? window = WindowFactory.Instance?.GetExpeditionMissionInfoWindow();
        // Nothing happens if the briefing is already the current panel, so a repeated click does
        // not initialise it again.
        if (chapter == null || window == null || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        (window.GetContentPanel() as ExpeditionMissionInformationPanel)?.Init(chapter, normalModeIndex, chapterVisualIndex, missionIndex, ExpeditionMissionInformationSubPanel.Instance?.GetSelectedIndex() ?? 0, isHardMode);
        // Shown only after its content has been initialised with this mission. The sub panel's
        // selected index is carried over, or 0 when there is no such panel.
        ActivityManager.Show(window, false);
    }

    /// <summary>
    /// Asks for confirmation, then sends the reset. The popup is not redrawn here:
    /// OnBattleChapterEvent does that when the reset is reported.
    /// </summary>
    public void OnResetDailyLimitClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        // Disabled while the question is open. Each path that sends no reset must restore the
        // default type: no box, an answer other than Ok, or a task that fails to execute.
        missionButton?.SetButtonType(ButtonType.Disabled, false);
        // Worked out only for the text of the question; the task receives the chapter and index,
        // not a price. It is 0 when the mission cannot be found.
        long cost = chapter?.GetMissions() is { } missions && missionIndex >= 0 && missionIndex < missions.Count ? CarrierBattleUtils.GetResetMissionCost(missions[missionIndex]) : 0;
        NotificationWindow? box = NotificationWindow.Show(Script(confirmHeaderText, "Confirm"),
            StringUtils.SafeFormat(Script(resetDailyCountDescriptionText, "Reset today's runs for {0}?"), cost), NotificationBoxStyle.Attention,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (box == null)
        {
            missionButton?.SetButtonType(ButtonType.Default, false);
            return;
        }

        box.ResultEvent += (_, pressed) =>
        {
            if (pressed != NotificationBoxResult.Ok)
            {
                missionButton?.SetButtonType(ButtonType.Default, false);
                return;
            }

            // Once sent, the button waits for the reset's event, which draws the popup anew.
            if (!new ResetBattleMissionTask(chapter, missionIndex).Execute())
            {
                LogUtils.LogError("Reset Battle Mission Task failed to execute");
                missionButton?.SetButtonType(ButtonType.Default, false);
            }
        };
    }

    public void OnBuyPremiumCurrency()
    {
        WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    protected override void Awake()
    {
        base.Awake();
        // Bound to the object's lifetime, not to its being enabled, and undone in OnDestroy.
        // Removal works from a different lambda because both name the same method on the same
        // instance.
        PlayerEvents.HandlePlayerEvents(events => events.BattleChapterEvent += OnBattleChapterEvent);
        // The only listener on this button. Changing state replaces missionButtonAction and leaves
        // the listener alone, so redraws never add further handlers.
        missionButton?.Button?.OnClick.AddListener(OnMissionButtonClick);
    }

    protected override void OnDestroy()
    {
        PlayerEvents.HandlePlayerEvents(events => events.BattleChapterEvent -= OnBattleChapterEvent);
        missionButton?.Button?.OnClick.RemoveListener(OnMissionButtonClick);
        base.OnDestroy();
    }

    /// <summary>
    /// The fallback is applied again after the lookup because GetScriptText can return null.
    /// </summary>
    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    // The event's chapter and mission are not compared: any reset redraws what is shown.
    private void OnBattleChapterEvent(object? sender, BattleChapterEventArgs args)
    {
        if (args.EventType != BattleChapterEventType.MissionDailyLimitReset || args is not BattleChapterMissionResetDailyLimitEventArgs)
        {
            return;
        }

        SetupComponents();
        // The map may have destroyed its button while the popup still refers to it, so that is
        // checked before the button is redrawn.
        if (selectedbutton is { IsDestroyed: false } button)
        {
            button.SetButtonAppearance(false);
        }
    }

    /// <summary>
    /// Does nothing until a first successful SetupComponents has chosen an action.
    /// </summary>
    private void OnMissionButtonClick() => missionButtonAction?.Invoke();

    private void SetAction(Action action) => missionButtonAction = action;

    /// <summary>
    /// The target is checked before it is stored, so a step past either end changes nothing: from
    /// index 0, -1 is refused, and with five missions so is 5.
    /// </summary>
    private void Step(int by)
    {
        int next = missionIndex + by;
        if (chapter?.GetMissions() is { } missions && next >= 0 && next < missions.Count)
        {
            missionIndex = next;
            SetupComponents();
        }
    }

    /// <summary>
    /// Null means the button label's colour, which clears an error colour left by an earlier
    /// mission. Without a label the figure keeps the colour it has.
    /// </summary>
    private void SetCostColour(Color? colour)
    {
        if (buttonCosts != null)
        {
            buttonCosts.Color = colour ?? missionButton?.labelText?.Color ?? buttonCosts.Color;
        }
    }

    /// <summary>
    /// Hands over the same icon, container and cost widgets the reset price uses, so each redraw
    /// overwrites what the other case left in them.
    /// </summary>
    private void ShowStartBattleCosts(BattleChapterMission mission) =>
        MissionCostView.ShowStaminaCost(this, mission, currencyIcon, missionButton?.iconContainer, costsLabel, buttonCosts);

    private void LoadCurrencyIcon(string? subtype) => MissionCostView.LoadCurrencyIcon(this, subtype, currencyIcon, Context?.AssetTrackers);
}
