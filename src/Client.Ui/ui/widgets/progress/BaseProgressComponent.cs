/*
 * Drives a queue slot through two separate states: progressComponentState picks the click handler,
 * the status text and the icon to hide, while timerState records what the extra button offers.
 * Ticks pass through Tick, which checks that there is a timer and a duration and then leaves the
 * drawing to the subclass's UpdateTimeDisplay. Button presses reach OnActionButtonClick only while
 * the component is enabled, and go on to one of the abstract click methods. This class leaves the
 * ticker through KillTick but does not join it.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>
/// A queue slot showing a timed activity (research in a lab, training of units): the timer's bar and label, status
/// texts by state, and an extra button whose look follows the timer's state. Derived slots say what each click does.
/// </summary>
public abstract class BaseProgressComponent : Component, ITickable
{
    public const string idleStatusText = "idle_status_text";
    public const string unlockStatusText = "unlock_status_text";
    public const string collectStatusText = "collect_status_text";

    public SceneObject? activeIconContainer { get; set; }

    public SceneObject? idleIconContainer { get; set; }

    public SceneObject? lockedIconContainer { get; set; }

    public RichLabel? objectNumberLabel { get; set; }

    public RichLabel? objectStatusLabel { get; set; }

    public SceneObject? timerContainer { get; set; }

    public RichLabel? timerLabel { get; set; }

    public Slider? timerProgress { get; set; }

    public SceneObject? extraActionButtonContainer { get; set; }

    public FlexibleUIButton? extraActionButton { get; set; }

    public GameTimer? gameTimer { get; set; }

    /// <summary>Seconds the activity takes.</summary>
    public long duration { get; set; }

    /// <summary>
    /// SetTimerState sets this together with the button's look; a subclass that assigns it directly
    /// changes the state alone.
    /// </summary>
    public TimerButtonState timerState { get; protected set; }

    public ProgressComponentState progressComponentState { get; set; }

    public int queueIndex { get; set; }

    /// <summary>Called by the ticker; leaves it when there is no timer or duration to show.</summary>
    public virtual void Tick(int tickFrequencyMS)
    {
        // A missing timer ends the ticking instead of repeating the warning at each call, so a
        // slot that gets its timer later has to be put on the ticker again.
        if (gameTimer is null)
        {
            LogUtils.LogWarning("Game timer not set");
            KillTick();
            return;
        }

        // Past this check UpdateTimeDisplay, when called from here, can count on a timer and on a
        // duration above 0, for example to divide by it.
        if (duration <= 0)
        {
            LogUtils.LogWarning("Duration not set");
            KillTick();
            return;
        }

        UpdateTimeDisplay();
    }

    /// <summary>Shows the remaining time of <see cref="gameTimer"/> (never below 0); the derived slot decides what happens at 0.</summary>
    protected abstract void UpdateTimeDisplay();

    protected override void OnEnable()
    {
        base.OnEnable();
        // The listener goes on whichever button is set at this moment, and OnDisable takes it off
        // the one set then. Assign the button before the component is enabled and keep the same
        // one until it is disabled, or presses are missed or a listener stays behind.
        extraActionButton?.Button?.OnClick.AddListener(OnActionButtonClick);
    }

    protected override void OnDisable()
    {
        extraActionButton?.Button?.OnClick.RemoveListener(OnActionButtonClick);
        base.OnDisable();
    }

    protected abstract void EnableIdleUI();

    protected abstract void OnBusyClick();

    protected abstract void OnIdleClick();

    protected abstract void OnLockedClick();

    protected abstract void OnCollectClick();

    public void OnActionButtonClick()
    {
        // Default has no case, so a press in that state does nothing and logs nothing.
        switch (progressComponentState)
        {
            case ProgressComponentState.Busy:
                OnBusyClick();
                break;
            case ProgressComponentState.Collectable:
                OnCollectClick();
                break;
            case ProgressComponentState.Idle:
                OnIdleClick();
                break;
            case ProgressComponentState.Locked:
                OnLockedClick();
                break;
        }
    }

    /// <summary>The client text key of a state's status line.</summary>
    public string GetLabStatusString(ProgressComponentState componentState)
    {
        switch (componentState)
        {
            case ProgressComponentState.Collectable:
                return collectStatusText;
            case ProgressComponentState.Idle:
                return idleStatusText;
            case ProgressComponentState.Locked:
                return unlockStatusText;
            default:
                // Busy and Default end up here: neither has a status key, so the caller gets the
                // unlock key with a warning rather than null.
                LogUtils.LogWarning("string not defined for " + componentState);
                return unlockStatusText;
        }
    }

    public void SetUpInstantFinishState() => SetTimerState(TimerButtonState.InstantFinish, TimerButtonStyle.TimerFreeCompleteTick);

    public void SetUpRequestHelpState() => SetTimerState(TimerButtonState.AllianceHelp, TimerButtonStyle.TimerRequestHelp);

    public void SetUpSpeedupState() => SetTimerState(TimerButtonState.Speedup, TimerButtonStyle.TimerSpeedUp);

    /// <summary>
    /// Shares its look with SetUpInstantFinishState, so only timerState tells the two offers apart.
    /// </summary>
    public void SetUpCollectionState() => SetTimerState(TimerButtonState.Collect, TimerButtonStyle.TimerFreeCompleteTick);

    /// <summary>Hides the icon container the current state showed.</summary>
    public void RevertPreviousStyle()
    {
        // Reads the state as it stands, so call this before assigning a new
        // progressComponentState; called afterwards, it would hide the new state's icon and leave
        // the old one showing.
        switch (progressComponentState)
        {
            case ProgressComponentState.Busy:
                activeIconContainer?.SetActive(false);
                break;
            case ProgressComponentState.Idle:
                idleIconContainer?.SetActive(false);
                break;
            case ProgressComponentState.Locked:
                lockedIconContainer?.SetActive(false);
                break;
            // Collectable has no icon container to hide; its case only keeps it out of the warning
            // below.
            case ProgressComponentState.Collectable:
                break;
            default:
                LogUtils.LogWarning(StringUtils.SafeFormat("Unampped state {0}.", progressComponentState));
                break;
        }
    }

    /// <summary>
    /// Stops the ticks and hides the timer, but leaves both states and the icon containers as they
    /// are; RevertPreviousStyle handles the icons.
    /// </summary>
    public virtual void ResetComponentStyle()
    {
        KillTick();
        timerContainer?.SetActive(false);
    }

    public void KillTick() => Ticker.SafeRemove(this);

    private void SetTimerState(TimerButtonState state, TimerButtonStyle look)
    {
        timerState = state;
        extraActionButton?.SetStyle(look);
    }
}
