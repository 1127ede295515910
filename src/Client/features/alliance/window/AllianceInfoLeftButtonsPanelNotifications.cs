using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The spoils button's badge: the player's alliance caches that have not expired, recounted as caches come and go.</summary>
public sealed class AllianceInfoLeftButtonsPanelNotifications : Component
{
    public const string NotInAlliance = "ERROR: Not in alliance, but trying to display Alliance Info Panel!!";

    public HUDNotification? spoilsButton { get; set; }

    private CorePlayerEvents? subscribedEvents;

    /// <summary>Shows the count, the badge only above 0; outside an alliance nothing is counted.</summary>
    public void UpdateSpoilsCount()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            LogUtils.LogError(NotInAlliance);
            return;
        }

        int count = player.GetClaimableCaches();
        if (spoilsButton != null)
        {
            spoilsButton.SceneObject.SetActive(count > 0);
            spoilsButton.SetValue(count, false);
        }
    }

    // Listens while it exists, not while shown: a cache claimed from the spoils window, which covers the page, still counts.
    protected override void Awake()
    {
        subscribedEvents = SharedPlayerUtils.GetPlayerEvents() as CorePlayerEvents;
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent += OnAllianceEvent;
        }
    }

    protected override void Start() => UpdateSpoilsCount();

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
            UpdateSpoilsCount();
        }
    }
}
