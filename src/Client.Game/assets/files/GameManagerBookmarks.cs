using Zorvikar.Client.Core;

namespace Zorvikar.Client.Assets.Files;

/// <summary>The game manager as the bookmarks see it: the device's bookmark manager it keeps for the whole process.</summary>
public static class GameManagerBookmarks
{
    private static readonly GameManagerPart<BookmarkManager> Bookmarks = new();

    extension(IGameManager manager)
    {
        /// <summary>The device's world-map bookmarks, made the first time they are asked for, kept in the data folder the manager's game information names.</summary>
        public BookmarkManager GetBookmarkManager() =>
            manager.GetOrAddPart(Bookmarks, static owner => new BookmarkManager(owner.GetGameInformationProvider));
    }
}
