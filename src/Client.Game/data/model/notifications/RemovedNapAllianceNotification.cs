/*
 * Copies the uid, name and tag of the pact's other alliance from the notification's nap_alliance
 * keys into readonly fields while the object is built.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a pact of non-aggression ended.</summary>
public class RemovedNapAllianceNotification : AllianceNotification
{
    public readonly long napAllianceUid;
    /// <summary>
    /// Name and tag may be null, so identify the alliance by its uid.
    /// </summary>
    public readonly string? napAllianceName;
    public readonly string? napAllianceTag;

    public RemovedNapAllianceNotification(Notification notification)
        : base(notification)
    {
        napAllianceUid = ParseLong("nap_alliance_uid", true);
        napAllianceName = ParseString("nap_alliance_name");
        napAllianceTag = ParseString("nap_alliance_tag");
    }
}
