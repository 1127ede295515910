/*
 * Builds the sidebar's UI pieces in code, so that its blueprints only choose names, parents and
 * numbers. Text and RichText create a label and pass it through Styled, while Bar and Icon create
 * their own images and end in Size, which writes the layout numbers. Column and Row place a node's
 * children by such numbers, and FitHeight lets a node follow the height of its content. The class
 * keeps no state: a caller gets the new component back and holds it itself.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>The pieces the sidebar's blueprints are made of, in the theme's colours and sizes.</summary>
public static class SidebarParts
{
    public static Label Text(string name, Transform parent, float size, Color colour, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Styled(UiObjects.Create<Label>(name, parent), size, colour, alignment);

    /// <summary>A text that reads its tags (a link, an inline icon), styled as <see cref="Text"/> styles one.</summary>
    public static RichLabel RichText(string name, Transform parent, float size, Color colour, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Styled(UiObjects.Create<RichLabel>(name, parent), size, colour, alignment);

    /// <summary>
    /// Generic so that the caller gets back the label type it created. Raycasts are off so that a
    /// text does not catch a press meant for what lies under it.
    /// </summary>
    private static T Styled<T>(T label, float size, Color colour, TextAnchor alignment)
        where T : TextGraphic
    {
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A progress bar from 0 to 1 that the player cannot drag: a track and a fill across it, no handle.</summary>
    public static Slider Bar(Transform parent, UiTheme theme, float height)
    {
        RectTransform rect = UiObjects.Create("Progress", parent);
        Image track = rect.SceneObject.AddComponent<Image>();
        track.Color = theme.Palette.Neutral;
        track.RaycastTarget = false;
        RectTransform area = UiObjects.Create("Fill Area", rect, r => r.Stretch());
        Image fill = UiObjects.Create<Image>("Fill", area, image => image.RectTransform.Stretch());
        fill.Color = theme.Palette.Success;
        fill.RaycastTarget = false;
        Slider bar = rect.SceneObject.AddComponent<Slider>();
        // Not interactable, so a drag does nothing; with no transition, the disabled state does
        // not tint the bar.
        bar.Interactable = false;
        bar.Transition = Transition.None;
        bar.FillRect = fill.RectTransform;
        bar.MinValue = 0f;
        bar.MaxValue = 1f;
        Size(rect.SceneObject, -1f, height, flexibleWidth: 1f);
        return bar;
    }

    public static Image Icon(string name, Transform parent, float side)
    {
        Image icon = UiObjects.Create<Image>(name, parent);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Shown once a sprite has loaded, so a row whose icon never comes shows no blank square.
        icon.Enabled = false;
        Size(icon.SceneObject, side, side);
        return icon;
    }

    /// <summary>
    /// A negative width or height leaves that axis as it was, but flexibleWidth is written on each
    /// call, so a later call without it sets it back to 0. An element already on the node is
    /// reused. Size(node, -1f, 48f) gives a minimum and preferred height of 48, no width of its own
    /// and no share of spare width.
    /// </summary>
    public static LayoutElement Size(SceneObject node, float width, float height, float flexibleWidth = 0f)
    {
        LayoutElement size = node.GetComponent<LayoutElement>() ?? node.AddComponent<LayoutElement>();
        if (width >= 0f)
        {
            size.MinWidth = size.PreferredWidth = width;
        }

        if (height >= 0f)
        {
            size.MinHeight = size.PreferredHeight = height;
        }

        size.FlexibleWidth = flexibleWidth;
        return size;
    }

    public static VerticalLayoutGroup Column(SceneObject node, float spacing, RectOffset? padding = null)
    {
        VerticalLayoutGroup column = node.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = padding ?? new RectOffset(0, 0, 0, 0);
        column.ChildAlignment = TextAnchor.UpperLeft;
        column.ChildControlWidth = column.ChildControlHeight = true;
        // Children fill the column's width but keep their own heights, so spare height stays empty
        // below them.
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return column;
    }

    /// <summary>
    /// Nothing is forced to expand, so spare width goes to the children whose flexibleWidth was set
    /// above 0 through Size.
    /// </summary>
    public static HorizontalLayoutGroup Row(SceneObject node, float spacing, RectOffset padding)
    {
        HorizontalLayoutGroup row = node.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.Padding = padding;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return row;
    }

    public static ContentSizeFitter FitHeight(SceneObject node)
    {
        ContentSizeFitter fitter = node.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        return fitter;
    }
}
