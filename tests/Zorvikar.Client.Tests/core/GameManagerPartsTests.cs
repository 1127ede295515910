/*
 * Tests the store of typed parts that a GameManager carries for other layers, using two managers
 * side by side to show that nothing leaks between them. A GameManagerPart object acts as the key,
 * and the document and bookmark managers are reached through accessors on the manager. Parts can
 * be set, forgotten by setting null, or made on first request by a factory. Both managers are
 * disposed after each test.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Core;

/// <summary>What the game manager keeps for the layers above core: each manager its own parts, each part under its own key.</summary>
public sealed class GameManagerPartsTests : IDisposable
{
    /// <summary>
    /// One static key serves both managers: it only identifies the part, while the value lives in
    /// each manager.
    /// </summary>
    private static readonly GameManagerPart<List<string>> Made = new();

    private readonly GameManager first = new();
    private readonly GameManager second = new();

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }

    [Fact]
    public void EachManagerKeepsItsOwnDocumentManagersAndNullForgetsOne()
    {
        var server = new MoldManager();
        var client = new MoldManager();

        first.SetMoldManager(server);
        first.SetClientMoldManager(client);

        // Both parts have the same type, so only separate keys can keep the server's and the
        // client's documents apart.
        Assert.Equal((server, client), (first.GetMoldManager(), first.GetClientMoldManager()));
        Assert.Equal((null, null), (second.GetMoldManager(), second.GetClientMoldManager()));

        first.SetMoldManager(null);

        Assert.Equal((null, client), (first.GetMoldManager(), first.GetClientMoldManager()));
    }

    [Fact]
    public void APartMadeOnFirstAskIsMadeOnceForItsManager()
    {
        int makes = 0;
        List<string> Make(IGameManager owner)
        {
            makes++;
            return [owner == first ? "first" : "second"];
        }

        List<string> kept = first.GetOrAddPart(Made, Make);

        Assert.Same(kept, first.GetOrAddPart(Made, Make));
        Assert.Same(kept, first.GetPart(Made));
        Assert.Equal(["second"], second.GetOrAddPart(Made, Make));
        // Three requests cause two makes: one for first, whose second request reuses the kept
        // list, and one for second.
        Assert.Equal(2, makes);
    }

    [Fact]
    public void TheBookmarksFindTheirFileInTheDataFolderGivenAfterThemAndAfterAChange()
    {
        BookmarkManager bookmarks = first.GetBookmarkManager();
        // The bookmark manager may be requested before any game information exists; until then it
        // has no path to offer.
        Assert.Null(bookmarks.GetBookmarksPath());

        first.SetGameInformationProvider(Information("/data/one"));
        Assert.Equal(Path.Combine("/data/one", BookmarkManager.BookmarksFileName), bookmarks.GetBookmarksPath());

        first.SetGameInformationProvider(Information("/data/two"));
        // The same bookmark manager follows the change of folder, so its path must not be fixed
        // when it is created or first read.
        Assert.Same(bookmarks, first.GetBookmarkManager());
        Assert.Equal(Path.Combine("/data/two", BookmarkManager.BookmarksFileName), bookmarks.GetBookmarksPath());
    }

    private static GameInformation Information(string folder) =>
        new(new ServerEnvironment(ServerType.Test, "http://server.example.test/", "dev", "1.0")) { PersistentDataPath = folder };
}
