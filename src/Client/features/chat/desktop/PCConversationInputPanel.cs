using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The desktop conversation row: it keeps where the caret was after each change, so the field takes the caret back
/// there when the emoji button hands it the focus again, and forgets it once a message has gone.
/// </summary>
public class PCConversationInputPanel : ConversationInputPanel
{
    public int previousCaretPosition { get; private set; }

    /// <summary>The desktop row, laid out as the conversation page's own.</summary>
    public static PCConversationInputPanel BuildDesktopRow(RectTransform page, UiTheme theme) => BuildRow<PCConversationInputPanel>(page, theme);

    protected override int CaretToRestore => previousCaretPosition;

    protected override void HandleValueChanged(string text)
    {
        if (messageInputField != null)
        {
            previousCaretPosition = messageInputField.CaretPosition;
        }
    }

    protected override void CleanupAfterSend()
    {
        base.CleanupAfterSend();
        previousCaretPosition = 0;
    }
}
