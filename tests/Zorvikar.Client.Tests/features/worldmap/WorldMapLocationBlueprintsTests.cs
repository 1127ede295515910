/*
 * Checks which blueprint name WorldMapLocationBlueprints.Choose gives for a location. The
 * constructor loads a small set of category, group and location documents into a client manager
 * and hands that manager to the game of a PlayerWorld. Each test then builds a Location from JSON
 * through Read and passes it to Choose. The JSON names only a subtype, so a category or group can
 * reach the choice only through those documents, which must therefore be loaded first.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The blueprint each kind of location is drawn with, and the locations that are not drawn by a pool at all.</summary>
public sealed class WorldMapLocationBlueprintsTests : IDisposable
{
    private readonly PlayerWorld world = new("""
        {"currency": {"_subtypes": {"currency1": {}, "currency3": {}, "currency4": {}, "currency5": {}, "currency6": {}, "currency7": {}}},
         "unit": {"_subtypes": {"spear": {}}}}
        """);

    public WorldMapLocationBlueprintsTests()
    {
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """
            {"location_category": {"_subtypes": {"landmarks": {}, "camps": {}}},
             "location_group": {"_subtypes": {"research_complex": {}, "bazaar": {}, "lair_skarn_0": {}, "lair_gone_1": {}}},
             "location": {"_subtypes": {
               "research_site": {"category": {"subtype": "landmarks"}, "group": {"subtype": "research_complex"}},
               "bazaar_site": {"category": {"subtype": "landmarks"}, "group": {"subtype": "bazaar"}},
               "raider_camp": {"category": {"subtype": "camps"}},
               "skarn_den": {"group": {"subtype": "lair_skarn_0"}},
               "gone_den": {"group": {"subtype": "lair_gone_1"}}}}}
            """));
        world.Game.SetClientMoldManager(client);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// "field" and "ruins" have no document above. For "field" the produced currency decides, with
    /// "location" as the answer for a currency that has no building here, while "ruins" ends at the
    /// same blueprint as a camp. The last three rows show that a lair needs the neutralize flag,
    /// units and a lair group together: skarn_den without units is an army, and so is raider_camp
    /// with both, because it has no group.
    /// </summary>
    [Theory]
    [InlineData("field", "currency3", false, false, "farm")]
    [InlineData("field", "currency4", false, false, "mine")]
    [InlineData("field", "currency5", false, false, "logging_mill")]
    [InlineData("field", "currency6", false, false, "power_station")]
    [InlineData("field", "currency7", false, false, "factory")]
    [InlineData("field", "currency1", false, false, "location")]
    [InlineData("research_site", null, false, false, "research_complex")]
    [InlineData("bazaar_site", null, false, false, null)]
    [InlineData("raider_camp", null, false, false, "zuvorav")]
    [InlineData("ruins", null, false, false, "zuvorav")]
    [InlineData("skarn_den", null, true, true, "lair_skarn")]
    [InlineData("skarn_den", null, true, false, "army")]
    [InlineData("raider_camp", null, true, true, "army")]
    public void ALocationIsDrawnWithTheBlueprintOfItsKind(string subtype, string? currency, bool army, bool units, string? blueprint)
    {
        var location = Read(subtype, currency, army, units);

        Assert.Equal(blueprint, WorldMapLocationBlueprints.Choose(location));
    }

    [Fact]
    public void AnUnmappedLairIsAnArmyWithAWarning()
    {
        // The flags are those of the skarn_den row that yields lair_skarn, so only the group's
        // name can turn this one into an army.
        Assert.Equal("army", WorldMapLocationBlueprints.Choose(Read("gone_den", null, true, true)));

        Assert.Contains("Unmapped asset group lair_gone_1", world.Log.Warnings);
    }

    private Location Read(string subtype, string? currency, bool army, bool units)
    {
        // Both fragments begin with a comma because they are appended after the neutralize value;
        // when left out they are empty, which keeps the JSON valid.
        string currencies = currency == null ? "" : $$""", "currencies_per_hour": [{"subtype": "{{currency}}", "quantity": 10}]""";
        string troops = units ? """, "units": [{"subtype": "spear", "quantity": 5}]""" : "";
        // The flag is spelled out by hand because C# would format a bool as True or False, which
        // JSON does not accept.
        return new Location(world.Read<LocationMold>($$"""
            {"type": "location", "subtype": "{{subtype}}", "uid": 7, "x": 3, "y": 4, "neutralize": {{(army ? "true" : "false")}}{{currencies}}{{troops}}}
            """));
    }
}
