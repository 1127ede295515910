/*
 * Keeps the battle-pass entry in step with the running pass. Awake hooks up the click and the pass
 * events, Start draws the entry through UpdateUI, and OnBattlePassEvent draws it again when a
 * relevant event comes. UpdateUI stores the pass in currentBattlePass, which UpdateTimeText reads
 * on a repeating call until the pass ends or the component is disabled. A click opens the pass
 * window and runs a refresh task.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

/// <summary>
/// The main menu's battle-pass entry: the running pass's title, art, tier, time left and rewards waiting, or a panel
/// saying none runs; it opens the battle pass and asks the server for its current state.
/// </summary>
public partial class MainMenuBattlePassButton : Component
{
    public const string endingNowText = "ending_now_text";
    /// <summary>
    /// Seconds between countdown updates, so the text shown can lag behind the server time by about
    /// this much.
    /// </summary>
    public const float TimeTextSeconds = 10f;
    /// <summary>
    /// The key under which the repeating call is started, tested for and cancelled; the three must
    /// use the same name or the countdown could not be found again.
    /// </summary>
    private const string UpdateTimeTextCall = "UpdateTimeText";

    public Button? button;
    public SceneObject? battlePassPanel;
    public SceneObject? noActiveBattlePassPanel;
    public Label? titleText;
    public Label? levelText;
    public Label? timeRemainingText;
    public Image? featureArt;
    public HUDNotification? unclaimedRewardsNotification;
    public BattlePass? currentBattlePass;

    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the very object that was subscribed to; null until
    /// the events have been handed over.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public void UpdateUI()
    {
        if (BattlePassUtils.GetRunningBattlePass() is not { } pass)
        {
            noActiveBattlePassPanel?.SetActive(true);
            battlePassPanel?.SetActive(false);
            unclaimedRewardsNotification?.SceneObject.SetActive(false);
            return;
        }

        noActiveBattlePassPanel?.SetActive(false);
        battlePassPanel?.SetActive(true);
        currentBattlePass = pass;
        if (titleText != null)
        {
            // The title falls back from the translated entry to the raw name, then to an empty
            // string.
            titleText.Text = LanguageContext.GetServerLanguageEntry(pass.GetName()) ?? pass.GetName() ?? string.Empty;
        }

        if (featureArt != null)
        {
            if (pass.GetSprite() != null)
            {
                featureArt.SceneObject.SetActive(true);
                pass.LoadSpriteFade(AddressableUtils.GetSceneAssetTrackers(false), featureArt, this);
            }
            else
            {
                // Hiding the image keeps an earlier pass's art from staying beside the new title.
                featureArt.SceneObject.SetActive(false);
            }
        }

        if (Player.GetCurrentPlayer()?.GetBattlePassContributions()?.Find(c => c.BattlePass == pass.Uid) is { } contribution)
        {
            // Tiers are indexed from zero but shown from one: index 0 reads as tier 1, the same
            // figure a player without a contribution gets below.
            SetLevel(BattlePassUtils.GetCurrentTierIndex(contribution) + 1);
            int unclaimed = BattlePassUtils.GetUnclaimedRewardCount(contribution);
            if (unclaimedRewardsNotification != null)
            {
                unclaimedRewardsNotification.SceneObject.SetActive(unclaimed > 0);
                unclaimedRewardsNotification.SetValue(unclaimed, true);
            }

            // A countdown already running is left alone, so a burst of events neither restarts it
            // nor adds another. It reads currentBattlePass on each tick and so follows a changed
            // pass by itself.
            if (!IsInvoking(UpdateTimeTextCall))
            {
                // Written at once because the first repeat comes only after a full interval.
                UpdateTimeText();
                // A pass event may reach an entry that is switched off, where no timed call can be made.
                if (IsActiveAndEnabled && currentBattlePass.EndTime > TimerManager.GetServerTimeSeconds())
                {
                    InvokeRepeating(UpdateTimeTextCall, UpdateTimeText, TimeTextSeconds, TimeTextSeconds);
                }
            }
        }
        else
        {
            SetLevel(1);
        }
    }

    /// <summary>Counts down to the pass's end; once it has passed the entry says it is ending and stops counting.</summary>
    public void UpdateTimeText()
    {
        if (IsDestroyed || currentBattlePass is not { } pass)
        {
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        // With an end time of 1000 and a server time of 940, the text is made from 60 seconds; at
        // exactly 1000 this branch no longer applies, so the repeat is cancelled and the ending
        // text shown.
        if (now < pass.EndTime)
        {
            if (timeRemainingText != null)
            {
                timeRemainingText.Text = TimeUtils.GetTimeRemainingShort(pass.EndTime - now);
            }

            return;
        }

        CancelInvoke(UpdateTimeTextCall);
        if (timeRemainingText != null)
        {
            // The key doubles as the default text and as the last fallback, so the label never
            // receives null.
            timeRemainingText.Text = LanguageContext.GetScriptText(endingNowText, endingNowText) ?? endingNowText;
        }
    }

    public void CleanUpTimerUpdates()
    {
        if (IsInvoking(UpdateTimeTextCall))
        {
            CancelInvoke(UpdateTimeTextCall);
        }
    }

    public void OnBattlePassEvent(object? sender, BattlePassEventArgs args)
    {
        if (IsDestroyed || Player.GetCurrentPlayer() is null
            || args.eventType is not (BattlePassEventType.TierClaimed or BattlePassEventType.UnlockedPremium or BattlePassEventType.PointsAdded or BattlePassEventType.Reloaded))
        {
            return;
        }

        // An event that names no pass is taken to concern the running one; an event for a
        // different pass changes nothing here.
        if (args.battlePass == null || BattlePassUtils.GetRunningBattlePass()?.Uid == args.battlePass.Uid)
        {
            UpdateUI();
        }
    }

    /// <summary>Opens the battle pass on the running pass, or on none, and asks the server for the passes' current state.</summary>
    public void OnBattlePassClick()
    {
        LogUtils.Log("Open Battle Pass Window");
        ZorvikWindow? window = WindowFactory.Instance?.GetBattlePassPanel();
        (window?.GetContentPanel() as IBattlePassContent)?.ShowRunningPass();

        // The refresh runs even when no window was found. The panel was told to show the running
        // pass before this, so it works from the state held at the time of the click.
        new BattlePassRefreshTask().Execute();
        if (window != null)
        {
            ActivityManager.NewActivity(window, true);
        }
    }

    protected override void Awake()
    {
        button?.OnClick.AddListener(OnBattlePassClick);
        // The events object arrives through a callback, so it is stored there, together with the
        // subscription that OnDestroy undoes.
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.BattlePassEvent += OnBattlePassEvent;
        });
    }

    // The countdown is a timed call, which only an enabled component may start: the first look is taken in the first frame.
    protected override void Start() => UpdateUI();

    /// <summary>
    /// Ends the repeating call while the entry is switched off.
    /// </summary>
    protected override void OnDisable() => CleanUpTimerUpdates();

    protected override void OnDestroy()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.BattlePassEvent -= OnBattlePassEvent;
            subscribedEvents = null;
        }
    }

    private void SetLevel(int tier)
    {
        if (levelText != null)
        {
            // The invariant culture keeps the tier's formatting independent of the device's
            // regional settings.
            levelText.Text = tier.ToString(CultureInfo.InvariantCulture);
        }
    }
}
