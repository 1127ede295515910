/*
 * Keeps the gift count on the profile tab in step with the player's caches. Awake subscribes to
 * the shared player events, Start writes the first count, and a cache claim or receipt triggers a
 * recount of the whole list instead of adjusting the shown number. OnDestroy unsubscribes, so the
 * event source doesn't go on calling a destroyed component.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

/// <summary>Puts the count of the player's unexpired alliance gifts on the profile tab of the alliance window.</summary>
public partial class AllianceTabNotification : Component
{
    public HUDNotification? profileTabNotification;
    public HUDNotification? membersTabNotification;
    public HUDNotification? diplomacyTabNotification;
    public HUDNotification? settingsTabNotification;

    /// <summary>
    /// The source found in Awake, held so that OnDestroy detaches from that same object without
    /// looking it up again; null when the lookup gave nothing of this type.
    /// </summary>
    private CorePlayerEvents? subscribedEvents;

    /// <summary>Outside an alliance the badge keeps what it showed.</summary>
    public void UpdateProfileTabCount()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            return;
        }

        SetNotificationCounter(profileTabNotification, player.GetCaches().Count(cache => !cache.IsExpired()));
    }

    public void SetNotificationCounter(HUDNotification? hudNotification, int counter) => TabBadges.SetNotificationCounter(hudNotification, counter);

    protected override void Awake()
    {
        subscribedEvents = SharedPlayerUtils.GetPlayerEvents() as CorePlayerEvents;
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent += OnAllianceEvent;
        }
    }

    protected override void Start() => UpdateProfileTabCount();

    protected override void OnDestroy()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        // The or-patterns bind tighter than &&, so the destroyed check covers all three event
        // types; other alliance events leave the badge alone.
        if (!IsDestroyed && args.EventType is AllianceEventType.CacheClaim or AllianceEventType.ClaimCaches or AllianceEventType.CacheReceived)
        {
            UpdateProfileTabCount();
        }
    }
}
