using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Chat;

/// <summary>One marker under the strip for a room the strip does not show, so the player sees how many rooms a swipe reaches.</summary>
public class ChatCollapsedIndicatorElement : Component
{
    public const float MarkSize = 10f;

    public static readonly Blueprint<ChatCollapsedIndicatorElement> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Chat Room Indicator", root => Build(root, UiTheme.Default), size: new Vector2(MarkSize, MarkSize));

    public Image? iconImage;

    public ChatRoom chatRoom { get; private set; }

    public static ChatCollapsedIndicatorElement Build(SceneObject root, UiTheme theme)
    {
        Image mark = Mark(root, theme, MarkSize);
        ChatCollapsedIndicatorElement element = root.AddComponent<ChatCollapsedIndicatorElement>();
        element.iconImage = mark;
        return element;
    }

    /// <summary>A square of the muted ink that takes no clicks, as a row of room marks lays it out.</summary>
    public static Image Mark(SceneObject root, UiTheme theme, float side)
    {
        root.EnsureRectTransform();
        Image mark = root.AddComponent<Image>();
        mark.Color = theme.Palette.MutedInk;
        mark.RaycastTarget = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = side;
        return mark;
    }

    public void Init(ChatRoom room) => chatRoom = room;

    // The marker tells rooms apart by count alone: neither the unread lines nor the active room change its look.
    public void UpdateNumMessages()
    {
    }

    public void SetHighlighted(bool isHighlighted)
    {
    }
}
