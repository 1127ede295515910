using System.Numerics;
using Zorvikar.Client.Features.Chat.Emoji;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

public partial class ConversationInputPanel
{
    /// <summary>The smiling face the emoji button shows.</summary>
    public const string EmojiButtonText = "\U0001F60A";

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
        panel.emojiButton = WindowParts.Button(row, EmojiButtonText, ButtonSkinType.Secondary, ButtonScaleType.Small, "Emoji Button", theme);
        panel.emojiButton.SceneObject.Transform.SiblingIndex = send.SceneObject.Transform.SiblingIndex;
        LayoutElement emojiSize = panel.emojiButton.SceneObject.GetComponent<LayoutElement>()!;
        emojiSize.MinWidth = emojiSize.PreferredWidth = ChatInputPanel.RowHeight;

        Vector2 size = EmojiPanel.PanelSize + new Vector2(2f * EmojiPanel.Padding, 2f * EmojiPanel.Padding);
        RectTransform holder = UiObjects.Create("Emoji Picker", page, r => r.WithAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f)).WithPivot(new Vector2(1f, 0f)));
        holder.SizeDelta = size;
        holder.AnchoredPosition = new Vector2(0f, ChatInputPanel.RowHeight);
        holder.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        panel.emojiPanelTransform = holder;
        panel.emojiPanelBlueprint = EmojiPanel.Blueprint;
        return panel;
    }
}
