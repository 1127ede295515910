/*
 * Drives the world map's information panel by real clicks and checks both what the client shows
 * and which requests reached the local server. A test opens the world, waits until the cell's data
 * is in the realm cache, and clicks the cell through Tap; WaitFor then polls the panel until the
 * expected block exists. Cells away from home need the camera snapped over them first, because Tap
 * projects the cell through the camera as it stands. From the block, ClickWhenClickable leads on
 * to profiles, the march window or the territory panel.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// The world map's information panel in the program, by mouse from the HUD's world button against a local server:
/// the data set's iron mine with the server's yield and stock from the cached grid, and another player's city whose
/// owner's record is looked up.
/// </summary>
public sealed class WorldInfoByClickTests : IDisposable
{
    // The data set's iron mine beside the first home: 400 an hour, 600 left.
    private static readonly RealmVector MineTile = new(110, 126);

    // The second player's city, in the first player's realm.
    private static readonly RealmVector EnemyCity = new(140, 160);

    /// <summary>
    /// Expected both as the uid sent in the lookup request and as the uid the opened profile holds.
    /// </summary>
    private const long EnemyUid = 1002;

    private const long NodeAlliance = 501;

    private static readonly RealmVector Node = new(40, 40);

    private static readonly RealmVector Home = new(100, 120);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts a program of its
    /// own and Dispose ends it.
    /// </summary>
    private readonly ProgramOnLocalServer program = new("world-info");

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void AMineTileTappedShowsTheServersYieldAndStock()
    {
        WorldRingClicks.OpenWorld(program);
        // The cache itself may still be null in the first frames, hence the conditional call;
        // tapping before the grid has come would leave the panel without the mine's data.
        program.StepUntil(() => RealmCache()?.GetGridDataFromTile(MineTile.x, MineTile.y) != null, "the iron mine's grid");

        Tap(MineTile);
        ResourceGatherInfo gather = WaitFor<ResourceGatherInfo>("the gather block");

        Assert.Equal("400 per hour", gather.speedValue!.Text);
        // Derived from the two other figures: 600 left at 400 an hour is 1.5 hours.
        Assert.Equal("1h 30m", gather.clearanceValue!.Text);
        // Assert.Single both fetches the header and fails if the panel holds none or a second one.
        WorldmapLocationsInfoHeader header = Assert.Single(Info().containerComponents.OfType<WorldmapLocationsInfoHeader>());
        Assert.Equal(("METAL MINE", "600"), (header.mapLocationText!.Text, header.valueText!.Text));
        Assert.Equal("110,126", Assert.IsType<WorldMapBookmarkHeader>(Assert.Single(Info().headerComponents)).coordsText!.Text);
        // The figures must have come without a position request for the tapped cell.
        Assert.DoesNotContain(server.Calls, call => call.Path == "/realm/position");
        AssertEveryTextStandsWithinThePlatesMargin();
    }

    // The mine's name, its yield "400 per hour" and its "1h 30m" ran to the plate's right edge and were cut there on
    // screen: the yield's row, its caption's longest word beside the whole figure, was wider than the plate leaves its
    // rows, and every row was laid at that width over the plate's side margin. The plate cannot grow wider and stay
    // clear of the quest widget's toggle.
    private void AssertEveryTextStandsWithinThePlatesMargin()
    {
        // The gap is asked for on both sides: on a plate from 100 to 400, text has to lie within
        // 104 to 396.
        const float margin = 4f;
        using Zorvikar.Engine.Ui.Rendering.DrawnFrame frame = engine.RecordDrawing();
        // Recording is switched on before this step, so the frame drawn by it is the one examined.
        engine.Step();

        Zorvikar.Engine.SceneObject plate = Info().SceneObject;
        Zorvikar.Engine.Rect on = frame.Drawn.First(d => d.SceneObject == plate).Rect;
        // Gathers every offending text with its extent rather than stopping at the first, so one
        // failure message shows the whole extent of the trouble. Blank texts and texts outside the
        // plate's subtree are passed over.
        string[] past = [.. frame.Drawn.Where(d => d.IsText && !string.IsNullOrWhiteSpace(d.Text) && Zorvikar.Engine.Ui.Testing.UiTestPaths.IsAtOrBelow(d.SceneObject, plate)
                && (d.Rect.X < on.X + margin || d.Rect.XMax > on.XMax - margin))
            .Select(d => $"\"{d.Text}\" {d.Rect.X:0}..{d.Rect.XMax:0}")];
        Assert.True(past.Length == 0, $"on the plate {on.X:0}..{on.XMax:0}: " + string.Join(", ", past));
    }

    [Fact]
    public void AnotherPlayersCityWaitsForItsOwnersRecordLookedUpOnceThenNamesTheOwner()
    {
        WorldMapPlayerInfoHeader owner = TapTheEnemyCity();

        var lookups = server.Calls.Where(call => call.Path == "/player/lookup").ToList();
        // A second request for the same owner would fail here, as would none at all.
        Assert.Single(lookups);
        Assert.Equal(EnemyUid.ToString(System.Globalization.CultureInfo.InvariantCulture), lookups[0].Form.Get("lookup_uid"));
        Assert.Contains("Second", owner.playerName!.Text, StringComparison.Ordinal);
        // Once the owner is named, the panel must have left its loading state: no spinner, and no
        // uid still marked as being loaded.
        Assert.False(Info().IsSpinnerShown);
        Assert.Equal(0, Info().loadingPlayerUid);
    }

    [Fact]
    public void AnotherPlayersCitysInfoButtonOpensTheirProfileNamingThem()
    {
        WorldMapPlayerInfoHeader owner = TapTheEnemyCity();
        ClickWhenClickable(owner.infoButton!);

        PlayerProfilePopupPanel? profile = null;
        // The predicate assigns the local as it polls, so the panel that met the condition is the
        // one asserted on afterwards. An active panel may still have an empty header, so the text
        // is waited for as well.
        program.StepUntil(() => (profile = WindowFactory.Instance?.GetPlayerProfilePopupPanel()?.GetContentPanel() as PlayerProfilePopupPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && shown.header!.Text.Length > 0, "the second player's profile naming them");
        Assert.Equal(EnemyUid, profile!.playerUid);
        Assert.Contains("Second", profile.header!.Text, StringComparison.Ordinal);
        Assert.True(ActivityManager.IsCurrentPanelActive(typeof(PlayerProfilePopupPanel), true), "the profile is the panel on top");
        // Compares messages instead of entries, so a failure prints what was logged.
        Assert.Empty(engine.Logs.Where(entry => entry.Type is Zorvikar.Engine.LogType.Error or Zorvikar.Engine.LogType.Exception).Select(entry => entry.Message));
    }

    // The first player joins the second player's alliance, so the second player's profile is an ally's.
    private PlayerProfilePopupPanel OpenTheAllysProfile()
    {
        // Joining comes before the city is tapped, so that the profile is already opened as an
        // ally's.
        WorldRingClicks.JoinAlliance(program, 501, "invite");
        WorldMapPlayerInfoHeader owner = TapTheEnemyCity();
        ClickWhenClickable(owner.infoButton!);
        PlayerProfilePopupPanel? profile = null;
        // Waits for the full set of six buttons and for the opening animation to end, so that
        // ClickAction finds its button in a window that no longer moves.
        program.StepUntil(() => (profile = WindowFactory.Instance?.GetPlayerProfilePopupPanel()?.GetContentPanel() as PlayerProfilePopupPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && shown.Buttons.Count == 6 && shown.GetWindow()!.GetAnimationState() == PanelAnimState.Idle, "the ally's profile at rest");
        return profile!;
    }

    /// <summary>
    /// Single throws unless exactly one button has the type, so a missing or doubled action fails
    /// before the click.
    /// </summary>
    private void ClickAction(PlayerProfilePopupPanel profile, ProfileActionButtonType type) =>
        ClickWhenClickable(profile.Buttons.Single(button => button.actionButtonType == type).button!);

    [Fact]
    public void AnAllysGoToClosesTheProfileAndTakesTheCameraToTheirCity()
    {
        var profile = OpenTheAllysProfile();
        // Opening the profile left the camera over the ally's city. It is moved home and checked
        // there first; otherwise the last camera check would pass even if the button did nothing.
        CoreWorldMapController.Instance!.SnapToTile(Home.x, Home.y);
        engine.StepFor(0.5);
        WorldRingClicks.AssertCameraOver(Home.x, Home.y);

        ClickAction(profile, ProfileActionButtonType.GoTo);

        // Both conditions are needed: the profile can be gone while the camera is still gliding
        // towards the city.
        program.StepUntil(() => !ActivityManager.HasActivity() && WorldRingClicks.CameraSettled(), "the profile closed and the camera at rest");
        WorldRingClicks.AssertCameraOver(EnemyCity.x, EnemyCity.y);
        Assert.Equal(HudState.WorldMap, HudStateManager.Instance!.GetState());
    }

    /// <summary>
    /// Each case pairs a profile button with the intent its march must carry: Reinforce gives
    /// Assist, Trade gives Delivery.
    /// </summary>
    [Theory]
    [InlineData(ProfileActionButtonType.Reinforce, MarchIntent.Assist)]
    [InlineData(ProfileActionButtonType.Trade, MarchIntent.Delivery)]
    public void AnAllysReinforceOrTradeOpensTheMarchWindowOnTheirCity(ProfileActionButtonType action, MarchIntent intent)
    {
        var profile = OpenTheAllysProfile();

        ClickAction(profile, action);

        program.StepUntil(() => MarchPanel.Instance is { SetUpMarch: not null } march && march.SceneObject.ActiveInHierarchy, "the march window");
        StagingMarch staging = MarchPanel.Instance!.SetUpMarch!;
        Assert.Equal((intent, EnemyCity.x, EnemyCity.y), (staging.intent, staging.destination.x, staging.destination.y));
        // The window only prepares the march; nothing may be sent to the server before the player
        // confirms it.
        Assert.DoesNotContain(server.Calls, call => call.Path == "/city/march");
    }

    [Fact]
    public void TheMineTilesBookmarkToggleAddsTheCellToTheBookmarksWindow()
    {
        WorldRingClicks.OpenWorld(program);
        program.StepUntil(() => RealmCache()?.GetGridDataFromTile(MineTile.x, MineTile.y) != null, "the iron mine's grid");

        Tap(MineTile);
        WorldMapBookmarkHeader header = WaitFor<WorldMapBookmarkHeader>("the coordinates header");
        // The reason is given as a function, so a time-out reports what blocks the toggle at that
        // moment, not what blocked it when the wait began.
        program.StepUntil(() => header.bookmarkComponent!.IsUsable && engine.WhyNotClickable(header.bookmarkComponent.bookmarkButton!) == null,
            () => "the bookmark toggle: " + engine.WhyNotClickable(header.bookmarkComponent!.bookmarkButton!));
        engine.Click(header.bookmarkComponent!.bookmarkButton!);
        // Checked with no step in between: the toggle has to go off within the click itself.
        Assert.False(header.bookmarkComponent.IsUsable, "a bookmarked cell's toggle is off");

        engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.bookmarkButton!);
        BookmarkPanel? marks = null;
        program.StepUntil(() => (marks = WindowFactory.Instance?.GetBookmarkWindow()?.GetContentPanel() as BookmarkPanel) is { BookmarkComponents.Count: > 0 },
            "the bookmark window's rows");
        // Comparing the whole sequence also proves that the cell was added once and that no other
        // row is listed.
        Assert.Equal(["110,126"], marks!.BookmarkComponents.Select(row => row.locationText!.Text));
    }

    [Fact]
    public void TheOwnCitysInfoButtonOpensTheOwnProfile()
    {
        WorldRingClicks.OpenWorld(program);
        program.StepUntil(() => RealmCache()?.GetGridDataFromTile(Home.x, Home.y) != null, "the home's grid");

        // The camera is not moved first, so this relies on the world opening with home in view.
        Tap(Home);
        WorldMapPlayerInfoHeader owner = WaitFor<WorldMapPlayerInfoHeader>("the owner's block");
        ClickWhenClickable(owner.infoButton!);

        program.StepUntil(() => ActivityManager.IsCurrentPanelActive(typeof(Zorvikar.Client.Features.Carriers.OwnProfilePanel), true), "the own profile");
    }

    // The data set's alliance 501 has its headquarters node at (40, 40); the first player joins it or stays outside.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANodesInfoButtonOpensAnotherAlliancesProfileOrTheOwnAlliancesTerritory(bool member)
    {
        if (member)
        {
            // The membership is written into the server's world before the map is opened, so the
            // client meets the node as a member.
            server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["alliance"] = NodeAlliance);
        }

        WorldRingClicks.OpenWorld(program);
        CoreWorldMapController.Instance!.SnapToTile(Node.x, Node.y);
        program.StepUntil(() => Zorvikar.Client.Data.Rules.SharedWorldMapUtils.GetTerritoryNodeAt(RealmCache(), Node.x, Node.y) != null, "the alliance's node on the map");
        // The node known is not yet the node drawn: the pools place it around the camera a few frames later, and a tap
        // before that finds nothing to select.
        program.StepUntil(() => CoreWorldMapController.Instance!.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(Node.x, Node.y) is Zorvikar.Client.Features.WorldMap.Objects.WorldMapTerritoryNodeObject, "the alliance's node drawn");
        engine.StepFor(0.5);

        Tap(Node);
        WorldMapAllianceNodeInfoHeader header = WaitFor<WorldMapAllianceNodeInfoHeader>("the node's block");
        ClickWhenClickable(header.infoButton!);

        // The same button leads to different panels: a member gets the territory of the own
        // alliance, an outsider the profile of alliance 501, whose uid is checked.
        if (member)
        {
            program.StepUntil(() => ActivityManager.IsCurrentPanelActive(typeof(Zorvikar.Client.Features.Alliance.Territory.AllianceTerritoryPanel), true)
                && WindowFactory.Instance?.GetAllianceTerritoryPanel()?.contentPanel is { } territory && territory.SceneObject.ActiveInHierarchy, "the alliance's territory");
        }
        else
        {
            Zorvikar.Client.Features.Alliance.Joining.AllianceProfilePanel? profile = null;
            program.StepUntil(() => (profile = WindowFactory.Instance?.GetAllianceProfileWindow()?.contentPanel as Zorvikar.Client.Features.Alliance.Joining.AllianceProfilePanel) is { } shown
                && shown.SceneObject.ActiveInHierarchy && ActivityManager.IsCurrentPanelActive(typeof(Zorvikar.Client.Features.Alliance.Joining.AllianceProfilePanel), true), "the other alliance's profile");
            Assert.Equal(NodeAlliance, profile!.AllianceUid);
        }

        Assert.Empty(engine.Logs.Where(entry => entry.Type is Zorvikar.Engine.LogType.Error or Zorvikar.Engine.LogType.Exception).Select(entry => entry.Message));
    }

    // The world opened by the HUD's button, the camera over the second player's city, the city tapped.
    private WorldMapPlayerInfoHeader TapTheEnemyCity()
    {
        WorldRingClicks.OpenWorld(program);
        CoreWorldMapController.Instance!.SnapToTile(EnemyCity.x, EnemyCity.y);
        // The grid alone is not enough: the city must be found in it at this cell, or the tap
        // could meet bare ground.
        program.StepUntil(() => RealmCache()?.GetGridDataFromTile(EnemyCity.x, EnemyCity.y)?.GetRealmCityAt(EnemyCity.x, EnemyCity.y) != null, "the second player's city on the map");
        // Gives the view time to come to rest, since Tap works out the click point once and does
        // not follow a moving camera.
        engine.StepFor(0.5);

        Tap(EnemyCity);
        return WaitFor<WorldMapPlayerInfoHeader>("the owner's block");
    }

    /// <summary>
    /// Steps until the button is active and WhyNotClickable returns null, which means nothing
    /// stands in the way of a click. Clicking straight away could hit a panel still being laid out
    /// or animated.
    /// </summary>
    private void ClickWhenClickable(Zorvikar.Engine.Ui.Widgets.Button button)
    {
        program.StepUntil(() => button.SceneObject.ActiveInHierarchy && engine.WhyNotClickable(button) == null, () => "the info button: " + engine.WhyNotClickable(button));
        engine.Click(button);
    }

    /// <summary>
    /// Needs a current player, so call it only after the world is open. The result can be null
    /// while the realm is loading, which is why the waits use a conditional call on it.
    /// </summary>
    private static RealmCache? RealmCache() =>
        Zorvikar.Client.Data.Rules.SharedWorldMapUtils.GetRealmCache(Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetRealmUid());

    /// <summary>
    /// Throws if the panel is not there yet; use it only after WaitFor has found a block in it.
    /// </summary>
    private static WorldMapInfoPanel Info() => WorldMapActionsPanel.ShowOnHud()!.InfoPanel!;

    /// <summary>
    /// Looks the component up afresh on each poll, because the panel builds its blocks after the
    /// tap. On a time-out the message lists the distinct request paths so far, which shows whether
    /// the client asked the server at all.
    /// </summary>
    private T WaitFor<T>(string what)
        where T : Zorvikar.Engine.Component
    {
        T? found = null;
        program.StepUntil(() => (found = WorldMapActionsPanel.ShowOnHud()?.InfoPanel?.SceneObject.GetComponentInChildren<T>()) != null,
            () => what + "; calls " + string.Join(",", server.Calls.Select(c => c.Path).Distinct()));
        return found!;
    }

    // Clicks where the world camera shows the cell's centre.
    private void Tap(RealmVector tile)
    {
        var camera = Zorvikar.Client.Ui.Hud.Camera.CameraManager.GetWorldCameras().camera3D!;
        Vector3 screen = camera.WorldToScreenPoint(CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(tile.x, tile.y));
        // The camera counts Y from the bottom of the screen and the click from the top, so Y is
        // turned over: 200 from the bottom of a 720 high window is clicked at 520.
        engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
    }
}
