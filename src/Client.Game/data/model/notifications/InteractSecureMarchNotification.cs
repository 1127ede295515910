namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march tried to secure a place, and whether it won.</summary>
public class InteractSecureMarchNotification : MarchNotification
{
    public readonly bool victory;

    public InteractSecureMarchNotification(Notification notification)
        : base(notification)
    {
        victory = ParseBoolean("victory");
    }
}
