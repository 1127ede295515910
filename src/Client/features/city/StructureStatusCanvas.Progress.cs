/*
 * Shows which job a structure is busy with and how long it has left. UpdateCanvas is the way in:
 * it picks the timer, refreshes the buttons, restarts the progress routine and writes the texts.
 * The routine then moves the bar and the time by itself until its timer completes, when it calls
 * UpdateCanvas again to find what comes next. The routine's handle in progressCadence and the
 * chosen progressTimer tie the two together, so that one routine at a time follows the current
 * timer.
 */
using System.Collections;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City;

// The progress block: the job's name, bar and time, following its timer once a second, or every frame for a short one.
public partial class StructureStatusCanvas
{
    public const string supplyDropIncoming = "supply_drop_incoming";
    public const string epicSupplyDropIncoming = "epic_supply_drop_incoming";
    public const string TroopHealing = "timer_action_troop_healing";
    public const string TroopTraining = "timer_action_troop_training";

    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>
    /// Null when no routine runs. A routine that ends itself clears this first, so StopProgress
    /// does not act on a finished one.
    /// </summary>
    private Routine? progressCadence;
    /// <summary>
    /// The seconds last written to the label; -1 makes the next ShowProgress write them afresh.
    /// </summary>
    private long shownRemaining = -1;

    /// <summary>A timer of one to five seconds moves its bar every frame, from milliseconds.</summary>
    public static bool IsPreciseTimer(GameTimer? timer) => timer is { } shown && shown.GetDuration() >= 1 && shown.GetDuration() <= 5;

    /// <summary>
    /// The structure's own upgrade hides any other job. A research lab answers with its best
    /// research or null and never falls through to the queue.
    /// </summary>
    public GameTimer? GetProgressTimer()
    {
        if (structure is not { } shown)
        {
            return null;
        }

        if (shown.IsUpgrading())
        {
            return shown.GetUpgradeTimer();
        }

        if (Is(StructureType.ResearchLab))
        {
            return BestResearch()?.GetUpgradeTimer();
        }

        return Queue() is { } queue && !queue.IsEmpty() ? queue.GetTimer() : null;
    }

    /// <summary>
    /// Does nothing until both a player and a structure are known. The cases run from upgrade to
    /// other timer to supply drop to idle, and the first that fits ends the method.
    /// </summary>
    public void UpdateCanvas()
    {
        if (Player.GetCurrentPlayer() is not { } player || structure is not { } shown)
        {
            return;
        }

        // Chosen before anything else, because UpdateProgressTick starts its routine from this
        // field.
        progressTimer = GetProgressTimer();
        UpdateButtons();
        UpdateProgressTick();
        if (shown.IsUpgrading() && progressTimer is { } upgrade)
        {
            SetTexts(SharedUILanguageUtils.SafeGetServerName(shown), upgrade);
            return;
        }

        if (progressTimer is { } timer)
        {
            SetTexts(TimerName(timer), timer);
            // The level badge gives way to a research or queue timer; an upgrade returns above and
            // leaves the badge alone.
            instance?.HideLevelCanvas();
            return;
        }

        if (Is(StructureType.SalvageDrop) && shown.GetLevel() > 0)
        {
            // Both are server times in seconds: a reward due at 1000 when the server stands at 940
            // shows 60 seconds.
            ShowDuration(player.NextPeriodTime - TimerManager.GetServerTimeSeconds());
            SetText(statusText, Script(player.NextPeriodType == 1 ? epicSupplyDropIncoming : supplyDropIncoming));
            FitPlate();
            return;
        }

        // Only a structure with nothing to time gets here. Its level badge comes back unless
        // something in the city is selected.
        if (CityTileSelectionController.Instance is { } selection && !selection.Selection.HasSelection())
        {
            instance?.CreateLevelCanvas();
        }
    }

    private void UpdateProgressTick()
    {
        // A disabled canvas starts no routine; OnEnable comes back through UpdateCanvas and starts
        // it then.
        if (!IsActiveAndEnabled)
        {
            progressContainer?.SetActive(false);
            return;
        }

        // The old routine goes first, or two would write to the same bar and label.
        StopProgress();
        if (progressTimer is { } timer)
        {
            progressContainer?.SetActive(true);
            progressCadence = StartRoutine(ProgressTick(timer));
        }
        else if (Is(StructureType.SalvageDrop) && Player.GetCurrentPlayer() is { } player && !player.CanCollectPeriodReward())
        {
            progressContainer?.SetActive(true);
            progressCadence = StartRoutine(PeriodicRewardTick(player));
        }
        else
        {
            progressContainer?.SetActive(false);
        }
    }

    /// <summary>
    /// Follows one timer. It gives way once progressTimer holds a different object, even if that
    /// one times the same job.
    /// </summary>
    private IEnumerator ProgressTick(GameTimer timer)
    {
        while (structure is not null)
        {
            if (!raycastEnabled || !ReferenceEquals(timer, progressTimer))
            {
                progressCadence = null;
                yield break;
            }

            if (timer.IsCompleted())
            {
                // Cleared before UpdateCanvas, which reaches StopProgress and would otherwise stop
                // the very routine that is making the call.
                progressCadence = null;
                UpdateCanvas();
                yield break;
            }

            ShowProgress(timer);
            UpdateButtons();
            // Null waits a single frame. A timer of 5 seconds moves on each frame, one of 6
            // seconds once a second.
            yield return IsPreciseTimer(timer) ? null : OneSecond;
        }
    }

    /// <summary>
    /// Counts down to the next supply drop, which has no GameTimer, and so writes only the time and
    /// leaves the bar as it was.
    /// </summary>
    private IEnumerator PeriodicRewardTick(Player player)
    {
        while (raycastEnabled)
        {
            if (player.CanCollectPeriodReward())
            {
                // The handle is cleared first for the same reason as in ProgressTick. With the
                // reward now due, UpdateProgressTick hides the block unless a timer has appeared.
                progressCadence = null;
                UpdateProgressTick();
                yield break;
            }

            ShowDuration(player.NextPeriodTime - TimerManager.GetServerTimeSeconds());
            UpdateButtons();
            yield return OneSecond;
        }

        progressCadence = null;
    }

    private void StopProgress()
    {
        if (progressCadence is not null)
        {
            StopRoutine(progressCadence);
            progressCadence = null;
        }
    }

    private void SetTexts(string? name, GameTimer timer)
    {
        SetText(statusText, name);
        // Measured after the name is set, since the plate's width follows from the text.
        FitPlate();
        // A new timer may have the same seconds left as the last one, and the supply drop
        // countdown writes to the label without recording it, so the time is written again
        // regardless.
        shownRemaining = -1;
        ShowProgress(timer);
    }

    // The time's text is made again only when its second changes: a short timer's bar moves every frame, its text once a second.
    private void ShowProgress(GameTimer timer)
    {
        long remaining = timer.GetTimeRemaining();
        if (remaining != shownRemaining)
        {
            shownRemaining = remaining;
            ShowDuration(remaining);
        }

        if (statusProgress is not null)
        {
            // The bar takes progress as a fraction from 0 to 1. Setting it without notifying keeps
            // listeners from taking it for a player's input.
            statusProgress.MinValue = 0f;
            statusProgress.MaxValue = 1f;
            statusProgress.SetValueWithoutNotify(IsPreciseTimer(timer) ? timer.GetProgressPrecise() : timer.GetProgress());
        }
    }

    // The running research by its name; a healing or training queue by its troop, or what it does.
    private string? TimerName(GameTimer timer)
    {
        // The type checks matter: only an upgrade timer that belongs to a research can give a
        // research name.
        if (Is(StructureType.ResearchLab) && timer is UpgradeTimer { } research && research.GetUpgradeable() is Research researched)
        {
            return LanguageContext.GetServerLanguageEntry(researched.GetMold()?.name);
        }

        if (Is(StructureType.RecoveryCenter))
        {
            return Script(TroopHealing);
        }

        // A queue with no current unit falls back to the general training text.
        return Queue()?.GetCurrentUnit() is { } unit ? unit.GetNameTranslation() : Script(TroopTraining);
    }

    private static Research? BestResearch() => Player.GetCurrentPlayer()?.Controller?.ResearchCache?.GetBestResearch();

    private static void SetText(Zorvikar.Engine.Ui.Text.Label? label, string? text)
    {
        if (label is not null && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text ?? string.Empty;
        }
    }

    // A name longer than the plate ("Recovery Center") ran past its right edge and over the structure beside it: the
    // plate widens about its middle to hold the whole name, and narrows back for a short one.
    internal void FitPlate()
    {
        if (progressContainer?.Transform is RectTransform plate && statusText is { } name)
        {
            // The plate is stretched to the canvas, so its size delta is the width beyond 220. A
            // name 230 wide needs 230 + 16 - 220 = 26 more; one 200 wide gives -4, held at 0.
            float extra = MathF.Max(0f, name.PreferredWidth + 2f * PlateInset - ProgressWidth);
            if (plate.SizeDelta.X != extra)
            {
                plate.SizeDelta = new System.Numerics.Vector2(extra, plate.SizeDelta.Y);
            }
        }
    }

    // The time left, written into the label without a new string each second.
    private void ShowDuration(long seconds)
    {
        if (statusProgressText is not null)
        {
            TextUtils.ShowTimeDuration(statusProgressText, seconds);
        }
    }

    /// <summary>
    /// A key without an entry is shown as it stands rather than as an empty label.
    /// </summary>
    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    // A canvas made during a refresh is enabled only afterwards; its progress starts then.
    protected override void OnEnable()
    {
        if (structure is not null && Player.GetCurrentPlayer() is not null)
        {
            UpdateCanvas();
        }
    }

    /// <summary>
    /// Also clears the handle, so the next OnEnable starts a fresh routine.
    /// </summary>
    protected override void OnDisable() => StopProgress();
}
