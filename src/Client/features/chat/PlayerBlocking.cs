/*
 * Runs the block toggle as one of two paths, chosen by whether the target is blocked now.
 * Unblocking executes its task at once; blocking first passes the limit check and a confirmation
 * box, and its task is created only in the box's result handler. Either way the caller hears back
 * through its callbacks twice at most: when the task has been executed, and when the request's
 * answer event fires.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Utils;

namespace Zorvikar.Client.Features.Chat;

/// <summary>Blocking another player from chat, after the player confirms, from a conversation's options or a player's profile; unblocking needs no confirmation.</summary>
public sealed class PlayerBlocking : IPlayerBlocking
{
    private static readonly NotificationBoxResult[] OkAndCancel = [NotificationBoxResult.Ok, NotificationBoxResult.Cancel];

    public void Toggle(long targetUid, string? targetName, int targetIcon, IBlockToggleCallbacks callbacks) =>
        ToggleBlockPlayerOnClick(targetUid, targetName, targetIcon, callbacks);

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
            // The handler is attached before Execute so that an answer raised during the call is
            // not missed.
            unblock.RequestReceivedEvent += (_, _) => callbacks.OnUnblockSuccess();
            if (unblock.Execute())
            {
                // Runs only when Execute returns true, and does not wait for the answer; a caller
                // can use it to show a pending state.
                callbacks.OnExecutedUnblock();
            }

            return;
        }

        // Without a current player the count is taken as 0. The limit itself is already full: with
        // a limit of 3, two blocked players let a third through, and three stop here.
        int blocked = Player.GetCurrentPlayer()?.GetBlockedPlayers().Count ?? 0;
        if (blocked >= PlayerUtils.GetBlockedPlayerLimit())
        {
            NotificationBox.Show(Text(PlayerBlockUtils.blockLimitReachedPopupTitle), Text(PlayerBlockUtils.blockLimitReachedPopupMessage));
            return;
        }

        string? displayName = Player.GetDisplayName(targetName, targetUid);
        var box = NotificationBox.Show(
            StringUtils.SafeFormat(Text(PlayerBlockUtils.blockPlayerPopupTitle), (object?)displayName),
            StringUtils.SafeFormat(Text(PlayerBlockUtils.blockPlayerPopupMessage), (object?)displayName),
            NotificationBoxStyle.Attention,
            OkAndCancel);
        // Without a box there is nobody to confirm, so nothing is sent and no callback runs.
        if (box == null)
        {
            return;
        }

        // This runs after the method has returned, using the target's id, name and icon captured
        // from the call.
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

    /// <summary>
    /// A key with no entry is shown as its own text, so the box never gets null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
