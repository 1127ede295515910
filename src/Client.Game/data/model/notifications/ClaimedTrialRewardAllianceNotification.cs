using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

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

    /// <summary>The document of the claimed trial; none when it has none.</summary>
    public TrialMold? GetTrialMold() => MoldManager.Get()?.GetMold<TrialMold>(subtype);
}
