/*
 * Builds the report window's object tree, top to bottom in reading order, and stores the pieces in
 * the window's fields for Refresh to fill. Texts start empty, and the optional sections are
 * created up front rather than on demand, so Refresh only has to fill them and switch them on or
 * off. The order of creation within the column is the order on screen.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

public sealed partial class ReportsNotificationWindow
{
    public const string ImprovementsKey = "notification_improvements_text";

    /// <summary>The report in a scrolling column: header, time, sub-header, text, place, subject, loot, improvements, carriers, troops and groups.</summary>
    public static readonly Blueprint<ReportsNotificationWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Reports Notification Window", Build);

    private static ReportsNotificationWindow Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        ReportsNotificationWindow window = root.AddComponent<ReportsNotificationWindow>();
        RectTransform column = InboxWindowParts.ScrollingColumn(rect, "Report");
        window.informationHeaderText = WindowParts.Text("Header", column, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        window.timestampText = InboxWindowParts.Caption("Time", column, string.Empty);
        window.subHeaderText = WindowParts.RichMessage(column, string.Empty, TextAnchor.UpperLeft, "Sub Header");
        // Keeps the label from taking pointer hits, as for the body text below.
        window.subHeaderText.RaycastTarget = false;
        RichLabel body = WindowParts.RichMessage(column, string.Empty, TextAnchor.UpperLeft, "Body");
        body.RaycastTarget = false;
        window.informationText = body;
        RectTransform place = WindowParts.Row("Location", column, 8f, TextAnchor.MiddleLeft);
        // The row itself is the area, so hiding it takes the label and the coordinates with it.
        window.locationArea = place.SceneObject;
        window.locationLabel = InboxWindowParts.PlaceLabel("Location Label", place);
        window.locationCoordinates = WindowParts.Text("Location Coordinates", place, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        window.subjectComponent = NotificationSubjectComponent.Blueprint.Instantiate(column.SceneObject, BlueprintPlacement.Normalised2D);

        RectTransform loot = WindowParts.Row("Bonus Loot", column, 8f, TextAnchor.MiddleLeft);
        // One row serves as both area and container: the tiles are its direct children, and hiding
        // it hides them all.
        window.bonusLootArea = loot.SceneObject;
        window.bonusLootContainer = loot;
        RectTransform improvements = WindowParts.Column("Improvements", column, 4f);
        WindowParts.Text("Improvements Title", improvements, InboxWindowParts.Translate(ImprovementsKey), theme.OptionStyle(), TextAnchor.MiddleLeft);
        window.improvementsArea = improvements.SceneObject;
        // Rows get a column of their own under the title, so clearing them leaves the title in
        // place while hiding the outer area hides both.
        window.improvementsContainer = WindowParts.Column("Improvement Rows", improvements, 4f);
        // Kept as a blueprint, not an instance, because SetImprovements makes one element for each
        // improvement.
        window.improvementsBlueprint = ImprovementElement.Blueprint;
        window.squadComponent = NotificationPanelSquadComponent.Blueprint.Instantiate(column.SceneObject, BlueprintPlacement.Normalised2D);
        window.troopsComponent = NotificationPanelTroopsComponent.Blueprint.Instantiate(column.SceneObject, BlueprintPlacement.Normalised2D);
        window.rewardContainerContainer = WindowParts.Column("Rewards", column, 8f);
        return window;
    }
}
