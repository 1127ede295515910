namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march contested a territory: the points it won and what is left of the contest.</summary>
public class InteractContestMarchNotification : MarchNotification
{
    public readonly long remaining;
    public readonly int? points;

    public InteractContestMarchNotification(Notification notification)
        : base(notification)
    {
        remaining = ParseLong("remaining");
        points = ParseIntAllowNull("points");
    }
}
