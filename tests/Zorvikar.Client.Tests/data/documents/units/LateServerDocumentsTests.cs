/*
 * Checks how server documents are read from JSON and how the filled documents behave afterwards.
 * Records holds one well-formed and one wrongly typed text for each document type, and the
 * theories look them up by type name and parse them with the shared document kit. The wrong text
 * is parsed over an already filled document, which separates the fields that keep their old value
 * from those that fall back to a default. The later facts cover the documents' own methods, a few
 * unit documents, and the creators that turn a document into its runtime object.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Units;

/// <summary>Unit groups, VIP levels, zones with their triangles, vanity structures and tutorial steps, read key by key.</summary>
public sealed class LateServerDocumentsTests
{
    /// <summary>
    /// Keyed by document type name. Good gives a value to each field that the theories below ask
    /// for. Bad has no subtype and gives its keys a JSON value of the wrong kind, such as a string
    /// or a fraction where a whole number belongs, or an object where a list belongs. A new key in
    /// Good also needs a row in the field theory, and one in Bad may change the expected log lines.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["unit_group"] = (
            """
            {"subtype": "vanguard", "origin_uid": 5500231001, "owner": 7001, "units": [{"subtype": "spearman"}, {"subtype": "archer"}],
             "_owner_name": "Tavik", "_owner_icon": 4}
            """,
            """{"origin_uid": "7", "owner": "7", "units": {}, "_owner_name": 5, "_owner_icon": 2.5}"""),
        ["vip_level"] = (
            """
            {"subtype": "vip_level_3", "points_required": 4500, "instant_finish_seconds": 600, "reward": {"subtype": "vip_3_reward"},
             "stats": [{"subtype": "gather_speed"}, {"subtype": "march_speed"}], "mission_generate": [{"subtype": "daily_missions"}]}
            """,
            """{"points_required": 2.5, "instant_finish_seconds": "7", "reward": "x", "stats": {}, "mission_generate": {}}"""),
        ["zone"] = (
            """
            {"subtype": "zone_centre", "triangles": [{"subtype": "zone_triangle", "x1": 0, "y1": 0, "x2": 40, "y2": 0, "x3": 0, "y3": 40}],
             "instagib": true, "level_required": 12}
            """,
            """{"triangles": {}, "instagib": 1, "level_required": "10"}"""),
        ["zone_triangle"] = (
            """{"subtype": "zone_triangle", "x1": 3, "y1": 4, "x2": 50, "y2": 6, "x3": 7, "y3": 80}""",
            """{"x1": 2.5, "y1": "4", "x2": true, "y2": null, "x3": [], "y3": {}}"""),
        ["vanity_structure"] = (
            """{"subtype": "garden_fountain", "name": "vanity_garden_fountain", "quantity": 2, "coordinates": "12,40;18,40", "width": 2, "height": 3}""",
            """{"name": 5, "quantity": "2", "coordinates": 7, "width": 2.5, "height": true}"""),
        ["tutorial_step"] = (
            """{"subtype": "intro_build", "reward": {"subtype": "intro_build_reward"}}""",
            """{"reward": "x"}"""),
    };

    /// <summary>
    /// Describe turns a nested document into "Type:subtype" and a list into
    /// "Type[subtype,subtype]", so a row checks the element type and the order of a list as well as
    /// its content. The two unit_group ids are written as long literals because those fields are
    /// long, and 5500231001 would not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("unit_group", "origin_uid", 5500231001L)]
    [InlineData("unit_group", "owner", 7001L)]
    [InlineData("unit_group", "units", "UnitMold[spearman,archer]")]
    [InlineData("unit_group", "_owner_name", "Tavik")]
    [InlineData("unit_group", "_owner_icon", 4)]
    [InlineData("vip_level", "points_required", 4500)]
    [InlineData("vip_level", "instant_finish_seconds", 600)]
    [InlineData("vip_level", "reward", "RewardMold:vip_3_reward")]
    [InlineData("vip_level", "stats", "StatMold[gather_speed,march_speed]")]
    [InlineData("vip_level", "mission_generate", "MissionCategoryMold[daily_missions]")]
    [InlineData("zone", "triangles", "ZoneTriangleMold[zone_triangle]")]
    [InlineData("zone", "instagib", true)]
    [InlineData("zone", "level_required", 12)]
    [InlineData("zone_triangle", "x1", 3)]
    [InlineData("zone_triangle", "y1", 4)]
    [InlineData("zone_triangle", "x2", 50)]
    [InlineData("zone_triangle", "y2", 6)]
    [InlineData("zone_triangle", "x3", 7)]
    [InlineData("zone_triangle", "y3", 80)]
    [InlineData("tutorial_step", "reward", "RewardMold:intro_build_reward")]
    [InlineData("vanity_structure", "name", "vanity_garden_fountain")]
    [InlineData("vanity_structure", "quantity", 2)]
    [InlineData("vanity_structure", "coordinates", "12,40;18,40")]
    [InlineData("vanity_structure", "width", 2)]
    [InlineData("vanity_structure", "height", 3)]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// Strict fields keep the value of the first parse when the second brings the wrong kind:
    /// points_required stays 4500 although 2.5 arrives. Lenient fields lose theirs: an owner of "7"
    /// is not converted to a number but resets 7001 to -1, and documents, lists and _owner_name
    /// reset to null. The number 1 is not accepted as a boolean, so instagib stays true.
    /// </summary>
    [Theory]
    [InlineData("unit_group", "origin_uid", -1L)]
    [InlineData("unit_group", "owner", -1L)]
    [InlineData("unit_group", "units", null)]
    [InlineData("unit_group", "_owner_name", null)]
    [InlineData("unit_group", "_owner_icon", -1)]
    [InlineData("vip_level", "points_required", 4500)]
    [InlineData("vip_level", "instant_finish_seconds", 600)]
    [InlineData("vip_level", "reward", null)]
    [InlineData("vip_level", "stats", null)]
    [InlineData("vip_level", "mission_generate", null)]
    [InlineData("zone", "triangles", null)]
    [InlineData("zone", "instagib", true)]
    [InlineData("zone", "level_required", -1)]
    [InlineData("zone_triangle", "x1", 3)]
    [InlineData("zone_triangle", "y2", 6)]
    [InlineData("zone_triangle", "y3", 80)]
    [InlineData("tutorial_step", "reward", null)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // The good record has to go in first. On an empty document a kept value could not be told
        // from a default one.
        var document = Parse(type, Records[type].Good);
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// A strict field reports its key as failed, while a lenient one at most leaves a warning, and
    /// both lists are compared in order. Some resets are silent: all five unit_group keys are wrong
    /// but only three warnings appear, and in zone the level_required of "10" becomes -1 without a
    /// line of its own. In zone_triangle a fraction, a string, a boolean, a null, a list and an
    /// object each fail their key.
    /// </summary>
    [Theory]
    [InlineData("unit_group", "", "Data is not a long|Data is null or not an array|Data is not an integer")]
    [InlineData("vip_level", "points_required instant_finish_seconds", "Data is not an object|Data is null or not an array|Data is null or not an array")]
    [InlineData("zone", "instagib", "Data is null or not an array")]
    [InlineData("zone_triangle", "x1 y1 x2 y2 x3 y3", "")]
    [InlineData("tutorial_step", "", "Data is not an object")]
    [InlineData("vanity_structure", "name quantity coordinates width height", "")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Capturing starts after the good parse, so the log holds the messages of the second parse
        // alone.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Dropping empty entries makes an empty expectation an empty array. A plain split of ""
        // would give one empty string and never match an empty log.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    [Theory]
    [InlineData("unit_group")]
    [InlineData("vip_level")]
    [InlineData("zone")]
    [InlineData("zone_triangle")]
    [InlineData("tutorial_step")]
    [InlineData("vanity_structure")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// Gives the theory on wrong kinds its footing: as the good records parse without an error or a
    /// warning, the messages seen there come from the bad ones. On failure the captured lines
    /// become the assertion message.
    /// </summary>
    [Theory]
    [InlineData("unit_group")]
    [InlineData("vip_level")]
    [InlineData("zone")]
    [InlineData("zone_triangle")]
    [InlineData("tutorial_step")]
    [InlineData("vanity_structure")]
    public void TheRealisticRecordsReadWithoutAMessage(string type)
    {
        using var log = LogCapture.Start();

        Parse(type, Records[type].Good);

        Assert.True(log.IsEmpty, string.Join("\n", log.Errors.Concat(log.Warnings)));
    }

    /// <summary>
    /// Both values survive the null, and the difference lies in the log. A null for coordinates
    /// passes silently, whereas a null for name is reported as a failed key and leaves the earlier
    /// name standing.
    /// </summary>
    [Fact]
    public void AVanityStructureKeepsItsCoordinatesThroughANullButNotItsNameThroughANull()
    {
        var fountain = Parse<VanityStructureMold>(Records["vanity_structure"].Good);
        using var log = LogCapture.Start();

        Parse("vanity_structure", """{"coordinates": null}""", fountain);
        // Checked between the two parses, so that the failed key found at the end can belong to
        // name alone.
        Assert.True(log.IsEmpty);
        Parse("vanity_structure", """{"name": null}""", fountain);

        Assert.Equal(("12,40;18,40", "vanity_garden_fountain"), (fountain.coordinates, fountain.GetName()));
        Assert.Equal(["name"], FailedKeys(log));
    }

    /// <summary>
    /// The structure answers no to IsStructure but yes to IsVanityStructure and IsPreview, and
    /// gives -1 as its rarity.
    /// </summary>
    [Fact]
    public void AVanityStructureIsAPreviewOfADecorationWithoutRarityAndCountsInThirtyTwoBits()
    {
        var fountain = Parse<VanityStructureMold>(Records["vanity_structure"].Good);

        // 4294967297 is 2 to the power of 32, plus 1. Cut down to 32 bits it leaves 1, which is
        // what GetQuantity returns even though its result is a long.
        fountain.SetQuantity(4294967297L);

        Assert.Equal((2, 3, false, true, true, "garden_fountain", -1), (fountain.GetWidth(), fountain.GetHeight(), fountain.IsStructure(),
            fountain.IsVanityStructure(), fountain.IsPreview(), fountain.GetSubtype(), fountain.GetRarity()));
        Assert.Equal(1L, fountain.GetQuantity());
    }

    /// <summary>
    /// The default for a missing _owner_icon differs by document: -1 in a group, 0 in a unit. Code
    /// that looks for "no icon" cannot use one value for both.
    /// </summary>
    [Fact]
    public void AGroupWithoutAnOwnerIconKeepsMinusOneWhereAUnitKeepsZero()
    {
        Assert.Equal(-1, Parse<UnitGroupMold>("""{"subtype": "vanguard"}""")._owner_icon);
        Assert.Equal(0, Parse<UnitMold>("""{"subtype": "spearman"}""")._owner_icon);
    }

    /// <summary>
    /// Zero and negative levels both mean no restriction. A missing key leaves 0, while a level
    /// written as the string "10" is stored as -1, so such a zone is open to each level instead of
    /// restricted to 10. None of these cases logs a message.
    /// </summary>
    [Theory]
    [InlineData("""{"level_required": 10}""", 10, true)]
    [InlineData("""{"level_required": 0}""", 0, false)]
    [InlineData("""{"level_required": "10"}""", -1, false)]
    [InlineData("""{}""", 0, false)]
    public void OnlyAPositiveRequiredLevelRestrictsAZone(string json, int stored, bool restricted)
    {
        using var log = LogCapture.Start();
        var zone = Parse<ZoneMold>(json);

        Assert.Equal((stored, restricted), (zone.level_required, zone.IsLevelRestricted()));
        Assert.True(log.IsEmpty);
    }

    [Fact]
    public void ATriangleGivesItsCornersInOrderAsANewListEachTime()
    {
        var triangle = Parse<ZoneTriangleMold>(Records["zone_triangle"].Good);

        var points = triangle.Points;
        // Overwrites a corner in the returned list. The next read of Points still gives (3, 4)
        // first, which shows that callers receive a list of their own and cannot alter the
        // triangle through it.
        points[0] = RealmVectorStruct.Invalid;

        Assert.Equal([new(3, 4), new(50, 6), new(7, 80)], triangle.Points);
        Assert.Equal((new RealmVectorStruct(3, 4), new RealmVectorStruct(50, 6), new RealmVectorStruct(7, 80)), (triangle.Point1, triangle.Point2, triangle.Point3));
        Assert.NotSame(triangle.Points, triangle.Points);
    }

    /// <summary>
    /// The runtime triangle keeps the same promise as its document: Points comes in corner order,
    /// and changing the returned list does not touch the triangle. Convert passes a null document
    /// through as null instead of throwing.
    /// </summary>
    [Fact]
    public void ATriangleBecomesARuntimeTriangleWithTheSameCorners()
    {
        var triangle = (ZoneTriangle?)new ZoneTriangleMoldCreator().Convert(Parse<ZoneTriangleMold>(Records["zone_triangle"].Good));

        var points = triangle!.Points;
        points[1] = RealmVectorStruct.Invalid;

        Assert.Equal([new(3, 4), new(50, 6), new(7, 80)], triangle.Points);
        Assert.Equal((3, 4, 50, 6, 7, 80), (triangle.X1, triangle.Y1, triangle.X2, triangle.Y2, triangle.X3, triangle.Y3));
        Assert.Null(new ZoneTriangleMoldCreator().Convert(null));
    }

    /// <summary>
    /// The subtype is matched without regard to case and the first match wins. In the second row
    /// attack is passed over, health gives 25, and the later HEALTH of 99 is ignored. A unit
    /// without attributes has 0 health rather than an error.
    /// </summary>
    [Theory]
    [InlineData("""{"attributes": [{"subtype": "Health", "value": 40}]}""", 40)]
    [InlineData("""{"attributes": [{"subtype": "attack", "value": 9}, {"subtype": "health", "value": 25}, {"subtype": "HEALTH", "value": 99}]}""", 25)]
    [InlineData("""{}""", 0)]
    public void AUnitFindsItsHealthByAttributeSubtypeInAnyCase(string json, int health) =>
        Assert.Equal(health, Parse<UnitMold>(json).GetHealth());

    /// <summary>
    /// Total health is quantity times health, here 3 × 40 = 120, returned as a long. A quantity of
    /// the wrong kind is stored as -1 with a warning, so code that multiplies by it has to expect a
    /// negative number.
    /// </summary>
    [Fact]
    public void AUnitStacksHealthByQuantityAndWarnsForAQuantityThatIsNotANumber()
    {
        Assert.Equal(120L, Parse<UnitMold>("""{"quantity": 3, "attributes": [{"subtype": "health", "value": 40}]}""").GetTotalHealthByQuantity());

        using var log = LogCapture.Start();
        var unit = Parse<UnitMold>("""{"quantity": "x"}""");

        Assert.Equal(-1L, unit.quantity);
        Assert.Equal(["Data is not a long"], log.Warnings);
    }

    /// <summary>
    /// When the parent is a definition, race and combat_type are read as definitions too, but
    /// unit_type is not, so its IsMold stays false.
    /// </summary>
    [Fact]
    public void AUnitDefinitionCarriesItsUnitTypeAsARecordAndItsOtherDocumentsAsDefinitions()
    {
        var unit = (UnitMold)Manager.CreateMold("unit")!;
        // Marking comes before ParseObject, so the nested documents are read while their parent
        // already counts as a definition.
        unit.SetMold();

        JsonParserUtils.ParseObject(Manager, unit, System.Text.Json.Nodes.JsonNode.Parse(
            """{"unit_type": {"subtype": "infantry"}, "race": {"subtype": "pellan"}, "combat_type": {"subtype": "melee"}}"""));

        Assert.False(unit.unit_type!.IsMold);
        Assert.True(unit.race!.IsMold);
        Assert.True(unit.combat_type!.IsMold);
    }

    /// <summary>
    /// Checks the exact runtime class that each creator returns, since IsType does not accept a
    /// subclass. The values carried over are not looked at here.
    /// </summary>
    [Fact]
    public void TheLateDocumentsTurnIntoTheirRuntimeObjects()
    {
        Assert.IsType<Zone>(new ZoneMoldCreator().Convert(Parse<ZoneMold>(Records["zone"].Good)));
        Assert.IsType<VipLevel>(new VipLevelMoldCreator().Convert(Parse<VipLevelMold>(Records["vip_level"].Good)));
        Assert.IsType<UnitGroup>(new UnitGroupMoldCreator().Convert(Parse<UnitGroupMold>(Records["unit_group"].Good)));
        Assert.IsType<VanityStructure>(new VanityStructureMoldCreator().Convert(Parse<VanityStructureMold>(Records["vanity_structure"].Good)));
        Assert.IsType<TutorialStep>(new TutorialStepMoldCreator().Convert(Parse<TutorialStepMold>(Records["tutorial_step"].Good)));
    }
}
