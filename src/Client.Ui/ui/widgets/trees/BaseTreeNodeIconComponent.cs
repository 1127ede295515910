/*
 * Drives a tree node's icon as a small state machine. Each state's Style method first calls Begin,
 * which clears the old look, records the new state and fills the level bars, and then turns on
 * that state's own parts. Selection is laid over the current look and undone by running the
 * remembered state's Style method again. A running node may also register with the Ticker, which
 * calls Tick to rewrite the countdown until KillTick or disabling removes it.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Trees;

/// <summary>
/// The icon of a tree node: one look per state (locked, available but short of costs, upgradeable, running with its
/// countdown, maxed), each shown through its <c>Style…</c> call. Selecting remembers the look, unselecting gives it back.
/// </summary>
public abstract class BaseTreeNodeIconComponent : Component, ITickable
{
    public const string MaxUpperCaseText = "max_upper_case_text";
    public const string UnhandledUnselectWarning = "Unhandled case {0} when becoming unselected";

    /// <summary>
    /// Both periods are in milliseconds: the short first one makes the text appear almost at once
    /// instead of a second late.
    /// </summary>
    private const int CountdownStartPeriod = 1;
    private const int CountdownPeriod = 1000;

    public Image? nodeIcon { get; set; }

    public Image? darkenImage { get; set; }

    public Image? statusIcon { get; set; }

    public SceneObject? availableContainer { get; set; }

    public SceneObject? upgradeableContainer { get; set; }

    public SceneObject? lockedContainer { get; set; }

    /// <summary>The locked state's band along the icon's foot.</summary>
    public SceneObject? lockedBand { get; set; }

    public SceneObject? maxContainer { get; set; }

    public SceneObject? inProgressContainer { get; set; }

    public SceneObject? nodeTextContainer { get; set; }

    public Label? nodeText { get; set; }

    /// <summary>The mark of a node chosen for the overlay; off in every other state.</summary>
    public SceneObject? selectedMark { get; set; }

    /// <summary>The bar of each state's band: the node's level over its maximum.</summary>
    public Image[] levelBars { get; set; } = [];

    /// <summary>
    /// Feeds the bars and the look put back on unselecting, while the max passed to a Style method
    /// reaches only the text; the two need to agree.
    /// </summary>
    public int maxLevel { get; protected set; }

    public NodeIconState CurrentState { get; private set; } = NodeIconState.None;

    public NodeIconState previousState { get; private set; } = NodeIconState.Locked;

    /// <summary>
    /// Kept together with displayTimer when the look changes, so unselecting a running node can
    /// hand both back to StyleInProgress.
    /// </summary>
    public GameTimer? timer { get; private set; }

    public bool displayTimer { get; private set; }

    /// <summary>The countdown: written on its first tick, then moved to the once-a-second period.</summary>
    public virtual void Tick(int tickFrequencyMS)
    {
        if (nodeText != null && timer != null)
        {
            // A timer past its end gives a negative remainder, which is shown as zero.
            nodeText.Text = TimeUtils.GetTimeDurationText(Math.Max(0, timer.GetTimeRemaining()));
        }

        // Later ticks arrive with the 1000 period and skip this move; if no ticker is returned,
        // the registration stays as it is.
        if (tickFrequencyMS != CountdownPeriod && Ticker.Get(false) is { } ticker)
        {
            ticker.Remove(tickFrequencyMS, this);
            ticker.Add(CountdownPeriod, this, false);
        }
    }

    public virtual void StyleAvailableButMissingCost(int max)
    {
        // Has to come first: its reset hides the containers and empties the text, so anything set
        // earlier would be lost.
        Begin(NodeIconState.Available);
        SetLevelText(max, GetCurrentLevel());
        availableContainer?.SetActive(true);
    }

    public virtual void StyleUpgradeable(int max)
    {
        Begin(NodeIconState.Upgradeable);
        SetLevelText(max, GetCurrentLevel());
        upgradeableContainer?.SetActive(true);
    }

    public virtual void StyleLocked()
    {
        Begin(NodeIconState.Locked);
        SetDarken(true);
        lockedContainer?.SetActive(true);
        lockedBand?.SetActive(true);
    }

    public virtual void StyleMaxed()
    {
        Begin(NodeIconState.Maxed);
        maxContainer?.SetActive(true);
        nodeTextContainer?.SetActive(true);
        SetNodeText(LanguageContext.GetScriptLanguageEntry(MaxUpperCaseText, "MAX"));
        inProgressContainer?.SetActive(true);
        // Begin skips its reset while the state is still None, so on a first styling these two
        // calls are what hide the locked parts.
        lockedContainer?.SetActive(false);
        lockedBand?.SetActive(false);
    }

    public virtual void StyleInProgress(int max, bool showTimer, GameTimer? runningTimer)
    {
        Begin(NodeIconState.InProgress);
        // Stored before StartCountdown runs, since that method reads the field to decide whether
        // to tick.
        timer = runningTimer;
        displayTimer = showTimer;
        SetDarken(true);
        if (showTimer)
        {
            StartCountdown();
            nodeTextContainer?.SetActive(true);
            statusIcon?.SceneObject.SetActive(true);
        }
        else
        {
            SetLevelText(max, GetCurrentLevel());
        }

        inProgressContainer?.SetActive(true);
    }

    /// <summary>
    /// Touches visuals only: CurrentState, previousState and the timer fields survive, which the
    /// return from a selection relies on.
    /// </summary>
    public virtual void ResetStyling()
    {
        SetDarken(false);
        statusIcon?.SceneObject.SetActive(false);
        availableContainer?.SetActive(false);
        upgradeableContainer?.SetActive(false);
        lockedContainer?.SetActive(false);
        lockedBand?.SetActive(false);
        maxContainer?.SetActive(false);
        inProgressContainer?.SetActive(false);
        nodeTextContainer?.SetActive(false);
        selectedMark?.SetActive(false);
        if (nodeText != null)
        {
            nodeText.Text = string.Empty;
        }
    }

    /// <summary>Selecting keeps the look and remembers it; unselecting a selected icon puts the remembered look back.</summary>
    public virtual void StyleSelected(bool isSelected)
    {
        if (isSelected)
        {
            previousState = CurrentState;
            CurrentState = NodeIconState.Selected;
            selectedMark?.SetActive(true);
            return;
        }

        if (CurrentState != NodeIconState.Selected)
        {
            return;
        }

        // Each Style method goes through Begin, whose reset also hides the selected mark and whose
        // assignment replaces Selected with the remembered state.
        switch (previousState)
        {
            case NodeIconState.Available:
                StyleAvailableButMissingCost(maxLevel);
                break;
            case NodeIconState.Locked:
                StyleLocked();
                break;
            case NodeIconState.Upgradeable:
                StyleUpgradeable(maxLevel);
                break;
            case NodeIconState.Maxed:
                StyleMaxed();
                break;
            case NodeIconState.InProgress:
                StyleInProgress(maxLevel, displayTimer, timer);
                break;
            // None and Selected have no look of their own to replay, so they are only logged.
            default:
                LogUtils.LogWarning(StringUtils.SafeFormat(UnhandledUnselectWarning, previousState.ToString()));
                break;
        }
    }

    public virtual void SetState()
    {
    }

    /// <summary>
    /// Subclasses supply the level; with this zero the bars stay empty in every state but Maxed.
    /// </summary>
    public virtual int GetCurrentLevel() => 0;

    public void KillTick() => Ticker.SafeRemove(this);

    protected override void OnDisable()
    {
        // Takes the icon off the ticker before it goes inactive; a later StyleInProgress with
        // showTimer set registers it again.
        KillTick();
        base.OnDisable();
    }

    private void Begin(NodeIconState state)
    {
        if (CurrentState != NodeIconState.None)
        {
            ResetStyling();
        }

        CurrentState = state;
        // Level 3 of 5 gives 0.6, and 7 of 5 is clamped to 1. The cast avoids integer division,
        // which would turn 3 of 5 into 0, and a maxLevel of zero gives an empty bar instead of a
        // division by zero. Maxed is full whatever the level says.
        float share = state == NodeIconState.Maxed ? 1f : maxLevel > 0 ? Math.Clamp((float)GetCurrentLevel() / maxLevel, 0f, 1f) : 0f;
        foreach (Image bar in levelBars)
        {
            bar.FillAmount = share;
        }
    }

    protected void SetLevelText(int max, int current)
    {
        nodeTextContainer?.SetActive(true);
        // Only an exact match reads as the maximum, so 0 of 0 does too, while a level above max is
        // written as numbers.
        SetNodeText(current == max ? LanguageContext.GetScriptLanguageEntry(MaxUpperCaseText, "MAX") : FormatUtils.FormatMinMax(current, max));
    }

    private void SetNodeText(string? text)
    {
        if (nodeText != null)
        {
            nodeText.Text = text ?? string.Empty;
        }
    }

    private void SetDarken(bool on) => darkenImage?.SceneObject.SetActive(on);

    private void StartCountdown()
    {
        if (timer == null)
        {
            KillTick();
            return;
        }

        Ticker? ticker = Ticker.Get(true);
        // Removing before adding keeps a repeated call from leaving the icon registered twice,
        // under the start period and the once-a-second one.
        KillTick();
        ticker?.Add(CountdownStartPeriod, this, false);
    }
}
