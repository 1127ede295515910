using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>World-map bookmarks of the current player.</summary>
public static class BookmarkUtils
{
    public const string AddedMessageKey = "bookmark_added_message";
    public const string AddTitleKey = "bookmark_add_title";
    public const string AlreadyAddedMessageKey = "bookmark_already_added_message";
    public const string LevelParamKey = "level_param_text";
    public const string PlayerLocationKey = "player_location_bookmark_message";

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

    /// <summary>Whether the current player has bookmarked the cell; false, with an error, without a player or loaded bookmarks.</summary>
    public static bool HasBookmark(int x, int y)
    {
        IPlayer? player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            LogUtils.LogError("Player not valid");
            return false;
        }

        BookmarkManager? manager = GameClient.GetManager()?.GetBookmarkManager();
        if (manager == null || !manager.IsLoaded(player, false))
        {
            LogUtils.LogError("Bookmarks not loaded");
            return false;
        }

        return manager.ContainsBookmark(player, x, y);
    }

    /// <summary>
    /// The name offered for a new bookmark: a location's name with its level, or the owner and name of a city;
    /// none for anything else or an empty cell.
    /// </summary>
    public static string? GetDefaultBookmarkName(long realmUid, int x, int y)
    {
        switch (SharedDestinationUtils.GetDestination(realmUid, x, y))
        {
            case Location location:
                string? name = LanguageContext.GetServerLanguageEntry(location.GetName());
                return location.Level >= 1
                    ? name + " - " + StringUtils.SafeFormat(Text(LevelParamKey), location.Level)
                    : name;
            case City city:
                string? owner = (city.Owner as Player)?.GetDisplayName();
                return StringUtils.SafeFormat(Text(PlayerLocationKey), [owner, city.GetDisplayName()]);
            default:
                return null;
        }
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
