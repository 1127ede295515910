/*
 * Loads the fixture folder into a complete game for each test and checks that server and client
 * documents find each other by type and subtype. The constructor reads the files with a fixed list
 * of translations and keeps what was logged, so that one test can require a clean read. The other
 * tests start from game.Server or game.Client and follow the links to names, descriptions,
 * sprites, categories and groups. Expected values come from the fixture's JSON and from Texts, so
 * a change to either must be matched here.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents.Client;

/// <summary>
/// The "client_molds.json" fixture beside the server "molds.json" fixture: client documents pair with the server
/// documents of their type and subtype, and give the names, descriptions and sprites the views show.
/// </summary>
public sealed class ClientMoldsFixtureTests : IDisposable
{
    /// <summary>
    /// Pairs of tag and translation. The tags of march_speed, farm and iron_mine have no entry, and
    /// the tests for missing and default texts need that gap.
    /// </summary>
    private static readonly (string, string)[] Texts =
    [
        ("buff_gather_speed_desc", "Gathering is faster"),
        ("currency_gold_desc", "The coin of the realm"),
        ("item_teleport_scroll_desc", "Moves your city anywhere"),
        ("structure_barracks_desc", "Trains your troops"),
        ("unit_spearman_desc", "Holds the line"),
        ("location_group_mountain_mines_desc", "Deep in the hills"),
        ("vanity_garden_fountain_desc", "A fountain for the garden"),
        ("zone_rim_desc", "The edge of the realm"),
        ("carrier_stone_golem_desc", "A walking wall"),
        ("research_category_economy_desc", "Grow your city"),
    ];

    private readonly DressedGame game;

    public ClientMoldsFixtureTests()
    {
        // Capturing must begin before the files are read, or the messages of the read would be
        // missed.
        using var log = LogCapture.Start();
        game = DressedGame.FromFiles(ClientDocumentKit.FixtureFolder, Texts);
        // Copies errors, then warnings, into an array of its own, so the result outlasts the
        // capture that ends with the constructor.
        ReadLog = [.. log.Errors, .. log.Warnings];
    }

    /// <summary>
    /// What reading the fixture logged; messages logged later by a test body are not in it.
    /// </summary>
    private string[] ReadLog { get; }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A misspelt key or a wrong kind of value that the reader reports in the fixture shows up here
    /// first, so look at this test before the others when several fail.
    /// </summary>
    [Fact]
    public void TheFixtureReadsWithoutAMessage() => Assert.Empty(ReadLog);

    [Theory]
    [InlineData("buff", "gather_speed")]
    [InlineData("buff", "march_speed")]
    [InlineData("currency", "gold")]
    [InlineData("item", "teleport_scroll")]
    [InlineData("structure", "barracks")]
    [InlineData("structure", "farm")]
    [InlineData("unit", "spearman")]
    [InlineData("location", "iron_mine")]
    [InlineData("location", "gold_mine")]
    [InlineData("vanity_structure", "garden_fountain")]
    [InlineData("zone", "zone_rim")]
    [InlineData("carrier", "stone_golem")]
    public void AClientDocumentAndItsServerDocumentFindEachOther(string type, string subtype)
    {
        var server = game.Server.GetMold(type, subtype)!;
        var client = (ClientGameMold)game.Client.GetMold(type, subtype)!;

        // Both directions are compared by reference: each side must hand back the loaded instance,
        // not an equal copy.
        Assert.Same(server, client.GetServerMold());
        Assert.Same(client, server.GetClientMold<JsonGameMold>());
        // Ties the class names together: "BuffMold" loses its last four characters and gains
        // "Client", giving "BuffClient". A new pair of classes added to the rows must follow the
        // same naming.
        Assert.Equal(server.GetType().Name[..^"Mold".Length] + "Client", client.GetType().Name);
    }

    /// <summary>
    /// The first two documents have no server counterpart. gather_speed does have one, but it is a
    /// BuffMold, so asking for it as a StatMold gives null instead of a failed cast.
    /// </summary>
    [Fact]
    public void AClientOnlyDocumentHasNoServerDocument()
    {
        Assert.Null(((ClientGameMold)game.Client.GetMold("sprite_ref", "sprite_ref")!).GetServerMold());
        Assert.Null(game.Client.GetMold<LanguageClient>("en-US")!.GetServerMold());
        Assert.Null(game.Client.GetMold<BuffClient>("gather_speed")!.GetServerMold<StatMold>());
    }

    /// <summary>
    /// The names compared here are text tags, not translations, so they do not depend on Texts.
    /// </summary>
    [Fact]
    public void ServerDocumentsAreNamedAsTheirClientDocumentsSay()
    {
        Assert.Equal("buff_gather_speed_name", game.Server.GetMold<BuffMold>("gather_speed")!.GetName());
        // The march-speed buff names no text of its own: it takes the name of the stat it raises.
        Assert.Equal("stat_march_speed", game.Server.GetMold<BuffMold>("march_speed")!.GetName());
        Assert.Equal("location_category_mines", ((INameable)game.Server.GetMold<LocationMold>("iron_mine")!.GetCategory()!).GetName());
        Assert.Equal("zone_rim_name_the", game.Client.GetMold<ZoneClient>("zone_rim")!.GetNameWithDeterminer()!.tag);
    }

    /// <summary>
    /// An untranslated tag gives null, without the default text. gold_mine shows the text of its
    /// group, mountain_mines, while iron_mine belongs to the same group and still gives null: a
    /// description of its own blocks the fallback even when it has no translation.
    /// </summary>
    [Theory]
    [InlineData("buff", "gather_speed", "Gathering is faster")]
    [InlineData("buff", "march_speed", null)]
    [InlineData("currency", "gold", "The coin of the realm")]
    [InlineData("item", "teleport_scroll", "Moves your city anywhere")]
    [InlineData("structure", "barracks", "Trains your troops")]
    [InlineData("structure", "farm", null)]
    [InlineData("unit", "spearman", "Holds the line")]
    [InlineData("location", "iron_mine", null)]
    [InlineData("location", "gold_mine", "Deep in the hills")]
    [InlineData("vanity_structure", "garden_fountain", "A fountain for the garden")]
    [InlineData("carrier", "stone_golem", "A walking wall")]
    public void ServerDocumentsAreDescribedInThePlayersLanguageOrNotAtAll(string type, string subtype, string? expected) =>
        Assert.Equal(expected, ((IDescription)game.Server.GetMold(type, subtype)!).GetDescription());

    /// <summary>
    /// These texts are reached through static lookups by subtype or an extension on the server
    /// document, not through IDescription as in the test above.
    /// </summary>
    [Fact]
    public void TheLookupsBySubtypeAnswerForThingsNotLoadedAsDocuments()
    {
        Assert.Equal("A fountain for the garden", VanityStructureClientExtensions.GetStructureDescription("garden_fountain"));
        Assert.Equal("The edge of the realm", game.Server.GetMold<ZoneMold>("zone_rim").GetCacheDescription());
        Assert.Equal("Grow your city", ResearchClientExtensions.GetResearchCategoryDescription("economy"));
        // A nested group is read from the group document into an object of its own.
        Assert.Equal(("mountain_mines", "mountain_mine"), (LocationClientExtensions.GetLocationGroup("iron_mine")!.subtype, LocationClientExtensions.GetLocationGroup("iron_mine")!.sprite!.name));
    }

    /// <summary>
    /// The client document falls back to its default text where the server document answers null
    /// for the same subtype. The gather_speed row has a translation and shows that it still comes
    /// first.
    /// </summary>
    [Theory]
    [InlineData("buff", "march_speed", "Faster marches")]
    [InlineData("structure", "farm", "Grows food")]
    [InlineData("location", "iron_mine", "Iron lies here")]
    [InlineData("buff", "gather_speed", "Gathering is faster")]
    public void AClientDocumentDescribesItselfWithItsDefaultTextWhenTheLanguageHasNone(string type, string subtype, string expected)
    {
        var client = game.Client.GetMold(type, subtype)!;

        // A structure's text is read from its description field, while the other types in the rows
        // answer through IDescription.
        var description = client is StructureClient structure ? structure.description.Describe() : ((IDescription)client).GetDescription();

        Assert.Equal(expected, description);
    }

    /// <summary>
    /// The sprite is asked of the server document but described by its client document. The two
    /// buffs share the guid "b0a1" and differ in name and atlas flag, so the guid alone does not
    /// identify a sprite.
    /// </summary>
    [Theory]
    [InlineData("buff", "gather_speed", "gather_speed_icon", "b0a1", true)]
    [InlineData("buff", "march_speed", "march_speed_icon", "b0a1", false)]
    [InlineData("currency", "gold", "gold_icon", "c0c0", false)]
    [InlineData("item", "teleport_scroll", "scroll_icon", "d0d0", true)]
    [InlineData("unit", "spearman", "spearman_icon", "a1a1", false)]
    [InlineData("carrier", "stone_golem", "golem_icon", "a6a6", true)]
    [InlineData("vanity_structure", "garden_fountain", "fountain_icon", "a4a4", false)]
    public void ServerDocumentsAreDrawnWithTheirClientDocumentsSprite(string type, string subtype, string name, string guid, bool atlas)
    {
        var sprite = ((ISingleSpriteAsset)game.Server.GetMold(type, subtype)!).GetSprite()!;

        Assert.Equal((name, guid, atlas), (sprite.name, sprite.guid, sprite.atlas));
    }

    /// <summary>
    /// gold_mine shows the sprite of its group, whereas the category answers with its own icon. The
    /// last assertion requires the client and server sides to return the same group instance, so
    /// the group is not built anew on each call.
    /// </summary>
    [Fact]
    public void ALocationIsDrawnWithItsGroupsSpritesAndItsCategoryKeepsItsOwn()
    {
        var location = game.Client.GetMold<LocationClient>("gold_mine")!;

        Assert.Equal(("mountain_mine", "mountain_mine_small"), (location.GetSprite()!.name, location.GetLocationGroup()!.GetSmallSprite()!.name));
        Assert.Equal("mines_icon", ((LocationCategoryClient)location.GetCategory()!).GetSprite()!.name);
        Assert.Same(location.GetLocationGroup(), game.Server.GetMold<LocationMold>("gold_mine").GetLocationGroup());
    }

    /// <summary>
    /// Category matching is exact, so "Military" fails where "military" succeeds, as in the lookups
    /// by subtype.
    /// </summary>
    [Fact]
    public void AStructureCarriesItsBlueprintsCategoriesAndTutorial()
    {
        var barracks = game.Client.GetMold<StructureClient>("barracks")!;

        Assert.Equal(("f1f1", "f2f2", "intro_build"), (barracks.blueprint!.asset!.guid, barracks.construction!.asset!.guid, barracks.required_tutorial));
        Assert.True(game.Server.GetMold<StructureMold>("barracks").IsStructureCategory("military"));
        Assert.False(game.Server.GetMold<StructureMold>("barracks").IsStructureCategory("Military"));
        Assert.False(game.Server.GetMold<StructureMold>("farm").IsStructureCategory("economy"));
    }

    [Fact]
    public void AResearchCategoryLaysOutItsTreeAndTheWaveActionsComeInTheirClasses()
    {
        var tree = game.Client.GetMold<ResearchCategoryClient>("economy")!.research_tree!;
        var wave = game.Client.GetMold<BattleChapterMissionClient>("mission_1")!.waves![0]!;

        // Each node is flattened to "subtype@x,y", so "farming@0,1" means x 0 and y 1. The order
        // of the nodes in the document is part of the check.
        Assert.Equal(["farming@0,1", "mining@1,1"], tree.nodes!.Select(node => node!.research_subtype + "@" + node.x + "," + node.y));
        Assert.Equal(("single", 1, 0), (tree.links![0]!.link_type, tree.links[0]!.row, tree.links[0]!.column));
        // The exact runtime types and their order are compared first, because the cast of the
        // first start action below relies on them.
        Assert.Equal([typeof(ShowWaveToastClientAction), typeof(DisplayDialogueClientAction)], wave.start_actions!.Select(action => action!.GetType()));
        var toast = (ShowWaveToastClientAction)wave.start_actions![0]!;
        Assert.Equal(("first_toast", 2.0, "wave_incoming"), (toast.GetName(), toast.duration, toast.text!.translate!.tag));
        Assert.Equal("tutorial_mission_2_intro", ((PlayAnimationClientAction)wave.end_actions![0]!).animation_name);
    }

    /// <summary>
    /// A subtype alone is not enough to pair documents: asking the gold currency for an ItemClient,
    /// or the scroll item for a CurrencyClient, gives null.
    /// </summary>
    [Fact]
    public void AUnitAndACarrierAnswerTheirOwnClientDocumentsOnly()
    {
        Assert.Equal("unit_spearman", game.Server.GetMold<UnitMold>("spearman")!.GetName());
        Assert.Equal("tank", game.Server.GetMold<CarrierMold>("stone_golem")!.GetCategory()!.GetDocumentSubtype());
        Assert.Equal(1, game.Client.GetMold<CarrierClient>("stone_golem")!.GetVisualLevel(3));
        Assert.Null(game.Server.GetMold<CurrencyMold>("gold")!.GetClientMold<ItemClient>());
        Assert.Null(game.Server.GetMold<ItemMold>("teleport_scroll")!.GetClientMold<CurrencyClient>());
    }

    [Fact]
    public void WithoutTheGameNeitherSideFindsTheOther()
    {
        // Both documents are fetched while the game is still current. Once the fresh context is in
        // place the same objects find no partner, so the link is resolved through the current game
        // and not held from loading. The context is disposed at the end of the method, before
        // Dispose ends the game.
        var client = game.Client.GetMold<CurrencyClient>("gold")!;
        var server = game.Server.GetMold<CurrencyMold>("gold")!;
        using var fresh = new FreshClientContext();

        Assert.Null(client.GetServerMold());
        Assert.Null(server.GetClientMold<CurrencyClient>());
    }
}
