namespace Zorvikar.Client.Ui.Hud.Events;

/// <summary>Which HUD badge a notification update is for.</summary>
public enum HUDNotificationType
{
    AllianceAssists = 0,
    AllianceNotifications = 1,
    MailNotifications = 2,
}
