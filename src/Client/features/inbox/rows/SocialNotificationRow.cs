using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// The rows of the player's dealings with alliances. Some wait for the alliance the notification names and fill their
/// row only once it is known; each such row is its own pending fill, so two rows waiting on two alliances never mix.
/// </summary>
public abstract class SocialNotificationRow<C, T> : BasicNotificationRow<C, T>
    where C : class, IPanelContext
    where T : BaseNotification
{
    /// <summary>Fills the row through <paramref name="populate"/> once the alliance is known: at once when cached, else when it arrives.</summary>
    public void LoadAllianceDetails(long allianceUid, Action<AllianceRecord> populate) => AllianceUtils.RequestAlliance(allianceUid, OnLoadAllianceRequested, populate);

    public virtual void OnLoadAllianceRequested()
    {
    }
}
