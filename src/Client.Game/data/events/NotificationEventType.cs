/*
 * CategoryRead concerns a whole category and comes without a notification, unlike Added and Read.
 */
namespace Zorvikar.Client.Data.Events;

public enum NotificationEventType
{
    CategoryRead = 0,
    Added = 1,
    Read = 2,
}
