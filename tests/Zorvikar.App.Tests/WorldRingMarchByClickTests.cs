/*
 * Five tests open the world map of a program running on a local server, click a march or the cell
 * it stands at, and check what the ring of buttons offers and what its buttons lead to. xUnit
 * builds a new instance for each test, so the constructor seeds the same three marches into a new
 * server each time, before OpenWorld waits for the city. WorldRingClicks does the mouse work and
 * returns once the wanted button can be clicked. Shown and Level give null until their window or
 * label exists, which lets StepUntil poll them.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;
using static Zorvikar.Client.Assets.Sprites.WorldTileActionType;

namespace Zorvikar.App.Tests;

/// <summary>
/// The ring on a march in the program, by mouse against a local server: the player's own march gathering at the
/// iron mine beside home, and another player's march fighting at the raider camp next to it.
/// </summary>
public sealed class WorldRingMarchByClickTests : IDisposable
{
    /// <summary>
    /// Must stay the player whom the device plays, since the tests expect this owner's marches to
    /// offer recall and boost.
    /// </summary>
    private const long FirstPlayer = 1001;
    private const long SecondPlayer = 1002;
    private const long OwnMarch = 41;
    private const long EnemyMarch = 42;
    private const long TravellingMarch = 43;

    /// <summary>
    /// The seeded marches end at these same cells, so a tap on one of them picks the march standing
    /// there.
    /// </summary>
    private static readonly RealmVector Mine = new(110, 126);
    private static readonly RealmVector Camp = new(104, 126);

    private readonly ProgramOnLocalServer program = new("world-ring-march");

    /// <summary>
    /// Field initializers run before this body, so the server behind the property already exists
    /// here.
    /// </summary>
    public WorldRingMarchByClickTests()
    {
        // Both marches stand at their targets for the next hour of the server's clock, before the client logs in.
        SeededMarches.Add(server, FirstPlayer, OwnMarch, MarchIntent.Gather, MarchStage.Interacting, (100, 120), (Mine.x, Mine.y), 60, 3600);
        // The last two numbers are seconds behind and seconds left. The travelling march below has
        // 2160 of 3600 behind it, which is 0.6 of ten cells, so it starts near 100,126.
        SeededMarches.Add(server, SecondPlayer, EnemyMarch, MarchIntent.AttackNpc, MarchStage.Interacting, (140, 160), (Camp.x, Camp.y), 60, 3600);

        // Six tenths of the way to a cell north of home, clear of the city.
        SeededMarches.Add(server, FirstPlayer, TravellingMarch, MarchIntent.Contest, MarchStage.Marching, (100, 120), (100, 130), 2160, 1440);
    }

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheOwnMarchAtItsTargetIsRecalledThroughTheFreeRecallWindowAndNeverBoosted()
    {
        WorldRingClicks.OpenWorld(program);

        WorldTileActionButton recall = WorldRingClicks.TapAndFind(program, Mine, RecallMarch);

        WorldMapActionsPanel ring = WorldMapActionsPanel.ShowOnHud()!;
        Assert.Equal(OwnMarch, ring.selectedMarch!.Id);
        // The sequences are compared in length and order, so this also proves that no boost button
        // is offered.
        Assert.Equal([RecallMarch], ring.Buttons.Select(button => button.action));
        engine.Click(recall);
        program.StepUntil(() => Shown<FreeMarchRecallPanel>() != null, "the free recall window");

        FreeMarchRecallPanel window = Shown<FreeMarchRecallPanel>()!;
        Assert.Equal(OwnMarch, window.march!.Id);
        Assert.True(window.march.FreeRecall, "opening the free recall marks the march free");
        // The window is only opened and never confirmed, so no march call may have reached the
        // server yet.
        Assert.DoesNotContain(server.Calls, call => call.Path.StartsWith("/march/", StringComparison.Ordinal));
    }

    [Fact]
    public void AnotherPlayersMarchFightingAtTheCampIsScoutedOrAttackedAsAMarch()
    {
        WorldRingClicks.OpenWorld(program);

        // Waiting for BattleMarch rather than BattleArmy, which the bare camp offers, shows that
        // the tap picked the march.
        WorldTileActionButton battle = WorldRingClicks.TapAndFind(program, Camp, BattleMarch);

        WorldMapActionsPanel ring = WorldMapActionsPanel.ShowOnHud()!;
        March enemy = ring.selectedMarch!;
        Assert.Equal((EnemyMarch, SecondPlayer), (enemy.Id, enemy.GetOwnerUid()));
        Assert.Equal([Scout, BattleMarch], ring.Buttons.Select(button => button.action));
        engine.Click(battle);

        // Read with no further stepping, so the request has to be there when the click returns.
        StagingMarch requested = ring.LastMarchRequest!;
        Assert.Equal((MarchIntent.AttackMarch, Camp.x, Camp.y), (requested.intent, requested.destination.x, requested.destination.y));
        Assert.Same(enemy, requested.targetMarch);
    }

    [Fact]
    public void TheOwnMarchOnItsWayIsPickedByItsLeaderAndSpedUpThroughItsWindow()
    {
        WorldRingClicks.OpenWorld(program);
        AbstractWorldMapMarch shown = CoreWorldMapController.Instance!.MarchController!.GetMarch(FirstPlayer, TravellingMarch)!;
        MarchLeader leader = ((WorldMapMarchObject)shown.GetWorldObject()).Leader!;

        // Clicks a world point instead of a cell, because the leader is between cells.
        // ClickAndFind also accepts a camera that still moves, as long as it follows the picked
        // march.
        WorldTileActionButton boost = WorldRingClicks.ClickAndFind(program, leader.Transform.Position, BoostMarch);

        WorldMapActionsPanel ring = WorldMapActionsPanel.ShowOnHud()!;
        Assert.Equal(TravellingMarch, ring.selectedMarch!.Id);
        Assert.Equal([BoostMarch, RecallMarch], ring.Buttons.Select(button => button.action));
        engine.Click(boost);
        program.StepUntil(() => Shown<MarchBoostSpeedPanel>() != null, "the speed-up window");
        Assert.Equal(TravellingMarch, Shown<MarchBoostSpeedPanel>()!.march!.Id);
    }

    [Fact]
    public void TheOwnMarchsOriginInItsInformationOpensTheCoordinatesMenuWhoseGoToTakesTheCameraThere()
    {
        WorldRingClicks.OpenWorld(program);
        WorldRingClicks.TapAndFind(program, Mine, RecallMarch);
        Zorvikar.Client.Features.WorldMap.Info.WorldMapMarchCoordinates? ends = null;
        // Each poll assigns the variable anew, so after the wait it holds the component whose
        // origin button was found clickable.
        program.StepUntil(() => (ends = WorldMapActionsPanel.ShowOnHud()?.InfoPanel?.headerComponents.OfType<Zorvikar.Client.Features.WorldMap.Info.WorldMapMarchCoordinates>().FirstOrDefault()) is { } shown
            && engine.WhyNotClickable(shown.origin!.button!) == null, "the march's ends");
        Assert.Equal(("100,120", "110,126"), (ends!.origin!.coordsText!.Text, ends.destination!.coordsText!.Text));

        engine.Click(ends.origin.button!);
        Zorvikar.Client.Features.WorldMap.WorldMapCoordinatesMenu? menu = null;
        program.StepUntil(() => (menu = WindowFactory.Instance?.GetCoordinatesMenuPanel()?.contentPanel as Zorvikar.Client.Features.WorldMap.WorldMapCoordinatesMenu) is { } open
            && open.SceneObject.ActiveInHierarchy && engine.WhyNotClickable(open.gotoButton!) == null, "the coordinates menu");

        // A popup takes no clicks while it comes in.
        engine.StepFor(0.6);
        engine.Click(menu!.gotoButton!);
        // Both conditions are needed: the menu may be gone while the camera is still travelling,
        // and the centre would then be read too early.
        program.StepUntil(() => !ActivityManager.HasActivity() && WorldRingClicks.CameraSettled(), "the menu closed and the camera at rest");
        // With the default slack of 2, a centre from 98,118 to 102,122 passes.
        WorldRingClicks.AssertCameraOver(100, 120);
    }

    // The mine's level stood on the squads of the march gathering there: it gives way to them while the march stays,
    // as the camp's, where another player's march fights, does too.
    [Fact]
    public void TheLevelsOfTheMineAndTheCampGiveWayToTheSquadsStandingAtThem()
    {
        WorldRingClicks.OpenWorld(program);
        program.StepUntil(() => Level(Mine) is { } mine && Level(Camp) is { } camp && CoreWorldMapController.Instance!.MarchController!.Count() >= 2,
            "the mine, the camp and the marches on the map");
        program.StepFor(0.5);

        // Giving way means a disabled canvas, not a missing object, so Level still returns the
        // label here.
        Assert.False(Level(Mine)!.canvas!.Enabled, "the mine's level under the gathering squads");
        Assert.False(Level(Camp)!.canvas!.Enabled, "the camp's level under the fighting squads");
    }

    /// <summary>
    /// Null while the map is missing, the cell has no active object, or the object there is of
    /// another kind.
    /// </summary>
    private static Zorvikar.Client.Features.WorldMap.Objects.Canvases.LocationLevelCanvas? Level(RealmVector at) =>
        CoreWorldMapController.Instance?.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(at.x, at.y) is Zorvikar.Client.Features.WorldMap.Objects.WorldMapLocationObject location
            ? location.LevelCanvas
            : null;

    /// <summary>
    /// Looks only at the current activity, and gives null unless its panel is a content window
    /// holding a T.
    /// </summary>
    private static T? Shown<T>()
        where T : ZorvikContentPanel =>
        ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window ? window.GetContentPanel<T>() : null;
}
