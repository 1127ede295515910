using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march could not interact at its destination and turns back.</summary>
public class InteractFailedMarchNotification : MarchNotification
{
    public readonly Error error;

    public InteractFailedMarchNotification(Notification notification)
        : base(notification)
    {
        error = (Error)ParseInt("error");
    }
}
