using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Widgets.Lists;

/// <summary>
/// A place of a list of notifications or news, for the item in it now; its row is made inside it. The list moves its
/// places as it scrolls, so a place holds one item after another.
/// </summary>
public sealed class NotificationContainerElement : LayoutElement
{
    public News? news;
    public BaseNotification? baseNotification;

    /// <summary>The row's node once it exists.</summary>
    public SceneObject? notificationObject;
}
