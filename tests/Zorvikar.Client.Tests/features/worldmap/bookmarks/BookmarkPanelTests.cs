/*
 * Drives the bookmark window, the world map's bookmark button and the header that holds it, on an
 * engine stepped by hand and against a real JSON file on disk. The constructor points the game
 * manager at a temporary folder, loads a realm mold and starts a session whose player has the uid
 * used in the file. A test then puts the file in place, either with WriteFile, which also asks the
 * manager to load it, or by writing it straight to disk when the loading is what it watches. After
 * that it opens the panel or instantiates the button, clicks or types, and steps the engine so the
 * interface can react before anything is read.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Features.WorldMap.Bookmarks;

/// <summary>The bookmark window over a game scene without a world map, the player's bookmark file in a folder of its own, a realm of 500 cells.</summary>
public sealed class BookmarkPanelTests : IDisposable
{
    /// <summary>
    /// Used both for the player's mold and for the "player" key in the file; the two must agree for
    /// the file's entries to belong to the session's player.
    /// </summary>
    private const long PlayerUid = 4242;
    /// <summary>
    /// Has to name a subtype of the realm mold loaded in the constructor, since the panel is
    /// initialised with it and the coordinate limits come from that mold's size.
    /// </summary>
    private const string RealmSubtype = "standard";

    private readonly GameWindowRig rig = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case works in a folder
    /// of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("bookmark-panel").FullName;
    private readonly GameManager manager;

    /// <summary>
    /// Field initialisers run before this body, so the rig and the folder exist when the manager is
    /// fetched. The information provider and the molds are set before the session starts, and the
    /// player is given to the session after that.
    /// </summary>
    public BookmarkPanelTests()
    {
        TestRegistry.FillServerRegistry(ServerDocumentKit.Registry);
        manager = (GameManager)GameClient.GetManager()!;
        // Sends data store paths into the temporary folder, so the manager reads and writes the
        // same file that FilePath names.
        manager.SetGameInformationProvider(new Folder(folder));
        // The size of 500 is what the coordinate cases rest on: 499 is accepted and 500 refused.
        manager.SetMoldManager(DocumentFiles.Loaded("""{"realm": {"_subtypes": {"standard": {"size": 500}}}}""", null, ServerDocumentKit.Registry));
        var mold = new PlayerMold();
        JsonParserUtils.ParseObject(new MoldManager(), mold, JsonNode.Parse("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": " + PlayerUid + "}"));
        var session = new ZorvikGameSession(manager);
        SessionStart.Start(manager, session);
        session.SetPlayer(new Player(mold));
        WindowContentRegistry.RegisterAll(rig.Factory);
    }

    /// <summary>
    /// Must be built the same way as Folder.GetDataStorePath builds it, or the tests would write
    /// one file and the manager read another.
    /// </summary>
    private string FilePath => Path.Combine(folder, BookmarkFileLoader.BookmarkFileName);

    private BookmarkManager Bookmarks => manager.GetBookmarkManager();

    public void Dispose()
    {
        // The rig goes first, so the engine is shut down before the folder it worked in is
        // removed; the delete is recursive because the folder holds the bookmark file.
        rig.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void TheRowsFollowTheFilesOrderWithTheDefaultNameForOneWithoutAndTheCellWithoutABlank()
    {
        WriteFile("""{"x":12,"y":345,"name":"Ore"},{"x":3,"y":4}""");

        BookmarkPanel panel = Open();

        Assert.Equal([("Ore", "12,345"), (BookmarkComponent.defaultName, "3,4")], panel.BookmarkComponents.Select(row => (row.nameText!.Text, row.locationText!.Text)));
    }

    [Fact]
    public void ShareCopiesTheCellInBracketsAndSaysSo()
    {
        WriteFile("""{"x":12,"y":345,"name":"Ore"}""");
        BookmarkPanel panel = Open();

        rig.Engine.Click(panel.BookmarkComponents[0].shareButton!);
        // The notice is drawn on the canvas, so some frames have to pass before the shown texts
        // are read.
        rig.Engine.StepFor(0.3);

        Assert.Equal("[12,345]", Clipboard.For(rig.Engine.Engine).GetText());
        Assert.Contains(rig.Engine.ShownTexts(), shown => shown.Text.Contains(BookmarkComponent.bookmarkCopied, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three entries give two rows, because the second (5,6) gets none. Cancelling leaves both
    /// rows, so the same first row can be deleted again, this time with Ok.
    /// </summary>
    [Fact]
    public void ACellTheFileRepeatsListsItsFirstAndDeletingARowAfterOkRemovesItFromTheFileWhileCancelKeepsIt()
    {
        WriteFile("""{"x":5,"y":6,"name":"First"},{"x":5,"y":6,"name":"Second"},{"x":7,"y":8,"name":"Other"}""");
        BookmarkPanel panel = Open();
        Assert.Equal(["First", "Other"], panel.BookmarkComponents.Select(row => row.nameText!.Text));

        rig.Engine.Click(panel.BookmarkComponents[0].deleteButton!);
        PressBox(NotificationBoxResult.Cancel);
        Assert.Equal(2, panel.BookmarkComponents.Count);
        rig.Engine.Click(panel.BookmarkComponents[0].deleteButton!);
        PressBox(NotificationBoxResult.Ok);

        Assert.Equal(["Other"], panel.BookmarkComponents.Select(row => row.nameText!.Text));
        // Comparing the whole text proves that both entries for (5,6) left the file; had "Second"
        // stayed behind, it would come up as a row on the next load.
        Assert.Equal("{\"bookmarks\":[{\"player\":" + PlayerUid + ",\"entries\":[{\"x\":7,\"y\":8,\"name\":\"Other\"}]}]}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void WhileTheFileLoadsTheSpinnerShowsAndItsLoadListsTheRows()
    {
        // Written without LoadBookmarks, unlike in WriteFile, so the rows are still outstanding
        // after the half second that Open steps and the spinner can be seen.
        File.WriteAllText(FilePath, "{\"bookmarks\":[{\"player\":" + PlayerUid + ",\"entries\":[{\"x\":1,\"y\":2}]}]}");

        BookmarkPanel panel = Open();
        Assert.True(panel.spinnerComponent!.ActiveSelf);

        // The loader marks the file loaded and then posts its event: its work on the pool has ended once the post is in.
        OtherThread.Until(() => Bookmarks.GetBookmarkFile()?.IsLoaded() == true && WorkItems.InFlight == 0, "the bookmark file to load and its load to end");
        rig.Engine.Step();
        // Delivers the loader's posted event on the test's own thread; the panel hides the spinner
        // and lists its rows in answer to it.
        Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();

        Assert.False(panel.spinnerComponent.ActiveSelf);
        Assert.Equal(["1,2"], panel.BookmarkComponents.Select(row => row.locationText!.Text));
    }

    /// <summary>
    /// Cells run from 0 to 499, so 500 and -1 are errors, as is text that is no number. An empty
    /// field is no error, yet it leaves the go button off.
    /// </summary>
    [Theory]
    [InlineData("", InputFieldState.Active, false)]
    [InlineData("12", InputFieldState.Active, true)]
    [InlineData("499", InputFieldState.Active, true)]
    [InlineData("500", InputFieldState.Error, false)]
    [InlineData("-1", InputFieldState.Error, false)]
    [InlineData("ab", InputFieldState.Error, false)]
    public void EachCoordinateIsCheckedAloneAgainstTheRealm(string typed, InputFieldState look, bool go)
    {
        WriteFile(string.Empty);
        BookmarkPanel panel = Open();
        BookmarkHeader header = panel.bookmarkHeader!;

        // The extra "1" is removed again by the backspace, so every case ends with a real edit,
        // even the empty one: "" goes through "1" back to "", and "499" through "4991" back to
        // "499".
        rig.Engine.TypeInto(header.inputX!.inputField!, typed + "1");
        rig.Engine.PressKey(Zorvikar.Engine.Devices.KeyCode.Backspace);
        rig.Engine.Step();
        rig.Engine.Step();

        Assert.Equal(typed, header.inputX.inputField!.Text);
        // The y field is still empty here, so a go button that is on shows that a valid x is
        // enough for it.
        Assert.Equal((look, go), (header.inputX.CurrentState, header.goButton!.Interactable));
    }

    /// <summary>
    /// A valid x turns the go button on, so the click does reach its handler; with y empty and no
    /// world map in the scene, the window must stay the current panel and no error may be logged.
    /// </summary>
    [Fact]
    public void GoWithAValidXAndAnEmptyYOrWithoutAWorldMapDoesNothing()
    {
        WriteFile(string.Empty);
        BookmarkPanel panel = Open();

        rig.Engine.TypeInto(panel.bookmarkHeader!.inputX!.inputField!, "12");
        rig.Engine.Click(panel.bookmarkHeader.goButton!);
        rig.Engine.Step();

        Assert.True(ActivityManager.IsCurrentPanelActive(panel.GetWindow()), "the window stays open");
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// The first row is the one usable case; each other row changes a single thing in it: realm 0,
    /// a negative x, a negative y, or a cell that is already bookmarked.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 20, false, true)]
    [InlineData(0, 10, 20, false, false)]
    [InlineData(7, -1, 20, false, false)]
    [InlineData(7, 10, -1, false, false)]
    [InlineData(7, 10, 20, true, false)]
    public void TheInformationPanelsButtonIsOnInItsSkinForACellOfARealmNotYetBookmarkedAndAPressBookmarksIt(long realm, int x, int y, bool bookmarked, bool on)
    {
        WriteFile(bookmarked ? """{"x":10,"y":20}""" : string.Empty);
        WorldMapBookmark button = ShowBookmarkButton();

        button.SetSelection(null, realm, x, y);
        rig.Engine.Step();

        Assert.Equal(on, button.IsUsable);
        Assert.Equal(on ? ButtonType.Default : ButtonType.Disabled, button.bookmarkButton!.buttonType);
        // The button switches between two types, and a type without a skin would show up as this
        // warning.
        Assert.DoesNotContain(rig.Log.Warnings, warning => warning.Contains("No skin on button"));
        if (on)
        {
            rig.Engine.Click(button.bookmarkButton!);
            Assert.False(button.IsUsable, "off once the cell is bookmarked");
            Assert.Equal([(10, 20)], Bookmarks.GetBookmarks(manager.GetPlayerSession()!.GetPlayer())!.Select(b => (b.x, b.y)));
        }
    }

    [Fact]
    public void TheInformationPanelsButtonStaysOffWhileTheFileLoads()
    {
        File.WriteAllText(FilePath, "{\"bookmarks\":[]}");
        WorldMapBookmark button = ShowBookmarkButton();

        button.SetSelection(null, 7, 10, 20);
        // The cell is not bookmarked, but that cannot be known before the file is loaded, so the
        // button has to stay off.
        Assert.False(button.IsUsable);

        // The loader marks the file loaded and then posts its event, so the queue is run until the post has come.
        OtherThread.Until(() => Bookmarks.GetBookmarkFile()?.IsLoaded() == true, "the bookmark file to load");
        // The selection is not set again: the button must check its cell anew by itself when the
        // loaded event is delivered.
        OtherThread.Until(
            () =>
            {
                Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();
                return button.IsUsable;
            },
            "the bookmark button to be usable");
        Assert.True(button.IsUsable);
    }

    [Fact]
    public void TheHeadersCoordinatesCopyOnEachClickWithOneTooltipAndItsToggleBookmarksTheCell()
    {
        WriteFile(string.Empty);
        var header = Zorvikar.Client.Features.WorldMap.Info.WorldMapBookmarkHeader.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        header.SceneObject.SetActive(true);
        header.SetSelection(null, 7, 12, 345);
        rig.Engine.StepFor(0.2);

        rig.Engine.Click(header.coordinatesComponent!.button!);
        // Kept from the first click so that the reference comparison below can tell a reused
        // tooltip from a second one.
        TooltipPanel? tooltip = header.coordinatesComponent.tooltipPanel;
        rig.Engine.Click(header.coordinatesComponent.button!);

        Assert.Equal("12,345", header.coordsText!.Text);
        Assert.Equal("[12,345]", Clipboard.For(rig.Engine.Engine).GetText());
        Assert.NotNull(tooltip);
        Assert.Same(tooltip, header.coordinatesComponent.tooltipPanel);
        rig.Engine.Click(header.bookmarkComponent!.bookmarkButton!);
        Assert.Equal([(12, 345)], Bookmarks.GetBookmarks(manager.GetPlayerSession()!.GetPlayer())!.Select(b => (b.x, b.y)));
        Assert.False(header.bookmarkComponent.IsUsable, "off once the cell is bookmarked");
    }

    /// <summary>
    /// Instantiates the button straight under the canvas, switches it on and steps one frame, so it
    /// has had a frame to start before a test selects a cell.
    /// </summary>
    private WorldMapBookmark ShowBookmarkButton()
    {
        WorldMapBookmark button = WorldMapBookmark.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        button.SceneObject.SetActive(true);
        rig.Engine.Step();
        return button;
    }

    /// <summary>
    /// Takes the entries as JSON objects joined by commas, without the surrounding brackets; an
    /// empty string gives the player an empty list. Call it before Open or ShowBookmarkButton, so
    /// that the load is requested before they exist.
    /// </summary>
    private void WriteFile(string entries)
    {
        File.WriteAllText(FilePath, "{\"bookmarks\":[{\"player\":" + PlayerUid + ",\"entries\":[" + entries + "]}]}");
        Bookmarks.LoadBookmarks();
    }

    /// <summary>
    /// The panel is given realm 7 and its subtype before the window is shown, and the half second
    /// of frames lets the window come in before a test clicks on it.
    /// </summary>
    private BookmarkPanel Open()
    {
        ZorvikWindow window = rig.Factory.GetBookmarkWindow()!;
        var panel = (BookmarkPanel)window.GetContentPanel()!;
        panel.Init(7, RealmSubtype);
        ActivityManager.Show(window, PanelType.Popup, false);
        rig.Engine.StepFor(0.5);
        return panel;
    }

    // The box lists Cancel, then Ok; it takes clicks once it has come in.
    private void PressBox(NotificationBoxResult result)
    {
        rig.Engine.StepFor(0.6);
        var boxes = new List<NotificationWindow>();
        // Hidden boxes are searched as well and then filtered out, so Single fails both when no
        // box is showing and when two are.
        rig.Scene.GetCanvas()!.SceneObject.GetComponentsInChildren(boxes, true);
        NotificationWindow box = Assert.Single(boxes, found => found.SceneObject.ActiveInHierarchy);
        rig.Engine.Click(box.Buttons[result == NotificationBoxResult.Cancel ? 0 : 1]);
        rig.Engine.StepFor(0.3);
    }

    /// <summary>
    /// Overrides the data store path alone; the constructor's folder is joined with whatever file
    /// name the manager asks for.
    /// </summary>
    private sealed class Folder(string path) : GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0"))
    {
        public override string? GetDataStorePath(string fileName) => Path.Combine(path, fileName);
    }
}
