/*
 * Draws one supply window over a showcase game and leaves the screenshot to the shared showcase
 * runner. Run cuts the kind out of the option and passes Build as the callback; Build makes the
 * game, loads documents and texts and logs the player in, while its frame callback registers the
 * windows and shows the one asked for. Documents, costs and player come from SupplyWindowsRig, so
 * a change there changes these screens too.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Features.Shop.Supply.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --supply-showcase-KIND FILE</c>
/// draws the placeholder city and over it the supply shop of a player with 100 titanium, its shields bought out and its
/// helmet too dear ("shop"), the crafting page of an item of four costs ("crafting") or the shield time window of a
/// city shielded for another 7 hours ("shields"), on a clock that stands still; then writes the screen to FILE.
/// </summary>
public static class SupplyShowcaseProgram
{
    public const string OptionPrefix = "--supply-showcase-";
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Handles accepts these kinds and the screen tests run once for each. A new one needs a case
    /// in Show, or it would fall to the default and draw the shield window, and a reference image
    /// of its own.
    /// </summary>
    public static readonly string[] Kinds = ["shop", "crafting", "shields"];

    /// <summary>
    /// Keys stand here without the "~script_" that Build puts before them: "sold_out" is stored as
    /// "~script_sold_out".
    /// </summary>
    private static readonly (string Key, string Text)[] Texts =
    [
        ("titanium_store_tile_action", "Store"), ("sold_out", "Sold out"), ("quantity_left", "{0} left"), ("not_available_text", "Not available"),
        ("owned_quantity", "Owned: {0}"), ("buy_text", "Buy"), ("craft_text", "Craft"), ("level_shortened_text", "Lv {0}"),
        ("add_shield_time", "Add shield time"), ("time_remaining_x", "Your city is shielded. {0}"), ("shield_text", "Shield: "), ("shield_active", "Active"),
        ("offline_text", "Offline"), ("time_less_text_", "Time left: "), ("item_store_owned", "Owned: {0}"), ("use_button_text", "Use"),
        ("shield_prevent_attack_text", "Raise a shield to keep attacks off your city."), ("hours_short", "h"), ("minutes_short", "m"), ("seconds_short", "s"),
        ("days_short", "d"),
    ];

    /// <summary>
    /// These keys are stored as they stand, so each has to match a name in the rig's documents,
    /// such as "~shield_8h".
    /// </summary>
    private static readonly (string Key, string Text)[] ServerTexts =
    [
        ("~speedup_1h", "1 Hour Speed-up"), ("~shield_8h", "8 Hour Shield"), ("~shield_24h", "24 Hour Shield"), ("~helmet_2", "Reinforced Helmet"),
        ("~craftable", "Selka Device"), ("~currency13", "Titanium"), ("~currency4", "Metal"), ("~research", "Research speed"),
    ];

    public static string Option(string kind) => OptionPrefix + kind;

    /// <summary>
    /// The whole option has to match: null, the bare prefix or an unknown kind gives false.
    /// </summary>
    public static bool Handles(string? option) => option != null && Kinds.Any(kind => Option(kind) == option);

    public static int Run(string[] args)
    {
        // Relies on args[0] being an option that Handles accepts: "--supply-showcase-crafting"
        // leaves "crafting", while an argument shorter than the prefix would throw.
        string kind = args[0][OptionPrefix.Length..];
        return ShowcaseWindow.Run(args, Option(kind), "Supply: " + kind, (Width, Height), 14, engine => Build(engine, kind));
    }

    private static void Build(EngineLoop engine, string kind)
    {
        GameManager manager = WindowsShowcaseProgram.BuildGame(engine, (frame, factory) =>
        {
            // Acting on a single frame number keeps the windows from being registered and opened
            // again on later frames.
            if (frame == 2)
            {
                SupplyWindows.Register(factory);
                Show(kind);
            }
        });
        // The rig's documents are JSON only once COSTS is replaced; four costs fill one row of the
        // crafting grid and start a second.
        manager.SetMoldManager(DocumentFiles.Loaded(SupplyWindowsRig.Documents.Replace("COSTS", Costs(4), StringComparison.Ordinal), null, ServerDocumentKit.Registry));
        LanguageContext.Instance.SetLanguageFile(File(Texts.Select(t => ("~script_" + t.Key, t.Text))), LanguageFileType.Client);
        LanguageContext.Instance.SetLanguageFile(File(ServerTexts), LanguageFileType.Server);
        // The shield ends 7 × 3600 + 125 = 25325 seconds after the server time, which leaves 7 h 2
        // min 5 s; the other kinds pass 0.
        LogIn(manager, kind == "shields" ? PlayerWorld.ServerTime + (7 * 3600) + 125 : 0);
    }

    private static void Show(string kind)
    {
        switch (kind)
        {
            case "shop":
                ZorvikWindow shop = WindowFactory.Instance!.GetSupplyShopPanel()!;
                shop.GetContentPanel<SupplyShopPanel>()!.Init();
                ActivityManager.Show(shop, false);
                break;
            case "crafting":
                ZorvikWindow crafting = WindowFactory.Instance!.GetItemCraftingWindow()!;
                crafting.GetContentPanel<ItemUpgradePanel>()!.ShowCraftingState(MoldManager.Get()!.GetMold<ItemMold>("craftable")!);
                ActivityManager.Show(crafting, false);
                break;
            default:
                ZorvikWindow shields = WindowFactory.Instance!.GetAddShieldTimePopup()!;
                shields.GetContentPanel<AddShieldTimePanel>()!.Init();
                ActivityManager.Show(shields, false);
                break;
        }
    }

    // The rig's player, on a clock that stands still so that the countdowns read the same at every run.
    private static void LogIn(GameManager manager, long shieldUntil)
    {
        TestRegistry.FillServerRegistry(ServerDocumentKit.Registry);
        ClientSettings.GameClock = new FakeClock();
        var session = SessionStart.Start(manager, new ZorvikGameSession(manager));
        // The snapshot counts the shop's reset from this same time, and Build the shield's end, so
        // the time left is fixed.
        TimerManager.Instance()!.SetServerTime(PlayerWorld.ServerTime);
        // With no shop given the snapshot takes the rig's titanium shop; 500 is the number of gems
        // held.
        string snapshot = SupplyWindowsRig.Snapshot(shieldUntil, null, 500);
        var player = (Player)manager.GetMoldManager()!.ParsePlayer<PlayerMold>(JsonNode.Parse(snapshot))!;
        player.EarlyInit();
        session.SetPlayer(player);
    }

    private static string Costs(int count) => SupplyWindowsRig.Costs(count);

    private static LanguageFile File(IEnumerable<(string Key, string Text)> entries)
    {
        var file = new LanguageFile();
        foreach ((string key, string text) in entries)
        {
            file.Add(key, text);
        }

        return file;
    }
}
