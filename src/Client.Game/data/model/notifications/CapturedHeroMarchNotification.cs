namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The player's captured hero was returned or released by its captor.</summary>
public class CapturedHeroMarchNotification : MarchNotification
{
    public readonly long captorUid;
    public readonly string? captorName;

    public CapturedHeroMarchNotification(Notification notification)
        : base(notification)
    {
        captorUid = ParseLong("captor_uid");
        captorName = ParseString("captor_name");
    }
}
