/*
 * Exercises the bookmark manager against a real JSON file in a temporary folder, with a logged-in
 * player from PlayerWorld. The Folder provider directs the manager's data path there, so a test
 * can plant a file before loading and read the exact text after a change. Load reads the file and
 * then dispatches the world, so that the posted loaded event reaches the loadedEvents counter.
 * Reloaded opens the same folder with a second manager, which shows what was really saved and not
 * just what the first one holds in memory. Changes must come after loading, since the manager
 * refuses them earlier.
 */
using System.Text;
using System.Text.Json;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Assets.Files;

public sealed class BookmarkManagerTests : IDisposable
{
    private readonly PlayerWorld world = new();
    /// <summary>
    /// The test framework builds a new instance for each test case, so each case gets its own
    /// folder and cannot see a file left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("bookmarks").FullName;
    private readonly BookmarkManager manager = new();
    private readonly Player player;
    private int loadedEvents;

    public BookmarkManagerTests()
    {
        player = world.Login();
        manager.SetGameInformationProvider(new Folder(folder));
        manager.OnBookmarkFileLoadedEvent += (_, _) => loadedEvents++;
    }

    private string FilePath => Path.Combine(folder, BookmarkFileLoader.BookmarkFileName);

    public void Dispose()
    {
        world.Dispose();
        // The delete is recursive because the folder may hold the bookmark file and a damaged copy
        // beside it.
        Directory.Delete(folder, true);
    }

    [Fact]
    public void WithoutAFileThePlayerHasAnEmptyListAndTheFirstAddWritesIt()
    {
        Load();

        // A missing file counts as loaded and empty. The player's list is then null while the
        // count is 0, so callers of GetBookmarks must allow for null.
        Assert.True(manager.IsLoaded(player, true));
        Assert.Null(manager.GetBookmarks(player));
        Assert.Equal(0, manager.GetNumBookmarks(player));
        // Loading alone must not create a file; only the first change does.
        Assert.False(File.Exists(FilePath));

        manager.AddBookmark(player, new Bookmark(12, 34, "Lake"));

        // The whole text is compared, which fixes the property order and the absence of white
        // space.
        Assert.Equal("{\"bookmarks\":[{\"player\":" + player.GetUniqueId() + ",\"entries\":[{\"x\":12,\"y\":34,\"name\":\"Lake\"}]}]}", File.ReadAllText(FilePath));
        Assert.True(manager.ContainsBookmark(player, 12, 34));
        Assert.Equal(1, loadedEvents);
    }

    /// <summary>
    /// Pairs a file's text with what Describe must give for it. Player ids of 0, -3 and "7" are
    /// dropped, leaving "8:2/2". A tile is dropped when a coordinate is missing, negative,
    /// fractional, a string or, like 3000000000, above the int limit of 2147483647. Two lists for
    /// player 5 are merged, and the repeated tile 1/1 keeps its first name, "a". Entries that are
    /// missing or not an array still leave the player an empty list, hence "5: 6:".
    /// </summary>
    public static TheoryData<string, string> Files => new()
    {
        { """{"bookmarks":[]}""", "" },
        { """{"bookmarks":[{"entries":[{"x":1,"y":2}]}]}""", "" },
        { """{"bookmarks":[{"player":5,"entries":[{"x":1,"y":2}]},{"entries":[{"x":3,"y":4}]}]}""", "5:1/2" },
        { """{"bookmarks":[{"player":0,"entries":[{"x":1,"y":1}]},{"player":-3,"entries":[{"x":1,"y":1}]},{"player":"7","entries":[]},{"player":8,"entries":[{"x":2,"y":2}]}]}""", "8:2/2" },
        { """{"bookmarks":[{"player":5,"entries":[{"y":1},{"x":-1,"y":1},{"x":1.5,"y":1},{"x":"2","y":1},{"x":3000000000,"y":1},{"x":1,"y":1}]}]}""", "5:1/1" },
        { """{"bookmarks":[{"player":5,"entries":[{"x":1,"y":1,"name":"a"}]},{"player":5,"entries":[{"x":1,"y":1,"name":"b"},{"name":"c","y":2,"x":2,"extra":[1]}]}]}""", "5:1/1 a,2/2 c" },
        { """{"bookmarks":[{"player":5,"entries":[7,{"x":4,"y":4,"name":9}]}]}""", "5:4/4" },
        { """{"bookmarks":[{"player":5,"entries":"oops"},{"player":6}]}""", "5: 6:" },
        { """{"other":1}""", "" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheFileIsReadAsFarAsItIsSound(string text, string lists)
    {
        File.WriteAllText(FilePath, text);

        Load();

        // Unusable parts do not make the load fail: the file is marked loaded and announced once,
        // even when nothing in it could be used.
        Assert.True(manager.GetBookmarkFile()!.IsLoaded());
        Assert.Equal(lists, Describe(manager.GetBookmarkFile()!));
        Assert.Equal(1, loadedEvents);
    }

    [Fact]
    public void ARepeatedTileKeepsTheFirstEntryAndADuplicateAddStillRewritesTheFile()
    {
        using var log = LogCapture.Start();
        // The planted text has spaces that the manager does not write, so the compact text at the
        // end proves that the file was rewritten although the added bookmark was refused.
        File.WriteAllText(FilePath, "{ \"bookmarks\": [ { \"player\": " + player.GetUniqueId() + ", \"entries\": [ {\"x\":3,\"y\":4,\"name\":\"first\"}, {\"x\":3,\"y\":4,\"name\":\"second\"} ] } ] }");
        Load();

        Assert.Equal("first", Assert.Single(manager.GetBookmarks(player)!).name);
        // This is checked before the add below, so the warning stems from the duplicate inside the
        // file.
        Assert.Contains("Already contained a bookmark for location: 3/4", log.Warnings);

        manager.AddBookmark(player, new Bookmark(3, 4, "third"));

        Assert.Equal("{\"bookmarks\":[{\"player\":" + player.GetUniqueId() + ",\"entries\":[{\"x\":3,\"y\":4,\"name\":\"first\"}]}]}", File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("Ünal", "\"Ünal\"")]
    [InlineData("東京 базар", "\"東京 базар\"")]
    [InlineData("say \"hi\" \\ \b\t\n\f\r", "\"say \\\"hi\\\" \\\\ \\b\\t\\n\\f\\r\"")]
    [InlineData("bell\u0007 esc\u001b", "\"bell\\u0007 esc\\u001b\"")]
    [InlineData("pair \ud83d\ude00", "\"pair \ud83d\ude00\"")]
    public void NamesAreWrittenAsTypedAndReadBackEqual(string name, string written)
    {
        Load();
        manager.AddBookmark(player, new Bookmark(1, 2, name));

        byte[] bytes = File.ReadAllBytes(FilePath);
        // 0xEF is the first byte of a UTF-8 byte order mark, so the file must start without one.
        Assert.NotEqual(0xEF, bytes[0]);
        string text = Encoding.UTF8.GetString(bytes);
        // The leading comma and closing brace tie the match to the complete name field at the end
        // of an entry.
        Assert.Contains(",\"name\":" + written + "}", text, StringComparison.Ordinal);
        // Parsing throws on malformed JSON, and that is the whole check; the document is not used
        // further.
        using var document = JsonDocument.Parse(text);

        var reread = Reloaded();
        Assert.Equal(name, Assert.Single(reread.GetBookmarks(player)!).name);
    }

    [Fact]
    public void ASurrogateWithoutItsPairIsSavedAsTheReplacementCharacter()
    {
        Load();
        // 0xD800 is the first half of a surrogate pair, and the "!" after it cannot complete it.
        // UTF-8 has no form for a lone half, so U+FFFD is what comes back.
        manager.AddBookmark(player, new Bookmark(1, 2, "lone " + (char)0xD800 + "!"));

        Assert.Equal("lone \ufffd!", Assert.Single(Reloaded().GetBookmarks(player)!).name);
    }

    [Fact]
    public void EditsAndRemovalsAreSavedAndANullNameIsLeftOut()
    {
        Load();
        manager.AddBookmark(player, new Bookmark(1, 1, "one"));
        manager.AddBookmark(player, new Bookmark(2, 2, "two"));

        // A null name clears "two", and the saved entry then has no name property at all instead
        // of a null one.
        manager.EditBookmark(player, new Bookmark(2, 2, null), null);
        manager.RemoveBookmark(player, 1, 1);
        // Editing a tile without a bookmark must not create one: 9/9 is absent from the saved
        // text.
        manager.EditBookmark(player, new Bookmark(9, 9, null), "nowhere");

        Assert.Equal("{\"bookmarks\":[{\"player\":" + player.GetUniqueId() + ",\"entries\":[{\"x\":2,\"y\":2}]}]}", File.ReadAllText(FilePath));
        Assert.Null(Assert.Single(Reloaded().GetBookmarks(player)!).name);
    }

    [Fact]
    public void ADamagedFileIsKeptAsideBeforeTheFirstSaveReplacesIt()
    {
        using var log = LogCapture.Start();
        // The JSON breaks off inside an entry, so the text cannot be parsed as a document.
        File.WriteAllText(FilePath, "{\"bookmarks\":[{\"player\":5,\"entries\":[{\"x\":1");

        Load();
        manager.AddBookmark(player, new Bookmark(7, 8, "new"));

        // The damaged text survives unchanged under the suffixed name, while the normal path holds
        // the new bookmark. A save that skipped this step would destroy what the player might
        // still recover.
        Assert.Equal("{\"bookmarks\":[{\"player\":5,\"entries\":[{\"x\":1", File.ReadAllText(FilePath + BookmarkFileLoader.CorruptSuffix));
        Assert.Contains("\"x\":7", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.Equal(1, loadedEvents);
    }

    [Fact]
    public void BeforeLoadingNothingIsSavedAndChangesAreRefused()
    {
        using var log = LogCapture.Start();

        manager.SaveBookmarks();
        manager.AddBookmark(player, new Bookmark(1, 1, "early"));

        Assert.False(File.Exists(FilePath));
        Assert.False(manager.ContainsBookmark(player, 1, 1));
        Assert.Null(manager.GetCurrentBookmarks(player));
        // The full error list is compared, so the calls above may log this message only once
        // between them.
        Assert.Equal(["Bookmark file is null in IsLoaded()."], log.Errors);
    }

    [Fact]
    public void TheFileIsReadOncePerProcessAndOnlyTheFirstLoadIsAnnounced()
    {
        File.WriteAllText(FilePath, "{\"bookmarks\":[{\"player\":" + player.GetUniqueId() + ",\"entries\":[{\"x\":5,\"y\":6}]}]}");

        // Two requests in a row, the second possibly while the first is still being read, must
        // lead to one announcement.
        manager.LoadBookmarksAsync(player);
        manager.LoadBookmarksAsync(player);
        // The worker marks the file loaded before it posts the event: wait for the event itself.
        OtherThread.Until(() => { world.Dispatch(); return loadedEvents > 0; }, "the bookmarks' loaded event");
        // With the file gone, a second read would find no bookmarks. That tile 5/6 is still there
        // at the end shows that the later loads kept the list in memory.
        File.Delete(FilePath);
        manager.LoadBookmarksAsync(player);
        manager.LoadBookmarks();
        world.Dispatch();

        Assert.Equal(1, loadedEvents);
        Assert.True(manager.ContainsBookmark(player, 5, 6));
    }

    [Fact]
    public void ALoadWithoutAPlayerIsRefused()
    {
        using var log = LogCapture.Start();

        manager.LoadBookmarksAsync(null);

        // The refusal comes before a file object is set, so a later load with a player starts from
        // a clean state.
        Assert.Null(manager.GetBookmarkFile());
        Assert.Equal(["Unable to load bookmarks, player is missing"], log.Errors);
    }

    private void Load()
    {
        manager.LoadBookmarks();
        world.Dispatch();
    }

    /// <summary>
    /// Reads the folder through a fresh manager. It does not dispatch the world, since the
    /// bookmarks are available once LoadBookmarks returns and only the event would need
    /// dispatching.
    /// </summary>
    private BookmarkManager Reloaded()
    {
        var reread = new BookmarkManager();
        reread.SetGameInformationProvider(new Folder(folder));
        reread.LoadBookmarks();
        return reread;
    }

    /// <summary>
    /// Flattens the lists to one comparable line: tiles are joined by commas and players by spaces,
    /// as in "5:1/1 a,2/2 c". A null list reads as empty and a null name adds nothing, so "5:" is a
    /// player without bookmarks.
    /// </summary>
    private static string Describe(BookmarkFile file) => string.Join(" ", (file.GetBookmarkLists() ?? []).Select(list =>
        list.GetPlayerUid() + ":" + string.Join(",", (list.GetBookmarks() ?? []).Select(b => b.x + "/" + b.y + (b.name == null ? string.Empty : " " + b.name)))));

    private sealed class Folder(string path) : GameInformation(new ServerEnvironment(ServerType.Dev, "https://server.example.test/", "dev", "1.0"))
    {
        /// <summary>
        /// Places the requested file name inside the test's folder, which keeps the manager away
        /// from the real data store.
        /// </summary>
        public override string? GetDataStorePath(string fileName) => Path.Combine(path, fileName);
    }
}
