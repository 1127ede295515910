/*
 * Builds what the supply window tests need around a panel: documents, a logged-in player, an
 * engine, a canvas and a window factory; the showcase borrows its static documents, costs and
 * snapshot. After the constructor has registered the window contents, Open can fill and show a
 * window. Tests then call Settle to carry events and frames through, or Pass to move the clock.
 * The palette is shared by all code in the process, so Dispose puts the former one back, and one
 * rig should be disposed before the next is made.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Supply;

/// <summary>
/// A logged-in player on a game canvas with every feature's window content: a supply shop paid in titanium (100 held)
/// that sells 1-hour speed-ups at 20 (5 offered, none bought), shields at 60 (5 offered, 5 bought) and helmets at 300;
/// shield items for 200 and 450 gems and one for daily tokens; items to craft and upgrade. The shop resets an hour
/// after the clock's start and the home city's shield runs until <c>shieldUntil</c>.
/// </summary>
internal sealed class SupplyWindowsRig : IDisposable
{
    /// <summary>
    /// Seconds from PlayerWorld.ServerTime to the shop's reset; Snapshot writes the reset from it,
    /// and a test passes the same amount to reach it.
    /// </summary>
    public const long ResetIn = 3600;

    /// <summary>
    /// COSTS stands twice, for the gear's level 1 and for the craft, and has to be replaced by a
    /// comma-separated list before the text is JSON. Entries of "levels" count from 0: raising the
    /// gear from level 0 takes research from 0.05 to 0.1 and leaves structure at 0.05, while level
    /// 2, the last, asks for headquarters at 30.
    /// </summary>
    public const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "~currency1", "premium": true}, "currency8": {"name": "~currency8"}, "currency13": {"name": "~currency13"},
           "currency4": {"name": "~currency4"}}},
         "stat": {"value": 1.0, "modifier": 1.0, "_subtypes": {"research_speed_modifier": {"name": "~research"}, "structure_speed_modifier": {"name": "~structure"}}},
         "item_category": {"_subtypes": {"category_speedup": {}, "category_shielditems": {}, "category_gear": {}}},
         "item": {"_subtypes": {
           "speedup_1h": {"name": "~speedup_1h", "category": {"subtype": "category_speedup"}},
           "helmet_2": {"name": "~helmet_2", "category": {"subtype": "category_gear"}},
           "shield_8h": {"name": "~shield_8h", "category": {"subtype": "category_shielditems"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 200}]}]},
           "shield_24h": {"name": "~shield_24h", "category": {"subtype": "category_shielditems"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 450}]}]},
           "shield_1h": {"name": "~shield_1h", "category": {"subtype": "category_shielditems"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 300}]}]},
           "gear": {"name": "~gear", "category": {"subtype": "category_gear"}, "levels": [
             {"stats": [{"subtype": "research_speed_modifier", "value": 0.05}, {"subtype": "structure_speed_modifier", "value": 0.05}]},
             {"costs": [COSTS], "stats": [{"subtype": "research_speed_modifier", "value": 0.1}, {"subtype": "structure_speed_modifier", "value": 0.05}]},
             {"requirements": [{"subtype": "structure", "target_subtype": "headquarters", "quantity": 1, "level": 30}], "costs": [{"subtype": "currency", "target_subtype": "currency4", "quantity": 5}]}]},
           "craftable": {"name": "~craftable", "category": {"subtype": "category_gear"}, "item_costs": [{"costs": [COSTS]}],
             "levels": [{"stats": [{"subtype": "research_speed_modifier", "value": 0.05}]}]}}}}
        """;

    /// <summary>
    /// shieldUntil is a point in server time, not a length; costs is the number of entries put in
    /// place of COSTS; a null shop gives the titanium shop.
    /// </summary>
    public SupplyWindowsRig(long shieldUntil = 0, int costs = 7, string? shop = null, long gems = 500)
    {
        // The engine is started by its property's initialiser, so it already runs when this body
        // begins.
        World = new PlayerWorld(Documents.Replace("COSTS", Costs(costs), StringComparison.Ordinal), withInstanceManager: true);
        Player = World.Login(Snapshot(shieldUntil, shop, gems));
        var texts = new LanguageFile();
        // Only the level text is given here; the other texts show as their keys, which the shop
        // tests compare.
        texts.Add("~script_level_shortened_text", "Lv {0}");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        // Read before the palette is replaced, so that Dispose can restore it.
        previousPalette = ColorUtils.GetPalette();
        ColorUtils.SetPalette(new UIColorPalette());
        Scene = TestCanvasScene.Show(Engine, World.Game, 1920, 1080);
        Factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(Factory);
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
    }

    private readonly UIColorPalette? previousPalette;

    /// <summary>The costs of the upgrade to level 1 and of the craft: that many of 10 metal.</summary>
    public static string Costs(int count) =>
        string.Join(", ", Enumerable.Repeat("""{"subtype": "currency", "target_subtype": "currency4", "quantity": 10}""", count));

    /// <summary>The player of the rig, with its shop (or <paramref name="shop"/>), its gems and its city's shield.</summary>
    public static string Snapshot(long shieldUntil, string? shop, long gems)
    {
        // The default shop's RESET becomes this time, in digits that do not depend on the culture.
        // A shop given by the caller skips the replacement and has to name its own reset time.
        long reset = PlayerWorld.ServerTime + ResetIn;
        return PlayerWorld.SnapshotWith(
            ("items", JsonNode.Parse("""[{"subtype": "gear", "quantity": 1, "level": 0}, {"subtype": "speedup_1h", "quantity": 1, "level": 0}]""")),
            ("currencies", JsonNode.Parse("[{\"subtype\": \"currency1\", \"quantity\": " + gems + "}, {\"subtype\": \"currency13\", \"quantity\": 100}, {\"subtype\": \"currency4\", \"quantity\": 1000}]")),
            ("_supply_shop", JsonNode.Parse(shop ?? ("""
                {"type": "supply_shop", "subtype": "titanium_shop_1", "group": "titanium", "_next_reset": RESET,
                 "currencies": [{"subtype": "currency", "target_subtype": "currency13"}],
                 "supply_items": [{"target_subtype": "speedup_1h", "cost": 20, "available_quantity": 5}, {"target_subtype": "shield_8h", "cost": 60, "available_quantity": 5},
                   {"target_subtype": "helmet_2", "cost": 300, "available_quantity": 1}]}
                """).Replace("RESET", reset.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))),
            ("_supply_shop_bundle", JsonNode.Parse("""
                {"type": "supply_shop_bundle", "subtype": "supply_shop_bundle", "bundle": "titanium_shop_1",
                 "bought_quantity": [{"type": "supply_shop_quantity", "subtype": "supply_shop_quantity", "target_subtype": "shield_8h", "quantity": 5}]}
                """)),
            ("cities", JsonNode.Parse("[{\"subtype\": \"home\", \"uid\": 20011, \"x\": 100, \"y\": 100, \"shield_until_ts\": " + shieldUntil + ", \"structures\": []}]")));
    }

    public TestEngine Engine { get; } = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public PlayerWorld World { get; }

    public Player Player { get; }

    public GameScene Scene { get; }

    public WindowFactory Factory { get; }

    /// <summary>Opens a window as its openers do, and lets it settle.</summary>
    public T Open<T>(ZorvikWindow window, Action<T> init)
        where T : ZorvikContentPanel
    {
        var panel = window.GetContentPanel<T>()!;
        // The panel gets its data before its window is shown, so the frames that Settle steps
        // already work on a filled panel.
        init(panel);
        ActivityManager.Show(window, PanelType.Window, false);
        Settle();
        return panel;
    }

    public void Settle()
    {
        // Handlers run by Dispatch may need frames to take effect, and frames may queue further
        // events, so the two alternate: 4 rounds of 10 frames, 40 in all.
        for (int i = 0; i < 4; i++)
        {
            World.Dispatch();
            Engine.StepFrames(10);
        }
    }

    /// <summary>Moves the server clock on and lets the window's once-a-second tick see it.</summary>
    public void Pass(long seconds)
    {
        // The clock moves first, so that the tick that follows reads the new time. 1.05 s is just
        // over the second between ticks, and the last Dispatch delivers what the tick raised.
        World.Tick(seconds);
        Engine.StepFor(1.05);
        World.Dispatch();
    }

    public void Dispose()
    {
        ColorUtils.SetPalette(previousPalette);
        World.Dispose();
        Engine.Dispose();
    }
}
