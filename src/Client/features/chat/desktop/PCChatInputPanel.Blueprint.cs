/*
 * Lays out the desktop input row on top of the shared input panel, adding the room icon and the
 * layout element whose minimum height changes with selection.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Chat;

public partial class PCChatInputPanel
{
    public const float RoomIconSize = 40f;

    /// <summary>The field box with the active room's icon at its left end, the text starting after it.</summary>
    public static new readonly Blueprint<PCChatInputPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("PC Chat Input", root => Build(root, UiTheme.Default), size: PanelSize);

    public static new PCChatInputPanel Build(SceneObject root, UiTheme theme)
    {
        // The shared build runs first, because the steps below look up its Text Area child.
        PCChatInputPanel panel = Build<PCChatInputPanel>(root, theme);
        RectTransform rect = root.GetComponent<RectTransform>()!;
        panel.inputBgImage = root.GetComponent<Image>();
        // The icon's centre sits at 40 / 2 + 8 = 28, so it spans 8 to 48; the text starts at 40 +
        // 16 = 56, leaving 8 between them.
        panel.roomIconImage = UiObjects.Create<Image>("Room Icon", rect, image => image.RectTransform.Centre(new Vector2(0f, 0.5f),
            new Vector2(RoomIconSize, RoomIconSize), new Vector2((RoomIconSize / 2f) + 8f, 0f)));
        ((RectTransform)rect.Find("Text Area")!).Stretch(RoomIconSize + 16f, 6f, 12f, 7f);
        // Clicks on the icon pass through to what lies beneath it.
        panel.roomIconImage.RaycastTarget = false;
        panel.inputContainerLayout = root.AddComponent<LayoutElement>();
        // The row starts unselected, at the height OnDeselected restores.
        panel.inputContainerLayout.MinHeight = DeselectedHeight;
        return panel;
    }
}
