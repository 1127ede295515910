/*
 * Shows one job's remaining time and progress, with a button that acts on it. Init stores the job
 * and registers with the Ticker; each Tick refreshes the display and leaves the ticker once the
 * timer is gone or has run out. A click goes through Boost, which tests the free finish and the
 * alliance help in the same order as UpdateButtonState. Keep the two orders alike, or the button
 * will offer one thing and do another.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The countdown of a running job at the foot of its page, with one button: free finish, alliance help or speed-up.
/// It follows the ticker every 500 ms while the job's timer runs.
/// </summary>
public sealed partial class UpgradeInProgressContainer : Component, ITickable
{
    public const int TickFrequencyMS = 500;
    public const string NullUpgradeableError = "upgradeable is null";
    public const string FreeCompleteCaps = "free_complete_caps";
    public const string RequestHelpTextUpper = "request_help_text_upper";
    public const string SpeedUpTextUpper = "speed_up_text_upper";

    private IBoost? boostable;

    public Label? timeRemaining { get; set; }

    public Slider? progressSlider { get; set; }

    public FlexibleUIButton? actionButton { get; set; }

    /// <summary>Whether a tick decides the button again; a free finish, once offered, stays until the next set-up.</summary>
    public bool checkForButtonRefresh { get; private set; } = true;

    public IBoost? Boostable => boostable;

    public void Init(IBoost? upgradeable)
    {
        // Ticks for an earlier job stop even if this call then returns early. In that case
        // boostable keeps its previous value.
        KillTick();
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        if (upgradeable == null)
        {
            LogUtils.LogError(NullUpgradeableError);
            return;
        }

        boostable = upgradeable;
        // The previous job may have ended on a free finish, which turned this off; the new job's
        // button has to be decided afresh.
        checkForButtonRefresh = true;
        Ticker.TryAdd(TickFrequencyMS, this, true);
    }

    public void StartTimerTicker()
    {
        // Resumes ticking for the stored job, for instance after OnDisable removed it. Before a
        // successful Init there is no job and nothing is registered.
        if (boostable != null)
        {
            Ticker.TryAdd(TickFrequencyMS, this, true);
        }
    }

    public void KillTick() => Ticker.SafeRemove(TickFrequencyMS, this);

    public void Tick(int tickFrequencyMS)
    {
        // A tick that arrives after destruction only takes the component off the ticker and
        // touches no widget.
        if (IsDestroyed)
        {
            KillTick();
            return;
        }

        // The display is updated before the end is tested, so the tick that finds no time left
        // still writes the final time and a full bar.
        UpdateTimeDisplay();
        if (boostable?.GetTimer() is not { } timer || timer.GetTimeRemaining() <= 0)
        {
            KillTick();
        }
    }

    public void UpdateTimeDisplay()
    {
        if (boostable?.GetTimer() is not { } timer)
        {
            return;
        }

        long remaining = timer.GetTimeRemaining();
        if (timeRemaining != null)
        {
            timeRemaining.Text = TimeUtils.GetTimeDurationText(remaining);
        }

        if (progressSlider != null)
        {
            progressSlider.MinValue = 0f;
            progressSlider.MaxValue = timer.GetDuration();
            // The bar shows elapsed time: a duration of 600 with 150 remaining gives 450, three
            // quarters full.
            progressSlider.Value = timer.GetDuration() - remaining;
        }

        if (checkForButtonRefresh)
        {
            UpdateButtonState();
        }
    }

    public void UpdateButtonState()
    {
        if (actionButton == null)
        {
            return;
        }

        GameTimer? timer = boostable?.GetTimer();
        if (GameTimerUtils.CanInstantFinish(timer))
        {
            Style(TimerButtonStyle.TimerFreeComplete, FreeCompleteCaps);
            // Later ticks now leave the button alone until Init sets the flag again.
            checkForButtonRefresh = false;
        }
        else if (GameTimerUtils.CanRequestAllianceHelp(timer))
        {
            Style(TimerButtonStyle.TimerRequestHelp, RequestHelpTextUpper);
        }
        else
        {
            Style(TimerButtonStyle.TimerSpeedUp, SpeedUpTextUpper);
        }
    }

    public void OnActionButtonClick()
    {
        // Boost returns true only on the alliance help path. The button is then decided again at
        // once instead of waiting for the next tick.
        if (Boost(boostable))
        {
            UpdateButtonState();
        }
    }

    /// <summary>
    /// Speeds up a running job the way its button offers: a free finish, an alliance help request (true) or the
    /// speed-up window.
    /// </summary>
    public static bool Boost(IBoost? job)
    {
        if (job?.GetTimer() is not { } timer)
        {
            return false;
        }

        // The timer is tested anew on the click, because its state may have changed since the
        // button was last styled.
        if (!timer.IsBoostingAllowed())
        {
            LogUtils.LogWarning("Case not handled.");
        }
        else if (GameTimerUtils.CanInstantFinish(timer))
        {
            new InstantFinishTask(GameTimerUtils.GetBoostable(timer)).Execute();
        }
        else if (GameTimerUtils.CanRequestAllianceHelp(timer))
        {
            WindowFactory.Instance?.GetEntry<IAllianceHelpRequests>()?.Request(timer);
            return true;
        }
        else if (WindowFactory.Instance?.GetSpeedUpPanel() is { } window && window.GetContentPanel() is ISpeedUpContent panel)
        {
            // The content gets its job before the window is shown. Opening it still returns false,
            // so the caller does not restyle the button.
            panel.Init(job);
            ActivityManager.Show(window, PanelType.Popup, true);
        }

        return false;
    }

    /// <summary>
    /// Stops the ticks while the component is disabled; they start again through Init or
    /// StartTimerTicker.
    /// </summary>
    protected override void OnDisable() => KillTick();

    protected override void OnDestroy() => KillTick();

    private void Style(TimerButtonStyle style, string key)
    {
        if (actionButton == null)
        {
            return;
        }

        actionButton.SetStyle(style);
        actionButton.SetText(LanguageContext.GetScriptLanguageEntry(key, key));
    }
}
