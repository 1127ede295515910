/*
 * Drives the header of the daily trials: a progress bar with chests, a countdown and a battle pass
 * block. Init sorts the given trials and takes the one with the largest target as the measure for
 * the whole bar, then builds the chests and asks for the countdown. While enabled, the component
 * listens for trial events and redraws the bar and chests from the same trial objects. The
 * countdown needs both a finished Init and an active component, which can come in either order, so
 * Init and OnEnable both try to start it.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The Daily page's header: the daily trials claimed today, the bar with a chest per trial of the claim-trials chain,
/// the time to the daily reset and the player's current battle pass.
/// </summary>
public class DailyTrialHeaderComponent : Component
{
    public const float ProgressTweenSeconds = 0.4f;
    public const uint FirstDotDark = 0x060E12;
    public const uint FirstDotLit = 0x43F4EC;

    private readonly List<DailyTrialChestComponent> components = [];
    private IPanelContext? context;
    /// <summary>
    /// Set once in OnDestroy and tested by OnTrialEvent, so an event that still arrives afterwards
    /// touches no destroyed nodes.
    /// </summary>
    private bool destroyed;
    /// <summary>
    /// Set by Init and kept when the component is disabled, so the next OnEnable can start the
    /// countdown again.
    /// </summary>
    private bool timerWanted;
    /// <summary>
    /// True while the repeating call is registered; it prevents a second one when Init and OnEnable
    /// both ask for it.
    /// </summary>
    private bool timerScheduled;
    /// <summary>
    /// Starts at -1, which a remaining time can never be, so the first update always writes the
    /// text.
    /// </summary>
    private long shownRemaining = -1;

    public Label? dailiesCompleteQuantity { get; set; }

    public Label? dailyResetTimer { get; set; }

    public SceneObject? battlePassContainer { get; set; }

    public Label? battlepassName { get; set; }

    public Label? battlepassLevel { get; set; }

    public Button? battlePassButton { get; set; }

    public HUDNotification? unclaimedRewardsNotification { get; set; }

    public Image? sliderFirstDot { get; set; }

    public Blueprint<DailyTrialChestComponent>? dailyTrialChestComponent { get; set; }

    public RectTransform? chestsTransform { get; set; }

    public Slider? progressSlider { get; set; }

    /// <summary>The chests of the last <see cref="Init"/>, smallest target first.</summary>
    public IReadOnlyList<DailyTrialChestComponent> Chests => components;

    /// <summary>
    /// The trial with the largest target after the last Init, null for an empty chain. Its progress
    /// stands for the whole bar.
    /// </summary>
    public Trial? topTrial { get; private set; }

    protected override void Awake() => battlePassButton?.OnClick.AddListener(OnBattlePassClick);

    protected override void OnEnable()
    {
        PlayerEvents.HandlePlayerEvents(events => events.TrialEvent += OnTrialEvent);
        StartRefreshTimer();
    }

    protected override void OnDisable()
    {
        PlayerEvents.HandlePlayerEvents(events => events.TrialEvent -= OnTrialEvent);
        // The repeating call and its flag are cleared together; if the flag stayed true, the
        // countdown would not start again on the next enable.
        CancelInvoke(nameof(UpdateRefreshTimer));
        timerScheduled = false;
    }

    protected override void OnDestroy() => destroyed = true;

    /// <summary>Sorts the chain by target, shows its progress and one chest per trial; an empty chain shows no chests and 0.</summary>
    public void Init(IPanelContext? panelContext, List<Trial> claimableTrials)
    {
        // Without a player nothing is changed, and the countdown is not asked for either.
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        context = panelContext;
        // Sorts the caller's own list in place. Targets 5, 1, 3 become 1, 3, 5, so the last entry
        // is the top trial and the chests are created in rising order.
        claimableTrials.Sort(SortTrialsByProgress);
        topTrial = claimableTrials.Count > 0 ? claimableTrials[^1] : null;
        SetBattlepass();
        if (progressSlider != null)
        {
            // The slider's range is set before UpdateTrialProgress writes a value, so the value is
            // placed within the new range and not the old one.
            progressSlider.MinValue = 0;
            progressSlider.MaxValue = TopMaximum();
        }

        UpdateTrialProgress(false);
        foreach (DailyTrialChestComponent old in components)
        {
            EngineUtils.SafeDestroy(old.SceneObject);
        }

        components.Clear();
        if (dailyTrialChestComponent != null && chestsTransform != null && topTrial != null)
        {
            foreach (Trial trial in claimableTrials)
            {
                DailyTrialChestComponent chest = dailyTrialChestComponent.Instantiate(chestsTransform.SceneObject);
                chest.SceneObject.SetActive(true);
                // Each chest gets the top target as well, so that it can tell whether it is the
                // last of the chain.
                chest.Init(panelContext, trial, topTrial.MaxProgress);
                components.Add(chest);
            }
        }

        timerWanted = true;
        StartRefreshTimer();
    }

    public void OnTrialEvent(object? sender, TrialEventArgs e)
    {
        if (destroyed)
        {
            return;
        }

        switch (e.eventType)
        {
            // A claim moves the bar with a tween, while a reset jumps straight to the new value.
            // The chests are redrawn in both cases, and other event types change nothing here.
            case TrialEventType.Claimed:
                UpdateTrialProgress(true);
                RefreshTrialChests();
                break;
            case TrialEventType.Reset:
                UpdateTrialProgress(false);
                RefreshTrialChests();
                break;
        }
    }

    public void UpdateTrialProgress(bool animate)
    {
        int progress = topTrial?.Progress ?? 0;
        dailiesCompleteQuantity?.Text = progress.ToString(CultureInfo.InvariantCulture);
        if (topTrial == null)
        {
            SetFirstDot(progress);
            return;
        }

        // With a top target of 5 and progress 3 the bar shows 3 of 5. With a top target of 0,
        // TopMaximum gives 1, which differs from 0, so the bar is set to 1 of 1.
        float shown = TopMaximum() == topTrial.MaxProgress ? progress : 1f;
        if (progressSlider != null)
        {
            if (!animate)
            {
                progressSlider.SetValueWithoutNotify(shown);
            }
            else if (!UiMath.Approximately(progressSlider.Value, shown))
            {
                // A running tween is stopped first, or two would write to the slider at once. The
                // new one starts from the value shown at that moment, so quick claims in a row
                // continue smoothly.
                Slider slider = progressSlider;
                slider.KillTweens();
                Tweens.To(() => slider.Value, slider.SetValueWithoutNotify, shown, ProgressTweenSeconds).SetEase(Ease.Linear).SetTarget(slider).SetLink(SceneObject);
            }
        }

        SetFirstDot(progress);
    }

    /// <summary>The first active pass's name, tier and unclaimed rewards; without one the block is hidden for good.</summary>
    public void SetBattlepass()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (player.GetActiveBattlePasses() is not { Count: > 0 } passes)
        {
            battlePassContainer?.SetActive(false);
            return;
        }

        // Only the first active pass is shown, the same one OnBattlePassClick opens.
        var pass = passes[0];
        battlepassName?.Text = LanguageContext.GetServerLanguageEntry(pass.Name) ?? pass.Name ?? string.Empty;
        var contribution = player.GetBattlePassContrib(pass.Uid);
        // The tier index counts from 0 and players count from 1, so index 0 is shown as 1.
        battlepassLevel?.Text = (BattlePassUtils.GetCurrentTierIndex(contribution) + 1).ToString(CultureInfo.InvariantCulture);
        int unclaimed = BattlePassUtils.GetUnclaimedRewardCount(contribution);
        if (unclaimedRewardsNotification != null)
        {
            unclaimedRewardsNotification.SetValue(unclaimed, true);
            unclaimedRewardsNotification.SceneObject.SetActive(unclaimed > 0);
        }
    }

    /// <summary>The time left to the next server midnight, never below 0; the text changes only when the second does.</summary>
    public void UpdateRefreshTimer()
    {
        // With midnight at 1000 and the server time at 990 this gives 10. Once the time has passed
        // midnight the difference is negative and 0 is shown.
        long remaining = Math.Max(0, CommonTimeUtils.GetMidnight() - TimerManager.GetServerTimeSeconds());
        if (remaining != shownRemaining && dailyResetTimer != null)
        {
            shownRemaining = remaining;
            dailyResetTimer.Text = TimeUtils.GetTimeDurationText(remaining);
        }
    }

    public void RefreshTrialChests()
    {
        // The chests are kept and only read their trials again, which avoids building them anew on
        // each event.
        foreach (DailyTrialChestComponent chest in components)
        {
            chest.SetTrialState();
        }
    }

    public static int SortTrialsByProgress(Trial trialX, Trial trialY) => trialX.MaxProgress.CompareTo(trialY.MaxProgress);

    /// <summary>The first chest's node, for the tutorial to point at; none without chests.</summary>
    public SceneObject? GetFirstTrialChest() => components.Count > 0 ? components[0].SceneObject : null;

    public void OnBattlePassClick()
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetBattlePassPanel();
        // The panel is set up before the window is opened as an activity below. A window with
        // other content skips the setup but is still opened.
        if (window?.GetContentPanel() is BattlePassPanel panel)
        {
            if (Player.GetCurrentPlayer()?.GetActiveBattlePasses() is { Count: > 0 } passes)
            {
                panel.Init(passes[0].Uid);
            }
            else
            {
                panel.Init();
            }
        }

        ActivityManager.NewActivity(window, true);
    }

    // The engine keeps a repeating call only for a running component: a header set up before its window is shown starts it when it wakes.
    private void StartRefreshTimer()
    {
        // Does nothing until Init has asked for the countdown, the component is active and no call
        // is registered yet, so it can be called from both places.
        if (timerWanted && !timerScheduled && IsActiveAndEnabled)
        {
            timerScheduled = true;
            // The first update comes without delay, then one each second.
            InvokeRepeating(nameof(UpdateRefreshTimer), UpdateRefreshTimer, 0f, 1f);
        }
    }

    // A top target of 0 is met at once: the bar spans 0 to 1 and reads full, not the slider's empty zero-width range.
    private int TopMaximum() => topTrial is { MaxProgress: > 0 } top ? top.MaxProgress : 1;

    /// <summary>
    /// Progress 0 gives the dark colour, 1 or more the lit one.
    /// </summary>
    private void SetFirstDot(int progress) => sliderFirstDot?.Color = ColorUtils.FromRGBHex(progress < 1 ? FirstDotDark : FirstDotLit);
}
