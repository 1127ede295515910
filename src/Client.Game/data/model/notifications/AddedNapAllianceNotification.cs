/*
 * Reads the other alliance of the pact from the "nap_alliance_" keys at construction. The
 * inherited player fields describe the member concerned, so the two sides of the report stay under
 * separate key names.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a pact of non-aggression made.</summary>
public class AddedNapAllianceNotification : AllianceNotification
{
    public readonly long napAllianceUid;
    public readonly string? napAllianceName;
    public readonly string? napAllianceTag;
    public readonly int napAllianceFaction;

    public AddedNapAllianceNotification(Notification notification)
        : base(notification)
    {
        napAllianceUid = ParseLong("nap_alliance_uid", true);
        napAllianceName = ParseString("nap_alliance_name");
        napAllianceTag = ParseString("nap_alliance_tag");
        napAllianceFaction = ParseInt("nap_alliance_faction");
    }
}
