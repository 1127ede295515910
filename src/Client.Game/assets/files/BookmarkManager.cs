using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// The world-map bookmarks of every player of the device, kept in "bookmarks.json" in the data folder. The
/// file is read once per process on a pool thread; after that every change is written back at once, on
/// the main thread.
/// </summary>
public class BookmarkManager
{
    public const string BookmarksFileName = BookmarkFileLoader.BookmarkFileName;

    /// <summary>The limit a player's list is meant to keep to; the manager itself does not enforce it.</summary>
    public const int maxBookmarks = 50;

    private readonly BookmarkFileLoader bookmarkFileLoader;
    private BookmarkFile? bookmarkFile;
    private readonly Func<IGameInformationProvider?>? providerSource;
    private IGameInformationProvider? provider;

    public BookmarkManager()
    {
        bookmarkFileLoader = new BookmarkFileLoader(this);
    }

    /// <summary>A manager that finds the data folder through the game information <paramref name="providerSource"/> gives when asked (the game manager's).</summary>
    public BookmarkManager(Func<IGameInformationProvider?> providerSource)
        : this()
    {
        ArgumentNullException.ThrowIfNull(providerSource);
        this.providerSource = providerSource;
    }

    /// <summary>Raised on the main thread after each completed load.</summary>
    public event EventHandler? OnBookmarkFileLoadedEvent;

    public void SetGameInformationProvider(IGameInformationProvider? provider) => this.provider = provider;

    /// <summary>Where the bookmarks are kept; null before the game information is known.</summary>
    public string? GetBookmarksPath() => (provider ?? providerSource?.Invoke())?.GetDataStorePath(BookmarksFileName);

    public BookmarkFile? GetBookmarkFile() => bookmarkFile;

    /// <summary>Starts the one load of the file on the pool (at once when the pool refuses); nothing once it is loaded.</summary>
    public void LoadBookmarksAsync(IPlayer? player)
    {
        if (player == null)
        {
            FrameworkLogger.Error("Unable to load bookmarks, player is missing");
            return;
        }

        if (bookmarkFile?.IsLoaded() == true)
        {
            return;
        }

        if (!WorkItems.TryQueue(LoadBookmarks))
        {
            LoadBookmarks();
        }
    }

    public void LoadBookmarks() => LoadBookmarks(GetBookmarksPath());

    /// <summary>The load itself; a load under way or done is not started again (the running one raises the event).</summary>
    public void LoadBookmarks(string? filePath)
    {
        BookmarkFile file;
        lock (bookmarkFileLoader)
        {
            bookmarkFile ??= new BookmarkFile();
            if (bookmarkFile.GetLoadingState() != BookmarkLoadingState.NotLoaded)
            {
                return;
            }

            bookmarkFile.SetLoadingState(BookmarkLoadingState.Loading);
            file = bookmarkFile;
        }

        bookmarkFileLoader.LoadBookmarks(file, filePath);
    }

    /// <summary>True once the file is loaded; the player's list is then made if it was missing.</summary>
    public bool IsLoaded(IPlayer? player, bool warn = true)
    {
        if (bookmarkFile == null)
        {
            if (warn)
            {
                FrameworkLogger.Error("Bookmark file is null in IsLoaded().");
            }

            return false;
        }

        if (GetCurrentBookmarks(player) == null)
        {
            if (warn)
            {
                FrameworkLogger.Warning("Bookmark Manager is still loading.");
            }

            return false;
        }

        return true;
    }

    /// <summary>The player's list, made empty when missing; null while the file is not loaded.</summary>
    public BookmarkList? GetCurrentBookmarks(IPlayer? player)
    {
        if (bookmarkFile == null || !bookmarkFile.IsLoaded())
        {
            return null;
        }

        if (player == null)
        {
            FrameworkLogger.Warning("Bookmark list was accessed when the player was null.");
            return bookmarkFile.GetBookmarkList(-1, true);
        }

        return bookmarkFile.GetBookmarkList(player.GetUniqueId(), true);
    }

    /// <summary>The player's bookmarks; null before loading or before the first add.</summary>
    public List<Bookmark>? GetBookmarks(IPlayer? player) => IsLoaded(player, false) ? GetCurrentBookmarks(player)!.GetBookmarks() : null;

    public int GetNumBookmarks(IPlayer? player) => GetBookmarks(player)?.Count ?? 0;

    public bool ContainsBookmark(IPlayer? player, int x, int y) =>
        bookmarkFile?.IsLoaded() == true && GetCurrentBookmarks(player)!.ContainsBookmark(x, y);

    public void AddBookmark(IPlayer? player, Bookmark? bookmark) => Change(player, list => list.AddBookmark(bookmark));

    public void EditBookmark(IPlayer? player, Bookmark? bookmark, string? newName) => Change(player, list => list.EditBookmark(bookmark, newName));

    public void RemoveBookmark(IPlayer? player, int x, int y) => Change(player, list => list.RemoveBookmark(x, y));

    public void SaveBookmarks() => SaveBookmarks(GetBookmarksPath());

    public void SaveBookmarks(string? filePath) => bookmarkFileLoader.SaveBookmarks(bookmarkFile, filePath);

    /// <summary>Posts the loaded event to the main thread; nothing when no one listens.</summary>
    public void FireBookmarkFileLoadedEvent() => MessageQueue.Invoke(OnBookmarkFileLoadedEvent, this);

    // The file is written after every change the player asks for, also when the list refused it.
    private void Change(IPlayer? player, Action<BookmarkList> change)
    {
        if (!IsLoaded(player, true))
        {
            return;
        }

        change(GetCurrentBookmarks(player)!);
        SaveBookmarks();
    }
}
