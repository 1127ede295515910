namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>The texts of blocking another player from chat: the button's titles and the confirmation's.</summary>
public static class PlayerBlockUtils
{
    public const string BlockPlayerButtonTitle = "chat_block_player";
    public const string UnblockPlayerButtonTitle = "chat_unblock_player";
    public const string blockPlayerPopupTitle = "chat_block_player_popup_title";
    public const string blockPlayerPopupMessage = "chat_block_player_popup_message";
    public const string blockLimitReachedPopupTitle = "chat_block_limit_reached_title";
    public const string blockLimitReachedPopupMessage = "chat_block_limit_reached_message";
}
