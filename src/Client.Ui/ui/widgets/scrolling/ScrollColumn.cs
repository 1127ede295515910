using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Scrolling;

/// <summary>A list that scrolls by the wheel or a drag, its rows stacked in a column that fits their heights.</summary>
public static class ScrollColumn
{
    /// <summary>How far one wheel notch moves a list whose rows are of no one height.</summary>
    public const float DefaultWheelStep = 56f;

    /// <summary>
    /// The list's view, stretched over <paramref name="parent"/>, with the column its rows go in as <paramref name="content"/>;
    /// the column is kept oldest first, so <paramref name="newestOnTop"/> reverses it to put the newest on top.
    /// </summary>
    public static RectTransform Build(RectTransform parent, string name, UiTheme theme, out RectTransform content, bool newestOnTop = false,
        float wheelStep = DefaultWheelStep)
    {
        RectTransform view = UiObjects.Create(name, parent, r => r.Stretch());
        Image face = view.SceneObject.AddComponent<Image>();
        face.Color = Color.Lerp(theme.Palette.Frame, theme.Palette.Backdrop, 0.3f);
        view.SceneObject.AddComponent<RectMask2D>();
        content = UiObjects.Create("Content", view, r => r.Place(new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero).WithPivot(new Vector2(0.5f, 1f)));
        VerticalLayoutGroup column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.Padding = new RectOffset(8, 8, 8, 8);
        column.ReverseArrangement = newestOnTop;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = view;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        // The wheel reports notches, not pixels.
        scroll.ScrollSensitivity = wheelStep;
        return view;
    }
}
