using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

public partial class FlexibleUITab
{
    public static readonly Vector2 TabSize = new(240f, 64f);

    /// <summary>An unselected plain tab in the theme's normal tab skin, with an empty title.</summary>
    public static readonly Blueprint<FlexibleUITab> TabBlueprint =
        Blueprint.Create("Flexible Tab", root => Build(root, TabType.Standard, ButtonScaleType.Normal, UiTheme.Default), size: TabSize);

    public const float BadgeSide = 48f;

    /// <summary>How far the badge's centre stands inside the tab's corner: the whole badge stays on its own tab, so in a
    /// row of tabs it never reaches over the neighbour's edge and title.</summary>
    public const float BadgeInset = BadgeSide / 2f + 4f;

    /// <summary>The margin a tab's title keeps from the tab's edges, and from the badge of a notification tab.</summary>
    public const int TitleMargin = 16;

    /// <summary>The part of a notification tab's right side its badge covers, which the title's row keeps clear.</summary>
    public const int BadgeRoom = (int)(BadgeSide / 2f + BadgeInset);

    /// <summary>The same with a count badge at its top right corner, hidden until a count is set.</summary>
    public static readonly Blueprint<FlexibleUITab> NotificationTabBlueprint =
        Blueprint.Create("Flexible Notification Tab", root => Build(root, TabType.Notification, ButtonScaleType.Normal, UiTheme.Default), size: TabSize);

    /// <summary>Builds an unselected tab on <paramref name="root"/>: a face with an icon and a title in a row, and for a notification tab its badge.</summary>
    public static FlexibleUITab Build(SceneObject root, TabType type, ButtonScaleType scale, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(TabSize);
        Image face = root.AddComponent<Image>();
        Button clickable = root.AddComponent<Button>();
        clickable.TargetGraphic = face;
        clickable.Transition = Transition.ColorTint;

        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(TitleMargin, TitleMargin, 0, 0);
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = TabSize.X;
        size.MinHeight = TabSize.Y;

        Image icon = UiObjects.Create<Image>("Icon", rect, image =>
        {
            LayoutElement slot = image.SceneObject.AddComponent<LayoutElement>();
            slot.PreferredWidth = slot.PreferredHeight = 36f;
        });
        icon.RaycastTarget = false;
        icon.SceneObject.SetActive(false);

        Label title = UiObjects.Create<Label>("Title", rect);
        theme.OptionStyle().ApplyTo(title);
        title.Alignment = TextAnchor.MiddleCenter;
        title.RaycastTarget = false;

        FlexibleUITab tab = root.AddComponent<FlexibleUITab>();
        tab.Button = clickable;
        tab.Image = face;
        tab.titleText = title;
        tab.iconImage = icon;
        tab.horizontalLayoutGroup = row;
        tab.tabType = type;
        if (type == TabType.Notification)
        {
            // A decoration on the corner, outside the row's layout; the row keeps the part of the tab it covers clear, so
            // that a long title ends before the badge instead of under it.
            // Both sides keep a margin: a long title stands clear of the tab's edge and of the badge, the tab widening
            // to hold it rather than running its word from edge to edge.
            row.Padding = new RectOffset(TitleMargin, BadgeRoom + TitleMargin, 0, 0);
            RectTransform slot = UiObjects.Create("Badge Slot", rect, r => r.Centre(new Vector2(1f, 1f), new Vector2(BadgeSide, BadgeSide), new Vector2(-BadgeInset, -BadgeInset)));
            slot.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            tab.hudNotificationTransform = slot;
            tab.hudNotificationObject = BuildBadge(slot, theme);
        }

        tab.Configure(theme.GetTabSkin(scale), TabState.EnabledUnselected);
        return tab;
    }

    private static HUDNotification BuildBadge(RectTransform parent, UiTheme theme)
    {
        Image dot = UiObjects.Create<Image>("Badge", parent, image => image.RectTransform.Stretch());
        dot.Color = theme.Palette.Error;
        dot.RaycastTarget = false;
        LayoutElement blip = dot.SceneObject.AddComponent<LayoutElement>();
        Label count = UiObjects.Create<Label>("Count", dot.RectTransform, label => label.RectTransform.Stretch());
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(count);
        count.Alignment = TextAnchor.MiddleCenter;
        count.RaycastTarget = false;
        HUDNotification badge = dot.SceneObject.AddComponent<HUDNotification>();
        badge.image = dot;
        badge.text = count;
        badge.blipLayout = blip;
        dot.SceneObject.SetActive(false);
        return badge;
    }
}
