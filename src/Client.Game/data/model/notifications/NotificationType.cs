namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The family of a notification: its subtype.</summary>
public enum NotificationType
{
    Social = 0,
    Progress = 1,
    March = 2,
    Misc = 3,
    Alliance = 4,
}
