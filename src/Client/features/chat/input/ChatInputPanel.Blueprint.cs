using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

public partial class ChatInputPanel
{
    public const string SendButtonKey = "chat_send_button_title";
    public const string SendButtonFallback = "Send";
    public const string PlaceholderKey = "chat_input_placeholder";
    public const float RowHeight = 72f;

    /// <summary>
    /// The field filling the row, the emoji button and the Send button at its right end; the picker opens over
    /// <paramref name="parent"/>'s bottom right corner, just above the row.
    /// </summary>
    public static ChatInputPanel BuildRow(RectTransform parent, UiTheme theme)
    {
        RectTransform row = FieldRow(parent, theme, "Chat Input", "Chat Field", out InputField field, out Button send);
        ChatInputPanel panel = row.SceneObject.AddComponent<ChatInputPanel>();
        panel.inputField = field;
        panel.sendButton = send;
        panel.emojiPicker = Emoji.EmojiPickerToggle.AddTo(row, send, parent, field, RowHeight, theme);
        return panel;
    }

    /// <summary>A row of the window's height holding a field that takes its width and the Send button at its right end.</summary>
    internal static RectTransform FieldRow(RectTransform parent, UiTheme theme, string name, string fieldName, out InputField field, out Button send)
    {
        RectTransform row = WindowParts.Row(name, parent, 12f, TextAnchor.MiddleLeft);
        LayoutElement height = row.SceneObject.AddComponent<LayoutElement>();
        height.MinHeight = height.PreferredHeight = RowHeight;
        field = WindowParts.Field(row, LanguageContext.GetScriptText(PlaceholderKey, string.Empty) ?? string.Empty, fieldName, theme);
        LayoutElement fieldSize = field.SceneObject.GetComponent<LayoutElement>()!;
        fieldSize.MinWidth = fieldSize.PreferredWidth = 0f;
        fieldSize.FlexibleWidth = 1f;
        send = WindowParts.Button(row, LanguageContext.GetScriptText(SendButtonKey, SendButtonFallback) ?? SendButtonFallback,
            ButtonSkinType.Primary, ButtonScaleType.Small, "Send Button", theme);
        return row;
    }
}
