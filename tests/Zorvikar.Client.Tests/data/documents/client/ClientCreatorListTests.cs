/*
 * Pins down the registry that ties client type texts to document classes. TypeTexts is the
 * expected table: one test compares it in order with fresh managers, and a theory takes it row by
 * row through Rows to check what each creator makes. The last tests cover case handling and set
 * the client registry against the server one, with SharedTexts as the expected overlap. Adding,
 * removing or moving a client type therefore means changing TypeTexts, and SharedTexts too if the
 * server knows the same text.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Data.Documents.Client;

/// <summary>The registry every client document manager gets: each client type text, in order, bound to its client document class.</summary>
public sealed class ClientCreatorListTests
{
    // The client type texts in registration order.
    private static readonly string[] TypeTexts =
    [
        "structure", "research", "research_category", "research_tree", "research_tree_node", "translate_entry", "research_link", "key_value_param", "location", "location_category",
        "carrier_ability_effect", "ability_effect_description", "attribute", "hero_skill_tree", "hero_skill_tree_node", "hero_skill", "battle_chapter", "battle_chapter_layout_node", "tutorial", "tutorial_prerequisite",
        "tutorial_step", "tutorial_substep", "tutorial_step_validation", "tutorial_playlist", "tutorial_dialogue_message", "carrier", "carrier_ability", "zone", "structure_category", "item",
        "buff", "currency", "cache", "challenge", "unit", "vanity_structure", "sprite_ref", "stat", "client_action", "battle_chapter_mission",
        "battle_chapter_mission_wave", "translate_entry_container", "challenge_category", "game_event", "stat_group", "language", "tutorial_branch", "alliance_palette", "unit_type_group", "structure_blueprint",
        "blueprint_ref", "location_group", "territory_node", "objective_book", "purchase", "custom_reward", "carrier_category", "battle_pass", "objective", "challenge_point",
        "challenge_point_source", "trial", "alliance_rank", "landmark", "timezone_reward", "purchasable_reward", "realm_position_reward_tier", "premium_shop_tab", "buff_group",
        "structure_activity", "structure_activity_node",
    ];

    // The type texts that both document files carry.
    private static readonly string[] SharedTexts =
    [
        "alliance_rank", "attribute", "battle_chapter", "battle_chapter_mission", "battle_chapter_mission_wave", "battle_pass", "buff", "cache",
        "carrier", "carrier_ability", "carrier_ability_effect", "challenge", "currency", "hero_skill", "item", "location", "objective",
        "purchasable_reward", "purchase", "research", "research_category", "stat", "structure", "territory_node", "timezone_reward", "trial",
        "tutorial", "tutorial_step", "unit", "vanity_structure", "zone",
    ];

    /// <summary>
    /// Supplies one theory case per type text, so a failure names the type at fault.
    /// </summary>
    public static TheoryData<int, string> Rows()
    {
        var rows = new TheoryData<int, string>();
        for (var i = 0; i < TypeTexts.Length; i++)
        {
            // Positions count from 1: research_category at index 2 is passed as position 3, and
            // the theory subtracts 1 again.
            rows.Add(i + 1, TypeTexts[i]);
        }

        return rows;
    }

    [Fact]
    public void EveryClientManagerGetsARegistryOfItsOwnWithTheTableInOrder()
    {
        // Two separate ClientInit calls are needed to show that managers do not share a registry.
        var first = MoldManagerInit.ClientInit().GetStaticMoldManager();
        var second = MoldManagerInit.ClientInit().GetStaticMoldManager();

        Assert.NotSame(first, second);
        // The client registry must also be distinct from the static StaticMoldManager.Instance.
        Assert.NotSame(StaticMoldManager.Instance, first);
        Assert.True(first.IsInitialized());
        Assert.Equal(TypeTexts, first.GetMoldCreators().Select(creator => creator.GetMoldType()));
        Assert.Equal(TypeTexts, second.GetMoldCreators().Select(creator => creator.GetMoldType()));
        // Equal texts would not reveal shared creators, so the first creator of each registry is
        // compared by reference.
        Assert.NotSame(first.GetMoldCreators()[0], second.GetMoldCreators()[0]);
        Assert.Equal(MoldManagerInit.ClientMoldFileName, MoldManagerInit.ClientInit().GetMoldsFileName());
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryClientTypeTextCreatesItsClientClassAndNeverConverts(int position, string typeText)
    {
        var registry = MoldManagerInit.InitClientMoldCreators();
        // Fetching by position ties the order to the text: a creator that is registered but out of
        // place fails the lookup by text below.
        var creator = registry.GetMoldCreators()[position - 1];
        var document = creator.CreateMold();

        // The upper-case form, such as RESEARCH_TREE, must find the same creator. This differs
        // from action subtypes, whose lookup respects case.
        Assert.Same(creator, registry.GetMoldCreator(typeText.ToUpperInvariant()));
        // Lookup by class must lead back to this very creator, so two type texts cannot share one
        // document class.
        Assert.Same(creator, registry.GetMoldCreator(document.GetType()));
        // The class name follows from the text: research_category gives ResearchCategoryClient. A
        // new client class has to keep to this pattern.
        Assert.Equal(Pascal(typeText) + "Client", document.GetType().Name);
        Assert.IsAssignableFrom<ClientGameMold>(document);
        Assert.Equal(creator.GetMoldClassType(), document.GetType());
        // A new document carries its type text as its subtype as well, before anything is read
        // into it.
        Assert.Equal((typeText, typeText), (document.GetDocumentType(), document.GetDocumentSubtype()));
        // Convert gives null even for a document this creator has just made, and accepts null
        // without throwing.
        Assert.Null(creator.Convert(document));
        Assert.Null(creator.Convert(null));
    }

    [Fact]
    public void TypeTextsAreFoundIgnoringCase() =>
        Assert.IsType<LanguageClientCreator>(MoldManagerInit.InitClientMoldCreators().GetMoldCreator("Language"));

    [Fact]
    public void EachFileKnowsOnlyItsOwnTypesAndTheSharedOnesMakeEachFilesClass()
    {
        var server = TestRegistry.StartUpServerRegistry();
        var client = MoldManagerInit.InitClientMoldCreators();
        // A set gives quick membership tests for the intersection below; the server's registration
        // order does not matter here.
        var serverTexts = server.GetMoldCreators().Select(creator => creator.GetMoldType()).ToHashSet();

        // Both sides are sorted because TypeTexts is in registration order while SharedTexts is
        // alphabetical. Ordinal comparison keeps the result independent of the machine's culture.
        // The check works both ways: a missing shared text and an unexpected one both fail.
        Assert.Equal(SharedTexts.Order(StringComparer.Ordinal), TypeTexts.Where(serverTexts.Contains).Order(StringComparer.Ordinal));
        // The same text leads to different classes: structure makes a StructureMold from the
        // server registry and a StructureClient from the client one.
        Assert.IsType<StructureMold>(server.GetMoldCreator("structure")!.CreateMold());
        Assert.IsType<StructureClient>(client.GetMoldCreator("structure")!.CreateMold());
        // A text known to just one side yields null from the other registry, with no exception and
        // no fallback class.
        Assert.All(["player", "city", "notification"], text => Assert.Null(client.GetMoldCreator(text)));
        Assert.All(["ability_effect_description", "research_tree", "language"], text => Assert.Null(server.GetMoldCreator(text)));
    }

    /// <summary>
    /// Turns a type text into the stem of its class name: tutorial_step splits into tutorial and
    /// step and joins as TutorialStep. Empty pieces are dropped, so piece[0] always has a character
    /// to read.
    /// </summary>
    private static string Pascal(string typeText) =>
        string.Concat(typeText.Split('_', StringSplitOptions.RemoveEmptyEntries).Select(piece => char.ToUpperInvariant(piece[0]) + piece[1..]));
}
