using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

/// <summary>
/// A badge that counts the player's alliance caches: counted when it starts and again whenever a cache is claimed,
/// all are claimed or one arrives, for as long as it exists (not only while shown, so that a claim made in a window
/// that covers it still counts).
/// </summary>
public abstract class AllianceCacheCountBadge : Component
{
    private CorePlayerEvents? subscribedEvents;

    /// <summary>Counts the caches again and shows the count.</summary>
    protected abstract void UpdateCacheCount();

    protected override void Awake()
    {
        subscribedEvents = SharedPlayerUtils.GetPlayerEvents() as CorePlayerEvents;
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent += OnAllianceEvent;
        }
    }

    protected override void Start() => UpdateCacheCount();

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
        if (!IsDestroyed && args.EventType is AllianceEventType.CacheClaim or AllianceEventType.ClaimCaches or AllianceEventType.CacheReceived)
        {
            UpdateCacheCount();
        }
    }
}
