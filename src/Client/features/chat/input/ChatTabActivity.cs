/*
 * Draws the small mark that stands for one chat room and fades it while that room is not active.
 * Build tints the mark with the theme's ink and hands it to the component; whoever instantiates
 * the blueprint sets displayRoomType, by which the mark is matched to the active room.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Chat;

/// <summary>One room's tab: the active room's at full strength, the others faded.</summary>
public class ChatTabActivity : Component
{
    public const float TabSize = 10f;
    public const float InactiveAlpha = 0.4f;

    public static readonly Blueprint<ChatTabActivity> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Chat Tab Activity", root => Build(root, UiTheme.Default), size: new Vector2(TabSize, TabSize));

    public Image? image;
    public ChatDisplayRoomType displayRoomType;

    public bool IsActive { get; private set; }

    public static ChatTabActivity Build(SceneObject root, UiTheme theme)
    {
        Image mark = ChatCollapsedIndicatorElement.Mark(root, theme, TabSize);
        mark.Color = theme.Palette.Ink;
        ChatTabActivity tab = root.AddComponent<ChatTabActivity>();
        tab.image = mark;
        return tab;
    }

    public virtual void SetActiveTab(bool isActive)
    {
        IsActive = isActive;
        if (image != null)
        {
            // Only the alpha is replaced, 1 or 0.4, so the ink tint survives repeated switching.
            image.Color = image.Color with { A = isActive ? 1f : InactiveAlpha };
        }
    }
}
