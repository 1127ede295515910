using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>World-map bookmarks of the current player.</summary>
public static class BookmarkUtils
{
    public const string AddedMessageKey = "bookmark_added_message";
    public const string AddTitleKey = "bookmark_add_title";
    public const string AlreadyAddedMessageKey = "bookmark_already_added_message";

    /// <summary>A bookmark needs a realm and a cell; −1 marks a coordinate that is not known.</summary>
    public static bool IsValidBookmark(long realmUid, int x, int y) => realmUid > 0 && x != -1 && y != -1;

    /// <summary>
    /// Bookmarks the cell for the current player and tells the player so; true when it was added. A cell
    /// already bookmarked gets a message box instead.
    /// </summary>
    public static bool AddBookmark(long realmUid, int x, int y, string? bookmarkName)
    {
        if (!IsValidBookmark(realmUid, x, y))
        {
            LogUtils.LogError("Not a valid bookmark: " + realmUid + ", (" + x + ", " + y + ")");
            return false;
        }

        IPlayer? player = ModelSession.GetCurrentPlayer();
        BookmarkManager? manager = GameClient.GetManager()?.GetBookmarkManager();
        if (manager == null || !manager.IsLoaded(player, false))
        {
            LogUtils.LogError("Bookmarks not loaded");
            return false;
        }

        if (manager.ContainsBookmark(player, x, y))
        {
            NotificationBox.Show(Text(AddTitleKey), Text(AlreadyAddedMessageKey), NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
            return false;
        }

        manager.AddBookmark(player, new Bookmark(x, y, bookmarkName ?? GetDefaultBookmarkName(realmUid, x, y)));
        ToastAreaPanel.GetPanel()?.AddNewSimpleToast(Text(AddedMessageKey), null);
        return true;
    }

    /// <summary>The name offered for a new bookmark; none yet, so the bookmark is saved without one.</summary>
    public static string? GetDefaultBookmarkName(long realmUid, int x, int y) => null;

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
