using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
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
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>
/// A player in a 40 × 40 realm with a food tile at (20, 20), its home at (10, 10) holding 50 spears and, when asked,
/// an outpost at (17, 18); a march takes up to 1,000 units. Opens the march window and waits for its pages.
/// </summary>
internal sealed class MarchWindowRig : IDisposable
{
    public const long RealmUid = 5;
    public const int Target = 20;

    // The food the player holds.
    public const long Food3 = 100;

    // The attack pause of the version reply to log in with; none logs in without a loading run.
    private readonly long? pausedUntil;

    public MarchWindowRig(int cities, long outpostUnits, long capacity = 1000, params (string Subtype, long Quantity)[] homeUnits)
    {
        LogIn(cities, outpostUnits, capacity, homeUnits.Length > 0 ? homeUnits : [("spear", 50)], string.Empty, [("currency3", Food3)]);
    }

    /// <summary>A single home of 50 spears holding the currencies, with more stat documents (each a "subtype": {...} member).</summary>
    public MarchWindowRig(string stats, params (string Subtype, long Quantity)[] currencies)
    {
        LogIn(1, 0, 1000, [("spear", 50)], stats, currencies);
    }

    /// <summary>A single home of 50 spears with more documents (each a "type": {...} member) beside the rig's own.</summary>
    public static MarchWindowRig WithDocuments(string stats, string documents) => new(stats, documents);

    /// <summary>A single home of 50 spears, logged in through a loading run whose version reply pauses attacks on players until then (0: no pause).</summary>
    public static MarchWindowRig PausedUntil(long pvpDisabledUntil) => new(pvpDisabledUntil);

    private MarchWindowRig(long pvpDisabledUntil)
    {
        pausedUntil = pvpDisabledUntil;
        LogIn(1, 0, 1000, [("spear", 50)], string.Empty, [("currency3", Food3)]);
    }

    private MarchWindowRig(string stats, string documents)
    {
        LogIn(1, 0, 1000, [("spear", 50)], stats, [("currency3", Food3)], documents);
    }

    public TestEngine engine { get; } = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public PlayerWorld world { get; private set; } = null!;

    public Location Food { get; private set; } = null!;

    public void Dispose()
    {
        world?.Dispose();
        engine.Dispose();
    }

    public MarchPanelState Open(MarchIntent intent)
    {
        var staging = new StagingMarch(RealmUid, new RealmVector(Target, Target), intent);
        Assert.True(MarchUIUtils.OpenMarchWindow(staging, false, false));
        return WaitForPage(null);
    }

    public MarchPanelState WaitForPage(MarchPanelState.State? state)
    {
        MarchPanelState? shown = null;
        Assert.True(engine.StepUntil(() => (shown = MarchPanel.Instance?.GetMarchPanelState()) is { StateContainer.SceneObject.ActiveInHierarchy: true } page
            && (state == null || page.GetState() == state) && Window().GetAnimationState() == PanelAnimState.Idle), "the page " + state + ": panel " + (MarchPanel.Instance != null) + " top " + MarchPanel.Instance?.CurrentState + " frame " + shown?.StateContainer + " active " + shown?.StateContainer?.SceneObject.ActiveInHierarchy + " anim " + MarchPanel.Instance?.GetWindow()?.GetAnimationState() + " errors " + string.Join(";", world.Log.Errors));
        engine.StepFor(0.5);
        return shown!;
    }

    public static ZorvikMainWindow Window() => (ZorvikMainWindow)MarchPanel.Instance!.GetWindow()!;

    /// <summary>
    /// Gives the food tile a stock to gather, installs the server configuration and lets commands out into a queue
    /// whose replies the test gives.
    /// </summary>
    public Zorvikar.Client.Tests.Data.Rules.Controllers.QueuedCommands SendWith(string configuration)
    {
        Food.GetCurrencySet().Add("currency3", 600);
        Food.GetCurrenciesPerHour().Add(Zorvikar.Client.Data.Model.Currencies.Currency.Create("currency3", 100)!);
        var config = new Zorvikar.Client.Core.ServerConfig();
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, JsonNode.Parse(configuration));
        world.Session.SetServerConfig(config);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        return new Zorvikar.Client.Tests.Data.Rules.Controllers.QueuedCommands(world.Game);
    }

    /// <summary>The troop page shown.</summary>
    public static MarchTroopPanelState TroopPage() => (MarchTroopPanelState)MarchPanel.Instance!.GetMarchPanelState()!;

    /// <summary>The open carrier pick list.</summary>
    public static MarchCarrierSelectPanel CarrierPickList() => (MarchCarrierSelectPanel)WindowFactory.Instance!.GetMarchCarrierSelectWindow()!.Value.contentPanel!;

    public static CarrierListInfoElement CarrierRow(string subtype) => CarrierPickList().GetCarrierContainer()!.GetCarrierListElement(subtype)!;

    /// <summary>Opens the slot's list by its add button (the no-carrier panel's for an empty march) and taps the carrier twice.</summary>
    public void FillCarrierSlot(MarchTroopPanelState page, int slot, string subtype)
    {
        MarchAddCarrierContainer area = page.CarrierContainer!;
        engine.Click(area.noCarriersPanel!.SceneObject.ActiveInHierarchy ? area.noCarriersPanel.addButton! : area.display2DContainer!.carrierSlots[slot].addButton!);
        engine.StepFor(0.5);
        engine.Click(CarrierRow(subtype));
        engine.Click(CarrierRow(subtype));
        engine.StepFor(0.5);
        Assert.Equal(subtype, page.CarrierSlots[slot].Carrier?.Subtype);
    }

    /// <summary>The food the current player holds.</summary>
    public static long HeldFood() => Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3");

    /// <summary>The message boxes open on the canvas.</summary>
    public static List<NotificationWindow> Boxes()
    {
        var boxes = new List<NotificationWindow>();
        Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject.GetComponentsInChildren(boxes, false);
        return [.. boxes.Where(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy)];
    }

    private void LogIn(int cities, long outpostUnits, long capacity, (string Subtype, long Quantity)[] homeUnits, string stats, (string Subtype, long Quantity)[] currencies,
        string documents = "")
    {
        // Three unit types, each with speed and load, of power 2, 3 and 5.
        world = new PlayerWorld("""{"unit": {"_subtypes": {"spear": """ + Unit(2) + """, "bow": """ + Unit(3) + """, "axe": """ + Unit(5)
            + """}}, "currency": {"_subtypes": {"currency3": {"name": "~currency3"}, "currency4": {"name": "~currency4"}, "currency5": {"name": "~currency5"}}}, "stat": {"_subtypes": {"march_maximum": {"name": "stat_march_maximum", "value": 2, "modifier": 1}, "march_unit_capacity": {"name": "stat_march_unit_capacity", "value": """
            + capacity + """, "modifier": 1}""" + (stats.Length > 0 ? ", " + stats : string.Empty) + "}}" + (documents.Length > 0 ? ", " + documents : string.Empty) + "}", withInstanceManager: true);
        var list = new JsonArray(City("home", 7, 10, 10, homeUnits));
        if (cities > 1)
        {
            list.Add(City("outpost", 8, 17, 18, outpostUnits > 0 ? [("spear", outpostUnits)] : []));
        }

        string snapshot = PlayerWorld.SnapshotWith(("realm", RealmUid), ("cities", list), ("marches", new JsonArray()),
            ("currencies", new JsonArray([.. currencies.Select(currency => (JsonNode)new JsonObject { ["subtype"] = currency.Subtype, ["quantity"] = currency.Quantity })])));
        if (pausedUntil is { } until)
        {
            world.LoginThroughLoading(snapshot, new JsonObject { ["data"] = new JsonObject { ["pvp_disabled"] = until } });
        }
        else
        {
            world.Login(snapshot);
        }
        RealmCache cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        var map = new Zorvikar.Client.Data.WorldMap.WorldMap(40, 40, new TileBlocking[40 * 40]);
        LoadedMaps.Publish(cache, map);
        world.Game.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold)!.WorldMap = map;
        cache.Realm = new Realm(world.Read<RealmMold>("{\"subtype\": \"generic\", \"uid\": " + RealmUid + "}"));
        var grid = new RealmGridData(0, 0);
        Food = new Location("location", "food_tile") { X = Target, Y = Target };
        grid.SetLocation(Food);
        cache.SetGridData(grid);
        var texts = new LanguageFile();
        texts.Add("~script_distance_to_target_formatted", "{0} {1}");
        texts.Add("~script_miles_formatted", "{0} cells");
        texts.Add("~script_nearest_origin", "nearest");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        TestCanvasScene.Show(engine, world.Game);
        var windows = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        MarchWindows.Register(windows);
        windows.SetEntry<Zorvikar.Client.Ui.Contracts.Carriers.ICarrierModelDisplays>(new Zorvikar.Client.Features.Carriers.Overview.CarrierModelDisplays());
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
    }

    private static string Unit(int power) => """{"power": """ + power + """, "attributes": [{"subtype": "speed", "value": 5}, {"subtype": "load", "value": 10}]}""";

    private static JsonObject City(string subtype, long uid, int x, int y, (string Subtype, long Quantity)[] units) => new()
    {
        ["subtype"] = subtype, ["uid"] = uid, ["x"] = x, ["y"] = y, ["structures"] = new JsonArray(),
        ["units"] = new JsonArray([.. units.Select(unit => (JsonNode)new JsonObject { ["subtype"] = unit.Subtype, ["quantity"] = unit.Quantity })]),
    };
}
