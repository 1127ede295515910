using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The pieces the battle HUD and the windows that share its look are made of, styled from the theme: fixed boxes, placed texts, rows, columns and switches.</summary>
public static class HudParts
{
    public static UiTheme Theme => UiTheme.Default;

    /// <summary>A box of a fixed size for a layout group, filled with <paramref name="color"/>.</summary>
    public static Image Box(Transform parent, string name, Vector2 size, Color color, bool raycast = false)
    {
        Image image = UiObjects.Create<Image>(name, parent, i => i.RectTransform.WithSize(size));
        image.Color = color;
        image.RaycastTarget = raycast;
        Fixed(image.SceneObject, size);
        return image;
    }

    /// <summary>A text in the theme's body font that takes no pointer.</summary>
    public static Label Text(Transform parent, string name, float size, TextAnchor alignment, Action<RectTransform> place, Color? color = null) =>
        Text<Label>(parent, name, size, alignment, place, color);

    public static T Text<T>(Transform parent, string name, float size, TextAnchor alignment, Action<RectTransform> place, Color? color = null)
        where T : TextGraphic, new()
    {
        T label = UiObjects.Create<T>(name, parent, l => place(l.RectTransform));
        new LabelStyle(color ?? Theme.Palette.Ink, size, Theme.Fonts.BodyStyle, Theme.Fonts.Family).ApplyTo(label);
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A row of the windows' kind, its children side by side at their own sizes, placed by <paramref name="place"/>.</summary>
    public static HorizontalLayoutGroup Row(RectTransform parent, string name, float spacing, TextAnchor alignment, Action<RectTransform> place)
    {
        RectTransform row = WindowParts.Row(name, parent, spacing, alignment);
        place(row);
        return row.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
    }

    /// <summary>A column laying its children out top to bottom at their own sizes.</summary>
    public static VerticalLayoutGroup Column(RectTransform parent, string name, float spacing, TextAnchor alignment, Action<RectTransform> place)
    {
        VerticalLayoutGroup column = UiObjects.Create<VerticalLayoutGroup>(name, parent, g => place(g.RectTransform));
        column.Spacing = spacing;
        column.ChildAlignment = alignment;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        return column;
    }

    /// <summary>A labelled switch of the theme, at a fixed size in its row.</summary>
    public static FlexibleUIToggle Switch(RectTransform parent, string name, string caption)
    {
        VerticalLayoutGroup column = Column(parent, name, 4f, TextAnchor.MiddleCenter, r => r.WithSize(FlexibleUIToggle.SwitchSize.X, 96f));
        Label label = Text(column.Transform, "Caption", Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.WithSize(FlexibleUIToggle.SwitchSize.X, 32f));
        label.Text = caption;
        Fixed(label.SceneObject, new Vector2(FlexibleUIToggle.SwitchSize.X, 32f));
        var root = new SceneObject("Switch", column.SceneObject);
        return FlexibleUIToggle.Build<FlexibleUIToggleButton>(root, Theme);
    }

    public static void Fixed(SceneObject node, Vector2 size)
    {
        LayoutElement element = node.GetComponent<LayoutElement>() ?? node.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
    }
}
