using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>Makes "notification" documents and turns them into <see cref="Notification"/> objects.</summary>
public class NotificationMoldCreator : MoldCreator<NotificationMold>
{
    public NotificationMoldCreator()
        : base("notification")
    {
    }

    public override NotificationMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Notification?)(NotificationMold?)mold;
}
