/*
 * Tests MarchUIUtils at its two entry points: DisplayMarchError, which returns true when a check
 * stops the march, and OpenMarchWindow, which returns whether the window opened. LogIn comes first
 * in each test and sets up the world, the player, the hostile intents and the realm's map. Tests
 * that look at message boxes call ShowCanvas next, because OpenBoxes searches beneath the canvas's
 * window transform. The grid field is the object given to the realm cache, so a test can still
 * place a city in it after LogIn.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>The checks before the march window opens, on a player with one march slot (or none) and a 40 × 40 realm.</summary>
public sealed class MarchUIUtilsTests : IDisposable
{
    private const long RealmUid = 5;
    private const int Target = 20;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private PlayerWorld world = null!;
    private readonly RealmGridData grid = new(0, 0);
    private Player player = null!;

    public void Dispose()
    {
        world?.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Each value names the one condition under test. The two scout values stand on either side of
    /// the limit, one second before the allowed time and exactly at it.
    /// </summary>
    public enum Case
    {
        GatherOnFreeGround,
        AnotherRealm,
        ShieldedTarget,
        ScoutOneSecondEarly,
        ScoutOnTime,
    }

    /// <summary>
    /// A null box means that the march passes, an empty one that it is stopped without a message
    /// box, and any other text is the title of the box expected.
    /// </summary>
    [Theory]
    [InlineData(Case.GatherOnFreeGround, null)]
    [InlineData(Case.AnotherRealm, MarchUIUtils.DifferentRealmTitle)]
    [InlineData(Case.ShieldedTarget, "")]
    [InlineData(Case.ScoutOneSecondEarly, MarchUIUtils.ScoutDelayTitle)]
    [InlineData(Case.ScoutOnTime, null)]
    public void TheFirstFailingCheckTellsWhyAndAPassingMarchOpens(Case setting, string? box)
    {
        LogIn();
        ShowCanvas();
        MarchIntent intent = setting is Case.ScoutOneSecondEarly or Case.ScoutOnTime ? MarchIntent.AttackScout : MarchIntent.Gather;
        if (setting == Case.ShieldedTarget)
        {
            // The shield is tested with an attack on a player, since the gather used by the other
            // cases is not a hostile march.
            intent = MarchIntent.AttackPlayerDestroy;
            grid.SetRealmCity(Target, Target, new RealmCity(new City("city", "home") { ShieldExpireTime = PlayerWorld.ServerTime + 3600 }, null));
        }

        // A scout may leave when the allowed time equals the server time, so adding 0 passes and
        // adding 1 is refused.
        player.NextAllowedScoutTime = PlayerWorld.ServerTime + (setting == Case.ScoutOneSecondEarly ? 1 : 0);
        long realm = setting == Case.AnotherRealm ? RealmUid + 1 : RealmUid;

        bool shown = MarchUIUtils.DisplayMarchError(intent, "generic", realm, Target, Target, null);

        Assert.Equal(box != null, shown);
        Assert.Equal(box is { Length: > 0 } ? [box] : [], Boxes());
    }

    [Fact]
    public void WithEverySlotTakenTheWindowStaysShut()
    {
        // With a march maximum of 0 the slots are used up although the player has no marches under
        // way. No canvas is shown, as only the return values are checked.
        LogIn(slots: 0);

        Assert.True(MarchUIUtils.DisplayMarchError(MarchIntent.Gather, "generic", RealmUid, Target, Target, null));
        Assert.False(MarchUIUtils.OpenMarchWindow(MarchIntent.Gather, RealmUid, Target, Target));
    }

    [Theory]
    [InlineData(NotificationBoxResult.Cancel, false)]
    [InlineData(NotificationBoxResult.Ok, true)]
    public void AHostileMarchFromAShieldedHomeAsksAndOkOpensWithoutAskingAgain(NotificationBoxResult pressed, bool opened)
    {
        LogIn(homeShielded: true);
        ShowCanvas();
        var staging = new StagingMarch(RealmUid, new RealmVector(Target, Target), MarchIntent.AttackPlayerDestroy);

        // The call returns false because the question is still open; the window can open only
        // after the answer.
        Assert.False(MarchUIUtils.OpenMarchWindow(staging, false, false));
        Assert.Equal([MarchUIUtils.ShieldTitle], Boxes());
        OpenBoxes().Single().Press(pressed);
        engine.Step();

        Assert.Empty(Boxes());
        // Ok records the request on the staging march and opens that same object with no second
        // box, while Cancel does neither.
        Assert.Equal(opened, staging.HasLowerShieldRequested());
        Assert.Equal(opened, ReferenceEquals(MarchUIUtils.LastOpened, staging));
    }

    private void LogIn(bool homeShielded = false, int slots = 1)
    {
        world = new PlayerWorld("""{"unit": {"_subtypes": {"spear": {}}}, "stat": {"_subtypes": {"march_maximum": {"name": "stat_march_maximum", "value": """
            + slots + """, "modifier": 1}}}}""", withInstanceManager: true);
        var home = new JsonObject
        {
            ["subtype"] = "home", ["uid"] = 7, ["x"] = 10, ["y"] = 10, ["structures"] = new JsonArray(),
            ["units"] = new JsonArray(new JsonObject { ["subtype"] = "spear", ["quantity"] = 5 }),
        };
        player = world.Login(PlayerWorld.SnapshotWith(("realm", RealmUid), ("cities", new JsonArray(home)), ("marches", new JsonArray())));
        if (homeShielded)
        {
            player.GetHome()!.ShieldExpireTime = PlayerWorld.ServerTime + 3600;
        }

        var config = new Zorvikar.Client.Core.ServerConfig();
        // The hostile intents come from the server configuration, so the enum value is written
        // into it as a number. Only AttackPlayerDestroy is listed, and Init has to run after the
        // parse to pick it up.
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, JsonNode.Parse("{\"combat\": {\"hostile_intents\": [" + (int)MarchIntent.AttackPlayerDestroy + "]}}"));
        SharedMarchDefines.Init(config);

        RealmCache cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        // The tile array needs width times height entries, here 1600, and the target at (20, 20)
        // lies inside the map.
        LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(40, 40, new TileBlocking[40 * 40]));
        cache.SetGridData(grid);
    }

    private void ShowCanvas() => TestCanvasScene.Show(engine, world.Game);

    private static List<string> Boxes() => [.. OpenBoxes().Select(box => box.TitleText!.Text)];

    private static List<NotificationWindow> OpenBoxes()
    {
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject.GetComponentsInChildren(boxes, false);
        // Destroyed or inactive boxes are left out, so a box that has been answered no longer
        // counts as open.
        return [.. boxes.Where(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy)];
    }
}
