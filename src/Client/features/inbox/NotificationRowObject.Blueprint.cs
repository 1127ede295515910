/*
 * Builds the object tree of an inbox row in code and wires its parts into the fields that the rest
 * of the class fills later. The layout places children in the order they are created: icon,
 * emblem, texts, then the side column, so moving a block here moves it on screen. The unread dot
 * and the selection bar lie over the row and take no part in that layout. Icon, emblem, loot image
 * and selection bar start hidden, and SetImage, Init and SetSelected switch them on.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Inbox;

public sealed partial class NotificationRowObject
{
    public const float RowHeight = WindowParts.ListRowHeight;
    /// <summary>
    /// Shared by the icon, the emblem's frame and the emblem that SetImage creates later, so that
    /// both kinds of picture take the same width.
    /// </summary>
    public const float IconSide = 80f;

    /// <summary>The inbox row: icon, title over text, age and loot icon on the right, unread dot and selection border as decorations.</summary>
    public static readonly Blueprint<NotificationRowObject> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Notification Row", root => Build(root, UiTheme.Default));

    private static NotificationRowObject Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(600f, RowHeight);
        LayoutElement size = root.AddComponent<LayoutElement>();
        // The height is set on the rectangle and again here, because a layout group above the row
        // reads the layout element and not the rectangle's own size.
        size.MinHeight = size.PreferredHeight = RowHeight;
        Image background = root.AddComponent<Image>();
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(16, 16, 12, 12);
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Nothing is stretched by force, so the width left over goes to the texts alone, the one
        // child with a flexible width.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        NotificationRowObject component = root.AddComponent<NotificationRowObject>();
        component.button = button;
        component.backgroundImage = background;
        // The colours are only stored here. ShowRead applies the background ones when Init runs,
        // so a freshly built row has neither the read nor the unread look yet.
        component.readBackgroundColor = theme.Palette.Frame;
        // Lighter, not bluer: the accent marks the selected row alone, so an unread row never reads as a second one chosen.
        component.unreadBackgroundColor = Color.Lerp(theme.Palette.Frame, theme.Palette.Ink, 0.08f);
        // The loot colours take effect only when the row has a loot sprite of its own; with the
        // common icons SetRewardClaimed uses white instead.
        component.lootUnclaimedColor = theme.Palette.Attention;
        component.lootClaimedColor = theme.Palette.Neutral;

        RectTransform iconArea = UiObjects.Create("Icon Area", rect);
        LayoutElement iconSize = iconArea.SceneObject.AddComponent<LayoutElement>();
        // Minimum equals preferred, so a long title cannot squeeze the icon when the row is short
        // of width.
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = IconSide;
        component.notificationImage = UiObjects.Create<Image>("Icon", iconArea, image => image.RectTransform.Stretch());
        component.notificationImage.RaycastTarget = false;
        component.notificationImageArea = iconArea.SceneObject;
        // The whole area is hidden and not just the image, so a row without an icon keeps no 80
        // wide gap before its title.
        iconArea.SceneObject.SetActive(false);

        RectTransform emblemArea = UiObjects.Create("Alliance Image Area", rect);
        // Only the frame is made here; the emblem itself is created inside it the first time
        // SetImage receives emblem data.
        emblemArea.SceneObject.AddComponent<LayoutElement>().PreferredWidth = IconSide;
        component.allianceImageArea = emblemArea.SceneObject;
        emblemArea.SceneObject.SetActive(false);

        RectTransform texts = UiObjects.Create("Texts", rect);
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        VerticalLayoutGroup column = texts.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildAlignment = TextAnchor.MiddleLeft;
        column.ChildControlWidth = column.ChildControlHeight = true;
        // Both labels get the column's full width, which is where the details wrap. The height is
        // not expanded, so the title and the details stay close together.
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        component.notificationNameText = Text("Name", texts, theme.OptionStyle(), TextAnchor.MiddleLeft);
        component.notificationDetailsText = Text<RichLabel>("Details", texts, new LabelStyle(theme.Palette.MutedInk, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family), TextAnchor.MiddleLeft);
        component.notificationDetailsText.WordWrap = true;

        RectTransform side = UiObjects.Create("Side", rect);
        // As wide as the age on one line, at least: "7h 10m ago" broke under its figure in a fixed width.
        side.SceneObject.AddComponent<LayoutElement>().MinWidth = 120f;
        VerticalLayoutGroup sideColumn = side.SceneObject.AddComponent<VerticalLayoutGroup>();
        sideColumn.Spacing = 8f;
        sideColumn.ChildAlignment = TextAnchor.MiddleRight;
        sideColumn.ChildControlWidth = sideColumn.ChildControlHeight = true;
        sideColumn.ChildForceExpandWidth = sideColumn.ChildForceExpandHeight = false;
        component.notificationTimeText = Text("Time", side, new LabelStyle(theme.Palette.MutedInk, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family), TextAnchor.MiddleRight);
        component.notificationTimeText.WordWrap = false;
        // The label asks for its whole line as a minimum, so an age wider than 120 widens the side
        // column and the texts give up the room.
        component.notificationTimeText.MinimumWidth = TextMinimumWidth.WholeLine;
        component.lootImage = UiObjects.Create<Image>("Loot", side, image =>
        {
            LayoutElement loot = image.SceneObject.AddComponent<LayoutElement>();
            loot.MinWidth = loot.PreferredWidth = loot.MinHeight = loot.PreferredHeight = 32f;
        });
        component.lootImage.RaycastTarget = false;
        // Stays hidden until Init finds a claimable reward.
        component.lootImage.SceneObject.SetActive(false);

        // Decorations over the row, outside its layout.
        Image blip = Decoration<Image>("Unread Blip", rect, r => r.Centre(new Vector2(0f, 1f), new Vector2(16f, 16f), new Vector2(10f, -10f)));
        blip.Color = theme.Palette.Error;
        // A chip of the error colour, never a bare square standing where a picture belongs.
        MarkSprites.ShowChip(component, blip);
        component.notificationBlip = blip.SceneObject;
        // The selection shows as an accent bar along the row's left edge.
        Image border = Decoration<Image>("Selected Border", rect, r => r.Place(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(6f, 0f)));
        border.Color = theme.Palette.Accent;
        component.slectedBorder = border.SceneObject;
        border.SceneObject.SetActive(false);
        return component;
    }

    private static Label Text(string name, RectTransform parent, LabelStyle style, TextAnchor alignment) => Text<Label>(name, parent, style, alignment);

    private static T Text<T>(string name, RectTransform parent, LabelStyle style, TextAnchor alignment)
        where T : TextGraphic, new()
    {
        T label = UiObjects.Create<T>(name, parent);
        style.ApplyTo(label);
        label.Alignment = alignment;
        // Pointer hits are left to the background, which is the button's target graphic.
        label.RaycastTarget = false;
        return label;
    }

    private static T Decoration<T>(string name, RectTransform parent, Action<RectTransform> place)
        where T : Component, new()
    {
        T made = UiObjects.Create<T>(name, parent, component => place((RectTransform)component.Transform));
        // Without this the row's layout group would line the decoration up as one more child and
        // override the position that the callback has just set.
        made.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // T may be any component, so only those that draw something have a raycast flag to switch
        // off.
        if (made is Graphic graphic)
        {
            graphic.RaycastTarget = false;
        }

        return made;
    }
}
