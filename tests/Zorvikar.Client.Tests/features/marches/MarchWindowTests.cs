using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>
/// The march window by mouse on a player in a 40 × 40 realm: the page it opens on, the origin page's rows, and the
/// way back. The home stands at (10, 10), an outpost at (17, 18); the destination is (20, 20).
/// </summary>
public sealed class MarchWindowTests : IDisposable
{
    private const long RealmUid = 5;
    private const int Target = 20;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private PlayerWorld world = null!;

    public void Dispose()
    {
        world?.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(1, MarchIntent.Gather, MarchPanelState.State.Gather)]
    [InlineData(2, MarchIntent.Gather, MarchPanelState.State.Origin)]
    [InlineData(1, MarchIntent.AttackNpc, MarchPanelState.State.DestroyNpc)]
    [InlineData(1, MarchIntent.Prisoner, MarchPanelState.State.Origin)]
    public void OneDeployableCityOpensTheIntentsPageAndTwoTheOriginPage(int cities, MarchIntent intent, MarchPanelState.State expected)
    {
        LogIn(cities, outpostUnits: 0);

        MarchPanelState page = Open(intent);

        Assert.Equal(expected, page.GetState());
        Assert.Equal(intent == MarchIntent.Prisoner, world.Log.Errors.Any(line => line.Contains(MarchPanel.UnhandledIntentError + "Prisoner", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheOriginPageMarksTheNearestAndStrongestAndPreselectsTheStrongestWhenTheNearestHasNothingToSend()
    {
        LogIn(2, outpostUnits: 0);

        var origin = Assert.IsType<MarchSetOriginState>(Open(MarchIntent.Gather));

        Assert.Equal(["home", "outpost"], origin.Components.Select(row => row.GetCity()!.Subtype));
        Assert.Same(Player.GetCurrentHome(), origin.StrongestCity);
        Assert.Equal("outpost", origin.NearestCity!.Subtype);
        Assert.Same(Player.GetCurrentHome(), origin.SelectedComponent!.GetCity());
        // The outpost lies 3.6 cells from the destination: the distance is shown cut to whole cells.
        Assert.Equal("3 cells <color=#ffde60>(nearest)</color>", origin.Components[1].distanceToTargetText!.Text);
    }

    [Fact]
    public void NextGoesOnToTheIntentsPageFromTheChosenCityAndBackReturnsThenCloses()
    {
        LogIn(2, outpostUnits: 30);
        var origin = Assert.IsType<MarchSetOriginState>(Open(MarchIntent.Gather));
        Assert.Equal("outpost", origin.SelectedComponent!.GetCity()!.Subtype);

        engine.Click(origin.Components[0].button!);
        engine.Click(origin.nextButton!);
        MarchPanelState gather = WaitForPage(MarchPanelState.State.Gather);

        Assert.True(gather.StagingMarch!.GetOrigin()!.IsHome());
        Assert.Equal(["spear"], ((MarchTroopPanelState)gather).GetMarchTroopComponents()!.Select(row => row.Unit!.Subtype));

        engine.Click(Window().BackButton!);
        var again = (MarchSetOriginState)WaitForPage(MarchPanelState.State.Origin);
        Assert.False(Window().BackButton!.SceneObject.ActiveSelf, "alone, the origin page offers no way back but its Cancel");
        engine.Click(again.cancelButton!);
        Assert.True(engine.StepUntil(() => !ActivityManager.HasActivity()), "Cancel closes the window");
    }

    [Fact]
    public void AnotherOriginEmptiesTheTroopsPickedFromTheFirst()
    {
        LogIn(2, outpostUnits: 30);
        var staging = new StagingMarch(RealmUid, new RealmVector(Target, Target), MarchIntent.Gather);
        staging.SetOrigin(Player.GetCurrentHome());
        Zorvikar.Client.Data.Model.Units.Unit picked = Player.GetCurrentHome()!.GetUnit("spear")!.Clone()!;
        picked.Quantity = 5;
        staging.CreateMarch()!.GetUnits().Add(picked);

        staging.SetOrigin(Player.GetCurrentPlayer()!.GetCities()[1]);

        Assert.Empty(staging.GetMarch()!.GetUnits());
    }

    private MarchPanelState Open(MarchIntent intent)
    {
        var staging = new StagingMarch(RealmUid, new RealmVector(Target, Target), intent);
        Assert.True(MarchUIUtils.OpenMarchWindow(staging, false, false));
        return WaitForPage(null);
    }

    private MarchPanelState WaitForPage(MarchPanelState.State? state)
    {
        MarchPanelState? shown = null;
        Assert.True(engine.StepUntil(() => (shown = MarchPanel.Instance?.GetMarchPanelState()) is { StateContainer.SceneObject.ActiveInHierarchy: true } page
            && (state == null || page.GetState() == state) && Window().GetAnimationState() == PanelAnimState.Idle), "the page " + state + ": panel " + (MarchPanel.Instance != null) + " top " + MarchPanel.Instance?.CurrentState + " frame " + shown?.StateContainer + " active " + shown?.StateContainer?.SceneObject.ActiveInHierarchy + " anim " + MarchPanel.Instance?.GetWindow()?.GetAnimationState() + " errors " + string.Join(";", world.Log.Errors));
        engine.StepFor(0.5);
        return shown!;
    }

    private static ZorvikMainWindow Window() => (ZorvikMainWindow)MarchPanel.Instance!.GetWindow()!;

    private void LogIn(int cities, long outpostUnits)
    {
        world = new PlayerWorld("""{"unit": {"_subtypes": {"spear": {"power": 2, "attributes": [{"subtype": "speed", "value": 5}, {"subtype": "load", "value": 10}]}}}, "stat": {"_subtypes": {"march_maximum": {"name": "stat_march_maximum", "value": 2, "modifier": 1}, "march_unit_capacity": {"name": "stat_march_unit_capacity", "value": 1000, "modifier": 1}}}}""", withInstanceManager: true);
        var list = new JsonArray(City("home", 7, 10, 10, 50));
        if (cities > 1)
        {
            list.Add(City("outpost", 8, 17, 18, outpostUnits));
        }

        world.Login(PlayerWorld.SnapshotWith(("realm", RealmUid), ("cities", list), ("marches", new JsonArray())));
        RealmCache cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        var map = new Zorvikar.Client.Data.WorldMap.WorldMap(40, 40, new TileBlocking[40 * 40]);
        cache.SetWorldMap(map);
        world.Game.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold)!.WorldMap = map;
        cache.Realm = new Realm(world.Read<RealmMold>("{\"subtype\": \"generic\", \"uid\": " + RealmUid + "}"));
        var grid = new RealmGridData(0, 0);
        grid.SetLocation(new Location("location", "food_tile") { X = Target, Y = Target });
        cache.SetGridData(grid);
        var texts = new LanguageFile();
        texts.Add("~script_distance_to_target_formatted", "{0} {1}");
        texts.Add("~script_miles_formatted", "{0} cells");
        texts.Add("~script_nearest_origin", "nearest");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        TestCanvasScene.Show(engine, world.Game);
        MarchWindows.Register(new SceneObject("Window Factory").AddComponent<WindowFactory>());
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
    }

    private static JsonObject City(string subtype, long uid, int x, int y, long units) => new()
    {
        ["subtype"] = subtype, ["uid"] = uid, ["x"] = x, ["y"] = y, ["structures"] = new JsonArray(),
        ["units"] = units > 0 ? new JsonArray(new JsonObject { ["subtype"] = "spear", ["quantity"] = units }) : new JsonArray(),
    };
}
