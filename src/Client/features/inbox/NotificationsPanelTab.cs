namespace Zorvikar.Client.Features.Inbox;

/// <summary>The tabs of the inbox.</summary>
public enum NotificationsPanelTab
{
    News = 0,
    Combat = 1,
    Reports = 2,
    Purchases = 3,
}
