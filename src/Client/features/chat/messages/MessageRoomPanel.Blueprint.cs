/*
 * Builds the widget tree of the message room in code and wires the parts together. Build makes a
 * column with a bar on top and three areas below it: the list, the search results and the
 * conversation. Only the list starts active, so it gets the space under the bar until the room
 * switches areas. List, Conversation and Options each create one part, attach its component and
 * fill in its fields, with Scroll shared by the first two. Options stands outside the column's
 * layout and is created last, so it is drawn over the areas.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat.Search;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

public partial class MessageRoomPanel
{
    public const string BackKey = "back_button_text";
    public const string OptionsKey = "chat_conversation_options";
    public const string ProfileKey = "chat_view_profile";
    public const string ReportKey = "chat_report_player_title";
    /// <summary>
    /// The same text key as DeleteMessagesPanel.deleteMessagesTitle, and not the one behind
    /// DeleteMessagesPanel.DeleteKey, which labels that panel's confirm button.
    /// </summary>
    public const string DeleteKey = "delete_messages_title";
    public const string BlockedNoticeKey = "chat_blocked_conversation_notice";
    /// <summary>
    /// Used for the bar and again in the offset of the options menu, so changing it moves both
    /// together.
    /// </summary>
    public const float BarHeight = 56f;
    public const float OptionsWidth = 320f;

    /// <summary>
    /// The room filling its page: a bar with the back and options buttons over either the list or the open
    /// conversation, each taking the rest of the page; the options drop from the bar's right end over the messages.
    /// </summary>
    public static MessageRoomPanel Build(RectTransform page, UiTheme theme)
    {
        RectTransform body = UiObjects.Create("Message Room", page, r => r.Stretch());
        WindowParts.PaddedColumn(body.SceneObject, ChatExpandedPanel.Padding, ChatExpandedPanel.RowSpacing);
        MessageRoomPanel room = body.SceneObject.AddComponent<MessageRoomPanel>();

        RectTransform bar = WindowParts.Row("Bar", body, 12f, TextAnchor.MiddleLeft);
        LayoutElement barHeight = bar.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred height are the same, so the bar keeps 56 units when the page is
        // too short for everything.
        barHeight.MinHeight = barHeight.PreferredHeight = BarHeight;
        room.backButton = WindowParts.Button(bar, Text(BackKey, "Back"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Back Button", theme);
        room.searchPanel = MessageSearchPanel.BuildRow(bar, theme);
        // An empty element that takes the bar's spare width and so pushes the options button,
        // added after it, to the right end.
        RectTransform gap = UiObjects.Create("Gap", bar);
        gap.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        room.barGap = gap.SceneObject;
        room.optionsButton = WindowParts.Button(bar, Text(OptionsKey, "Options"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Options Button", theme);

        room.conversationListPanel = List(body, theme);
        room.searchResultsPanel = MessageSearchResultsPanel.Build(body, theme, ChatExpandedPanel.RowSpacing);
        // Inactive objects take no part in the layout. Areas active together would share the
        // height: two with a flexible height of 1 would each get half of the spare space.
        room.searchResultsPanel.SceneObject.SetActive(false);
        room.conversationPanel = Conversation(body, theme);
        // One button serves both: the conversation panel listens to its click to open and close
        // the menu, and the menu itself holds it as toggleButton.
        room.conversationPanel.optionsButton = room.optionsButton;
        room.conversationPanel.optionsPanel = Options(body, theme);
        room.conversationPanel.optionsPanel.toggleButton = room.optionsButton;
        room.conversationPanel.SceneObject.SetActive(false);
        return room;
    }

    /// <summary>
    /// GetScriptText may return null, so the fallback is applied once more and callers get a string
    /// that is not null.
    /// </summary>
    private static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    /// <summary>A scroll view taking the rest of its column, its rows stacked full width at their own heights.</summary>
    internal static (ScrollRect Scroll, RectTransform Content) Scroll(RectTransform parent, string name, UiTheme theme)
    {
        ScrollRect scroll = StockWidgets.ScrollView(parent, 0f, name, theme.Palette.Frame);
        // The view is created with a height of 0 and grows through the flexible height, which
        // needs a parent whose layout group controls its children.
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        scroll.MovementType = MovementType.Clamped;
        // Relies on StockWidgets.ScrollView having created the content.
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = ChatExpandedPanel.RowSpacing;
        // The stack sets the rows' sizes: full width, but no more than their preferred height, so
        // a few short rows stay together at the top and are not spread over the view.
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        // Makes the content as tall as its rows and the gaps between them; without it the content
        // would not grow with the rows and the scroll range would be wrong.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return (scroll, content);
    }

    /// <summary>
    /// The component sits on the area, not on the scroll view, so hiding the panel hides both the
    /// rows and the text for an empty list.
    /// </summary>
    private static ConversationListPanel List(RectTransform body, UiTheme theme)
    {
        RectTransform area = UiObjects.Create("Conversation List", body);
        area.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        WindowParts.PaddedColumn(area.SceneObject, 0f, 0f);
        (_, RectTransform content) = Scroll(area, "Conversations", theme);
        ConversationListPanel list = area.SceneObject.AddComponent<ConversationListPanel>();
        list.scrollViewContent = content;
        list.conversationBlueprint = ConversationView.Blueprint;
        RectTransform empty = UiObjects.Create("No Messages", area, r => r.Stretch());
        // Keeps the container out of the area's column, so it lies over the whole list and takes
        // no height from it. It starts hidden.
        empty.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        list.noMessageText = WindowParts.Text("No Message Text", empty, NoMessageFallbackText(), theme.BodyStyle(), TextAnchor.MiddleCenter);
        list.noMessageText.RectTransform.Stretch();
        list.noMessagesContainer = empty.SceneObject;
        empty.SceneObject.SetActive(false);
        return list;
    }

    private static string NoMessageFallbackText() => ConversationListPanel.NoMessageFallback;

    /// <summary>
    /// The messages take the spare height and the input row is added after them, which puts it at
    /// the bottom. The page chooses between the two row blueprints by whether the message is the
    /// player's own.
    /// </summary>
    private static MessageConversationPanel Conversation(RectTransform body, UiTheme theme)
    {
        RectTransform area = UiObjects.Create("Conversation", body);
        area.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        WindowParts.PaddedColumn(area.SceneObject, 0f, ChatExpandedPanel.RowSpacing);
        (ScrollRect scroll, RectTransform content) = Scroll(area, "Messages", theme);
        MessageConversationPanel page = area.SceneObject.AddComponent<MessageConversationPanel>();
        page.scrollRect = scroll;
        page.scrollViewContentTransform = content;
        page.playerBlueprint = MessageViewMessage.PlayerBlueprint;
        page.otherBlueprint = MessageViewMessage.OtherPlayerBlueprint;
        page.blockedNoticeBlueprint = BlockedNotice;
        page.inputPanel = ConversationInputPanel.BuildRow(area, theme);
        return page;
    }

    /// <summary>The notice under the last message while the partner is blocked.</summary>
    public static readonly Blueprint BlockedNotice = Zorvikar.Engine.Blueprints.Blueprint.Create("Blocked Notice", root =>
    {
        // The notice is instantiated into the messages' content, whose stack asks for a preferred
        // height; the layout group here supplies it from the wrapped text plus 12 above and below.
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(16, 16, 12, 12);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        WindowParts.Text("Notice", rect, Text(BlockedNoticeKey, "You have blocked this player. They cannot send you messages."),
            UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
    });

    private static ConversationOptionsPanel Options(RectTransform body, UiTheme theme)
    {
        // Anchors and pivot are all at the top right corner, so the position below is measured
        // from the body's corner to the menu's own and the menu grows downwards and to the left.
        RectTransform rect = UiObjects.Create("Conversation Options", body, r => r.WithAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f)).WithPivot(new Vector2(1f, 1f)));
        // Places the menu just under the bar and level with its right end. With a padding of 16
        // and a row spacing of 8, for example, that is x = -16 and y = -(16 + 56 + 8) = -80.
        rect.AnchoredPosition = new Vector2(-ChatExpandedPanel.Padding, -(ChatExpandedPanel.Padding + BarHeight + ChatExpandedPanel.RowSpacing));
        // Without this the body's column would place the menu as one more row and override the
        // position.
        rect.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Image face = rect.SceneObject.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        VerticalLayoutGroup column = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(12, 12, 12, 12);
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        ContentSizeFitter fit = rect.SceneObject.AddComponent<ContentSizeFitter>();
        fit.VerticalFit = FitMode.PreferredSize;
        // Only the width is fixed; the fitter sets the height. With four buttons that is their
        // heights plus 48: 24 of padding and three gaps of 8.
        rect.SizeDelta = new Vector2(OptionsWidth, 0f);
        ConversationOptionsPanel options = rect.SceneObject.AddComponent<ConversationOptionsPanel>();
        options.profileButton = WindowParts.Button(rect, Text(ProfileKey, "Profile"), ButtonSkinType.Secondary, name: "Profile Button", theme: theme);
        options.blockButton = WindowParts.Button(rect, Text(ConversationOptionsPanel.BlockKey, "Block"), ButtonSkinType.Secondary, name: "Block Button", theme: theme);
        // The button builder returns the button alone, so its label is looked up among the
        // children, inactive ones included.
        options.blockButtonText = options.blockButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        options.reportButton = WindowParts.Button(rect, Text(ReportKey, "Report player"), ButtonSkinType.Secondary, name: "Report Button", theme: theme);
        options.deleteMessagesButton = WindowParts.Button(rect, Text(DeleteKey, "Delete messages"), ButtonSkinType.Action, name: "Delete Button", theme: theme);
        // Starts closed, because the conversation panel's click handler reads the active state to
        // decide between opening and closing.
        rect.SceneObject.SetActive(false);
        return options;
    }
}
