/*
 * Gives news rows their common picture, header and body properties and one way of being created,
 * through the same NotificationRowBuild that notification rows use.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The base of news row builders, one per news uid.</summary>
public abstract class BasicNewsNotificationRow<C, T> : NotificationNewsRow<C, T, NotificationRowObject>
    where C : class, IPanelContext
    where T : News
{
    /// <summary>
    /// Nothing here clears these properties between fills, so a derived builder must set them each
    /// time.
    /// </summary>
    public Sprite? NotificationSprite { get; set; }

    public string? NotificationHeader { get; set; }

    public string? NotificationBody { get; set; }

    /// <summary>
    /// The tracked loader and the fail callback are not passed on; success and element creation are
    /// reported through the other two callbacks.
    /// </summary>
    public override void CreateNotificationUI(C? context, T news, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<T, NotificationRowObject>? onSuccessCallback, Action<T>? onFailCallback, Action<T, NotificationRowObject> onElementCreated) =>
        NotificationRowBuild.Create(context, news, transform, onSuccessCallback, onElementCreated);
}
