/*
 * Drives one lab slot through its busy, idle and locked states, which the two Init overloads enter
 * and the click handlers branch on. A busy lab keeps its research in currentResearch and registers
 * with the ticker; UpdateTimeDisplay then refreshes the countdown and, when time runs out, calls
 * ResetComponentStyle, which clears the research and runs the idle Init with the stored context
 * and index. The action button of a busy lab follows timerState: free finish, alliance help or
 * speed-up. The ticker entry and the click listener are held only while the component is enabled.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Researches;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// One research lab of the overview: busy with a running research (its countdown, bar and a speed-up, help or free
/// finish button), idle with a free researcher (its button guides to the current research objective), or locked while
/// the second queue is not bought (its button offers it).
/// </summary>
public sealed partial class ResearchLabComponent : BaseProgressComponent
{
    /// <summary>
    /// Language key of the lab's numbered name, whose text has a {0} for the lab index.
    /// </summary>
    public const string labNumberUppercase = "lab_number_uppercase";
    public const string InvalidStateWarning = "Invalid state for component";
    public const string CaseNotHandledWarning = "Case not handled.";

    public Image? labIconFrame { get; set; }

    public Image? labResearchIcon { get; set; }

    public Image? idleIcon { get; set; }

    public Button? labComponentButton { get; set; }

    /// <summary>
    /// Set by the busy Init and cleared by ResetComponentStyle. Null makes the countdown, the
    /// speed-up and both Can checks do nothing or answer false.
    /// </summary>
    public Research? currentResearch { get; private set; }

    /// <summary>
    /// Kept from the last Init so that ResetComponentStyle can run Init again without a caller to
    /// supply it.
    /// </summary>
    public IPanelContext? panelContext { get; private set; }

    /// <summary>A busy lab: the running research with its countdown and the button its timer allows.</summary>
    public void Init(IPanelContext? context, Research research, int labIndex)
    {
        panelContext = context;
        currentResearch = research;
        gameTimer = research.GetUpgradeTimer();
        queueIndex = labIndex;
        // Any state but Default means an earlier Init has styled this component, so that style is
        // taken off before the new one is put on. The check has to come before the state is
        // overwritten below.
        if (progressComponentState != ProgressComponentState.Default)
        {
            RevertPreviousStyle();
        }

        SpriteResourceUtils.LoadResearchSprite(this, research, labResearchIcon, context?.AssetTrackers);
        progressComponentState = ProgressComponentState.Busy;
        if (objectNumberLabel != null)
        {
            objectNumberLabel.Text = LanguageContext.GetServerLanguageEntry(research.GetName()) ?? string.Empty;
            objectNumberLabel.Color = ColorDefines.researchLabActiveTextColor;
        }

        // A research without a timer counts as a duration of 0.
        duration = gameTimer?.GetDuration() ?? 0;
        // The order sets the priority: a timer that can be finished free never offers help or a
        // speed-up, and help is offered before a speed-up. Speed-up is the fallback when neither
        // applies.
        if (CanInstantFinish())
        {
            SetUpInstantFinishState();
        }
        else if (CanRequestAllianceHelp())
        {
            SetUpRequestHelpState();
        }
        else
        {
            SetUpSpeedupState();
        }

        ProgressSlotParts.SetStatusText(this);
        // Has no effect while the component is inactive; OnEnable starts the countdown then, as
        // currentResearch is already set.
        StartTimerTick();
        timerContainer?.SetActive(true);
        ProgressSlotParts.SetFrame(labIconFrame, ColorDefines.researchLabFrameDefault);
        activeIconContainer?.SetActive(true);
    }

    /// <summary>A lab without a research: idle, or locked.</summary>
    public void Init(IPanelContext? context, bool isIdle, int labIndex)
    {
        panelContext = context;
        queueIndex = labIndex;
        if (progressComponentState != ProgressComponentState.Default)
        {
            RevertPreviousStyle();
        }

        if (objectNumberLabel != null)
        {
            // The index fills the placeholder, so index 2 in "LAB {0}" reads "LAB 2".
            objectNumberLabel.Text = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(labNumberUppercase, "LAB {0}"), labIndex);
        }

        if (isIdle)
        {
            EnableIdleUI();
        }
        else
        {
            progressComponentState = ProgressComponentState.Locked;
            extraActionButton?.SetStyle(TimerButtonStyle.TimerUnlock);
            ProgressSlotParts.SetStatusText(this);
            ProgressSlotParts.SetFrame(labIconFrame, ColorDefines.researchLabFrameDefault);
            lockedIconContainer?.SetActive(true);
        }
    }

    public Research? GetResearch() => currentResearch;

    /// <summary>
    /// Asks the research for its timer on each call, so the answer follows the timer's present
    /// state and not the one at Init.
    /// </summary>
    public bool CanInstantFinish() => currentResearch != null && GameTimerUtils.CanInstantFinish(currentResearch.GetUpgradeTimer());

    public bool CanRequestAllianceHelp() => currentResearch != null && GameTimerUtils.CanRequestAllianceHelp(currentResearch.GetUpgradeTimer());

    /// <summary>The research finished free of charge; once the task is taken the lab is idle at once.</summary>
    public void OnInstantFinishClick()
    {
        // Checked again at the press, since the timer may have changed or ended after the button
        // was styled; the press then does nothing.
        if (currentResearch?.GetUpgradeTimer() is not { } timer || !GameTimerUtils.CanInstantFinish(timer))
        {
            return;
        }

        // The lab turns idle only if the task reports success; otherwise it stays busy and keeps
        // counting.
        if (new InstantFinishTask(GameTimerUtils.GetBoostable(timer)).Execute())
        {
            ResetComponentStyle();
        }
    }

    /// <summary>The lab's body: a locked lab offers the second queue; a busy one shows its research in the window.</summary>
    public void OnLabClick()
    {
        if (progressComponentState == ProgressComponentState.Locked)
        {
            // The body of a locked lab does the same as its action button.
            OnLockedClick();
        }
        else if (progressComponentState == ProgressComponentState.Busy && currentResearch != null)
        {
            ShowResearch(currentResearch);
        }
    }

    public override void ResetComponentStyle()
    {
        base.ResetComponentStyle();
        // Cleared before Init, so that a later tick or OnEnable finds no research and does not
        // take up the old countdown again. Init itself does not clear it.
        currentResearch = null;
        Init(panelContext, true, queueIndex);
    }

    /// <summary>
    /// Fills the bar by the share of time elapsed, writes the remaining time and moves the lab on
    /// when the research ends or becomes free to finish.
    /// </summary>
    protected override void UpdateTimeDisplay()
    {
        if (currentResearch == null)
        {
            return;
        }

        long remaining = currentResearch.GetUpgradeTimeRemaining();
        long total = currentResearch.GetUpgradeDuration();
        if (timerProgress != null)
        {
            timerProgress.MinValue = 0f;
            timerProgress.MaxValue = 1f;
            // With 30 of 120 seconds remaining the bar stands at 0.75. The cast keeps the division
            // from being a whole-number one, and a total of 0 gives a full bar instead of a
            // division by zero.
            timerProgress.Value = total > 0 ? 1f - ((float)remaining / total) : 1f;
        }

        // Less than one second left counts as finished. The method returns at once because the
        // reset has cleared currentResearch and put the idle look in place, which the lines below
        // would write over.
        if (remaining < 1)
        {
            ResetComponentStyle();
            return;
        }

        if (timerLabel != null)
        {
            timerLabel.Text = TimeUtils.GetTimeDurationText(remaining);
        }

        // The timer can become free to finish while it runs, so each tick looks for that change.
        // The state test comes first and skips the set-up once the button already offers the free
        // finish.
        if (timerState != TimerButtonState.InstantFinish && CanInstantFinish())
        {
            SetUpInstantFinishState();
        }
    }

    protected override void EnableIdleUI()
    {
        // The state is set before the status text is refreshed, the same order as in both Init
        // overloads.
        progressComponentState = ProgressComponentState.Idle;
        ProgressSlotParts.SetStatusText(this);
        if (objectNumberLabel != null)
        {
            objectNumberLabel.Color = ColorDefines.researchLabIdleTextColor;
        }

        if (idleIcon != null)
        {
            SpriteResourceUtils.LoadCommonIconSprite(this, CommonIconType.IconResearch, idleIcon, panelContext?.AssetTrackers);
        }

        extraActionButton?.SetStyle(TimerButtonStyle.TimerFindPlus);
        if (labComponentButton != null)
        {
            // OnLabClick has no action for an idle lab, so its body is not pressable; the action
            // button carries the idle lab's guide instead.
            labComponentButton.Interactable = false;
        }

        ProgressSlotParts.SetFrame(labIconFrame, ColorDefines.researchLabFrameIdle);
        idleIconContainer?.SetActive(true);
    }

    /// <summary>
    /// The button's meaning comes from timerState, which the set-up methods choose, and each action
    /// checks the timer again before it acts.
    /// </summary>
    protected override void OnBusyClick()
    {
        switch (timerState)
        {
            case TimerButtonState.Speedup:
                SpeedUp();
                break;
            case TimerButtonState.AllianceHelp:
                if (currentResearch?.GetUpgradeTimer() is { } timer && GameTimerUtils.CanRequestAllianceHelp(timer))
                {
                    WindowFactory.Instance?.GetEntry<IAllianceHelpRequests>()?.Request(timer);
                    // Once help has been asked for, the button turns to speed-up, so a second
                    // press does not ask again.
                    SetUpSpeedupState();
                }

                break;
            case TimerButtonState.InstantFinish:
                OnInstantFinishClick();
                break;
        }
    }

    /// <summary>Guides to the research that the current research objective's first requirement names.</summary>
    protected override void OnIdleClick()
    {
        // Only the first requirement is looked at. No current objective, an empty requirement
        // list, a null first entry or a first entry of another subtype than "research" ends the
        // press without effect.
        if (SharedPlayerUtils.GetInstanceManager()?.ObjectiveCache?.GetCurrentObjective([ObjectiveCategoryType.Research]) is not { } objective
            || objective.GetObjectiveLevelMold()?.requirements is not [{ } first, ..] || first.subtype != "research")
        {
            return;
        }

        WindowFactory.Instance?.GetEntry<IRequirementGuides>()?.GuideToResearch(first.target_subtype, first.level);
    }

    protected override void OnLockedClick() => WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowQueueOffer(ResearchCostContainer.ResearchersQueue);

    /// <summary>
    /// Neither Init puts a lab into a state with something to collect, so a call here is only
    /// logged.
    /// </summary>
    protected override void OnCollectClick() => LogUtils.LogWarning(InvalidStateWarning);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Removing the listener before adding it keeps a single registration, so one press runs
        // OnLabClick once.
        labComponentButton?.OnClick.RemoveListener(OnLabClick);
        labComponentButton?.OnClick.AddListener(OnLabClick);
        // Takes up the countdown that OnDisable stopped, or that Init could not start while the
        // component was inactive.
        if (currentResearch != null)
        {
            StartTimerTick();
        }
    }

    protected override void OnDisable()
    {
        KillTick();
        labComponentButton?.OnClick.RemoveListener(OnLabClick);
        base.OnDisable();
    }

    /// <summary>
    /// Brings the research into view by the shortest way from what is open: the window on its
    /// initial page if the panel is not the active one, a move of focus if the right tree is
    /// showing, or else the tree of the research's category.
    /// </summary>
    private static void ShowResearch(Research research)
    {
        if (WindowFactory.Instance?.GetResearchWindow() is not { } window || window.GetContentPanel<ResearchPanel>() is not { } panel)
        {
            return;
        }

        // When the panel is not the active one, only the window is opened; the category is not
        // looked up and no tree is chosen.
        if (!ReferenceEquals(ActivityUtils.GetActivePanel(), panel))
        {
            panel.ShowInitialState();
            ActivityManager.Show(window, true);
            return;
        }

        string? categorySubtype = research.GetMold()?.category?.subtype;
        // A missing or unknown category subtype has no tree to open, so it is logged and the page
        // stays as it is.
        if (!ResearchCategoryTypeConverter.TryGet(categorySubtype, out ResearchCategoryType category))
        {
            LogUtils.LogWarning(ResearchCategoriesOverview.UnknownCategoryWarning + categorySubtype);
            return;
        }

        // The tree page serves every category, so both the page and its category must match before
        // moving the focus is enough. If another category is showing, the tree is built for the
        // right one.
        if (panel.CompareCurrentPanelState(ResearchPanelState.ResearchExpandedTreeView)
            && panel.researchTreeExpandedPanelState?.ResearchCategoryType == category)
        {
            panel.researchTreeExpandedPanelState.FocusToResearch(research.Subtype, ResearchUtils.GetTierFromResearchCategory(categorySubtype));
        }
        else
        {
            panel.ShowResearchTreeExpanded(category);
        }
    }

    private void SpeedUp()
    {
        if (currentResearch == null)
        {
            return;
        }

        // A research without a timer, or with one that may not be boosted, is logged and opens
        // nothing.
        if (currentResearch.GetUpgradeTimer() is not { } timer || !timer.IsBoostingAllowed())
        {
            // The free finish is tried before the speed-up window opens, so a timer that has
            // become free since the button was styled does not lead to the boosts.
            LogUtils.LogWarning(CaseNotHandledWarning);
        }
        else if (GameTimerUtils.CanInstantFinish(timer))
        {
            OnInstantFinishClick();
        }
        else if (WindowFactory.Instance?.GetSpeedUpPanel() is { } window && window.GetContentPanel() is ISpeedUpContent speedUp)
        {
            speedUp.Init(GameTimerUtils.GetBoostable(timer));
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    // The countdown runs on every pass of the ticker; it leaves it when the lab is hidden.
    private void StartTimerTick()
    {
        if (currentResearch == null || !IsActiveAndEnabled)
        {
            return;
        }

        Ticker.Get(true);
        // Taking the component off the ticker first makes repeated starts harmless: Init and
        // OnEnable may both call this, and the lab is still entered once.
        Ticker.SafeRemove(this);
        Ticker.TryAdd(1, this, false);
    }
}
