/*
 * Builds the object tree that the sidebar groups share. BuildGroup lays the root out as a vertical
 * column, creates the header and its title, and only then attaches the component T and hands it
 * the finished parts. SpawnRow later instantiates the stored row blueprint under contentTransform,
 * which is the root itself, so the same column stacks the header and the rows.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Hud;

public abstract partial class HUDGroupContainer
{
    public const float Width = 440f;
    public const float HeaderHeight = 34f;

    /// <summary>
    /// A group: the header (its background and title) first, then the rows, stacked and as tall as they are. The rows
    /// are made under the group itself, so the header keeps sibling index 0.
    /// </summary>
    protected static T BuildGroup<T>(SceneObject root, UiTheme theme, Blueprint rowBlueprint)
        where T : HUDGroupContainer, new()
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Width, HeaderHeight);
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildAlignment = TextAnchor.UpperLeft;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        // Only the height is fitted: the width stays at Width, and HeaderHeight above is just the
        // starting height until rows are added.
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        Image header = UiObjects.Create<Image>("Header", rect);
        header.Color = theme.Palette.Neutral;
        header.RaycastTarget = false;
        LayoutElement headerSize = header.SceneObject.AddComponent<LayoutElement>();
        headerSize.MinHeight = headerSize.PreferredHeight = HeaderHeight;
        Label title = UiObjects.Create<Label>("Title", header.RectTransform, label => label.RectTransform.Stretch(12f, 0f, 12f, 0f));
        title.FontSize = theme.TextSizes.Caption * 0.8f;
        title.Color = theme.Palette.Ink;
        title.Alignment = TextAnchor.MiddleLeft;
        title.RaycastTarget = false;

        T group = root.AddComponent<T>();
        group.headerBackground = header;
        group.headerText = title;
        group.sidebarTimerComponent = rowBlueprint;
        // SpawnRow gives no row while this or the row blueprint is null, so both must be set
        // before the group is initialised.
        group.contentTransform = root.Transform;
        return group;
    }
}
