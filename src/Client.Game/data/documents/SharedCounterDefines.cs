/*
 * Gathers badge counter keys as compile-time constants, so code using them needs rebuilding when a
 * text changes.
 */
namespace Zorvikar.Client.Data.Documents;

/// <summary>Keys of the counters that the alliance screens show as badges.</summary>
public static class SharedCounterDefines
{
    public const string NotificationCounterKey = "alliance_notification_counter";
    /// <summary>
    /// The text says "spoils" where the name says caches; search for both when tracing this
    /// counter.
    /// </summary>
    public const string CachesCounterKey = "alliance_spoils_counter";
    public const string HelpRequestCounterKey = "alliance_demands_counter";
    public const string AllianceTrialsCounterKey = "alliance_trials_counter";
    public const string AllianceItemsCounterKey = "alliance_items_counter";
    public const string VisitRealmCounterKey = "visited_realm";
}
