/*
 * Builds the news window's scrolling column and stores its parts in the fields that Refresh and
 * its helpers fill. Blocks and bonus reward tiles vary in number, so the window keeps a container
 * and a blueprint for each, while the picture and the single reward slot are built once and reused
 * from item to item.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

public sealed partial class NewsNotificationWindow
{
    /// <summary>The news item in a scrolling column: picture, header, time, blocks, then its reward or rewards.</summary>
    public static readonly Blueprint<NewsNotificationWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("News Notification Window", Build);

    private static NewsNotificationWindow Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        NewsNotificationWindow window = root.AddComponent<NewsNotificationWindow>();
        RectTransform column = InboxWindowParts.ScrollingColumn(rect, "News");
        window.notificationImage = UiObjects.Create<Image>("News Picture", column);
        window.notificationImage.PreserveAspect = true;
        window.notificationImage.RaycastTarget = false;
        window.notificationImage.SceneObject.AddComponent<LayoutElement>().PreferredHeight = NewsNotificationContent.PictureHeight;
        window.notificationImage.SceneObject.SetActive(false);
        window.informationHeaderText = WindowParts.Text("Header", column, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        window.timestampText = InboxWindowParts.Caption("Time", column, string.Empty);
        // SpawnContent destroys all children of this container before adding new blocks, so
        // nothing permanent can be placed in it.
        window.newsContentContainer = WindowParts.Column("Content", column, 16f);
        window.newsContentBlueprint = NewsNotificationContent.Blueprint;
        // Left as instantiated; CheckBonusLoot shows or hides it according to whether it holds a
        // rewardable.
        window.singleLootSlot = NotificationRewardSlot.Blueprint.Instantiate(column.SceneObject, BlueprintPlacement.Normalised2D);
        RectTransform area = WindowParts.Row("Bonus Loot Area", column, 12f, TextAnchor.MiddleLeft);
        window.bonusLootContainer = area;
        window.bonusLootArea = area.SceneObject;
        window.bonusLootBlueprint = NotificationRewardSlot.Blueprint;
        // Hidden until CheckBonusLoot counts at least two tiles.
        area.SceneObject.SetActive(false);
        return window;
    }
}
