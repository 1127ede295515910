/*
 * Shows a live countdown for one challenge on a HUD button and counts claimable challenges in the
 * inherited badge. Start calls Init, which picks the challenge and hands it to SetTimer; that
 * draws the text at once and then repeats UpdateTimer each second until the challenge has run out.
 * Challenge and city events lead back to Init, which picks again. The displayed challenge and the
 * last shown unit and count are shared by these methods, so whatever writes other text must also
 * reset the shown unit.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>
/// Opens the challenges; it counts down to the end of the running challenge that ends soonest, or to the start of the
/// next one, and its badge counts the past challenges with something to claim.
/// </summary>
public class HudEventsButton : HudButton
{
    public const string noChallengesText = "no_challenges_text";
    public const string endingNowText = "ending_now_text";
    /// <summary>
    /// The name under which the repeating call is registered and cancelled; both sides must use the
    /// same one, or old ticks would go on running.
    /// </summary>
    private const string UpdateTimerCall = "UpdateTimer";

    public static readonly Blueprint<HudEventsButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Events Button", root =>
    {
        HudEventsButton button = HudButtonBlueprints.Build<HudEventsButton>(root, LanguageContext.GetScriptText("hud_events_button", "Events"), UiTheme.Default);
        // The countdown takes over the button's only label, so the "Events" caption stands only
        // until the first text is set.
        button.eventEndsText = root.GetComponentInChildren<Label>(includeInactive: true);
        return button;
    }, startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public Label? eventEndsText;
    private Challenge? displayedChallange;

    // The countdown the text shows, as a count of its smallest unit; a unit of 0 when the text shows no countdown.
    private long shownUnit;
    private long shownCount;
    private PlayerEvents? subscribedEvents;

    public Challenge? DisplayedChallenge => displayedChallange;

    /// <summary>Shows the soonest-ending running challenge, else the soonest-starting coming one, and the badge.</summary>
    public void Init()
    {
        // A running challenge wins even when a coming one is nearer: one ending in five days is
        // shown before one starting in an hour.
        SetTimer(GetActiveChallenge() ?? GetFutureChallenge());
        UpdateNotificationCounter();
    }

    public void UpdateNotificationCounter() => SetNotificationCount(SharedChallengeUtils.GetRewardCount().claimableChallenges, true);

    /// <summary>
    /// The Count pattern makes index 0 valid and turns a missing player or an empty list into null.
    /// The spread passes a new collection, so ordering does not touch the player's own.
    /// </summary>
    public Challenge? GetActiveChallenge() =>
        GetPlayerChallenges()?.ActiveChallenges is { Count: > 0 } active ? SharedChallengeUtils.OrderChallenges([.. active], true)[0] : null;

    public Challenge? GetFutureChallenge() =>
        GetPlayerChallenges()?.FutureChallenges is { Count: > 0 } future ? SharedChallengeUtils.OrderChallenges([.. future], false)[0] : null;

    public PlayerChallenges? GetPlayerChallenges() => Player.GetCurrentPlayer()?.NetworkChallenges;

    public void SetTimer(Challenge? challenge)
    {
        // The earlier repeat is cancelled first, so repeated Init calls never leave two timers
        // running.
        CancelInvoke(UpdateTimerCall);
        displayedChallange = challenge;
        // A unit of 0 marks the shown text as stale, so the first tick writes even if the new
        // challenge has the same count.
        shownUnit = 0;
        if (challenge != null)
        {
            UpdateTimer();
            InvokeRepeating(UpdateTimerCall, UpdateTimer, 1f, 1f);
            return;
        }

        LogUtils.LogWarning("No active or future challenge available.");
        SetText(noChallengesText);
    }

    /// <summary>A bare countdown: to the start of a coming challenge, to the end of a running one.</summary>
    public void UpdateTimer()
    {
        if (IsDestroyed || displayedChallange is not { } challenge)
        {
            return;
        }

        // With start 100 and end 400, a time of 90 gives 10 to the start, 150 gives -50 and so 250
        // to the end, and 401 gives -1 for both, which ends the countdown. At exactly 400 it still
        // shows 0 remaining.
        long now = TimerManager.GetServerTimeSeconds();
        long remaining = challenge.StartTs - now;
        if (remaining < 0)
        {
            remaining = challenge.EndTs - now;
        }

        if (remaining < 0)
        {
            // With the challenge cleared, any further tick stops at the guard above; the ending
            // text stays until Init runs again.
            displayedChallange = null;
            SetText(endingNowText);
            CancelInvoke(UpdateTimerCall);
            return;
        }

        // Ticked every second, the text changes only when the count of its smallest unit does (hourly for days).
        long unit = TimeUtils.GetTimeRemainingShortUnit(remaining);
        // With a unit of 3600 seconds, 7300 and 7201 both count 2 and leave the text alone, while
        // 7199 counts 1 and rewrites it.
        if (eventEndsText != null && (unit != shownUnit || remaining / unit != shownCount))
        {
            (shownUnit, shownCount) = (unit, remaining / unit);
            eventEndsText.Text = TimeUtils.GetTimeRemainingShort(remaining);
        }
    }

    public void OnEventClick()
    {
        // A window that is already the active panel is left as it is, but the sound is requested
        // on every click.
        if (WindowFactory.Instance?.GetChallengesWindow() is { } window && !ActivityManager.IsCurrentPanelActive(window))
        {
            (window.GetContentPanel() as IReadiedContent)?.Init();
            ActivityManager.Show(window, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    protected override void Awake()
    {
        SetOnClick(OnEventClick);
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // Keeps the very object subscribed to, so OnDestroy removes the handlers from that
            // same one.
            subscribedEvents = events;
            events.ChallengeEvent += OnChallengeEvent;
            events.CityEvent += OnCityPlaceEvent;
        });
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.ChallengeEvent -= OnChallengeEvent;
            subscribedEvents.CityEvent -= OnCityPlaceEvent;
            subscribedEvents = null;
        }
    }

    private void OnChallengeEvent(object? sender, ChallengeEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (args.eventType is ChallengeEventType.ChallengeStart or ChallengeEventType.ChallengeEnd)
        {
            Init();
        }

        if (args.eventType is ChallengeEventType.ChallengeEnd or ChallengeEventType.RewardClaimed)
        {
            UpdateNotificationCounter();
        }
    }

    private void OnCityPlaceEvent(object? sender, CityEventArgs args)
    {
        // Only a relocation leads to a new pick; other city events are ignored.
        if (!IsDestroyed && args.eventType == CityEventType.CityRelocated)
        {
            Init();
        }
    }

    private void SetText(string key)
    {
        shownUnit = 0;
        if (eventEndsText != null)
        {
            eventEndsText.Text = LanguageContext.GetScriptText(key, key);
        }
    }
}
