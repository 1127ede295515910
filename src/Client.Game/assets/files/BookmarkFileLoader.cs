/*
 * Moves bookmarks between the JSON file and the in-memory BookmarkFile. LoadBookmarks parses the
 * text into one list per player uid, then sets Loaded and has the manager post its event, even
 * after an error. SaveBookmarks does nothing until that state is reached; it then builds the text
 * with WriteBookmarks and tells the player of two kinds of failed save. There is no locking here:
 * BookmarkManager claims the load before calling, and the lists belong to the loading thread until
 * Loaded is set.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Files;

/// <summary>Reads "bookmarks.json" into the bookmark file and writes it back as one compact UTF-8 document.</summary>
public class BookmarkFileLoader
{
    public const string BookmarkFileName = "bookmarks.json";

    /// <summary>A file that does not read is kept under its name with this ending, so the first save does not destroy it.</summary>
    public const string CorruptSuffix = ".corrupt";

    private readonly BookmarkManager bookmarkManager;

    public BookmarkFileLoader(BookmarkManager bookmarkManager)
    {
        this.bookmarkManager = bookmarkManager;
    }

    /// <summary>Fills the file from the path and marks it loaded whatever it found, then posts the loaded event.</summary>
    public void LoadBookmarks(BookmarkFile? bookmarkFile, string? filePath)
    {
        if (bookmarkFile == null)
        {
            return;
        }

        try
        {
            string? text = FileUtils.ReadTextFile(filePath);
            JsonNode? data = text == null ? null : JsonUtils.ConvertToJsonData(text);
            // Missing text and text that gives no data share this branch; KeepDamagedFile returns
            // early when no file exists, so a first start is not reported as damage.
            if (data == null)
            {
                KeepDamagedFile(filePath);
            }
            else if (data.Get("bookmarks") is JsonArray lists)
            {
                // Cleared only once a "bookmarks" array is found. A legacy array leaves the file
                // empty but loaded, so the next save replaces the old form.
                bookmarkFile.Clear();
                if (!IsLegacyFormat(lists))
                {
                    ParseBookmarks(bookmarkFile, lists);
                }
            }
        }
        catch (Exception exception)
        {
            // Whatever the file holds, the load must end loaded: the main thread waits for that state.
            FrameworkLogger.Exception(exception);
        }
        finally
        {
            // The state comes before the event, because a listener that asks the manager for its
            // bookmarks gets null until the state is Loaded.
            bookmarkFile.SetLoadingState(BookmarkLoadingState.Loaded);
            bookmarkManager.FireBookmarkFileLoadedEvent();
        }
    }

    /// <summary>Writes every player's list; nothing before the file has loaded.</summary>
    public void SaveBookmarks(BookmarkFile? bookmarkFile, string? filePath)
    {
        // Until the load ends, the lists may lack bookmarks that are on disk, and writing them
        // would lose those.
        if (bookmarkFile == null || !bookmarkFile.IsLoaded() || filePath == null)
        {
            return;
        }

        // Lists stay null when the load made none. BookmarkManager's changes avoid this case,
        // since GetCurrentBookmarks makes the player's list before the save.
        if (bookmarkFile.GetBookmarkLists() is not { } lists)
        {
            FrameworkLogger.Error("Bookmark file was supposed to be loaded, but is null.");
            return;
        }

        byte[]? bytes = FileUtils.GetBytes(WriteBookmarks(lists));
        if (bytes == null)
        {
            return;
        }

        switch (FileUtils.Save(bytes, filePath))
        {
            case FileSaveResult.MissingPermission:
                ShowNotification(language => language.GetMissingPermissionTitle(), language => language.GetMissingPermissionBody());
                break;
            case FileSaveResult.NoDiskSpace:
                ShowNotification(language => language.GetOutOfDiskSpaceTitle(), language => language.GetOutOfDiskSpaceBody());
                break;
        }
    }

    /// <summary>The older form of the file, whose lists are dropped: no element, or a first element without "player".</summary>
    public static bool IsLegacyFormat(JsonArray data) => data.Count < 1 || data[0] is not JsonObject first || !first.ContainsKey("player");

    /// <summary>The text of the file: compact, members in a fixed order, names as typed.</summary>
    public static string WriteBookmarks(List<BookmarkList> lists)
    {
        // Only a starting size, which the builder outgrows when needed: 3 lists give 64 + 3 * 1024
        // = 3136 characters.
        var builder = new StringBuilder(64 + lists.Count * 1024);
        builder.Append("{\"bookmarks\":[");
        bool firstList = true;
        foreach (BookmarkList list in lists)
        {
            if (list == null)
            {
                FrameworkLogger.Error("Bookmark list was null, not saving.");
                continue;
            }

            // A flag decides the comma, not the index, because null lists are skipped: null, A, B
            // must give A,B without a leading comma.
            if (!firstList)
            {
                builder.Append(',');
            }

            firstList = false;
            SaveBookmarkList(builder, list);
        }

        builder.Append("]}");
        return builder.ToString();
    }

    private static void ParseBookmarks(BookmarkFile bookmarkFile, JsonArray lists)
    {
        // Bookmark.ParseKey does not use its mold manager, so a fresh one will do when none is
        // set.
        MoldManager molds = MoldManager.Get() ?? new MoldManager();
        foreach (JsonNode? element in lists)
        {
            long uid = element.Get("player").GetLong();
            // Only positive uids are read back. The list under -1, which the manager makes for a
            // null player, is therefore dropped on the next load.
            if (uid <= 0)
            {
                continue;
            }

            // With create set the result is not null. Two elements with the same uid fill one
            // list, where AddBookmark refuses a repeated tile.
            BookmarkList list = bookmarkFile.GetBookmarkList(uid, true)!;
            if (element.Get("entries") is not JsonArray entries)
            {
                continue;
            }

            foreach (JsonNode? entry in entries)
            {
                if (ParseBookmark(molds, entry) is { } bookmark)
                {
                    list.AddBookmark(bookmark);
                }
            }
        }
    }

    private static Bookmark? ParseBookmark(MoldManager molds, JsonNode? entry)
    {
        if (entry is not JsonObject)
        {
            return null;
        }

        // Starts at -1/-1, so an entry with only "x": 12 ends as 12/-1, fails HasLocation and is
        // dropped, while 0/0 is a valid tile.
        var bookmark = new Bookmark();
        JsonParserUtils.ParseObject(molds, bookmark, entry);
        return bookmark.HasLocation() ? bookmark : null;
    }

    private static void SaveBookmarkList(StringBuilder builder, BookmarkList list)
    {
        builder.Append("{\"player\":").Append(list.GetPlayerUid().ToString(CultureInfo.InvariantCulture)).Append(",\"entries\":[");
        bool first = true;
        // The list is null before its first add; the player is then written with empty entries.
        foreach (Bookmark bookmark in list.GetBookmarks() ?? [])
        {
            if (!first)
            {
                builder.Append(',');
            }

            first = false;
            builder.Append("{\"x\":").Append(bookmark.x.ToString(CultureInfo.InvariantCulture))
                .Append(",\"y\":").Append(bookmark.y.ToString(CultureInfo.InvariantCulture));
            // A missing name reads back as the constructor's null, so leaving it out loses
            // nothing; an empty name is written.
            if (bookmark.name != null)
            {
                builder.Append(",\"name\":");
                AppendString(builder, bookmark.name);
            }

            builder.Append('}');
        }

        builder.Append("]}");
    }

    // Names are written as the player typed them, non-Latin letters as plain UTF-8. Control characters
    // without a short escape are written as \u escapes, so that the file stays valid JSON; a surrogate
    // without its pair, which UTF-8 cannot carry (the whole save would fail), becomes the replacement character.
    private static void AppendString(StringBuilder builder, string text)
    {
        builder.Append('"');
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '"':
                    builder.Append("\\\"");
                    break;
                case '\\':
                    builder.Append("\\\\");
                    break;
                case '\b':
                    builder.Append("\\b");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\f':
                    builder.Append("\\f");
                    break;
                case '\r':
                    builder.Append("\\r");
                    break;
                default:
                    if (c < ' ')
                    {
                        builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else if (char.IsSurrogate(c) && !IsPairAt(text, i))
                    {
                        // Reached by a high surrogate without its partner and by a low one met on
                        // its own; the low half of a valid pair is consumed below together with
                        // its high half.
                        builder.Append('\uFFFD');
                    }
                    else if (char.IsHighSurrogate(c))
                    {
                        // Advancing i skips the second half, which the next pass would otherwise
                        // take for an unpaired surrogate.
                        builder.Append(c).Append(text[++i]);
                    }
                    else
                    {
                        builder.Append(c);
                    }

                    break;
            }
        }

        builder.Append('"');
    }

    /// <summary>
    /// The length test must come before the read of i + 1, so a high surrogate at the very end
    /// gives false instead of throwing.
    /// </summary>
    private static bool IsPairAt(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);

    private static void KeepDamagedFile(string? filePath)
    {
        if (filePath == null || !File.Exists(filePath))
        {
            return;
        }

        try
        {
            // Overwriting means that only the latest damaged file is kept.
            File.Move(filePath, filePath + CorruptSuffix, overwrite: true);
            FrameworkLogger.Error("The bookmarks file does not read; it is kept as " + Path.GetFileName(filePath) + CorruptSuffix);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A failed move is only logged, and the load still ends as Loaded.
            FrameworkLogger.Exception(exception);
        }
    }

    /// <summary>
    /// Takes functions instead of texts because the language service may be absent; unless both
    /// services are found, nothing is shown.
    /// </summary>
    private static void ShowNotification(Func<ILanguageService, string> title, Func<ILanguageService, string> message)
    {
        if (SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>() is { } boxes
            && SharedPlayerUtils.GetServiceNoErrors<ILanguageService>() is { } language)
        {
            boxes.Show(title(language), message(language));
        }
    }
}
