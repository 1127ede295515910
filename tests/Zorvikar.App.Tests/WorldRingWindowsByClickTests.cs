/*
 * Seeds player state on a local server, opens the world map, taps a tile and checks which window,
 * popup or tooltip follows from the ring's action. Alliance membership and home structures are
 * written through JoinAlliance and AddHomeStructure before WorldRingClicks.OpenWorld, so the map
 * opens with them in place. Results take several frames to appear, so the tests wait with
 * program.StepUntil and read the current window through Shown or the profile popup through Popup,
 * both of which give null until it is there.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;

using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.States;
using Zorvikar.Client.Features.Alliance.Rallies.Start;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Presentation.Descriptions;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// The ring's windows other than the march window, in the program against a local server: a rally on the lair
/// beside home, the alliance's headquarters, and a city owner's profile.
/// </summary>
public sealed class WorldRingWindowsByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;

    // The data set's alliance with its headquarters at 40,40, and an alliance without a node.
    private const long HeadquartersAlliance = 501;
    private const long NodelessAlliance = 502;
    private static readonly RealmVector Headquarters = new(40, 40);

    // The data set's skarn lair, a few cells west of the first home, and the third player's home.
    private static readonly RealmVector Lair = new(96, 126);
    private const long ThirdPlayer = 1003;
    private static readonly RealmVector ThirdHome = new(180, 200);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts its own program
    /// and Dispose ends it.
    /// </summary>
    private readonly ProgramOnLocalServer program = new("world-ring-windows");

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void ARallyOnTheLairOpensTheRallyWindowForAMemberWithAHallAndTheRankAndSendsNothing()
    {
        // Both conditions are seeded before the map opens: membership with the rally permission,
        // and the hall in the home city. The refusal test below leaves one or both out and gets a
        // tooltip instead of the window.
        JoinAlliance(NodelessAlliance, "rally");
        AddHomeStructure("alliance_hall", 6101, -7, 4);
        WorldRingClicks.OpenWorld(program);

        WorldTileActionButton button = WorldRingClicks.TapAndFind(program, Lair, WorldTileActionType.Rally);
        // Asking the heads-up display for its ring shows it, so the ring is held from before the click.
        WorldMapActionsPanel ring = WorldMapActionsPanel.ShowOnHud()!;
        engine.Click(button);
        program.StepUntil(() => Shown<RallyPanel>() != null, "the rally window");

        RallyPanel rally = Shown<RallyPanel>()!;
        // The window has to carry over the tapped tile, and no target player, since the lair is
        // not a player's city. The label is checked by its ending alone, which holds the lair's
        // coordinates.
        Assert.Equal((Lair.x, Lair.y), (rally.targetLocation!.X, rally.targetLocation.Y));
        Assert.Null(rally.targetPlayer);
        Assert.EndsWith("(96,126)", rally.targetLabel!.Text, StringComparison.Ordinal);
        Assert.False(ring.SceneObject.ActiveSelf, "the ring gives way to the window");
        // Opening the window commits to nothing: no recorded request has a path containing
        // "rally".
        Assert.DoesNotContain(server.Calls, call => call.Path.Contains("rally", StringComparison.Ordinal));
    }

    /// <summary>
    /// With false the player has neither alliance nor hall, and the alliance reason is the one
    /// shown, so that check comes first. With true the alliance is there and only the hall is
    /// missing, which brings up the second reason.
    /// </summary>
    [Theory]
    [InlineData(false, WorldMapLocalization.noAllianceText)]
    [InlineData(true, WorldMapLocalization.noWarCouncilText)]
    public void ARallyThePlayerCannotCallShowsTheFirstReasonOverTheButtonAndOpensNothing(bool member, string reason)
    {
        if (member)
        {
            JoinAlliance(NodelessAlliance, "rally");
        }

        WorldRingClicks.OpenWorld(program);

        engine.Click(WorldRingClicks.TapAndFind(program, Lair, WorldTileActionType.Rally));

        // The expected text is looked up by its language key, so the comparison follows the
        // language entry and not a copy of its wording.
        string text = LanguageContext.GetScriptLanguageEntry(reason, reason)!;
        program.StepUntil(() => TooltipController.Instance.GetTooltipInstance()?.contentText?.Text == text, "the tooltip " + reason);
        // Checked after the tooltip is up, when the click has been handled; checked earlier, a
        // missing window would prove nothing.
        Assert.Null(Shown<RallyPanel>());
    }

    [Fact]
    public void TheAlliancesHeadquartersOpensItsTerritoryWindowWithThePlayersAlliance()
    {
        // No permissions are passed: viewing the headquarters is expected to work for a member
        // without any.
        JoinAlliance(HeadquartersAlliance);
        WorldRingClicks.OpenWorld(program);
        CoreWorldMapController.Instance!.SnapToTile(Headquarters.x, Headquarters.y);
        // The node is known once its grid has come; a tap before that rings the bare ground.
        program.StepUntil(() => SharedWorldMapUtils.GetTerritoryNodeAt(Player.GetCurrentPlayer()!.GetRealmUid(), Headquarters.x, Headquarters.y) != null,
            "the headquarters' grid");

        engine.Click(WorldRingClicks.TapAndFind(program, Headquarters, WorldTileActionType.ViewTerritoryNode));
        // Waiting for ContentsPanel as well as the window matters, because the header read below
        // hangs from it.
        program.StepUntil(() => Shown<AllianceTerritoryPanel>() is { ContentsPanel: not null }, "the territory window");

        AllianceTerritoryPanel territory = Shown<AllianceTerritoryPanel>()!;
        Assert.Equal(HeadquartersAlliance, territory.alliance!.GetUniqueId());
        Assert.IsType<BuiltState>(territory.CurrentTerritoryState);
        Assert.Equal("Rank 1/5", territory.ContentsPanel!.hqHeader!.statusText!.Text);
    }

    // No ring offers the profile; a tutorial step calls it on the selected city.
    [Fact]
    public void TheProfileOfTheOwnHomeIsTheOwnProfileAndOfAnotherCityThePopupNamingItsOwner()
    {
        WorldRingClicks.OpenWorld(program);
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;
        // The returned button is not needed; the tap is made for the selection, which the Profile
        // action below works on. Finding ViewCity also shows that the ring has opened over the
        // player's own city.
        WorldRingClicks.TapAndFind(program, new RealmVector(home.X, home.Y), WorldTileActionType.ViewCity);

        WorldMapActionsPanel.ShowOnHud()!.HandleAction(WorldTileActionType.Profile);
        program.StepUntil(() => Shown<OwnProfilePanel>() != null, "the own profile");
        Assert.NotNull(Shown<OwnProfilePanel>()!.expandedState!.PageInstance);
        // The own profile is closed and gone before the map moves on, so it cannot cover the next
        // tap.
        ActivityManager.Close(false);
        program.StepUntil(() => !ActivityManager.HasActivity(), "the profile closed");

        CoreWorldMapController.Instance!.SnapToTile(ThirdHome.x, ThirdHome.y);
        // The third home is far from the first, so its city is awaited in the client's data before
        // the tap; otherwise the tile could still count as empty ground.
        program.StepUntil(() => SharedDestinationUtils.GetDestinationCity(Player.GetCurrentPlayer()!.GetRealmUid(), ThirdHome.x, ThirdHome.y) != null, "the third home's grid");
        // Battle in place of ViewCity marks the selected city as another player's.
        WorldRingClicks.TapAndFind(program, ThirdHome, WorldTileActionType.Battle);
        WorldMapActionsPanel.ShowOnHud()!.HandleAction(WorldTileActionType.Profile);

        // The poll covers both a popup not yet active and a header not yet filled, as either
        // leaves the text different from "Third".
        program.StepUntil(() => Popup()?.header?.Text == "Third", "the popup naming the third player");
        Assert.Equal(ThirdPlayer, Popup()!.playerUid);
    }

    /// <summary>
    /// Gives the current window's content if it is a T. With no activity, or a current panel that
    /// is not a ContentWindow, the result is null, so it serves both for waiting and for asserting
    /// that nothing opened.
    /// </summary>
    private static T? Shown<T>()
        where T : ZorvikContentPanel =>
        ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window ? window.GetContentPanel<T>() : null;

    /// <summary>
    /// Reached through the window factory and not the current activity, unlike Shown. A popup that
    /// exists but is inactive counts as absent.
    /// </summary>
    private static PlayerProfilePopupPanel? Popup() =>
        WindowFactory.Instance?.GetPlayerProfilePopupPanel() is { } popup && popup.SceneObject.ActiveInHierarchy ? popup.GetContentPanel() as PlayerProfilePopupPanel : null;

    /// <summary>
    /// Appends a level 1 structure to the player's first city of subtype "home"; First throws if
    /// there is none. The uid and the cell are the caller's choice and are not checked here against
    /// the structures already present.
    /// </summary>
    private void AddHomeStructure(string subtype, int uid, int x, int y) =>
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, json => json["cities"]!.AsArray().OfType<JsonObject>()
            .First(c => (string?)c["subtype"] == "home")["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = subtype, ["uid"] = uid, ["level"] = 1, ["x"] = x, ["y"] = y }));

    private void JoinAlliance(long alliance, params string[] permissions) => WorldRingClicks.JoinAlliance(program, alliance, permissions);
}
