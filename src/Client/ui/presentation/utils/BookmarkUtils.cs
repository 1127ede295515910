namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>World-map bookmarks of the current player.</summary>
public static class BookmarkUtils
{
    /// <summary>A bookmark needs a realm and a cell; −1 marks a coordinate that is not known.</summary>
    public static bool IsValidBookmark(long realmUid, int x, int y) => realmUid > 0 && x != -1 && y != -1;
}
