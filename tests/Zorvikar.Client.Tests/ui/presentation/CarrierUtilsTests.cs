/*
 * Pins down the carrier rules behind the roster and march screens: rank, free spaces, filters,
 * revive price, city defence and sorting. Tests that depend on a player log in through PlayerWorld
 * and then replace the player's march carriers, because CarrierUtils reads the current player
 * rather than taking one as an argument. FilterCarriers and SortCarriers each have one form for
 * owned carriers and one for carrier documents, and the tests show where the two differ.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Carriers;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class CarrierUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    /// <summary>
    /// The player controller goes before the world that holds its session; the null check covers a
    /// session that has no controller.
    /// </summary>
    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Five levels make a rank and the level within it runs from 1 to 5. Carrier level 6 is one
    /// past the first five, so rank 2, level 1; level 10 still closes rank 2 at level 5 instead of
    /// opening rank 3. Level 0 is the exception, rank 1 at level 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5)]
    [InlineData(6, 2, 1)]
    [InlineData(10, 2, 5)]
    [InlineData(0, 1, 0)]
    [InlineData(11, 3, 1)]
    public void ALevelFallsInARankOfFive(int carrierLevel, int rank, int level)
    {
        Assert.Equal(rank, CarrierUtils.CalculateRank(carrierLevel, out int within));
        Assert.Equal(level, within);
        Assert.Equal(rank, CarrierUtils.GetRank(carrierLevel));
    }

    [Fact]
    public void WithoutACarrierTheRankIsTheFirstAtLevelNothing()
    {
        Assert.Equal(1, CarrierUtils.CalculateRank(null, out int level));
        Assert.Equal(0, level);
        // The overload without the out parameter answers 0 for a null carrier, where the other
        // answers 1, so the two can't be swapped when the carrier may be null.
        Assert.Equal(0, CarrierUtils.CalculateRank(null));
    }

    /// <summary>
    /// Free spaces are the limit less the carriers held, plus one while the overflow slot is empty:
    /// 10 - 7 + 1 = 4. A full list still has one space, and only a filled overflow slot brings it
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false, 1)]
    [InlineData(10, 10, true, 0)]
    [InlineData(10, 7, false, 4)]
    public void TheEmptyOverflowSlotCountsAsFree(int limit, int held, bool overflow, int free)
    {
        var player = world.Login();
        player.CarrierLimit = limit;
        // The list is emptied first so that the held count is exact whatever the login snapshot
        // contains.
        player.GetMarchCarriers().Clear();
        player.GetMarchCarriers().AddRange(Enumerable.Range(0, held).Select(i => new Carrier("carrier", "c" + i)));
        player.CarrierOverflow = overflow ? new Carrier("carrier", "extra") : null;

        Assert.Equal(free, CarrierUtils.GetCarrierSpacesFree());
        // Adding nothing is still refused when no space is free, so a quantity of 0 serves as a
        // test for at least one free space.
        Assert.Equal(free > 0, CarrierUtils.IsCarrierSafeUseQuantity(0));
    }

    [Fact]
    public void NoFilterGivesTheSameListAndTheCustomFilterANewOne()
    {
        // Carrier b returns 60 seconds after the server time, so it counts as dead, while a has no
        // return time and is alive.
        var carriers = new List<Carrier> { new("carrier", "a"), new("carrier", "b") { ReturnTimeStamp = PlayerWorld.ServerTime + 60 } };

        Assert.Same(carriers, CarrierUtils.FilterCarriers(CarrierMarchFilterType.None, carriers, null, FilterCombineType.Union));
        // CaptureSpeed alone leaves the list as it is and hands back the same instance, just like
        // None. A caller that changes the result would therefore change its own source list; only
        // the call with a custom filter is shown to build a new one.
        Assert.Same(carriers, CarrierUtils.FilterCarriers(CarrierMarchFilterType.CaptureSpeed, carriers, null, FilterCombineType.Union));
        var free = CarrierUtils.FilterCarriers(CarrierMarchFilterType.None, carriers, CarrierUtils.MarchFilter, FilterCombineType.Union);
        Assert.Equal(["a"], free.Select(c => c.Subtype));
        Assert.NotSame(carriers, free);
    }

    [Fact]
    public void TheCombatFilterPassesNoCarrierAndOneOfTwoFiltersIsEnoughForIntersect()
    {
        var carriers = new List<Carrier> { new("carrier", "a"), new("carrier", "b") { ReturnTimeStamp = PlayerWorld.ServerTime + 60 } };

        Assert.Empty(CarrierUtils.FilterCarriers(CarrierMarchFilterType.Combat, carriers, null, FilterCombineType.Union));
        // Carrier b matches Dead but not Combat, which passes neither carrier by itself. It is
        // still kept, so Intersect over these two flags means that one match is enough, not that
        // both must hold.
        Assert.Equal(["b"], CarrierUtils.FilterCarriers(CarrierMarchFilterType.Combat | CarrierMarchFilterType.Dead, carriers, null, FilterCombineType.Intersect).Select(c => c.Subtype));
    }

    [Fact]
    public void ARevivePricesTheTimeLeftAndALivingCarrierCostsNothing()
    {
        world.Login();
        // The price rests on the time left, here the return time less the server time, or 3600
        // seconds.
        var dead = new Carrier("carrier", "a") { ReturnTimeStamp = PlayerWorld.ServerTime + 3600 };
        var living = new Carrier("carrier", "b");

        // The second argument selects the price rule: false uses the general time cost, true the
        // dedicated revive cost, both for the same 3600 seconds.
        Assert.Equal(SharedCostUtils.GetTimeCost(3600, false), CarrierUtils.GetReviveCost(dead, false));
        Assert.Equal(SharedCostUtils.GetReviveCost(3600), CarrierUtils.GetReviveCost(dead, true));
        Assert.Equal(0, CarrierUtils.GetReviveCost(living, false));
        Assert.Contains(world.Log.Warnings, line => line.Contains("Tried to Revive living carrier", StringComparison.Ordinal));
    }

    [Fact]
    public void ACarrierDefendingACityIsNeitherFreeToMarchNorAvailable()
    {
        var player = world.Login();
        var defender = new Carrier("carrier", "a") { Id = 41 };
        var free = new Carrier("carrier", "b") { Id = 42 };
        player.GetMarchCarriers().Clear();
        player.GetMarchCarriers().AddRange([defender, free]);
        // The city points to its defender by carrier id, 41. That link alone makes the first
        // carrier unavailable, which leaves one of the two free to march.
        var city = new City("city", "outpost") { CarrierId = 41 };
        player.GetCities().Add(city);

        Assert.Same(city, CarrierUtils.GetCarrierAssignedCity(defender));
        Assert.False(CarrierUtils.MarchFilter(defender));
        Assert.Equal(1, CarrierUtils.GetAvailableCarriers());
        Assert.Equal(["a"], CarrierUtils.FilterCarriers(CarrierMarchFilterType.Defender, player.GetMarchCarriers(), null, FilterCombineType.Union).Select(c => c.Subtype));
    }

    /// <summary>
    /// Fills in just the subtype, name and race, which the roster filters and the alphabetical sort
    /// work from.
    /// </summary>
    private static CarrierMold Document(string subtype, string race, string name) =>
        new() { subtype = subtype, name = name, race = new RaceMold { subtype = race } };

    [Fact]
    public void TheRosterFiltersDocumentsByRaceAndByWhatThePlayerHolds()
    {
        var player = world.Login();
        player.GetMarchCarriers().Clear();
        player.GetMarchCarriers().Add(new Carrier("carrier", "held"));
        // Race and ownership are varied separately: "held" is owned and pellan, "other" is zuvorav
        // and not owned, "third" is pellan and not owned.
        var documents = new List<CarrierMold> { Document("held", "pellan", "~h"), Document("other", "zuvorav", "~o"), Document("third", "pellan", "~t") };

        Assert.Equal(["held", "third"], CarrierUtils.FilterCarriers(CarrierListFilterType.Pellans, documents, null, FilterCombineType.Intersect).Select(Subtype));
        // "held" passes through Owned and "other" through its race, though neither satisfies both
        // flags. "third" matches neither and drops out.
        Assert.Equal(["held", "other"], CarrierUtils.FilterCarriers(CarrierListFilterType.Owned | CarrierListFilterType.Zuvoravs, documents, null, FilterCombineType.Intersect).Select(Subtype));
        Assert.Empty(CarrierUtils.FilterCarriers(CarrierListFilterType.Recruitable, documents, null, FilterCombineType.Union));
        Assert.Same(documents, CarrierUtils.FilterCarriers(CarrierListFilterType.None, documents, null, FilterCombineType.Union));
    }

    private static string? Subtype(CarrierMold mold) => mold.GetDocumentSubtype();

    [Fact]
    public void AlphabeticalDescendingKeepsCarriersInOrderButReversesDocuments()
    {
        var server = new LanguageFile();
        server.Add("~a", "Alder");
        server.Add("~b", "Birch");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        // Both lists start as Birch, Alder. The carriers end up as Alder, Birch although
        // Descending is asked for, so that overload ignores the direction here; the documents
        // follow it and stay Birch first.
        var carriers = new List<Carrier> { new("carrier", "y") { Name = "~b" }, new("carrier", "x") { Name = "~a" } };
        var documents = new List<CarrierMold> { Document("y", "pellan", "~b"), Document("x", "pellan", "~a") };

        carriers.Sort((a, b) => CarrierUtils.SortCarriers(a, b, SortDirection.Descending, CarrierSortType.Alphabetical));
        documents.Sort((a, b) => CarrierUtils.SortCarriers(a, b, SortDirection.Descending, CarrierSortType.Alphabetical));

        Assert.Equal(["x", "y"], carriers.Select(c => c.Subtype));
        Assert.Equal(["y", "x"], documents.Select(Subtype));
    }

    /// <summary>
    /// Ascending puts the smaller number first, so 5 against 3 gives 1, and Descending flips the
    /// sign. Equal numbers give 0, which leaves room for a further key to decide.
    /// </summary>
    [Theory]
    [InlineData(5, 3, SortDirection.Ascending, 1)]
    [InlineData(5, 3, SortDirection.Descending, -1)]
    [InlineData(3, 5, SortDirection.Descending, 1)]
    [InlineData(4, 4, SortDirection.Ascending, 0)]
    public void NumbersSortInTheirDirection(long a, long b, SortDirection direction, int expected) =>
        Assert.Equal(expected, CarrierUtils.SortValues(a, b, direction));

    [Fact]
    public void CarriersEqualOnEveryKeyAreOrderedBySubtype()
    {
        var b = new Carrier("carrier", "b") { Level = 3, MarchCount = 2 };
        var a = new Carrier("carrier", "a") { Level = 3, MarchCount = 2 };
        var higher = new Carrier("carrier", "c") { Level = 4 };

        // Level and march count tie, so the subtype decides, and "a" comes before "b" even though
        // the direction is Descending.
        Assert.True(CarrierUtils.SortCarriers(a, b, SortDirection.Descending, CarrierSortType.MostUsed) < 0);
        Assert.True(CarrierUtils.SortCarriers(higher, a, SortDirection.Descending, CarrierSortType.Level) < 0);
        // For the sort type cast from 9 the result is 0 despite the different subtypes, so the
        // subtype tie-break does not apply there.
        Assert.Equal(0, CarrierUtils.SortCarriers(a, b, SortDirection.Ascending, (CarrierSortType)9));
    }
}
