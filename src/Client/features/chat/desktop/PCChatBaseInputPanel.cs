using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The desktop input row: it keeps where the caret was after each accepted change, so the field takes the caret back
/// there when it is selected again, and forgets it once a line has gone.
/// </summary>
public partial class PCChatBaseInputPanel : ChatInputPanel
{
    public EventButton? emojiButton;

    public int previousCaretPosition { get; private set; }

    protected override int CaretToRestore => previousCaretPosition;

    protected override void HandleValueChanged(Player player, string? text)
    {
        if (inputField != null)
        {
            previousCaretPosition = inputField.CaretPosition;
        }
    }

    protected override void CleanupAfterSend()
    {
        base.CleanupAfterSend();
        previousCaretPosition = 0;
    }
}
