/*
 * Builds the report window's node tree with empty texts and stores the nodes in the window's
 * fields, so that they can be filled later without searching by name. The vertical layout places
 * children in the order they are created, so moving a creation step in Build also moves that block
 * on screen.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

public sealed partial class NotificationReportWindow
{
    /// <summary>The detail window: header, sub-header, text, place and rewards, top to bottom.</summary>
    public static readonly Blueprint<NotificationReportWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Notification Report Window", Build);

    private static NotificationReportWindow Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildAlignment = TextAnchor.UpperLeft;
        column.ChildControlWidth = column.ChildControlHeight = true;
        // Each block takes the full width, giving long texts the whole line to wrap in, while
        // spare height is left below the last block rather than shared out between them.
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        NotificationReportWindow window = root.AddComponent<NotificationReportWindow>();
        window.headerText = WindowParts.Text("Header", rect, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        window.subHeaderText = WindowParts.RichMessage(rect, string.Empty, TextAnchor.UpperLeft, "Sub Header");
        // The text ignores the pointer, so presses and drags over it reach what lies behind; the
        // same holds for the body.
        window.subHeaderText.RaycastTarget = false;
        window.bodyText = WindowParts.RichMessage(rect, string.Empty, TextAnchor.UpperLeft, "Body");
        window.bodyText.RaycastTarget = false;
        RectTransform place = WindowParts.Row("Location", rect, 8f, TextAnchor.MiddleLeft);
        // The area is the row's own node, so switching it off hides label and coordinates
        // together.
        window.locationArea = place.SceneObject;
        window.locationLabel = WindowParts.Text("Location Label", place, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        window.locationCoordinates = WindowParts.Text("Location Coordinates", place, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        // Created last, so rewards added to it extend downwards without shifting the texts above.
        window.rewardsContainer = WindowParts.Column("Rewards", rect, 8f);
        return window;
    }
}
