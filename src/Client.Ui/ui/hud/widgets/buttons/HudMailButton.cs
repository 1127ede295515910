/*
 * Keeps the mail button's badge equal to the unread news and notifications, and opens the inbox on
 * a click. Start wires the click, subscribes to the player's events and the current session, and
 * draws the first count; enabling and the matching events then lead to UpdateNotification, which
 * counts everything afresh instead of adjusting a running number. The session subscription feeds
 * the home city checks in the other half of the class and ends with the first initialisation or
 * with OnDestroy, whichever comes first.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Inbox;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Events;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>
/// Opens the inbox; its badge counts the unread news and the unread general, hostile and progress notifications. It also notices what befell
/// the home city: attacks while the player was away, a drop below a fifth of its health, its destruction or teleport.
/// </summary>
public partial class HudMailButton : HudButton
{
    public const string LowHealthStepLine = "Open HQ Low HP Window";
    public const string CityTeleportedStepLine = "Open City Teleported Window";
    public const string CityAttackedStepLine = "Show Lost Resources Window";

    /// <summary>
    /// A category belongs here only if its unread entries should raise the badge. Adding one that
    /// OnNotificationEvent filters out would leave the badge behind until some other recount.
    /// </summary>
    private static readonly NotificationCategory[] BadgeCategories = [NotificationCategory.General, NotificationCategory.Hostile, NotificationCategory.Progress];

    public static readonly Blueprint<HudMailButton> Blueprint = HudButtonBlueprints.Create<HudMailButton>("Mail Button", "Mail");

    /// <summary>
    /// True from the first critical health check until the city is healed above the threshold, so
    /// one drop queues one step.
    /// </summary>
    private bool enteredCritical;
    private PlayerEvents? subscribedEvents;
    private CoreGameSession? subscribedSession;

    // Made once: each queued step hands the same delegate to the queue.
    private ShowActivityDelegate? lowHealthStep;
    private ShowActivityDelegate? cityTeleportedStep;
    private ShowActivityDelegate? cityAttackedStep;

    public bool EnteredCritical => enteredCritical;

    public void UpdateNotification()
    {
        // Without a player the badge is left untouched, not set to 0; OnEnable can therefore call
        // this before a player exists.
        if (Player.GetCurrentPlayer() != null)
        {
            SetNotificationCount(GetUnreadNotificationCount(), true);
        }
    }

    /// <summary>The unread news and the unread notifications of the general, hostile and progress categories.</summary>
    public int GetUnreadNotificationCount()
    {
        // A missing factory, inbox entry or player adds 0. With 2 unread news, 3 unread hostile
        // notices and 1 unread alliance notice the result is 5, as alliance is not a badge
        // category.
        int count = WindowFactory.Instance?.GetEntry<IInboxMenu>()?.UnreadNewsCount() ?? 0;
        foreach (Notification notification in Player.GetCurrentPlayer()?.GetNotifications() ?? [])
        {
            if (!notification.Read && Array.IndexOf(BadgeCategories, notification.GetCategory()) >= 0)
            {
                count++;
            }
        }

        return count;
    }

    public void OnMailClick()
    {
        LogUtils.Log("Open Mail Window");
        // With no panel to open the click still logs and asks for the sound.
        if (WindowFactory.Instance?.GetNotificationsPanel() is { } window)
        {
            ActivityManager.NewActivity(window, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    protected override void Start()
    {
        SetOnClick(OnMailClick);
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // The event source is kept so that OnDestroy can detach from the same object.
            subscribedEvents = events;
            events.UIEvent += OnUIEvent;
            events.NotificationEvent += OnNotificationEvent;
            events.NewsEvent += OnNewsEvent;
            events.CityEvent += OnCityEvent;
        });
        // With no current session nothing is subscribed, and the offline checks that hang on its
        // event do not run.
        subscribedSession = CoreGameSession.GetCurrent();
        if (subscribedSession != null)
        {
            subscribedSession.PlayerInitEvent += OnPlayerInitEvent;
        }

        UpdateNotification();
    }

    protected override void OnEnable() => UpdateNotification();

    protected override void OnDestroy()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.UIEvent -= OnUIEvent;
            subscribedEvents.NotificationEvent -= OnNotificationEvent;
            subscribedEvents.NewsEvent -= OnNewsEvent;
            subscribedEvents.CityEvent -= OnCityEvent;
            subscribedEvents = null;
        }

        // Already null if the player was initialised, since that handler unsubscribes itself.
        if (subscribedSession != null)
        {
            subscribedSession.PlayerInitEvent -= OnPlayerInitEvent;
            subscribedSession = null;
        }
    }

    private void OnUIEvent(object? sender, UIEventArgs args)
    {
        // Other HUD notification types share this event, so both the update type and the mail type
        // must match.
        if (!IsDestroyed && args is HUDNotificationEventArgs { eventType: UIEventType.HUDNotificationUpdate, hudNotificationType: HUDNotificationType.MailNotifications })
        {
            UpdateNotification();
        }
    }

    private void OnNewsEvent(object? sender, NewsEventArgs args)
    {
        // Reading news or claiming its reward can lower the unread count, so both lead to a
        // recount.
        if (!IsDestroyed && args.EventType is NewsEventType.Read or NewsEventType.RewardClaimed)
        {
            UpdateNotification();
        }
    }

    private void OnNotificationEvent(object? sender, NotificationEventArgs args)
    {
        // Alliance and hidden notifications never count towards the badge, so their changes are
        // skipped. Other categories may pass without changing the number, which costs only a
        // recount.
        if (!IsDestroyed && args.eventType is NotificationEventType.CategoryRead or NotificationEventType.Added
            && args.category is not (NotificationCategory.Alliance or NotificationCategory.Hidden))
        {
            UpdateNotification();
        }
    }
}
