using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

public partial class ChatCollapsedPanel
{
    public static readonly Vector2 StripSize = new(760f, 72f);

    /// <summary>
    /// A dark strip centred along the top of the chat container, its line of text inset from its edges; a tap on it
    /// asks for the chat window.
    /// </summary>
    public static readonly Blueprint<ChatCollapsedPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Collapsed Chat", root => Build(root, UiTheme.Default), size: StripSize);

    public static ChatCollapsedPanel Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().Centre(new Vector2(0.5f, 1f), StripSize, new Vector2(0f, -StripSize.Y / 2f));
        Image strip = root.AddComponent<Image>();
        strip.Color = theme.Palette.Backdrop;
        Label line = UiObjects.Create<Label>("Line", rect, label => label.RectTransform.Stretch(16f, 8f, 16f, 8f));
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(line);
        line.Alignment = TextAnchor.MiddleLeft;
        line.WordWrap = false;
        line.RaycastTarget = false;
        line.Text = string.Empty;
        ChatCollapsedPanel panel = root.AddComponent<ChatCollapsedPanel>();
        panel.lineText = line;
        root.AddComponent<CollapsedChatExpandButton>().button = root.AddComponent<EventButton>();
        return panel;
    }
}
