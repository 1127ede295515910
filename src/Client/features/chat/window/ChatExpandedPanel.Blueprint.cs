/*
 * Builds the chat window's object tree in code and wires its components together. Build lays a
 * strip of room tabs along the top and two pages beneath it, both covering the same area, and then
 * adds the root panel that refers to all three. ChannelPanel makes the body of the channel page: a
 * scrolling list with the input row below it. References between components are assigned here, so
 * a new part must be both created and assigned to the field that uses it.
 */
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat.Alerts;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

public partial class ChatExpandedPanel
{
    /// <summary>The content key the window factory makes the chat window's panel from.</summary>
    public const string ContentKey = "ChatExpandedPanel";

    /// <summary>
    /// Also part of TabRowHeight, so changing it moves the top of the pages along with the tabs.
    /// </summary>
    public const float Padding = 16f;
    public const float RowSpacing = 8f;

    /// <summary>The height the room tabs take above the pages.</summary>
    public const float TabRowHeight = Padding + Messages.ChatRoomButtonPanel.TabHeight;

    /// <summary>The panel filling its window, with its two pages, each hidden until it is opened.</summary>
    public static readonly Blueprint<ChatExpandedPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static ChatExpandedPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        // Anchored to the top edge over the full width and inset by 16 at the left, right and top.
        // The strip's lower edge lies at Padding plus TabHeight, which equals TabRowHeight, so the
        // pages start exactly where it ends.
        RectTransform tabs = UiObjects.Create("Room Tabs", rect, r => r.Place(new System.Numerics.Vector2(0f, 1f), System.Numerics.Vector2.One,
            new System.Numerics.Vector2(Padding, -(Padding + Messages.ChatRoomButtonPanel.TabHeight)), new System.Numerics.Vector2(-Padding, -Padding)));
        HorizontalLayoutGroup tabRow = tabs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        tabRow.Spacing = RowSpacing;
        tabRow.ChildAlignment = TextAnchor.MiddleLeft;
        // The layout sizes the tabs but does not stretch them, so they sit side by side from the
        // left and leave the rest of the strip empty.
        tabRow.ChildControlWidth = tabRow.ChildControlHeight = true;
        tabRow.ChildForceExpandWidth = tabRow.ChildForceExpandHeight = false;
        Messages.ChatRoomButtonPanel roomButtons = tabs.SceneObject.AddComponent<Messages.ChatRoomButtonPanel>();
        ChatChannelState channel = WindowParts.Page<ChatChannelState>(rect, "Channel Page");
        channel.SceneObject.EnsureRectTransform().Stretch(top: TabRowHeight);
        channel.channelPanel = ChannelPanel(channel.SceneObject, UiTheme.Default);
        // The realm line is created inside the channel panel's own column and moved to first place
        // there, which puts it above the list.
        channel.realmPanelTransform = channel.channelPanel.Transform;
        channel.realmPanelBlueprint = ChatRealmPanel.Blueprint;
        ChatConversationState conversation = WindowParts.Page<ChatConversationState>(rect, "Conversation Page");
        conversation.SceneObject.EnsureRectTransform().Stretch(top: TabRowHeight);
        conversation.roomPanel = Messages.MessageRoomPanel.Build(conversation.SceneObject.EnsureRectTransform(), UiTheme.Default);
        ChatExpandedPanel panel = root.AddComponent<ChatExpandedPanel>();
        panel.channelState = channel;
        panel.conversationState = conversation;
        panel.roomButtonPanel = roomButtons;
        return panel;
    }

    // The lines fill the page above the input row; the newest line is at the bottom, next to where the player types.
    private static ChatChannelPanel ChannelPanel(SceneObject page, UiTheme theme)
    {
        RectTransform body = UiObjects.Create("Channel Panel", page.EnsureRectTransform(), r => r.Stretch());
        WindowParts.PaddedColumn(body.SceneObject, Padding, RowSpacing);
        ScrollRect scroll = StockWidgets.ScrollView(body, 0f, "Lines", theme.Palette.Frame);
        // The list claims the column's spare height, so it is the part that gives way when a realm
        // line is added.
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        scroll.MovementType = MovementType.Clamped;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = RowSpacing;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        // Makes the content as tall as its rows, which is what gives the list something to scroll.
        // Three rows of 40 with a spacing of 8 come to 136.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        ChatExpandedTextAreaPanel list = scroll.SceneObject.AddComponent<ChatExpandedTextAreaPanel>();
        list.scrollRect = scroll;
        list.scrollView = content;
        // All five blueprints make a MessageViewChat and differ in alignment, translate button and
        // extras, so one list can mix them.
        list.playerMessageBlueprint = MessageViewChat.PlayerBlueprint;
        list.otherPlayerMessageBlueprint = MessageViewChat.OtherPlayerBlueprint;
        list.adminBlueprint = MessageViewChat.AdminBlueprint;
        list.blockedMessageBlueprint = MessageViewChat.BlockedBlueprint;
        list.systemBlueprint = MessageViewChat.SystemBlueprint;

        ChatChannelPanel channelPanel = body.SceneObject.AddComponent<ChatChannelPanel>();
        channelPanel.messagesPanel = list;
        // Built after the scroll view, since the order of creation puts the row below the list in
        // the column.
        channelPanel.chatInputPanel = ChatInputPanel.BuildRow(body, theme);
        // The link goes both ways: the panel holds the input row, and the row is told its panel.
        channelPanel.chatInputPanel.channelPanel = channelPanel;
        // This is the input row itself, so the alert switch appears among the row's own children
        // and not as another line of the column.
        channelPanel.bottomPanelTransform = channelPanel.chatInputPanel.Transform;
        channelPanel.pushAlertPanelBlueprint = PushAlertPanel.Blueprint;
        return channelPanel;
    }
}
