/*
 * Builds the surroundings that the carrier window tests run in: an engine, a logged-in player
 * described in JSON, a canvas and a window factory, each made in an order where later steps use
 * earlier ones. Tests pass the player's holdings to the constructor, then reach a panel by real
 * clicks through OpenRoster and OpenOverview, or open a window themselves and find it through
 * Factory. Sent and Answer play the server's end: the first reads the commands that the clicks
 * produced, the second feeds a success back. The colour palette is static state, so the
 * constructor saves it and Dispose puts it back.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers;

/// <summary>
/// A logged-in player on a game canvas with the HUD's carriers button and the window factory with every feature's
/// content. The game has a pellan "sevra" (levels paid in "currency14", ranks in shards and gold), a zuvorav "kethra"
/// bought with a device, two chests (one priced in premium currency), a zuvorav "grell" that cannot be unlocked and an enemy "raider" that the roster never lists.
/// </summary>
internal sealed class CarrierWindowRig : IDisposable
{
    /// <summary>
    /// Levels and ranks are read by their place in the array, counted from 0. A purchase is made at
    /// level 1, so buy_costs sits on the second entry: sevra costs 30 gold, kethra one
    /// item_selka_device. The later entries hold the price of reaching them, so sevra's entry 2
    /// costs 500 currency14 and entry 3 costs 1500 and needs rank 2. Tests assert these numbers and
    /// subtypes, such as the 250 of chest_priced, so a change here has to be carried into them.
    /// </summary>
    public const string ServerDocuments = """
        {"currency": {"_subtypes": {"gold": {"name": "~currency_gold"}, "currency14": {"name": "~currency_currency14"}, "currency15": {}, "currency1": {"premium": true}}},
         "item_category": {"_subtypes": {"category_shards": {}, "category_tokens": {}, "category_chests": {}}},
         "item": {"_subtypes": {"shard_sevra": {"name": "~item_shard_sevra", "category": {"subtype": "category_shards"}},
                                "item_selka_device": {"name": "~item_selka_device"},
                                "chest_plain": {"category": {"subtype": "category_chests"}, "contains_random": [{"reward": {"currencies": [{"subtype": "gold", "quantity": 5}]}, "chance": 1.0, "min_quantity": 1, "max_quantity": 1}]},
                                "chest_priced": {"category": {"subtype": "category_chests"}, "purchasable": true, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 250}]}],
                                  "contains_random": [{"reward": {"currencies": [{"subtype": "gold", "quantity": 5}]}, "chance": 1.0, "min_quantity": 1, "max_quantity": 1}]},
                                "carrier_xp_pellan_100": {"category": {"subtype": "category_tokens"}},
                                "carrier_xp_pellanx_100": {"category": {"subtype": "category_tokens"}},
                                "carrier_xp_zuvorav_100": {"category": {"subtype": "category_tokens"}},
                                "carrier_xp_pellan_1k": {"category": {"subtype": "category_tokens"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 4999}]}]},
                                "carrier_xp_pellan_2k": {"category": {"subtype": "category_tokens"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 5000}]}]}}},
         "race": {"_subtypes": {"pellan": {"name": "~race_pellan"}, "zuvorav": {"name": "~race_zuvorav"}}},
         "carrier_tag": {"_subtypes": {"role_tank": [], "role_support": []}},
         "carrier_ability": {"_subtypes": {"sevra_guard": {"name": "~guard", "cost": 2, "effects": []}, "sevra_basic": {"name": "~basic", "cost": 0, "effects": []}}},
         "carrier": {"_subtypes": {
           "sevra": {"name": "~carrier_sevra", "race": {"subtype": "pellan"}, "tags": [{"subtype": "role_tank"}],
             "levels": [{"power": 90, "abilities": [{"subtype": "sevra_guard"}, {"subtype": "sevra_basic"}]},
                        {"power": 110, "buy_costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 30}], "abilities": [{"subtype": "sevra_guard"}, {"subtype": "sevra_basic"}]},
                        {"power": 160, "rank_required": 0, "costs": [{"subtype": "currency", "target_subtype": "currency14", "quantity": 500}]},
                        {"power": 240, "rank_required": 2, "costs": [{"subtype": "currency", "target_subtype": "currency14", "quantity": 1500}]}],
             "ranks": [{"power": 0},
                       {"power": 40, "costs": [{"subtype": "item", "target_subtype": "shard_sevra", "quantity": 10}, {"subtype": "currency", "target_subtype": "gold", "quantity": 500}]},
                       {"power": 80, "costs": [{"subtype": "item", "target_subtype": "shard_sevra", "quantity": 20}, {"subtype": "currency", "target_subtype": "gold", "quantity": 1000}]}]},
           "kethra": {"name": "~carrier_kethra", "race": {"subtype": "zuvorav"}, "tags": [{"subtype": "role_support"}],
             "levels": [{"power": 120}, {"power": 150, "buy_costs": [{"subtype": "item", "target_subtype": "item_selka_device", "quantity": 1}]}],
             "ranks": [{"power": 0}, {"power": 60, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 300}]}]},
           "grell": {"name": "~carrier_grell", "race": {"subtype": "zuvorav"},
             "levels": [{"power": 120}, {"power": 150, "buy_costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 10}]}]},
           "raider": {"name": "~carrier_raider", "race": {"subtype": "zuvorav"}, "levels": [{"power": 80}, {"power": 90}]}}}}
        """;

    /// <summary>
    /// The client's half of the same carriers, matched to the server documents by subtype. The
    /// category decides which list a carrier belongs to, and unlockable is given to sevra and
    /// kethra alone: grell has a price in the server documents but no unlockable here, so it is not
    /// offered for recruitment.
    /// </summary>
    public const string ClientDocuments = """
        {"carrier_category": {"_subtypes": {"pellans": [], "zuvoravs": [], "enemies": []}},
         "carrier": {"_subtypes": {
           "sevra": {"category": {"subtype": "pellans"}, "unlockable": true, "profile_age": 0, "profile_height": "1.8 m"},
           "kethra": {"category": {"subtype": "zuvoravs"}, "unlockable": true, "ui_scale": 1.4},
           "grell": {"category": {"subtype": "zuvoravs"}},
           "raider": {"category": {"subtype": "enemies"}}}}}
        """;

    /// <summary>
    /// The palette that was set before this rig, possibly null. It has to be read before the
    /// constructor sets its own, or Dispose would restore the wrong one.
    /// </summary>
    private readonly UIColorPalette? previousPalette;

    /// <param name="carriers">The player's carriers, as the player document lists them.</param>
    /// <param name="gold">The gold the player holds.</param>
    /// <param name="items">More items the player holds, as the player document lists them.</param>
    /// <param name="premium">The premium currency the player holds.</param>
    public CarrierWindowRig(string carriers = "", long gold = 1000, long experience = 500, int shards = 0, string? items = null, long premium = 0)
    {
        // The server documents go in with the world, and the client documents into a second mold
        // manager that is handed to the game before the login, so both sets are in place when the
        // player document is read.
        World = new PlayerWorld(ServerDocuments, withInstanceManager: true);
        MoldManager client = MoldManagerInit.ClientInit();
        // Stops the test here if the client JSON does not load, rather than letting it fail later
        // on a missing carrier.
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        World.Game.SetClientMoldManager(client);
        // Joins the entries of the items array and drops null and empty ones, so that no stray
        // comma breaks the JSON. With shards 0 and items null the result is empty and the player
        // gets "items": []; with shards 12 and one more item it is two entries parted by a comma.
        string held = string.Join(", ", new[] { shards > 0 ? "{\"subtype\": \"shard_sevra\", \"quantity\": " + shards + ", \"level\": 0}" : null, items }
            .Where(entry => !string.IsNullOrEmpty(entry)));
        // Three dollar signs make three braces the mark of an inserted value, so the single braces
        // of the JSON stay literal. The carriers and items texts go in unescaped and must already
        // be valid array contents. By default the player has 1000 gold and 500 currency14, exactly
        // the price of sevra's level entry 2.
        Player = World.Login($$$"""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Keeper", "realm": 5, "home_realm": 5, "carrier_limit": 10,
             "currencies": [{"subtype": "gold", "quantity": {{{gold}}}}, {"subtype": "currency14", "quantity": {{{experience}}}}, {"subtype": "currency1", "quantity": {{{premium}}}}],
             "items": [{{{held}}}], "march_carriers": [{{{carriers}}}]}
            """);
        // Saved and replaced before the scene is shown, so the widgets made from here on are built
        // under a fresh palette and not under one left by another test.
        previousPalette = ColorUtils.GetPalette();
        ColorUtils.SetPalette(new UIColorPalette());
        Scene = TestCanvasScene.Show(Engine, World.Game, 1920, 1080);
        Factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(Factory);
        // The presenter is set on the shared activity manager, so a rig made later replaces it. It
        // has to be there before a test opens its first window.
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    /// <summary>
    /// A property initialiser runs before the constructor's body, so the engine is already started
    /// when the world, the scene and the factory are made.
    /// </summary>
    public TestEngine Engine { get; } = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public PlayerWorld World { get; }

    public Player Player { get; }

    public GameScene Scene { get; }

    public WindowFactory Factory { get; }

    /// <summary>
    /// Reads the live queue at each call. Commands that have left the queue and wait for their
    /// answer are not in it; Sent adds those.
    /// </summary>
    public IReadOnlyCollection<NetCommand> Queued => World.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands();

    /// <summary>
    /// Writes one entry for the constructor's carriers argument. Owned("sevra", 7, 1, 1) gives
    /// {"subtype": "sevra", "id": 7, "level": 1, "rank": 1}; several entries are joined by the
    /// caller with commas.
    /// </summary>
    public static string Owned(string subtype, long id, int level, int rank) =>
        $$"""{"subtype": "{{subtype}}", "id": {{id}}, "level": {{level}}, "rank": {{rank}}}""";

    /// <summary>Clicks the HUD's carriers button and waits for the roster to take clicks.</summary>
    public CarrierListPanel OpenRoster()
    {
        // Each call makes another button on the canvas, and the step after it lets the engine take
        // the button in before the click.
        HudCarriersButton button = HudCarriersButton.Blueprint.Instantiate<HudCarriersButton>(Scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        Engine.Step();
        Engine.Click(button.button!);
        // Gives the window 60 frames to open. If it has not, the lookups below yield null and the
        // test ends there with a null reference.
        Engine.StepFrames(60);
        return Factory.GetCarrierListWindow()!.GetContentPanel<CarrierListPanel>()!;
    }

    /// <summary>Opens the roster and clicks the icon of that carrier, then waits for the overview.</summary>
    public CarrierOverviewPanel OpenOverview(string subtype)
    {
        CarrierListPanel roster = OpenRoster();
        // The carrier must be listed in the roster, otherwise there is no element to click and the
        // call throws.
        Engine.Click(roster.GetCarrierElement(subtype)!.selectButton!);
        Engine.StepFrames(60);
        return Factory.GetCarrierOverviewWindow()!.GetContentPanel<CarrierOverviewPanel>()!;
    }

    /// <summary>The commands sent on the path, queued or waiting for their answer.</summary>
    public List<NetCommand> Sent(string path)
    {
        NetCommandHandler handler = World.Game.GetNetworkHandler().GetCommandHandler();
        // Commands being processed come first and queued ones after them, so the last entry is a
        // queued one whenever there is any. A null list of processing requests counts as empty,
        // and a request without a command is dropped by the path comparison.
        return [.. (handler.GetRequestQueue().GetProcessingRequests()?.Select(request => request.NetCommand) ?? []).Concat(Queued).Where(command => command?.Command == path)!];
    }

    /// <summary>Answers the last command on the path as the server does when it takes it, and runs the answer.</summary>
    public void Answer(string path)
    {
        // Throws when nothing was sent on the path, so a test must have caused the command before
        // it calls this.
        NetCommand command = Sent(path).Last();
        command.OnResponse(new NetCommandRequest(1, 0, command) { JsonData = JsonNode.Parse("{\"type\": \"success\"}") });
        // Runs several rounds, each dispatching the world's events before stepping the engine, so
        // that work which one round leaves for the next is also done when the method returns.
        for (int i = 0; i < 4; i++)
        {
            World.Dispatch();
            Engine.Step();
        }
    }

    /// <summary>
    /// Tears down in the reverse of the building order: the world goes while the engine still runs,
    /// and the engine goes last.
    /// </summary>
    public void Dispose()
    {
        ColorUtils.SetPalette(previousPalette);
        World.Dispose();
        Engine.Dispose();
    }
}
