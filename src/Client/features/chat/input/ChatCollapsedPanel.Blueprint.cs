using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Layout;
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
    public static readonly Vector2 StripSize = IHudChat.CollapsedLineSize;

    public const float ExpandButtonSize = 56f;
    public const float Inset = 8f;
    public const float RoomIconSize = 28f;

    /// <summary>
    /// A dark strip centred along the top of the chat container: its line of text, the expand button at its right end
    /// that asks for the chat window, the button left of it that folds the strip into its tab, and a sideways swipe that moves to the next room either way.
    /// </summary>
    public static readonly Blueprint<ChatCollapsedPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Collapsed Chat", root => Build(root, UiTheme.Default), size: StripSize);

    /// <summary>
    /// The desktop strip: a double click on it opens the window, and at its right end the window button, the button
    /// that grows the HUD's chat area, and the hide switch.
    /// </summary>
    public static readonly Blueprint<ChatCollapsedPanel> PCBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("PC Collapsed Chat", root => Build(root, UiTheme.Default, desktop: true), size: StripSize);

    public static ChatCollapsedPanel Build(SceneObject root, UiTheme theme, bool desktop = false)
    {
        int buttons = desktop ? 3 : 2;
        RectTransform rect = root.EnsureRectTransform().Centre(new Vector2(0.5f, 1f), StripSize, new Vector2(0f, -StripSize.Y / 2f));
        Image strip = root.AddComponent<Image>();
        strip.Color = theme.Palette.Backdrop;
        ChatCollapsedPanel panel = root.AddComponent<ChatCollapsedPanel>();
        float right = (buttons * ExpandButtonSize) + ((buttons + 1) * Inset);
        float left = desktop ? 16f : 16f + RoomIconSize + Inset;
        panel.channelPanel = Lines<CollapsedChannelController>(rect, "Lines", left, right);
        panel.messagePanel = Lines<CollapsedConversationController>(rect, "Messages", left, right);
        panel.messagePanel.SceneObject.SetActive(false);
        panel.noConversationTransform = UiObjects.Create("No Conversation", rect, slot => slot.Stretch(16f, Inset, right, Inset)).SceneObject;
        panel.noConversationPanelBlueprint = PCChatCollapsedNoConversationPanel.Blueprint;
        if (desktop)
        {
            DesktopButtons(root, rect, theme);
            panel.doubleClick = root.AddComponent<PCCollapsedChatDoubleClick>();
        }
        else
        {
            ExpandButton(rect, theme);
            panel.minimiseButton = MinimiseButton(rect, theme);
            panel.roomIconImage = UiObjects.Create<Image>("Room Icon", rect, image => image.RectTransform.Centre(new Vector2(0f, 0.5f),
                new Vector2(RoomIconSize, RoomIconSize), new Vector2(16f + (RoomIconSize / 2f), 0f)));
            panel.roomIconImage.RaycastTarget = false;

            // Shown once the room's picture has loaded onto it: a bare image would draw a white square.
            panel.roomIconImage.Enabled = false;
            panel.tabActivityPanel = TabActivities(rect);
        }

        panel.indicatorPanel = Indicators(rect);
        Swipes(rect);
        return panel;
    }

    // The lines stack from the top of the strip, clear of the room markers along its bottom edge; its rows take no
    // clicks of their own, so a tap anywhere opens the window. The channel's lines and the conversation's share the
    // place: one of the two shows, as the room is.
    private static T Lines<T>(RectTransform strip, string name, float left, float right)
        where T : BaseCollapsedChatController, new()
    {
        RectTransform lines = UiObjects.Create(name, strip, rect => rect.Stretch(left, Inset + 4f, right, Inset - 4f));
        VerticalLayoutGroup column = lines.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.MiddleLeft;
        T controller = lines.SceneObject.AddComponent<T>();
        controller.collapsedChatMessageBlueprint = StripRow;
        controller.scrollContent = lines;
        return controller;
    }

    /// <summary>The strip's row: a line of the strip that leaves its clicks to the strip.</summary>
    public static readonly Blueprint<CollapsedMessageView> StripRow = Zorvikar.Engine.Blueprints.Blueprint.Create("Collapsed Chat Message", root =>
    {
        CollapsedMessageView view = CollapsedMessageView.Build(root, UiTheme.Default);
        view.text!.RaycastTarget = false;
        return view;
    });

    private static void ExpandButton(RectTransform strip, UiTheme theme)
    {
        Image face = SquareButton(strip, "Expand Button", "^", 0, theme);
        face.SceneObject.AddComponent<CollapsedChatExpandButton>().button = face.SceneObject.AddComponent<EventButton>();
    }

    private static void DesktopButtons(SceneObject root, RectTransform strip, UiTheme theme)
    {
        // The window button is the strip's own expand button, which every layout's strip opens the window with.
        Image window = SquareButton(strip, "Window Button", "[ ]", 0, theme);
        window.SceneObject.AddComponent<CollapsedChatExpandButton>().button = window.SceneObject.AddComponent<EventButton>();
        PCChatExpandButtonsPanel buttons = root.AddComponent<PCChatExpandButtonsPanel>();
        buttons.expandButton = SquareButton(strip, "Expand Button", "^", 1, theme).SceneObject.AddComponent<EventButton>();
        PCChatToggleHideButton hide = SquareButton(strip, "Hide Button", "_", 2, theme).SceneObject.AddComponent<PCChatToggleHideButton>();
        hide.button = hide.SceneObject.AddComponent<EventButton>();
    }

    private static EventButton MinimiseButton(RectTransform strip, UiTheme theme) =>
        SquareButton(strip, "Minimise Button", "_", 1, theme).SceneObject.AddComponent<EventButton>();

    // A square face holding one mark, the slot-th from the strip's right end.
    private static Image SquareButton(RectTransform strip, string name, string mark, int slot, UiTheme theme)
    {
        float right = Inset + (slot * (ExpandButtonSize + Inset)) + (ExpandButtonSize / 2f);
        Image face = UiObjects.Create<Image>(name, strip, image => image.RectTransform.Centre(new Vector2(1f, 0.5f),
            new Vector2(ExpandButtonSize, ExpandButtonSize), new Vector2(-right, 0f)));
        face.Color = theme.Palette.Frame;
        CentredCaption(face.RectTransform, "Mark", theme).Text = mark;
        return face;
    }

    /// <summary>A caption filling <paramref name="parent"/>, centred, leaving its clicks to what lies under it.</summary>
    internal static Label CentredCaption(RectTransform parent, string name, UiTheme theme)
    {
        Label label = UiObjects.Create<Label>(name, parent, text => text.RectTransform.Stretch());
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(label);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    // The markers of the other rooms sit centred along the strip's bottom edge, below the lines.
    private static ChatCollapsedIndicatorPanel Indicators(RectTransform strip)
    {
        RectTransform row = MarkRow(strip, "Room Indicators", new Vector2(0.5f, 0f), new Vector2(StripSize.X / 2f, ChatCollapsedIndicatorElement.MarkSize),
            new Vector2(0f, (ChatCollapsedIndicatorElement.MarkSize / 2f) + 1f), 8f);
        ChatCollapsedIndicatorPanel panel = row.SceneObject.AddComponent<ChatCollapsedIndicatorPanel>();
        panel.indicatorBlueprint = ChatCollapsedIndicatorElement.Blueprint;
        return panel;
    }

    // Every room's mark in the rooms' order sits under the room icon, so the strip shows where the active room
    // stands among those a swipe goes through.
    private static ChatTabActivityPanel TabActivities(RectTransform strip)
    {
        RectTransform row = MarkRow(strip, "Room Tabs", Vector2.Zero, new Vector2(RoomIconSize + (2f * Inset), ChatTabActivity.TabSize),
            new Vector2(16f + (RoomIconSize / 2f), (ChatTabActivity.TabSize / 2f) + 4f), 4f);
        ChatTabActivityPanel panel = row.SceneObject.AddComponent<ChatTabActivityPanel>();
        panel.tabBlueprint = ChatTabActivity.Blueprint;
        return panel;
    }

    // A row of small marks side by side, centred in a box of that size at that place of the strip.
    private static RectTransform MarkRow(RectTransform strip, string name, Vector2 anchor, Vector2 size, Vector2 position, float spacing)
    {
        RectTransform row = UiObjects.Create(name, strip, rect => rect.Centre(anchor, size, position));
        HorizontalLayoutGroup marks = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        marks.Spacing = spacing;
        marks.ChildAlignment = TextAnchor.MiddleCenter;
        marks.ChildControlWidth = marks.ChildControlHeight = true;
        marks.ChildForceExpandWidth = marks.ChildForceExpandHeight = false;
        return row;
    }

    // A swipe to the left moves on to the room on the right, and the other way round.
    private static void Swipes(RectTransform strip)
    {
        UISwipeDetector detector = strip.SceneObject.AddComponent<UISwipeDetector>();
        detector.containerRectTransform = strip;
        detector.swipeLeftTrigger = Swipe(strip, "Swipe Left", isLeftSwipe: true);
        detector.swipeRightTrigger = Swipe(strip, "Swipe Right", isLeftSwipe: false);
    }

    private static SwipeTrigger Swipe(RectTransform strip, string name, bool isLeftSwipe)
    {
        SceneObject node = UiObjects.Create(name, strip).SceneObject;
        CollapsedChatSwipeInteraction swipe = node.AddComponent<CollapsedChatSwipeInteraction>();
        swipe.isLeftSwipe = isLeftSwipe;
        SwipeTrigger trigger = node.AddComponent<SwipeTrigger>();
        trigger.interaction = swipe;
        return trigger;
    }
}
