using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// The numbers on the red badges of the alliance panels.
public static partial class SharedAllianceUtils
{
    public const string NotificationCounterKey = "alliance_notification_counter";

    public const string SpoilsCounterKey = "alliance_spoils_counter";

    public const string DemandsCounterKey = "alliance_demands_counter";

    public const string TrialsCounterKey = "alliance_trials_counter";

    public const string ItemsCounterKey = "alliance_items_counter";

    /// <summary>The badge of that key; 0, with a warning, for a key that is not a badge.</summary>
    public static int GetCounterKeyValue(string? key)
    {
        switch (key)
        {
            case NotificationCounterKey:
                return (SharedPlayerUtils.GetCurrentPlayer() as Player)?.GetAllianceNotificationUnreadCount() ?? 0;
            case SpoilsCounterKey:
                return (SharedPlayerUtils.GetCurrentPlayer() as Player)?.GetClaimableCaches() ?? 0;
            case DemandsCounterKey:
                return GetCurrentHelpRequestCount();
            case TrialsCounterKey:
                return GetAllianceTrialCount(true);
            case ItemsCounterKey:
                return GetAllianceItemsCount();
            default:
                LogUtils.LogWarning(key + " is not mapped to a counter.");
                return 0;
        }
    }

    /// <summary>Alliance trials complete and not claimed; one of the primary realm counts only while the end-game realm is active, when asked to check.</summary>
    public static int GetAllianceTrialCount(bool validatePrimaryRealm)
    {
        var alliance = GetAlliance(SharedPlayerUtils.GetCurrentPlayer() as Player);
        if (alliance == null)
        {
            return 0;
        }

        var endGameRealmActive = !validatePrimaryRealm || SharedRealmUtils.IsEndGameRealmActive();
        return alliance.GetTrials().Count(trial => trial.IsComplete() && !trial.Claimed && (!trial.PrimaryRealm || endGameRealmActive));
    }

    /// <summary>The alliance's items that have not lapsed.</summary>
    public static int GetAllianceItemsCount() =>
        GetAlliance(SharedPlayerUtils.GetCurrentPlayer() as Player)?.GetAllianceItems().Count(item => !item.IsExpired()) ?? 0;
}
