/*
 * Builds the tab that stands in for the folded chat strip: a clickable face with a caption and an
 * empty slot for the unread badge. Build only wires these into the panel, which sets the caption's
 * text and instantiates the badge under the slot once a room has unread lines.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat;

public partial class ChatHiddenPanel
{
    /// <summary>
    /// Must stay declared above Blueprint: static initialisers run in textual order, so Blueprint
    /// would otherwise be given a zero size.
    /// </summary>
    public static readonly Vector2 TabSize = new(200f, 56f);

    /// <summary>A dark tab where the strip's left end lies, its label centred and its badge over its top right corner.</summary>
    public static readonly Zorvikar.Engine.Blueprints.Blueprint<ChatHiddenPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Minimised Chat", root => Build(root, UiTheme.Default), size: TabSize);

    public static ChatHiddenPanel Build(SceneObject root, UiTheme theme)
    {
        // The x offset lines up the left edges: for a strip of width W the tab's centre is at (200
        // - W) / 2, and half the tab's width less is -W / 2, the strip's own left edge. The y
        // offset of -28 puts the top edge on the parent's.
        RectTransform rect = root.EnsureRectTransform().Centre(new Vector2(0.5f, 1f), TabSize,
            new Vector2((TabSize.X - ChatCollapsedPanel.StripSize.X) / 2f, -TabSize.Y / 2f));
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Backdrop;
        Label label = ChatCollapsedPanel.CentredCaption(rect, "Label", theme);
        Vector2 badge = new(HudButtonBlueprints.BadgeSize, HudButtonBlueprints.BadgeSize);
        RectTransform notification = UiObjects.Create("Notification", rect, slot => slot.Centre(new Vector2(1f, 1f), badge, Vector2.Zero));
        ChatHiddenPanel panel = root.AddComponent<ChatHiddenPanel>();
        panel.toggleButton = root.AddComponent<EventButton>();
        panel.toggleButtonText = label;
        panel.notificationTransform = notification;
        panel.notificationBlueprint = HudButtonBlueprints.Badge;
        return panel;
    }
}
