/*
 * Pins the server document registry to a fixed table of type texts. One test runs the start-up
 * calls and compares the whole order; a theory then takes the table row by row and checks lookup,
 * creation and conversion. Expected class names are computed from the type text by DocumentClass
 * and RuntimeClass, so a new type needs a table entry at its registration position and classes
 * that follow the naming rule. A reflection scan finds creator classes independently of the
 * registry to detect shared type texts.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>The server registry that start-up fills: every server type text, in order, with its document class and runtime class.</summary>
public sealed class ServerCreatorListTests
{
    // The server type texts in registration order.
    private static readonly string[] TypeTexts =
    [
        "player", "blocked_player", "city", "currency", "device", "session", "item", "item_category", "vip_level", "realm",
        "relocate_realm", "grid_node", "location", "hero", "hero_level", "hero_skill", "hero_skill_level", "hero_skill_category", "research", "research_category",
        "research_level", "structure", "structure_level", "structure_allowance", "mission", "mission_category", "mission_rarity", "objective", "buff", "reward",
        "stat", "slot", "cost", "counter", "requirement", "data", "chat", "message", "channel", "conversation",
        "translation", "unit", "unit_type", "stationed_units", "march", "alliance", "alliance_permission", "alliance_invite", "alliance_rank", "alliance_cache_level",
        "cache", "objective_category", "objective_level", "random_reward", "item_costs", "production_queue", "target_unit_type", "territory", "carrier", "carrier_level",
        "purchase", "resource_reward", "alliance_help", "alliance_help_request", "tutorial", "tutorial_step", "drone", "drone_mission", "drone_mission_category", "challenge",
        "challenge_bracket", "challenge_contrib", "challenge_position_bonus", "challenge_position", "challenge_tier", "purchase_level", "sale", "captured_heroes", "_challenges", "news",
        "news_content", "news_content_bullet", "toplist_position", "reward_bracket", "alliance_control", "nap_alliance", "order", "unit_group", "rallied_units", "tile",
        "title", "attribute", "combat_type", "friend", "item_level", "race", "purchasable_reward", "active_period", "overwrite", "target_location",
        "target_sale", "challenge_list", "zone", "zone_triangle", "trial", "claimed_news_reward", "news_reward", "item_set", "item_set_bonus", "reward_code",
        "reward_code_claimed", "private_location", "activity_log", "active_subtype", "assigned_carrier", "preference", "location_exchange", "challenge_realm", "realm_war", "assigned_realm",
        "realm_war_history", "alliance_item", "supply_shop_bundle", "supply_shop", "supply_shop_item", "supply_shop_currency", "currency_costs", "supply_shop_quantity", "vanity_structure", "active_stat",
        "item_costs_override", "_battle_passes", "battle_pass", "battle_pass_tier", "battle_pass_contrib", "carrier_ability", "carrier_ability_effect", "battle_chapter", "battle_chapter_mission", "battle_chapter_mission_wave",
        "battle_chapter_reward", "battle_log_changed_actor", "status_effect", "carrier_rank", "carrier_tag", "alliance_application", "timezone_reward", "territory_node", "territory_node_level", "challenge_plan",
        "challenge_plan_schedule", "location_biome", "notification", "reinforced_units",
    ];

    /// <summary>
    /// Positions count from 1, so the theory subtracts 1 to index the registry. The position ties a
    /// row to its place in the order, not merely to its presence.
    /// </summary>
    public static TheoryData<int, string> Rows()
    {
        var rows = new TheoryData<int, string>();
        for (var i = 0; i < TypeTexts.Length; i++)
        {
            rows.Add(i + 1, TypeTexts[i]);
        }

        return rows;
    }

    [Fact]
    public void StartUpRegistersTheTableOnceInOrder()
    {
        using var client = new FreshClientContext();

        MoldManagerInit.InitMoldCreators();
        MoldManagerInit.Init();
        // The second Init must add nothing: a repeated registration would lengthen the list and
        // break the sequence comparison below.
        MoldManagerInit.Init();
        var registry = StaticMoldManager.Instance;

        Assert.True(registry.IsInitialized());
        Assert.Equal(TypeTexts, registry.GetMoldCreators().Select(creator => creator.GetMoldType()));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryTypeTextCreatesItsDocumentClassAndConvertsToItsRuntimeClass(int position, string typeText)
    {
        var registry = TestRegistry.StartUpServerRegistry();
        var creator = registry.GetMoldCreators()[position - 1];
        var document = creator.CreateMold();

        // The upper-case text must find the very same creator, so lookup by text ignores case.
        // Lookup by document class has to lead to that instance too.
        Assert.Same(creator, registry.GetMoldCreator(typeText.ToUpperInvariant()));
        Assert.Same(creator, registry.GetMoldCreator(document.GetType()));
        Assert.Equal(DocumentClass(typeText), document.GetType().Name);
        Assert.Equal(creator.GetMoldClassType(), document.GetType());
        // A document that has just been created carries its type text as its subtype as well,
        // until a read gives it another.
        Assert.Equal((typeText, typeText), (document.GetDocumentType(), document.GetDocumentSubtype()));
        Assert.Equal(typeText, registry.GetType(document.GetType()));
        Assert.False(typeof(ClientGameMold).IsAssignableFrom(document.GetType()));
        Assert.Null(creator.Convert(null));
        // A tile has no runtime object, so the conversion checks below would fail for it; its
        // refusal has a test of its own.
        if (typeText == "tile")
        {
            return;
        }

        var runtime = creator.Convert(document);
        Assert.IsAssignableFrom<GameData>(runtime);
        Assert.Equal(RuntimeClass(typeText), runtime!.GetType().Name);
        // Converting the same document twice gives two objects, so a creator must not hand out a
        // cached one.
        Assert.NotSame(runtime, creator.Convert(document));
    }

    [Fact]
    public void ATileIsNeverConvertedAndSaysSo()
    {
        var creator = TestRegistry.StartUpServerRegistry().GetMoldCreator("tile")!;
        using var log = LogCapture.Start();

        Assert.Null(creator.Convert(creator.CreateMold()));
        // Even a null tile logs the error, which is why two equal lines are expected.
        Assert.Null(creator.Convert(null));
        Assert.Equal(["Unable to convert tile, should not be used.", "Unable to convert tile, should not be used."], log.Errors);
    }

    /// <summary>
    /// The wrong document class has to throw; returning null would make the mistake look like the
    /// conversion of a missing document.
    /// </summary>
    [Fact]
    public void ADocumentOfAnotherClassIsACastFailure() =>
        Assert.Throws<InvalidCastException>(() => TestRegistry.StartUpServerRegistry().GetMoldCreator("city")!.Convert(new StructureMold()));

    /// <summary>
    /// The changed actor record is registered, while the turn and the changed status effect are
    /// not. An unregistered class or text gives null, not an exception.
    /// </summary>
    [Fact]
    public void TheCodeBuiltBattleLogRecordsAreNotServerTypes()
    {
        var registry = TestRegistry.StartUpServerRegistry();

        Assert.Null(registry.GetMoldCreator(typeof(BattleLogTurnMold)));
        Assert.Null(registry.GetMoldCreator("battle_log_changed_status_effect"));
        Assert.NotNull(registry.GetMoldCreator(typeof(BattleLogChangedActorMold)));
    }

    [Fact]
    public void NoTwoServerCreatorsShareATypeText()
    {
        // Takes the texts from the creator classes and not from the registry, so a clash shows up
        // even if one of the two was never registered.
        var texts = ServerCreatorClasses().Select(type => ((IMoldCreator)Activator.CreateInstance(type)!).GetMoldType());

        // Grouping ignores case because registry lookup does: two texts that differ in case alone
        // would compete for one entry. A failure lists the clashing texts.
        Assert.Empty(texts.GroupBy(text => text, StringComparer.OrdinalIgnoreCase).Where(group => group.Count() > 1).Select(group => group.Key));
    }

    // "_challenges" is the player's challenge list; every other text names its classes by its pieces.
    private static string DocumentClass(string typeText) => typeText == "_challenges" ? "PlayerChallengesMold" : Pascal(typeText) + "Mold";

    /// <summary>
    /// Cuts "Mold" off the document class name, so "city" leads to CityMold and then to City.
    /// </summary>
    private static string RuntimeClass(string typeText) => DocumentClass(typeText)[..^"Mold".Length];

    /// <summary>
    /// "news_content_bullet" becomes NewsContentBullet. The leading underscore of "_battle_passes"
    /// yields an empty piece, which must be dropped, as piece[0] would throw on it; the result is
    /// BattlePasses.
    /// </summary>
    private static string Pascal(string typeText) =>
        string.Concat(typeText.Split('_', StringSplitOptions.RemoveEmptyEntries).Select(piece => char.ToUpperInvariant(piece[0]) + piece[1..]));

    /// <summary>
    /// The checks for a concrete class and a parameterless constructor must come before the last
    /// filter, which creates an instance to ask for its document class. The final dot in the
    /// namespace admits sub-namespaces and leaves out creators in Zorvikar.Client.Data.Documents
    /// itself.
    /// </summary>
    private static IEnumerable<Type> ServerCreatorClasses() =>
        typeof(JsonGameMold).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && typeof(IMoldCreator).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
            .Where(type => type.Namespace?.StartsWith("Zorvikar.Client.Data.Documents.", StringComparison.Ordinal) == true)
            .Where(type => !typeof(ClientGameMold).IsAssignableFrom(((IMoldCreator)Activator.CreateInstance(type)!).GetMoldClassType()));
}
