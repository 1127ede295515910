/*
 * Tells handlers which badge to refresh, under an event type fixed here so that only the badge
 * kind varies.
 */
using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Hud.Events;

/// <summary>A HUD badge should count again.</summary>
public class HUDNotificationEventArgs : UIEventArgs
{
    public HUDNotificationEventArgs(HUDNotificationType hudNotificationType)
        : base(UIEventType.HUDNotificationUpdate)
    {
        this.hudNotificationType = hudNotificationType;
    }

    public readonly HUDNotificationType hudNotificationType;
}
