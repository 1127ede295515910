/*
 * Checks when the bookmark window lets a tile be bookmarked and what a click writes to disk and
 * shows on screen. The constructor points the rig's manager at a temporary folder and starts a
 * session for one player. Tests prepare the bookmark file there, load it through the bookmark
 * manager, or leave that to the window, then call Open and read the button. The player's uid ties
 * the session to the entries in the file, so both are built from PlayerUid.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

public sealed class BookmarkWindowTests : IDisposable
{
    private const long PlayerUid = 4242;

    private readonly GameWindowRig rig = new();
    private readonly string folder = Directory.CreateTempSubdirectory("bookmark-window").FullName;
    private readonly GameManager manager;

    public BookmarkWindowTests()
    {
        manager = (GameManager)GameClient.GetManager()!;
        // Replaces the provider the rig installed, so the bookmark file is read and written in the
        // temporary folder.
        manager.SetGameInformationProvider(new Folder(folder));
        var mold = new PlayerMold();
        JsonParserUtils.ParseObject(new MoldManager(), mold, JsonNode.Parse("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": " + PlayerUid + "}"));
        var session = new ZorvikGameSession(manager);
        SessionStart.Start(manager, session);
        // The player is set once the session has started, because bookmarks are looked up by the
        // session's player.
        session.SetPlayer(new Player(mold));
    }

    private string FilePath => Path.Combine(folder, BookmarkFileLoader.BookmarkFileName);

    public void Dispose()
    {
        // The rig is shut down before the folder holding its files is deleted.
        rig.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The button is on only for a realm above zero, coordinates that are not negative and a tile
    /// without a bookmark. Each failing row breaks just one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 20, false, true)]
    [InlineData(0, 10, 20, false, false)]
    [InlineData(-3, 10, 20, false, false)]
    [InlineData(7, -1, 20, false, false)]
    [InlineData(7, 10, -1, false, false)]
    [InlineData(7, 10, 20, true, false)]
    public void TheButtonIsOnOnlyForAValidTileNotYetBookmarked(long realm, int x, int y, bool bookmarked, bool on)
    {
        using var log = LogCapture.Start();
        File.WriteAllText(FilePath, "{\"bookmarks\":[{\"player\":" + PlayerUid + ",\"entries\":[" + (bookmarked ? "{\"x\":10,\"y\":20}" : string.Empty) + "]}]}");
        // Loaded before the window opens, so the button's state does not depend on a load still in
        // progress.
        manager.GetBookmarkManager().LoadBookmarks();

        ZorvikBookmarkWindow window = Open(realm, x, y);

        Assert.Equal(on, window.bookmarkButton!.Interactable);
        Assert.Equal(on ? ButtonType.Default : ButtonType.Disabled, window.bookmarkButton.GetComponent<FlexibleUICoreButton>()?.buttonType);
        Assert.Equal(on ? ColorDefines.Header2Color : ColorDefines.MinorOrDisabledColor, window.bookmarkIcon!.Color);
        Assert.Empty(log.Warnings);
        // Clicking a button that is off throws in the test engine, so the absence of an exception
        // must match the expected state.
        var click = Record.Exception(() => rig.Engine.Click(window.bookmarkButton));
        Assert.Equal(on, click == null);
        // Tile 10, 20 is stored at the end either because the click added it or because the file
        // held it from the start.
        Assert.Equal(on || bookmarked, manager.GetBookmarkManager().ContainsBookmark(manager.GetPlayerSession()!.GetPlayer(), 10, 20));
    }

    /// <summary>
    /// Both failures answer false and log an error instead of throwing: first with no file loaded,
    /// then with no player in the session. The swapped pair 20, 10 shows that the order of the
    /// coordinates counts.
    /// </summary>
    [Fact]
    public void ACellIsBookmarkedOnlyOnceTheFileHoldsIt()
    {
        using var log = LogCapture.Start();
        Assert.False(BookmarkUtils.HasBookmark(10, 20));
        Assert.Equal(["Bookmarks not loaded"], log.Errors);

        File.WriteAllText(FilePath, "{\"bookmarks\":[{\"player\":" + PlayerUid + ",\"entries\":[{\"x\":10,\"y\":20}]}]}");
        manager.GetBookmarkManager().LoadBookmarks();

        Assert.True(BookmarkUtils.HasBookmark(10, 20));
        Assert.False(BookmarkUtils.HasBookmark(20, 10));
        manager.GetPlayerSession()!.SetPlayer(null);
        Assert.False(BookmarkUtils.HasBookmark(10, 20));
        Assert.Equal(["Bookmarks not loaded", "Player not valid"], log.Errors);
    }

    /// <summary>
    /// No test code calls LoadBookmarks here; opening the window starts the load. It needs a system
    /// with the mkfifo command.
    /// </summary>
    [Fact]
    public void WhileTheFileLoadsTheButtonIsOffAndItsLoadTurnsItOn()
    {
        // The file is a named pipe, so the window's load waits in its read until the test writes the file.
        using (var fifo = System.Diagnostics.Process.Start("mkfifo", FilePath))
        {
            OtherThread.Wait(fifo, "the named pipe to be made");
        }

        ZorvikBookmarkWindow window = Open(7, 10, 20);

        Assert.False(window.bookmarkButton!.Interactable);
        Assert.Equal(ColorDefines.MinorOrDisabledColor, window.bookmarkIcon!.Color);
        // Supplies the data the blocked read is waiting for; an empty list leaves the tile free to
        // be bookmarked.
        File.WriteAllText(FilePath, "{\"bookmarks\":[]}");

        // The load marks the file loaded and then queues its event, which the window hears at a dispatch after that.
        OtherThread.Until(
            () =>
            {
                // Events are delivered on the thread that processes the queue, so the test has to
                // keep pumping it while it polls the button.
                MessageHandler.Instance().ProcessQueue();
                return window.bookmarkButton.Interactable;
            },
            "the bookmark button to be usable");
        Assert.True(manager.GetBookmarkManager().GetBookmarkFile()!.IsLoaded());
        Assert.Equal(ColorDefines.Header2Color, window.bookmarkIcon.Color);
    }

    [Fact]
    public void AClickBookmarksTheTileAndASecondClickSaysItIsThereAlready()
    {
        // No file exists yet, and loading still leaves the manager ready to add a bookmark and
        // write the file.
        manager.GetBookmarkManager().LoadBookmarks();
        ZorvikBookmarkWindow window = Open(7, 10, 20);

        rig.Engine.Click(window.bookmarkButton!);
        rig.Engine.Step();

        Assert.Equal("{\"bookmarks\":[{\"player\":" + PlayerUid + ",\"entries\":[{\"x\":10,\"y\":20}]}]}", File.ReadAllText(FilePath));
        Assert.DoesNotContain(rig.Engine.ShownTexts(), shown => shown.Text.Contains(BookmarkUtils.AlreadyAddedMessageKey, StringComparison.Ordinal));
        // The message is not on screen straight away, so it gets 0.2 s to appear.
        rig.Engine.StepFor(0.2);
        Assert.Contains(rig.Engine.ShownTexts(), shown => shown.Text.Contains(BookmarkUtils.AddedMessageKey, StringComparison.Ordinal));

        // The button stays usable after the first click. The second click reaches the duplicate
        // check, which shows the other message and leaves a single stored entry.
        rig.Engine.Click(window.bookmarkButton!);
        rig.Engine.StepFor(0.5);

        Assert.Contains(rig.Engine.ShownTexts(), shown => shown.Text.Contains(BookmarkUtils.AlreadyAddedMessageKey, StringComparison.Ordinal));
        Assert.Single(manager.GetBookmarkManager().GetBookmarks(manager.GetPlayerSession()!.GetPlayer())!);
    }

    private ZorvikBookmarkWindow Open(long realm, int x, int y)
    {
        ZorvikBookmarkWindow window = rig.Window<ZorvikBookmarkWindow>(ZorvikWindowBlueprints.Bookmark);
        // The tile is chosen before the window is shown, and the step after showing lets it settle
        // before the caller reads the button.
        window.SetBookmarkSelection(realm, x, y);
        window.SetCoordinatesText(x, y);
        ActivityManager.Show(window, false);
        rig.Engine.Step();
        return window;
    }

    private sealed class Folder(string path) : GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0"))
    {
        /// <summary>
        /// Every file name is mapped into the test's folder, whatever location the base class would
        /// have chosen.
        /// </summary>
        public override string? GetDataStorePath(string fileName) => Path.Combine(path, fileName);
    }
}
