namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a trial's reward claimed.</summary>
public class ClaimedTrialRewardAllianceNotification : AllianceNotification
{
    public readonly string? subtype;

    public ClaimedTrialRewardAllianceNotification(Notification notification)
        : base(notification)
    {
        subtype = ParseString("subtype");
    }
}
