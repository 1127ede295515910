namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The player was attacked: a combat report seen from the defending side.</summary>
public class AttackedNotification : CombatMarchNotification
{
    public AttackedNotification(Notification notification)
        : base(notification)
    {
    }
}
