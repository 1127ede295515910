using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The place of one item in an inbox list; its row is made inside it, so the list keeps the places' order.</summary>
public sealed class NotificationContainerElement : LayoutElement
{
    public News? news;
    public BaseNotification? baseNotification;

    /// <summary>The row's node once it exists.</summary>
    public SceneObject? notificationObject;
}
