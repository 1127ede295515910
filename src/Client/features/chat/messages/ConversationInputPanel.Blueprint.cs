using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

public partial class ConversationInputPanel
{
    /// <summary>The field filling the row and the Send button at its right end, as in the channel page.</summary>
    public static ConversationInputPanel BuildRow(RectTransform parent, UiTheme theme)
    {
        RectTransform row = ChatInputPanel.FieldRow(parent, theme, "Conversation Input", "Message Field", out InputField field, out Button send);
        ConversationInputPanel panel = row.SceneObject.AddComponent<ConversationInputPanel>();
        panel.messageInputField = field;
        panel.sendButton = send;
        return panel;
    }
}
