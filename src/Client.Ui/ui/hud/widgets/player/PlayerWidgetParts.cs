using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

/// <summary>The pieces the player's own HUD widgets are built from: a framed face that is their button, a line of text and a thin bar.</summary>
public static class PlayerWidgetParts
{
    public const float BarHeight = 10f;

    /// <summary>Makes the root a framed button whose children stand in a row (or a column) in the root's fixed size.</summary>
    public static Button Face(SceneObject root, Vector2 size, UiTheme theme, bool column)
    {
        root.EnsureRectTransform().WithSize(size);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        LayoutElement fixedSize = root.AddComponent<LayoutElement>();
        fixedSize.PreferredWidth = size.X;
        fixedSize.PreferredHeight = size.Y;
        HorizontalOrVerticalLayoutGroup group = column ? root.AddComponent<VerticalLayoutGroup>() : root.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(8, 8, 6, 6);
        group.Spacing = 6f;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = column;
        group.ChildForceExpandHeight = false;
        return button;
    }

    /// <summary>A line of option-sized text that takes the width left to it.</summary>
    public static Label Text(string name, Transform parent, UiTheme theme, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        Label label = UiObjects.Create<Label>(name, parent, made => made.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f);
        theme.OptionStyle().ApplyTo(label);
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A bar that shows a value and takes no input; its fill is tinted <paramref name="fillColor"/>.</summary>
    public static Slider Bar(string name, Transform parent, Color fillColor)
    {
        RectTransform rect = UiObjects.Create(name, parent, bar =>
        {
            LayoutElement size = bar.SceneObject.AddComponent<LayoutElement>();
            size.PreferredHeight = BarHeight;
            size.FlexibleWidth = 1f;
        });
        Image track = UiObjects.Create<Image>("Track", rect, image => image.RectTransform.Stretch());
        track.Color = new Color(0f, 0f, 0f, 0.45f);
        track.RaycastTarget = false;
        RectTransform area = UiObjects.Create("Fill Area", rect, made => made.Stretch());
        Image fill = UiObjects.Create<Image>("Fill", area, image => image.RectTransform.Stretch());
        fill.Color = fillColor;
        fill.RaycastTarget = false;
        Slider slider = rect.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = Transition.None;
        slider.FillRect = fill.RectTransform;
        return slider;
    }

    /// <summary>A square of <paramref name="side"/> that keeps its size in a layout group.</summary>
    public static RectTransform Square(string name, Transform parent, float side) =>
        UiObjects.Create(name, parent, made =>
        {
            LayoutElement size = made.SceneObject.AddComponent<LayoutElement>();
            size.PreferredWidth = size.PreferredHeight = side;
            size.MinWidth = side;
        });
}
