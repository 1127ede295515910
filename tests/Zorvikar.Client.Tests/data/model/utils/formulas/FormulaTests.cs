/*
 * Feeds the formula helpers with models built from inline JSON and compares the results with
 * hand-computed numbers. Modifiers come from the StatValues of the player that StartSession
 * returns, so tests set them there before calling a formula. Tile and CarrierWith turn short
 * parameters into the JSON of a location or a carrier, which keeps the data rows readable. Missing
 * data is expected to give a fallback value, in some cases with a message in world.Log.Errors, and
 * not an exception.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Utils.Formulas;

/// <summary>The march, realm, carrier, hero and location formulas against values worked out by hand.</summary>
public sealed class FormulaTests : IDisposable
{
    /// <summary>
    /// The blade supplies 4 attack per item for the hero test. The capital has two tiles so that
    /// taking the first can be told from taking another, and bare exists but has no tiles, unlike
    /// nowhere, which is absent.
    /// </summary>
    private const string Documents = """
        {"item": {"_subtypes": {"blade": {"levels": [{"attributes": [{"subtype": "attack", "value": 4}]}]}}},
         "location": {"_subtypes": {
           "capital": {"valid_tiles": [{"subtype": "t1", "x": 250, "y": 260}, {"subtype": "t2", "x": 1, "y": 2}]},
           "bare": {}
         }}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    // Gather time: ceil(gathered / (r + m × r)) per resource, r the hourly rate over 3600, the load spent in tile order.
    [Theory]
    [InlineData(1000, "iron:600@3600", 0.5, 400)] // 600 / (1 + 0.5)
    [InlineData(1000, "iron:600@3600", 1.0, 300)] // another player's march: m = 1, 600 / 2
    [InlineData(500, "iron:400@3600,food:400@3600", 0.0, 500)] // 400 / 1 + 100 / 1: the second takes what the first left
    [InlineData(1000, "iron:600@7200", 0.5, 200)] // 600 / (2 + 1)
    [InlineData(1000, "iron:7@3600", 0.5, 5)] // ceil(7 / 1.5) = ceil(4.67)
    [InlineData(300, "iron:600@3600", 0.0, 300)] // the load, not the tile, bounds the amount
    [InlineData(0, "iron:600@3600", 0.5, 0)]
    [InlineData(-5, "iron:600@3600", 0.5, 0)]
    public void GatherTimeSpendsTheLoadOnTheTile(long load, string tile, double modifier, long seconds)
    {
        Assert.Equal(seconds, GatherTime.Calculate(Tile(tile), load, modifier));
    }

    [Fact]
    public void AResourceWithoutARateIsSkippedWithAnError()
    {
        // The rates are listed in a different order from the amounts, so they have to be matched
        // by subtype. Gems have a rate of 0 and are skipped with an error, leaving 100 iron at one
        // a second, which is 100 seconds.
        var location = ((Location?)Parse<LocationMold>("""
            {"subtype": "mine", "currencies": [{"subtype": "gems", "quantity": 50}, {"subtype": "iron", "quantity": 100}],
             "currencies_per_hour": [{"subtype": "iron", "quantity": 3600}, {"subtype": "gems", "quantity": 0}]}
            """))!;

        Assert.Equal(100, GatherTime.Calculate(location, 1000, 0));
        Assert.Equal(new[] { "Currency per seconds in missing: gems" }, world.Log.Errors);
    }

    /// <summary>
    /// The grid tile size is 50 and the division drops the remainder: 500 / 50 = 10, 549 / 50 =
    /// 10.98 gives 10, and 49 gives 0.
    /// </summary>
    [Theory]
    [InlineData(500, 10)]
    [InlineData(1200, 24)]
    [InlineData(549, 10)]
    [InlineData(49, 0)]
    public void TheRealmGridIsItsSizeOverTheGridTileSize(int size, int dimension)
    {
        // The same formula exists for the model and for its mold, and both must agree.
        Assert.Equal(dimension, new Realm("realm", "r") { Size = size }.GetRealmGridDimension());
        Assert.Equal(dimension, Parse<RealmMold>("{\"size\": " + size + "}").GetRealmGridDimension());
    }

    [Fact]
    public void WithoutARealmTheGridIsEleven()
    {
        // The casts choose between the two overloads, as a bare null would be ambiguous. 11 is the
        // fallback when there is no realm, not the result of a size.
        Assert.Equal(11, ((Realm?)null).GetRealmGridDimension());
        Assert.Equal(11, ((RealmMold?)null).GetRealmGridDimension());
    }

    [Fact]
    public void GridPositionListsRemoveEveryMatchAndContainAll()
    {
        // (3, 4) is in the list twice, so one Remove that leaves only (1, 1) shows that every
        // match goes. A second Remove finds nothing and returns false.
        var list = new List<RealmVectorStruct> { new(3, 4), new(1, 1), new(3, 4) };

        Assert.True(list.Contains([new(1, 1), new(3, 4)]));
        // An empty list asks for nothing, so it is contained in any list.
        Assert.True(list.Contains([]));
        Assert.False(list.Contains([new(1, 1), new(9, 9)]));
        Assert.True(list.Remove(3, 4));
        Assert.Equal(new[] { new RealmVectorStruct(1, 1) }, list);
        Assert.False(list.Remove(3, 4));
        Assert.False(list.Contains(3, 4));
    }

    // Carrier attribute: round5(f × level value), f = 1 + carrier_{a}_modifier (+ {race}_{a}_modifier except for protection).
    [Theory]
    [InlineData("load", 200, false, true, 220.0)] // 1.1 × 200
    [InlineData("load", 200, true, true, 230.0)] // (1 + 0.1 + 0.05) × 200
    [InlineData("protection", 40, true, true, 48.0)] // the race does not count for protection: 1.2 × 40
    [InlineData("load", 200, true, false, 200.0)] // no owner, no modifier
    [InlineData("attack", 3, false, true, 3.99999)] // 1.333333 × 3 = 3.999999, five places
    [InlineData("speed", 0, false, true, 0.0)]
    public void CarrierAttribute(string attribute, int value, bool withRace, bool withOwner, double expected)
    {
        var player = world.StartSession();
        // All modifiers are set for every row; the attribute name and the carrier's race select
        // which of them apply. The pellan protection modifier of 0.5 is there to be ignored: if it
        // counted, 40 would become 1.7 × 40 = 68 and not 48.
        player.StatValues["carrier_load_modifier"] = 0.1;
        player.StatValues["carrier_protection_modifier"] = 0.2;
        player.StatValues["carrier_attack_modifier"] = 0.333333;
        player.StatValues["pellan_load_modifier"] = 0.05;
        player.StatValues["pellan_protection_modifier"] = 0.5;
        var carrier = CarrierWith(attribute, value, 3601, withRace);

        // The attack row shows that digits after the fifth decimal are cut off, since 3.999999
        // rounded to the nearest would give 4. The last argument compares to ten decimals, fine
        // enough to see that difference.
        Assert.Equal(expected, carrier.CalculateAttribute(withOwner ? player : null, attribute), 10);
    }

    [Fact]
    public void ACarrierLoadIsTruncatedForTheCurrentPlayer()
    {
        world.StartSession().StatValues["carrier_load_modifier"] = 0.004;

        Assert.Equal(200, CarrierWith("load", 200, 0, false).GetLoad()); // 200.8 truncated
    }

    /// <summary>
    /// Unlike the attribute modifiers, this one is the whole factor and is not added to 1: 1.0
    /// keeps the full time, and 0.0 lets the carrier return at once.
    /// </summary>
    [Theory]
    [InlineData(0.5, 3601, 1800)] // floor(1800.5)
    [InlineData(1.0, 3600, 3600)]
    [InlineData(0.0, 3600, 0)]
    public void AKilledCarrierReturnsAfterItsModifiedReviveTime(double modifier, int reviveSeconds, long after)
    {
        world.StartSession().StatValues["carrier_revive_seconds_modifier"] = modifier;
        var carrier = CarrierWith("load", 1, reviveSeconds, false);

        // Kill stores the return time as server time plus the modified revive time, so the
        // modifier has to be in place before it is called.
        carrier.Kill();

        Assert.Equal(ModelWorld.ServerTime + after, carrier.ReturnTimeStamp);
    }

    [Fact]
    public void ReviveTimeNeedsAPlayerAndALevel()
    {
        var carrier = CarrierWith("load", 1, 3600, false);
        // There is no session yet, so there is no player to take the modifier from and the result
        // is 0.
        Assert.Equal(0, carrier.CalculateReviveSeconds());

        world.StartSession();
        // CarrierWith gives the carrier a single level, at index 0, so level 5 does not exist.
        // That is logged and gives 0, while the earlier call without a player logged nothing.
        carrier.Level = 5;
        Assert.Equal(0, carrier.CalculateReviveSeconds());
        Assert.Equal(new[] { "Missing carrier level" }, world.Log.Errors);
        Assert.Equal(0, carrier.CalculateAttribute(null, "load"));
    }

    // Hero attribute: round5(f × (items × stacks + set bonuses + level)), f = 1 + hero_{a}_modifier for the current player's hero.
    [Theory]
    [InlineData(4711, 1, 16.8)] // 1.2 × (10 + 4)
    [InlineData(4711, 3, 26.4)] // 1.2 × (10 + 4 × 3): an item counts for its stack
    [InlineData(12, 1, 14.0)] // another player's hero: no modifier
    public void HeroAttribute(long owner, int blades, double expected)
    {
        world.StartSession().StatValues["hero_attack_modifier"] = 0.2;
        // Owner 4711 is the current player, so the modifier of 0.2 applies, while owner 12 gets
        // the bare sum 10 + 4 = 14. The level itself contributes the 10.
        var hero = (Hero)Parse<HeroMold>("{\"subtype\": \"general\", \"owner\": " + owner
            + ", \"levels\": [{\"xp_required\": 0, \"attributes\": [{\"subtype\": \"attack\", \"value\": 10}]}]}")!;
        // The blade comes from the class's documents, so its 4 attack is looked up by subtype; the
        // stack size is what turns 4 into 12 in the second row.
        hero.EquipItem(Item.CreateItem("blade", blades, 0)!);

        Assert.Equal(expected, hero.CalculateAttribute("attack"), 10);
    }

    [Theory]
    [InlineData("capital", 250, 260)]
    [InlineData("bare", -1, -1)]
    [InlineData("nowhere", -1, -1)]
    public void ACapturableLiesOnTheFirstValidTileOfItsKind(string subtype, int x, int y)
    {
        var capturable = new Capturable(subtype);

        // A kind without tiles and an unknown kind both give (-1, -1), whereas a null capturable
        // gives (0, 0). Callers cannot treat the two fallbacks alike.
        Assert.Equal((x, y), (capturable.GetX(), capturable.GetY()));
        Assert.Equal((0, 0), (((Capturable?)null).GetX(), ((Capturable?)null).GetY()));
    }

    [Fact]
    public void AnUnknownCapturableIsLogged()
    {
        new Capturable("nowhere").GetX();

        Assert.Contains("Unable to find location: nowhere", world.Log.Errors);
    }

    [Fact]
    public void MissileSilosAndTheCapitalLandmarkAreKnownBySubtype()
    {
        var silo = new Location("location", "missile_silo");
        var capital = new Location("location", "capital");

        Assert.True(silo.IsMissileSilo());
        Assert.False(capital.IsMissileSilo());
        Assert.False(capital.IsCapitalLandmark()); // no capital landmark is configured
        Assert.False(new Capturable(capital).IsCapitalLandmark());
        Assert.Equal(250, Parse<LocationMold>("""{"valid_tiles": [{"x": 250, "y": 1}]}""").GetValidTile()!.x);
    }

    /// <summary>
    /// Builds a location from a spec such as "iron:400@3600,food:400@3600", each part being
    /// name:amount@hourly rate. Amounts and rates go into separate JSON lists, both in the order of
    /// the spec, which matters because the load is spent in that order.
    /// </summary>
    private static Location Tile(string spec)
    {
        var resources = spec.Split(',').Select(part =>
        {
            // Every part must contain both ':' and '@', as the second piece of each split is read
            // without a check.
            var (name, rest) = (part.Split(':')[0], part.Split(':')[1]);
            return (Name: name, Amount: rest.Split('@')[0], Rate: rest.Split('@')[1]);
        }).ToList();
        var json = "{\"subtype\": \"mine\", \"currencies\": [" + string.Join(", ", resources.Select(r => "{\"subtype\": \"" + r.Name + "\", \"quantity\": " + r.Amount + "}"))
            + "], \"currencies_per_hour\": [" + string.Join(", ", resources.Select(r => "{\"subtype\": \"" + r.Name + "\", \"quantity\": " + r.Rate + "}")) + "]}";
        return ((Location?)Parse<LocationMold>(json))!;
    }

    /// <summary>
    /// Makes a frigate at level 0 whose level list has that one entry, holding the revive time and
    /// a single attribute. Any other level is therefore missing, and the race is left out of the
    /// JSON altogether when it is not wanted.
    /// </summary>
    private static Carrier CarrierWith(string attribute, int value, int reviveSeconds, bool withRace) => ((Carrier?)Parse<CarrierMold>(
        "{\"subtype\": \"frigate\", \"level\": 0, " + (withRace ? "\"race\": {\"subtype\": \"pellan\"}, " : string.Empty)
        + "\"levels\": [{\"revive_seconds\": " + reviveSeconds + ", \"attributes\": [{\"subtype\": \"" + attribute + "\", \"value\": " + value + "}]}]}"))!;
}
