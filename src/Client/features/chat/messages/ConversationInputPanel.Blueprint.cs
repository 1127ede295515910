using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

public partial class ConversationInputPanel
{
    /// <summary>The field filling the row and the Send button at its right end, as in the channel page.</summary>
    public static ConversationInputPanel BuildRow(RectTransform parent, UiTheme theme)
    {
        RectTransform row = WindowParts.Row("Conversation Input", parent, 12f, TextAnchor.MiddleLeft);
        LayoutElement height = row.SceneObject.AddComponent<LayoutElement>();
        height.MinHeight = height.PreferredHeight = ChatInputPanel.RowHeight;
        InputField field = WindowParts.Field(row, LanguageContext.GetScriptText(ChatInputPanel.PlaceholderKey, string.Empty) ?? string.Empty, "Message Field", theme);
        LayoutElement fieldSize = field.SceneObject.GetComponent<LayoutElement>()!;
        fieldSize.MinWidth = fieldSize.PreferredWidth = 0f;
        fieldSize.FlexibleWidth = 1f;
        Button send = WindowParts.Button(row, LanguageContext.GetScriptText(ChatInputPanel.SendButtonKey, ChatInputPanel.SendButtonFallback) ?? ChatInputPanel.SendButtonFallback,
            ButtonSkinType.Primary, ButtonScaleType.Small, "Send Button", theme);
        ConversationInputPanel panel = row.SceneObject.AddComponent<ConversationInputPanel>();
        panel.messageInputField = field;
        panel.sendButton = send;
        return panel;
    }
}
