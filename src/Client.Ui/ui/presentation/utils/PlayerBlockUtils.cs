using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Players;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Blocking another player from chat, after the player confirms; unblocking needs no confirmation.</summary>
public static class PlayerBlockUtils
{
    public const string BlockPlayerButtonTitle = "chat_block_player";
    public const string UnblockPlayerButtonTitle = "chat_unblock_player";
    public const string blockPlayerPopupTitle = "chat_block_player_popup_title";
    public const string blockPlayerPopupMessage = "chat_block_player_popup_message";
    public const string blockLimitReachedPopupTitle = "chat_block_limit_reached_title";
    public const string blockLimitReachedPopupMessage = "chat_block_limit_reached_message";

    private static readonly NotificationBoxResult[] OkAndCancel = [NotificationBoxResult.Ok, NotificationBoxResult.Cancel];

    /// <summary>
    /// Blocks the target when it is not blocked, unblocks it when it is. A full block list only says so; a
    /// block asks first, and only Ok sends it.
    /// </summary>
    public static void ToggleBlockPlayerOnClick(long targetUid, string? targetName, int targetIcon, IBlockToggleCallbacks callbacks)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        if (Player.IsTargetBlocked(targetUid))
        {
            var unblock = new PlayerUnblockTask(targetUid);
            unblock.RequestReceivedEvent += (_, _) => callbacks.OnUnblockSuccess();
            if (unblock.Execute())
            {
                callbacks.OnExecutedUnblock();
            }

            return;
        }

        int blocked = Player.GetCurrentPlayer()?.GetBlockedPlayers().Count ?? 0;
        if (blocked >= PlayerUtils.GetBlockedPlayerLimit())
        {
            NotificationBox.Show(Text(blockLimitReachedPopupTitle), Text(blockLimitReachedPopupMessage));
            return;
        }

        string? displayName = Player.GetDisplayName(targetName, targetUid);
        var box = NotificationBox.Show(
            StringUtils.SafeFormat(Text(blockPlayerPopupTitle), (object?)displayName),
            StringUtils.SafeFormat(Text(blockPlayerPopupMessage), (object?)displayName),
            NotificationBoxStyle.Attention,
            OkAndCancel);
        if (box == null)
        {
            return;
        }

        box.ResultEvent += (_, result) =>
        {
            if (result != NotificationBoxResult.Ok)
            {
                return;
            }

            var block = new PlayerBlockTask(targetUid, targetName, targetIcon);
            block.RequestReceivedEvent += (_, _) => callbacks.OnBlockSuccess();
            if (block.Execute())
            {
                callbacks.OnExecutingBlock();
            }
        };
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
