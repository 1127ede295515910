using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Files;

/// <summary>One player's bookmarks; no two share a tile.</summary>
public class BookmarkList
{
    private long playerUid;
    private List<Bookmark>? bookmarks;

    public long GetPlayerUid() => playerUid;

    public void SetPlayerUid(long playerUid) => this.playerUid = playerUid;

    /// <summary>The bookmarks, or null when none was ever added.</summary>
    public List<Bookmark>? GetBookmarks() => bookmarks;

    public void EnsureCapacity(int capacity)
    {
        if (bookmarks == null)
        {
            bookmarks = new List<Bookmark>(capacity);
        }
        else
        {
            bookmarks.EnsureCapacity(capacity);
        }
    }

    public void Clear() => bookmarks?.Clear();

    /// <summary>Appends the bookmark unless one stands at its tile already (a warning then).</summary>
    public void AddBookmark(Bookmark? bookmark)
    {
        if (bookmark == null)
        {
            FrameworkLogger.Error("Bookmark is null in AddBookmark().");
            return;
        }

        if (bookmarks == null)
        {
            bookmarks = new List<Bookmark>(1) { bookmark };
            return;
        }

        if (ContainsBookmark(bookmark.x, bookmark.y))
        {
            FrameworkLogger.Warning("Already contained a bookmark for location: " + bookmark.x + "/" + bookmark.y);
            return;
        }

        bookmarks.Add(bookmark);
    }

    /// <summary>Renames the bookmarks at the bookmark's tile; a null name is left out of the file.</summary>
    public void EditBookmark(Bookmark? bookmark, string? newName)
    {
        if (bookmark == null)
        {
            FrameworkLogger.Error("Bookmark is null in EditBookmark().");
            return;
        }

        if (!ContainsBookmark(bookmark.x, bookmark.y))
        {
            FrameworkLogger.Warning("Can't locate: " + bookmark.x + "/" + bookmark.y);
            return;
        }

        for (int i = 0; i < bookmarks!.Count; i++)
        {
            Bookmark kept = bookmarks[i];
            if (kept.x == bookmark.x && kept.y == bookmark.y)
            {
                kept.name = newName;
            }
        }
    }

    /// <summary>Removes the last bookmark at the tile; nothing when there is none.</summary>
    public void RemoveBookmark(int x, int y)
    {
        if (bookmarks == null)
        {
            return;
        }

        for (int i = bookmarks.Count - 1; i >= 0; i--)
        {
            if (bookmarks[i].x == x && bookmarks[i].y == y)
            {
                bookmarks.RemoveAt(i);
                return;
            }
        }
    }

    public bool ContainsBookmark(int x, int y)
    {
        if (bookmarks == null)
        {
            return false;
        }

        foreach (Bookmark bookmark in bookmarks)
        {
            if (bookmark.x == x && bookmark.y == y)
            {
                return true;
            }
        }

        return false;
    }
}
