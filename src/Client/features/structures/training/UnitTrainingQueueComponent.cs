/*
 * Drives one queue entry through the states held in progressComponentState, which the two Init
 * overloads set. The overload with a queue works out the state from the queue's units and its
 * timer, then either shows the collection look or starts a tick; the other overload shows an idle
 * or locked entry. UpdateTimeDisplay moves the bar and label and switches to the collection look
 * once no time remains. The click handlers boost, collect or guide the player to a structure.
 * Ticking stops on disable and resumes on enable only for a busy entry.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// One production queue of the training overview's strip: training with its countdown, holding troops to collect,
/// idle, or locked while the structure that would own it is not built. Its button speeds up, collects or unlocks.
/// </summary>
public sealed partial class UnitTrainingQueueComponent : BaseProgressComponent
{
    public const string queueNumberUppercase = "queue_number_uppercase";

    /// <summary>
    /// Number colour of an entry bound to a queue, whether it is training or waiting for
    /// collection.
    /// </summary>
    public static readonly Color researchLabActiveTextColor = ColorUtils.FromRGBHex(0x0BE5DC);
    public static readonly Color researchLabIdleTextColor = ColorUtils.FromRGBHex(0xC2DEE4);
    /// <summary>
    /// Frame colour of bound and locked entries alike; only idle ones take the darker
    /// researchLabFrameIdle.
    /// </summary>
    public static readonly Color researchLabFrameDefault = ColorUtils.FromRGBHex(0x4D7080);
    public static readonly Color researchLabFrameIdle = ColorUtils.FromRGBHex(0x294553);

    public Image? labIconFrame { get; set; }

    public Image? unitIcon { get; set; }

    public Button? componentButton { get; set; }

    /// <summary>
    /// Set only by the Init overload that takes a queue; SetProgressState, SetIcon and
    /// StartTimerTick all read it, so it must be assigned before they run.
    /// </summary>
    public ProductionQueue? currentProductionQueue { get; private set; }

    public Structure? structure { get; private set; }

    /// <summary>An entry bound to a queue that trains or holds troops to collect.</summary>
    public void Init(ProductionQueue? productionQueue, Structure owner, int index)
    {
        if (productionQueue == null)
        {
            // Returns before anything is assigned, so the entry keeps its earlier state and look.
            LogUtils.LogWarning("prod queue is null");
            return;
        }

        structure = owner;
        gameTimer = productionQueue.GetTimer();
        // The old look is undone while progressComponentState still holds the previous state,
        // because SetProgressState overwrites it further down.
        if (progressComponentState != ProgressComponentState.Default)
        {
            RevertPreviousStyle();
        }

        currentProductionQueue = productionQueue;
        queueIndex = index;
        // The order matters from here: the state needs the queue and timer set above, SetNumber
        // needs queueIndex, and SetIcon picks its unit by the state just computed.
        SetProgressState();
        SetNumber(researchLabActiveTextColor);
        SetIcon();
        // A missing timer is treated like a finished one, so no tick is started for it.
        if (gameTimer == null || gameTimer.IsCompleted())
        {
            SetUpCollectionState();
        }
        else
        {
            duration = gameTimer.GetDuration();
            SetUpSpeedupState();
            // Does nothing while the entry is inactive; OnEnable then starts the tick if the state
            // is Busy.
            StartTimerTick();
            timerContainer?.SetActive(true);
        }

        ProgressSlotParts.SetStatusText(this);
        ProgressSlotParts.SetFrame(labIconFrame, researchLabFrameDefault);
        activeIconContainer?.SetActive(true);
    }

    /// <summary>An entry without a job: idle, or locked.</summary>
    public void Init(bool isIdle, int index)
    {
        if (progressComponentState != ProgressComponentState.Default)
        {
            RevertPreviousStyle();
        }

        queueIndex = index;
        // Null leaves the number's colour alone; EnableIdleUI sets its own colour afterwards,
        // while a locked entry keeps the one it has.
        SetNumber(null);
        if (isIdle)
        {
            EnableIdleUI();
        }
        else
        {
            EnableLockedUI();
        }
    }

    protected override void EnableIdleUI()
    {
        progressComponentState = ProgressComponentState.Idle;
        ProgressSlotParts.SetStatusText(this);
        if (objectNumberLabel != null)
        {
            objectNumberLabel.Color = researchLabIdleTextColor;
        }

        extraActionButton?.SetStyle(TimerButtonStyle.TimerFindPlus);
        if (componentButton != null)
        {
            componentButton.Interactable = false;
        }

        ProgressSlotParts.SetFrame(labIconFrame, researchLabFrameIdle);
        idleIconContainer?.SetActive(true);
    }

    private void EnableLockedUI()
    {
        progressComponentState = ProgressComponentState.Locked;
        extraActionButton?.SetStyle(TimerButtonStyle.TimerUnlock);
        ProgressSlotParts.SetStatusText(this);
        ProgressSlotParts.SetFrame(labIconFrame, researchLabFrameDefault);
        lockedIconContainer?.SetActive(true);
    }

    /// <summary>The countdown; at its end the entry shows the collection look without waiting for the server.</summary>
    protected override void UpdateTimeDisplay()
    {
        if (gameTimer == null)
        {
            return;
        }

        // Clamped at zero so that a timer past its end can't push the bar beyond full.
        long remaining = Math.Max(0, gameTimer.GetTimeRemaining());
        if (timerProgress != null)
        {
            timerProgress.MinValue = 0f;
            timerProgress.MaxValue = 1f;
            // The elapsed share: with a duration of 200 and 50 remaining, 1 - 50/200 gives 0.75. A
            // duration of zero shows a full bar instead of dividing by zero.
            timerProgress.Value = gameTimer.GetDuration() > 0 ? 1f - ((float)remaining / gameTimer.GetDuration()) : 1f;
        }

        if (remaining > 0)
        {
            if (timerLabel != null)
            {
                timerLabel.Text = TimeUtils.GetTimeDurationText(remaining);
            }

            return;
        }

        // Reached once nothing remains: the running style is cleared first, then the state is
        // worked out again from the queue, and only then are the collection look and status text
        // applied.
        ResetComponentStyle();
        SetProgressState();
        SetUpCollectionState();
        ProgressSlotParts.SetStatusText(this);
    }

    protected override void OnBusyClick() => UpgradeInProgressContainer.Boost(currentProductionQueue);

    protected override void OnCollectClick()
    {
        if (structure != null)
        {
            UnitCollection.Collect(structure);
            // Redraws the entry as idle straight after the collect call, under the same queue
            // number.
            Init(true, queueIndex);
        }
    }

    /// <summary>
    /// An idle entry has no action; EnableIdleUI also makes componentButton non-interactable.
    /// </summary>
    protected override void OnIdleClick()
    {
    }

    /// <summary>Leads the player to build the first training structure the city may still have one more of.</summary>
    protected override void OnLockedClick()
    {
        if (Player.GetCurrentHome() is not { } home)
        {
            return;
        }

        // The order of TrainingStructures decides which type is offered. With an allowance of 2
        // and a count of 1 the type is chosen; with a count of 2, or with no allowance at all, the
        // loop moves on. If no type qualifies, the click does nothing.
        foreach (StructureType type in StructureDefines.TrainingStructures)
        {
            string subtype = StructureTypeConverter.Get(type);
            if (home.GetStructureAllowance(subtype) is { } allowance && home.GetStructureCount(subtype) < allowance.Quantity)
            {
                WindowFactory.Instance?.GetEntry<IRequirementGuides>()?.GuideToStructure(subtype, 1, 1);
                return;
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Resumes the countdown that OnDisable stopped, or starts one that Init could not start
        // while the entry was inactive.
        if (progressComponentState == ProgressComponentState.Busy && currentProductionQueue != null)
        {
            StartTimerTick();
        }
    }

    protected override void OnDisable()
    {
        KillTick();
        base.OnDisable();
    }

    private void SetProgressState()
    {
        // Units waiting for collection take precedence over a timer that is still running. Busy
        // needs a timer that is both not completed and has time left; everything else falls to
        // Default with a warning.
        if (currentProductionQueue?.ContainsCollectionUnits() == true)
        {
            progressComponentState = ProgressComponentState.Collectable;
        }
        else if (gameTimer != null && !gameTimer.IsCompleted() && gameTimer.GetTimeRemaining() > 0)
        {
            progressComponentState = ProgressComponentState.Busy;
        }
        else
        {
            LogUtils.LogWarning("Unable to set correct state.");
            progressComponentState = ProgressComponentState.Default;
        }
    }

    // Ticks once per pass of the ticker, so the countdown moves with every frame the ticker runs.
    private void StartTimerTick()
    {
        if (currentProductionQueue == null || !IsActiveAndEnabled)
        {
            return;
        }

        // Any earlier registration is dropped first, so calls from both Init and OnEnable restart
        // the tick instead of adding to it.
        Ticker.SafeRemove(this);
        Ticker.TryAdd(1, this, false);
    }

    private void SetNumber(Color? colour)
    {
        if (objectNumberLabel == null)
        {
            return;
        }

        // queueIndex counts from zero and players see it from one, so index 0 reads "QUEUE 1" with
        // the fallback text.
        objectNumberLabel.Text = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(queueNumberUppercase, "QUEUE {0}"), queueIndex + 1);
        if (colour is { } shown)
        {
            objectNumberLabel.Color = shown;
        }
    }

    private void SetIcon()
    {
        // A collectable entry shows the unit waiting to be collected, any other state the unit in
        // training. When no subtype or unit is found, the icon keeps its current picture.
        string? subtype = progressComponentState == ProgressComponentState.Collectable
            ? currentProductionQueue?.GetCollectionUnit()?.Subtype
            : currentProductionQueue?.GetCurrentUnit()?.Subtype;
        if (subtype != null && unitIcon != null && Data.Model.Units.Unit.Create(subtype, 0, 1) is { } unit)
        {
            unit.LoadSprite(GlobalAssetTrackerSet.Get(true)?.AssetTrackers, unitIcon, this);
        }
    }
}
