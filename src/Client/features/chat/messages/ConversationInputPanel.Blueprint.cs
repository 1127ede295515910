using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat.Emoji;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

public partial class ConversationInputPanel
{
    /// <summary>
    /// The field filling the row, the emoji button and the Send button at its right end, as in the channel page; the
    /// picker opens over <paramref name="page"/>'s bottom right corner, just above the row.
    /// </summary>
    public static ConversationInputPanel BuildRow(RectTransform page, UiTheme theme) => BuildRow<ConversationInputPanel>(page, theme);

    protected static T BuildRow<T>(RectTransform page, UiTheme theme)
        where T : ConversationInputPanel, new()
    {
        RectTransform row = ChatInputPanel.FieldRow(page, theme, "Conversation Input", "Message Field", out InputField field, out Button send);
        T panel = row.SceneObject.AddComponent<T>();
        panel.messageInputField = field;
        panel.sendButton = send;
        panel.emojiPicker = EmojiPickerToggle.AddTo(row, send, page, field, ChatInputPanel.RowHeight, theme);
        return panel;
    }
}
