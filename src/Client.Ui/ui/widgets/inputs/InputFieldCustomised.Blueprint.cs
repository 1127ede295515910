using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

public partial class InputFieldCustomised
{
    public static readonly Vector2 FieldSize = new(360f, 56f);
    public const float MarkSize = 20f;

    /// <summary>
    /// A validated single-line field: the theme's light box with its text and placeholder, and at the right edge the
    /// validity mark and the spinner, both hidden until the field shows them. Its rule is set on the built field.
    /// </summary>
    public static readonly Blueprint<InputFieldCustomised> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Validated Input Field", root => Build(root, UiTheme.Default), size: FieldSize);

    public static InputFieldCustomised Build(SceneObject root, UiTheme theme)
    {
        InputFieldStyle style = theme.FieldStyle();
        RectTransform rect = root.EnsureRectTransform().WithSize(FieldSize);
        Image box = root.AddComponent<Image>();
        box.Color = style.Box;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = FieldSize.X;
        size.MinHeight = size.PreferredHeight = FieldSize.Y;

        // The marks sit in a strip of their own at the right, so long text never runs under them.
        RectTransform area = UiObjects.Create("Text Area", rect).Stretch(12f, 6f, 16f + MarkSize, 7f);
        area.SceneObject.AddComponent<RectMask2D>();
        Label placeholder = FieldLabel(area, "Placeholder", style.Placeholder);
        Label text = FieldLabel(area, "Text", style.Text);

        Image indicator = Mark(rect, "Validity Indicator", theme.Palette.Neutral);
        Image spinner = Mark(rect, "Spinner", theme.Palette.Accent);

        InputFieldCustomised field = root.AddComponent<InputFieldCustomised>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.validityIndicator = indicator;
        field.spinner = spinner;
        return field;
    }

    private static Label FieldLabel(RectTransform parent, string name, LabelStyle style)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        label.RectTransform.Stretch();
        style.ApplyTo(label);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        return label;
    }

    private static Image Mark(RectTransform parent, string name, Color colour)
    {
        Image mark = UiObjects.Create<Image>(name, parent,
            image => image.RectTransform.Centre(new Vector2(1f, 0.5f), new Vector2(MarkSize, MarkSize), new Vector2(-8f - MarkSize / 2f, 0f)));
        mark.Color = colour;
        mark.RaycastTarget = false;
        mark.SceneObject.SetActive(false);
        return mark;
    }
}
