/*
 * Checks extension methods that read item cost options, name a cost and look up a city's
 * structures by kind. Pack supplies an item with two ways to pay, and the index tests run against
 * those two options. Several misses answer with a harmless looking value such as index 0, level 0
 * or an empty list, so the tests also fix which misses are logged.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Extensions;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class ItemAndCityExtensionsTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Option 0 costs 900 of one currency. Option 1 needs a token and 40 of another currency
    /// together, so paying in that currency does not mean paying in it alone.
    /// </summary>
    private static Item Pack() => ((Item?)Parse<ItemMold>(
        """
        {"subtype": "boost_1h", "item_costs": [
          {"costs": [{"subtype": "currency", "target_subtype": "currency3", "quantity": 900}]},
          {"costs": [{"subtype": "item", "target_subtype": "token", "quantity": 1}, {"subtype": "currency", "target_subtype": "currency1", "quantity": 40}]}]}
        """))!;

    [Fact]
    public void TheOptionPaidInACurrencyIsFoundAndAnUnusedCurrencyAnswersTheFirst()
    {
        Item pack = Pack();

        Assert.Equal(1, pack.GetItemCostIndex(CurrencyType.VuveRazevidi));
        Assert.Equal(0, pack.GetItemCostIndex(CurrencyType.Food));
        // Metal appears in neither option and still gives 0, the same as a true match on the first
        // one. Where the difference matters, GetCosts tells it: null for an unused currency.
        Assert.Equal(0, pack.GetItemCostIndex(CurrencyType.Metal));
        Assert.Equal(0, pack.GetItemCostIndex(null, CurrencyType.Food));
        // The whole option is returned, the token included, not just the part paid in the
        // currency.
        Assert.Equal(2, pack.GetCosts(CurrencyType.VuveRazevidi)!.Count);
        Assert.Null(pack.GetCosts(CurrencyType.Metal));
    }

    [Fact]
    public void ACostOfAnotherKindHasNoName()
    {
        Assert.Null(CostExtensions.GetTranslatedName("unit", "tank"));
        Assert.Equal("Cannot find the name for unit Target: tank", Assert.Single(world.Log.Errors));
    }

    [Fact]
    public void ACityWithoutTheKindHasLevelZeroAndAMissingListIsLogged()
    {
        var city = new City("city", "city");

        Assert.Equal(0, city.GetStructureLevelByType(StructureType.Headquarters));
        Assert.Empty(city.GetStructureListByBuildingType(StructureType.Headquarters));
        // A null target list is logged and does not throw. Assert.Single also shows that the two
        // lookups above, on a city without structures, logged nothing.
        city.GetStructuresByType(StructureType.Headquarters, null);
        Assert.Equal("structureList is null [structureType=Headquarters]", Assert.Single(world.Log.Errors));
    }
}
