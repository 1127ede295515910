namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// The bookmarks of every player of the device. The loading state is the hand-over from the loading thread:
/// the lists belong to that thread until it reads <see cref="BookmarkLoadingState.Loaded"/>, set after its last write.
/// </summary>
public class BookmarkFile
{
    private List<BookmarkList>? bookmarkLists;
    private volatile BookmarkLoadingState loadingState = BookmarkLoadingState.NotLoaded;

    public List<BookmarkList>? GetBookmarkLists() => bookmarkLists;

    public BookmarkLoadingState GetLoadingState() => loadingState;

    public void SetLoadingState(BookmarkLoadingState state) => loadingState = state;

    public bool IsLoaded() => loadingState == BookmarkLoadingState.Loaded;

    public void Clear() => bookmarkLists?.Clear();

    /// <summary>The list of that player, searched in order; a new empty one appended when missing and <paramref name="create"/>.</summary>
    public BookmarkList? GetBookmarkList(long playerUid, bool create)
    {
        if (bookmarkLists != null)
        {
            foreach (BookmarkList list in bookmarkLists)
            {
                if (list != null && list.GetPlayerUid() == playerUid)
                {
                    return list;
                }
            }
        }

        if (!create)
        {
            return null;
        }

        var created = new BookmarkList();
        created.SetPlayerUid(playerUid);
        bookmarkLists ??= new List<BookmarkList>(1);
        bookmarkLists.Add(created);
        return created;
    }
}
