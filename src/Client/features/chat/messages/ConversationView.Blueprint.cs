/*
 * Builds the two blueprints of a conversation row, a plain one and a desktop one with a select
 * toggle and a delete button. Both go through the same Build method, which lays out the face,
 * texts and badge on one object and puts the ConversationView on an owner. In the plain row these
 * are the same object; in the desktop row the visuals sit on a child, so that they can shift while
 * the toggle and delete button stay put.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

public partial class ConversationView
{
    public const float RowHeight = 96f;
    /// <summary>
    /// Besides sizing the badge, it sets the right padding that keeps the texts clear of it and the
    /// delete button's distance from the right edge.
    /// </summary>
    public const float BadgeSize = 40f;

    /// <summary>A row: the name and the time on its first line, the last message under them, the badge at the right; the whole row is its button.</summary>
    public static readonly Blueprint<ConversationView> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Conversation", root => Build(root, UiTheme.Default));

    /// <summary>A list row of the private room: a face in the frame colour of a fixed height, its lines stacked inside the padding.</summary>
    internal static RectTransform RowFace(SceneObject root, UiTheme theme, float rowHeight, RectOffset padding, out Image face)
    {
        RectTransform rect = root.EnsureRectTransform();
        face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        LayoutElement height = root.AddComponent<LayoutElement>();
        height.MinHeight = height.PreferredHeight = rowHeight;
        // The column sets its children's sizes but does not stretch their heights: of a 96-unit
        // row with 10 above and below and one gap of 4, 72 units remain for two lines.
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = padding;
        column.Spacing = 4f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return rect;
    }

    public const float ToggleSize = 40f;

    /// <summary>
    /// The desktop row: a select toggle at its left end, the row's content beside it (shifted on while the row is
    /// marked for deletion) and a delete button at its right end before the badge.
    /// </summary>
    public static readonly Blueprint<ConversationView> PCBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("PC Conversation", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        // The root carries the row's height for the list, since the content child opts out of
        // layout below.
        LayoutElement height = root.AddComponent<LayoutElement>();
        height.MinHeight = height.PreferredHeight = RowHeight;
        RectTransform content = UiObjects.Create("Content", rect, r => r.Stretch());
        ConversationView view = Build(content.SceneObject, UiTheme.Default, root);
        // RowFace gave the content a LayoutElement; ignoring layout leaves its size to the stretch
        // and its left edge free for the delete mode shift.
        content.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        view.contentTransform = content;
        view.selectToggle = StockWidgets.Toggle(rect, string.Empty, name: "Select Toggle");
        // The toggle covers 16 to 56 units from the left edge, which the wider left padding in
        // Build leaves free.
        view.selectToggle.RectTransform.Centre(new Vector2(0f, 0.5f), new Vector2(ToggleSize, ToggleSize), new Vector2(16f + (ToggleSize / 2f), 0f));
        view.deleteButton = WindowParts.Button(rect, "X", ButtonSkinType.Secondary, ButtonScaleType.Small, "Delete Button");
        view.deleteButton.RectTransform.Centre(new Vector2(1f, 0.5f), new Vector2(ToggleSize, ToggleSize), new Vector2(-(2f * BadgeSize) - 32f, 0f));
        view.deleteButton.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        return view;
    });

    private static ConversationView Build(SceneObject root, UiTheme theme) => Build(root, theme, root);

    private static ConversationView Build(SceneObject root, UiTheme theme, SceneObject owner)
    {
        // A separate owner means the desktop row, whose lines start at 16 + 40 + 16 = 72 to clear
        // the toggle; the plain row starts them at 16.
        int left = owner == root ? 16 : 16 + (int)ToggleSize + 16;
        RectTransform rect = RowFace(root, theme, RowHeight, new RectOffset(left, 16 + (int)BadgeSize + 16, 10, 10), out Image face);
        ConversationView view = owner.AddComponent<ConversationView>();
        // Group and button go on the visuals' object rather than the owner, so in the desktop row
        // they don't take in the toggle and delete button.
        view.canvasGroup = root.AddComponent<CanvasGroup>();
        view.selectButton = root.AddComponent<Button>();
        view.selectButton.TargetGraphic = face;

        RectTransform header = WindowParts.Row("Header", rect, 12f, TextAnchor.MiddleLeft);
        view.playerNameText = WindowParts.Text("Name", header, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft, 0f);
        // The name takes the width left over in the header, which pushes the time to the right
        // end.
        view.playerNameText.SceneObject.GetComponent<LayoutElement>()!.FlexibleWidth = 1f;
        view.timeText = WindowParts.Text("Time", header, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        view.lastMessageText = WindowParts.RichMessage(rect, string.Empty, TextAnchor.MiddleLeft, "Last Message", theme);
        foreach (TextGraphic text in new TextGraphic[] { view.playerNameText, view.timeText, view.lastMessageText })
        {
            text.RaycastTarget = false;
        }

        view.notificationTransform = UiObjects.Create("Badge", rect, slot => slot.Centre(new Vector2(1f, 0.5f), new Vector2(BadgeSize, BadgeSize), new Vector2(-16f - (BadgeSize / 2f), 0f)));
        // The badge is a child of the column, which would otherwise stack it as a third line under
        // the message.
        view.notificationTransform.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        view.notificationTransform.SceneObject.SetActive(false);
        view.hudNotificationBlueprint = HudButtonBlueprints.Badge;
        return view;
    }
}
