/*
 * Checks the item helpers of ItemUIUtils and ItemActions: request and donation limits, the shield
 * and premium warnings, container rewards, and the texts for use errors and unusable items. Each
 * test runs on a started TestEngine and a PlayerWorld built from Documents, and sets up a
 * configuration or a login before calling the helper. The constructor swaps the static
 * ItemUIUtils.BoxOpener for a recorder, so warnings land in a list instead of on a scene. Because
 * that opener and the hostile march intents outlive a test, Dispose puts both back before it takes
 * down the world and the engine.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation.Items;

public sealed class ItemUIUtilsTests : IDisposable
{
    /// <summary>
    /// The first cost option of pack is 6000 of the premium currency1 and the second is 10 of
    /// currency3, so one item serves both the warned and the unwarned purchase. Using one gift_box
    /// yields 2 grain.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crowns", "premium": true}, "currency3": {"name": "Food"}}},
         "item": {"_subtypes": {
           "pack": {"name": "Pack", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 6000}]},
             {"costs": [{"subtype": "currency", "target_subtype": "currency3", "quantity": 10}]}]},
           "city_relocate": {"name": "Relocate"}, "city_relocate_newbie": {"name": "Newbie relocate"},
           "grain": {"name": "Grain"}, "gift_box": {"name": "~gift_box", "contains": [{"subtype": "grain", "quantity": 2}]}
         }}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly List<(string Title, string Message, NotificationBoxStyle Style)> boxes = [];
    /// <summary>
    /// Holds the box opened last, so that a test can close it with a chosen result and play the
    /// player's answer.
    /// </summary>
    private AbstractNotificationBox? box;
    /// <summary>
    /// Field initialisers run before the constructor body and before any test calls Configure, so
    /// this captures the intents as the test found them. ToArray detaches the list from the shared
    /// one, and a missing list is kept as an empty one.
    /// </summary>
    private readonly IReadOnlyList<Zorvikar.Client.Data.Model.Marches.MarchIntent> hostileIntents = Zorvikar.Client.Data.WorldMap.SharedMarchDefines.HostileIntents?.ToArray() ?? [];
    /// <summary>
    /// Counts runs of the use callback. xUnit builds a new instance for each test case, so it
    /// starts at 0 for every row of a theory.
    /// </summary>
    private int used;

    public ItemUIUtilsTests()
    {
        // The list of allowed results is ignored. The opener has to return a real component,
        // because the code under test gets its answer through the box it is handed.
        ItemUIUtils.BoxOpener = (title, message, style, _) =>
        {
            boxes.Add((title, message, style));
            return box = new SceneObject("Box").AddComponent<RecordingBox>();
        };
        // Only the shield cooldown has an error text of its own here, which forces other use
        // errors onto the generic entry.
        var client = new LanguageFile();
        client.Add("~script_error_header_text", "Error");
        client.Add("~script_shop_item_use_error_shield_cooldown", "Shields are cooling down");
        client.Add("~script_shop_item_use_error_generic", "The item cannot be used");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        // The hostile intents are process-wide; the next test finds the ones it would have found.
        Configure("{\"combat\": {\"hostile_intents\": [" + string.Join(",", hostileIntents.Select(intent => (int)intent)) + "]}}");
        // The recorder closes over this instance's list, so leaving it in place would send later
        // tests' boxes to a finished test.
        ItemUIUtils.BoxOpener = (title, message, style, results) => NotificationWindow.ShowCritical(title, message, style, results);
        // The controller goes before the world that holds its session. The null check covers tests
        // that never log in.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Rarity 3 reads the epic key and gives 7 without an error. Rarity 9 has no key, so it logs an
    /// error and falls back to the core key, which gives 2.
    /// </summary>
    [Theory]
    [InlineData(3, 7, false)]
    [InlineData(9, 2, true)]
    public void ARequestLimitReadsItsRarityKeyAndAnUnknownRarityReadsCore(int rarity, int expected, bool logged)
    {
        Configure("""{"game": {"donations_per_req_epic": 7, "donations_per_req_core": 2, "donations_per_helper_epic": 4}}""");

        Assert.Equal(expected, ItemUIUtils.GetMaxRequest("pack", rarity));
        Assert.Equal(logged, world.Log.Errors.Any(line => line.Contains("Rarity not assigned correctly", StringComparison.Ordinal)));
        // The helper limit for epic is 4. For rarity 9 the fallback looks for a core helper limit,
        // which this configuration does not name, and the result is -1.
        Assert.Equal(rarity == 3 ? 4 : -1, ItemUIUtils.GetMaxDonate(rarity));
    }

    [Fact]
    public void WithoutAServerConfigurationEveryLimitIsOne()
    {
        world.Session.SetServerConfig(null);

        // With no configuration the limit is 1 even for rarity 9, which would otherwise count as
        // unknown. A null item gives 0 instead, since there is nothing to donate.
        Assert.Equal((1, 1, 0), (ItemUIUtils.GetMaxRequest("pack", 4), ItemUIUtils.GetMaxDonate(9), ItemUIUtils.GetMaxDonate((Item?)null)));
    }

    /// <summary>
    /// Two uses are asked for, a shield and a chest. Without a hostile march both run at once,
    /// giving 2; with one, the shield waits behind a box and only the chest runs, giving 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void AShieldWaitsForTheWarningOnlyWhileAHostileMarchIsUnderWay(bool hostileMarch, int usedAtOnce)
    {
        // The snapshot's one march is an attack (intent 3), which the configuration names hostile.
        Configure("""{"combat": {"hostile_intents": [3]}}""");
        // A null argument keeps the standard snapshot with its march, while the other branch
        // empties the march list.
        world.Login(hostileMarch ? null : PlayerWorld.SnapshotWith(("marches", new JsonArray())));

        ItemUIUtils.CheckedItemUse("category_shielditems", () => used++);
        ItemUIUtils.CheckedItemUse("category_chests", () => used++);

        Assert.Equal(usedAtOnce, used);
        Assert.Equal(hostileMarch ? 1 : 0, boxes.Count);
    }

    [Theory]
    [InlineData(NotificationBoxResult.Ok, 1)]
    [InlineData(NotificationBoxResult.Cancel, 0)]
    [InlineData(NotificationBoxResult.Close, 0)]
    public void TheShieldWarningUsesTheItemOnlyOnOk(NotificationBoxResult result, int expected)
    {
        // The warning is called directly, so this test needs no hostile march. The callback runs
        // when the box closes, and only if the result is Ok.
        var player = world.Login();

        ItemUIUtils.HandleUseShieldWarnings(player, () => used++);
        Assert.Equal(NotificationBoxStyle.Attention, Assert.Single(boxes).Style);
        box!.Close(result);

        Assert.Equal(expected, used);
    }

    [Fact]
    public void APremiumBuyGoesThroughTheWarningAndAFoodBuyDoesNot()
    {
        // The premium warning is the scene's critical message box.
        TestCanvasScene.Show(engine, world.Game);
        var player = world.Login();
        // Both balances cover the prices in Documents, 6,000 of 10,000 and 10 of 100, so neither
        // purchase stops for lack of funds.
        player.CurrencySet.Add("currency1", 10_000);
        player.CurrencySet.Add("currency3", 100);
        var handler = new RecordingBuyHandler { Cost = 6_000 };
        var pack = Item.Create("pack", 1);

        ItemActions.DoBuyItem(handler, player, pack, CurrencyType.VuveRazevidi);
        NotificationWindow warning = Assert.Single(CriticalBoxes.Open());
        // No answer yet means the purchase is held until the warning is answered.
        Assert.Equal(0, handler.Answers);

        ItemActions.DoBuyItem(handler, player, pack, CurrencyType.Food);
        // The food purchase is answered at once and adds no second box; the one still open belongs
        // to the premium purchase.
        Assert.Single(CriticalBoxes.Open());
        Assert.Equal(1, handler.Answers);

        Assert.True(warning.Press(NotificationBoxResult.Ok));
        Assert.Equal(2, handler.Answers);
    }

    /// <summary>
    /// The player owns 3 gift boxes and the handler asks to use 2, so the reward details must
    /// report 2 used and list a single reward of grain.
    /// </summary>
    [Fact]
    public void AContainerUsedAtOnceShowsItsContentsAndTellsTheHandler()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("items", JsonNode.Parse("""[{"subtype": "gift_box", "quantity": 3}]"""))));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        var shown = new List<Zorvikar.Client.Features.Shop.ItemRewardPanelDetails>();
        var handler = new RecordingItemUseHandler(2);
        // The reward window is the shop's, reached through the entry it gives the scene's window factory.
        WindowContentRegistry.RegisterAll(new SceneObject("Window Factory").AddComponent<WindowFactory>());
        Zorvikar.Client.Features.Shop.RewardUtils.ItemRewardPanelShown += shown.Add;
        try
        {
            ItemActions.DoUseItem(handler, player.Inventory.Get("gift_box")!);
        }
        finally
        {
            // The event is static, so the handler must come off even when the use throws;
            // otherwise later tests would keep adding to this list.
            Zorvikar.Client.Features.Shop.RewardUtils.ItemRewardPanelShown -= shown.Add;
        }

        Assert.Equal(["container success 2"], handler.Answers);
        var details = Assert.Single(shown);
        Assert.Equal((2, "grain"), (details.numUsed, Assert.Single(Assert.Single(details.rewards).GetItems()).Subtype));
    }

    /// <summary>
    /// ShieldCooldown finds its own entry. CarrierMissing has none among the loaded texts and takes
    /// the generic message, under the same header.
    /// </summary>
    [Theory]
    [InlineData(UseItemValidateResult.ShieldCooldown, "Shields are cooling down")]
    [InlineData(UseItemValidateResult.CarrierMissing, "The item cannot be used")]
    public void AUseErrorShowsItsTextOrTheGenericOneUnderTheErrorHeader(UseItemValidateResult result, string message)
    {
        world.Login();

        ItemUIUtils.HandleItemUseError(Item.Create("pack", 1), result);

        Assert.Equal(("Error", message, NotificationBoxStyle.Error), Assert.Single(boxes));
        // The log line carries the item's name and the text finally chosen, so it shows the
        // fallback message too.
        Assert.Contains("Failed to use item [name=Pack, message=" + message + "]", world.Log.Warnings);
    }

    [Theory]
    [InlineData("city_relocate_newbie", "unusable_target_region_item")]
    [InlineData("city_relocate", "unusable_world_map_item")]
    public void OnlyTheNewbieRelocationReadsAsATargetRegionItem(string subtype, string key)
    {
        world.Login();
        var client = new LanguageFile();
        // The expected key is loaded with its own name as its text, so the returned string shows
        // which key was looked up.
        client.Add("~script_" + key, key);
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);

        Assert.Equal(key, ItemUIUtils.GetUnusableItemText(Item.Create(subtype, 1), Zorvikar.Client.Data.Model.Shops.ShopCategoryType.Teleports, false));
    }

    [Theory]
    [InlineData("en-US_client.json", ShopCategoryType.Speedup)]
    [InlineData("en-US_client.json", ShopCategoryType.Teleports)]
    [InlineData("en-US_client.json", ShopCategoryType.Recall)]
    [InlineData("en-US_client.json", ShopCategoryType.CoreComponents)]
    [InlineData("en-US_client.json", ShopCategoryType.Shields)]
    [InlineData("de-DE_client.json", ShopCategoryType.Speedup)]
    [InlineData("de-DE_client.json", ShopCategoryType.Teleports)]
    [InlineData("de-DE_client.json", ShopCategoryType.Recall)]
    [InlineData("de-DE_client.json", ShopCategoryType.CoreComponents)]
    [InlineData("de-DE_client.json", ShopCategoryType.Shields)]
    public void WhyAnItemCannotBeUsedHereReadsInEachShippedLanguage(string file, ShopCategoryType category)
    {
        world.Login();
        var client = new LanguageFile();
        // The language files are read from the LocalServerData folder beside the test binaries, so
        // they must be copied to the output.
        LanguageFileParser.ParseFile(client, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);

        // The newbie relocation reads as a target region item, every other teleport as a world-map item.
        Item item = Item.Create(category == ShopCategoryType.Teleports ? "city_relocate_newbie" : "city_relocate", 1);

        Assert.False(string.IsNullOrEmpty(ItemUIUtils.GetUnusableItemText(item, category, false)), file + " has no text for " + category);
        // A missing entry can still produce a non-empty string, so the log is also searched for
        // the warning about a missing entry.
        Assert.DoesNotContain(world.Log.Warnings, line => line.StartsWith("Language entry for", StringComparison.Ordinal));
    }

    /// <summary>
    /// Parsing also updates the shared march defines, not just the new ServerConfig. That is why
    /// Dispose can restore the hostile intents through this same method.
    /// </summary>
    private void Configure(string config)
    {
        var serverConfig = new ServerConfig();
        SharedJsonConfig.Parse(serverConfig, JsonNode.Parse(config));
        world.Session.SetServerConfig(serverConfig);
    }

    /// <summary>
    /// Success and failure raise the same counter, so Answers tells whether a purchase was
    /// answered, not how it ended.
    /// </summary>
    private sealed class RecordingBuyHandler : IItemBuyHandler
    {
        public long Cost { get; init; }

        public int Answers { get; private set; }

        public void OnBuySuccess() => Answers++;

        public void OnBuyFail() => Answers++;

        public int GetNumUsed() => 1;

        public long GetCurrencyCost() => Cost;
    }

    /// <summary>
    /// AddComponent needs a concrete type, and the abstract box already has all the behaviour the
    /// tests use.
    /// </summary>
    private sealed class RecordingBox : AbstractNotificationBox
    {
    }
}
