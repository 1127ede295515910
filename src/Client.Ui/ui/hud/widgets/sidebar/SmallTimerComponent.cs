/*
 * Shows the time left on one job and, for structures and research, the wait until it may be
 * finished for free. Init takes the job, reads its timer and starts two repeating calls, one for
 * the countdown and bar and one for the free-finish part. Both read the timer field on each tick,
 * so a later Init with another job redirects calls already running. UpdateVIPProgress ends its own
 * repeat once the time left is within the allowance, and a click on the button then starts the
 * finishing task.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>The compact countdown of a job inside item panels, with a free-finish button once the job is within the allowance.</summary>
public partial class SmallTimerComponent : Component
{
    public const string freecompleteTimeText = "free_complete_time_text";

    public Label? timerText { get; set; }

    public Slider? timerProgressBar { get; set; }

    public SceneObject? freeCompleteContainer { get; set; }

    public Button? freeCompleteButton { get; set; }

    public Image? speedUpIcon { get; set; }

    public Label? freeCompleteText { get; set; }

    public Label? timeUntilFreeCompleteAvailable { get; set; }

    public IBoost? upgradeable { get; private set; }

    public GameTimer? timer { get; private set; }

    public bool freeSpawnCalled { get; private set; }

    public void Init(IBoost upgradeable)
    {
        this.upgradeable = upgradeable;
        timer = upgradeable.GetTimer();
        if (timer == null)
        {
            return;
        }

        // Checked so that a second Init does not stack another repeat on the one already running.
        if (!IsInvoking(nameof(UpdateProgress)))
        {
            InvokeRepeating(nameof(UpdateProgress), UpdateProgress, 0f, 1f);
        }

        // Other kinds of job get the countdown alone; the free-finish row is not shown for them
        // here.
        if (!IsFreeFinishKind())
        {
            return;
        }

        if (!IsInvoking(nameof(UpdateVIPProgress)))
        {
            InvokeRepeating(nameof(UpdateVIPProgress), UpdateVIPProgress, 0f, 1f);
        }

        if (Player.GetCurrentPlayer() is { } player && freeCompleteText != null)
        {
            freeCompleteText.Text = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(freecompleteTimeText, null),
                TimeUtils.GetTimeDurationText(GetAllowance(player)));
        }

        freeCompleteContainer?.SetActive(true);
    }

    public void UpdateProgress()
    {
        if (timer == null)
        {
            return;
        }

        long remaining = timer.GetTimeRemaining();
        if (timerText != null)
        {
            timerText.Text = TimeUtils.GetTimeRemaining(remaining);
        }

        if (timerProgressBar != null)
        {
            timerProgressBar.Value = EngineUtils.UpdateProgressSlider(timer.GetDuration(), remaining);
        }
    }

    /// <summary>Counts down to the allowance; once within it, shows the free-finish button and stops counting.</summary>
    public void UpdateVIPProgress()
    {
        if (timer == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // With 400 seconds remaining and an allowance of 300, the text counts down from 100; at
        // 300 remaining, left is 0 and the button appears.
        long left = timer.GetTimeRemaining() - GetAllowance(player);
        if (left > 0)
        {
            if (timeUntilFreeCompleteAvailable != null)
            {
                timeUntilFreeCompleteAvailable.Text = TimeUtils.GetTimeRemaining(left);
            }

            return;
        }

        freeCompleteButton?.SceneObject.SetActive(true);
        timeUntilFreeCompleteAvailable?.SceneObject.SetActive(false);
        // The wait is over for this job, so the repeat stops itself; Init can start it again.
        CancelInvoke(nameof(UpdateVIPProgress));
    }

    public void SetFreeCompleteUI() => freeCompleteContainer?.SetActive(true);

    /// <summary>
    /// The rule is asked again on the click, because the button appears by GetAllowance, which can
    /// differ from what CanInstantFinish decides.
    /// </summary>
    public void OnFreeCompleteClick()
    {
        if (upgradeable != null && timer != null && IsFreeFinishKind() && GameTimerUtils.CanInstantFinish(timer))
        {
            new InstantFinishTask(upgradeable).Execute();
        }
    }

    /// <summary>
    /// Bound for the component's whole life, so hiding and showing the panel does not add the
    /// listener twice.
    /// </summary>
    protected override void Awake() => freeCompleteButton?.OnClick.AddListener(OnFreeCompleteClick);

    protected override void OnDestroy() => freeCompleteButton?.OnClick.RemoveListener(OnFreeCompleteClick);

    /// <summary>
    /// The allowance this timer shows: the current VIP level's seconds count only while VIP is active, so the seconds of
    /// level 0 that the free-finish rule adds for an inactive VIP are left out here.
    /// </summary>
    private static long GetAllowance(Player player) =>
        player.VipCompleteBase + (player.IsVipActive() ? player.GetVipLevelAt(player.GetVipLevel())?.InstantFinishSeconds ?? 0 : 0);

    /// <summary>
    /// False as well when no job is set, since null matches neither kind.
    /// </summary>
    private bool IsFreeFinishKind() => upgradeable?.GetBoostType() is BoostType.Structure or BoostType.Research;
}
