/*
 * Builds the chat input row: a coloured box, a masked text area holding placeholder and text
 * labels, the input field tying them together and the panel component on top. Build is generic so
 * that a derived panel can get the same row with its own component type; the blueprint uses the
 * plain panel and the default theme.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

public partial class ChatBaseInputPanel
{
    public static readonly Vector2 PanelSize = new(760f, 56f);

    /// <summary>The theme's light field box with its text inset and masked, built inactive.</summary>
    public static readonly Blueprint<ChatBaseInputPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Chat Input", root => Build(root, UiTheme.Default), size: PanelSize);

    public static ChatBaseInputPanel Build(SceneObject root, UiTheme theme) => Build<ChatBaseInputPanel>(root, theme);

    /// <summary>The field box with a row of type <typeparamref name="T"/> over it.</summary>
    public static T Build<T>(SceneObject root, UiTheme theme)
        where T : ChatBaseInputPanel, new()
    {
        InputFieldStyle style = theme.FieldStyle();
        RectTransform rect = root.EnsureRectTransform().WithSize(PanelSize);
        Image box = root.AddComponent<Image>();
        box.Color = style.Box;
        RectTransform area = UiObjects.Create("Text Area", rect).Stretch(12f, 6f, 12f, 7f);
        // The labels don't wrap, so a long line would run out of the box without this mask.
        area.SceneObject.AddComponent<RectMask2D>();
        Label placeholder = FieldLabel(area, "Placeholder", style.Placeholder);
        Label text = FieldLabel(area, "Text", style.Text);
        InputField field = root.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        T panel = root.AddComponent<T>();
        // Awake sets the character limit and OnEnable attaches the submit and change handlers
        // through this field, and both skip a null one, so it must be assigned before either runs.
        panel.inputField = field;
        return panel;
    }

    /// <summary>
    /// Placeholder and text share this set-up and differ only in style, so they fill the same area
    /// and line up.
    /// </summary>
    private static Label FieldLabel(RectTransform parent, string name, LabelStyle style)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        label.RectTransform.Stretch();
        style.ApplyTo(label);
        label.Alignment = TextAnchor.MiddleLeft;
        label.WordWrap = false;
        // Pointer hits pass through the label to the box behind it, which is the field's target
        // graphic.
        label.RaycastTarget = false;
        return label;
    }
}
