namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The inbox tab a notification is shown under.</summary>
public enum NotificationCategory
{
    Alliance = 0,
    General = 1,
    Progress = 2,
    Hostile = 3,
    Passive = 4,
    Hidden = 5,
}
