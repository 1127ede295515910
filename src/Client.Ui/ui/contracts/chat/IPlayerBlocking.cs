using Zorvikar.Client.Ui.Presentation.Utils;

namespace Zorvikar.Client.Ui.Contracts.Chat;

/// <summary>Blocking another player from chat, given to the window factory by the chat, for the block button of a player's profile.</summary>
public interface IPlayerBlocking
{
    /// <summary>Blocks the target when it is not blocked, after the player confirms; unblocks it when it is.</summary>
    void Toggle(long targetUid, string? targetName, int targetIcon, IBlockToggleCallbacks callbacks);
}
