/*
 * Checks that a structure's production figures follow its current level, and that the build
 * window's loader keeps its completion flag apart from its callback. The figures are read from
 * structure molds after a login with the JSON below, while the loader test uses neither the world
 * nor the engine.
 */
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Marches.Details;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Marches.Details;

/// <summary>A farm level making 3 food a minute under a cap of 20, a depot level making nothing under a cap of 500, and the build window's loader.</summary>
public sealed class SmallPanelPartsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    /// <summary>
    /// Each levels list starts with a bare level 0, so SetLevel(1) selects the second entry, the
    /// one that carries the figures.
    /// </summary>
    private readonly PlayerWorld world = new("""
        {"currency": {"_subtypes": {"currency3": {"name": "Food"}}},
         "structure": {"_subtypes": {
           "farm": {"name": "Farm", "levels": [{"subtype": "f_0"},
             {"subtype": "f_1", "generate": [{"subtype": "currency3", "quantity": 3}], "limit": [{"subtype": "currency3", "quantity": 20}]}]},
           "depot": {"name": "Depot", "levels": [{"subtype": "d_0"}, {"subtype": "d_1", "limit": [{"subtype": "currency3", "quantity": 500}]}]}}}}
        """);

    public SmallPanelPartsTests() => world.Login();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The farm's 3 a minute becomes 3 * 60 = 180 an hour, which its capacity of 20 does not cut
    /// down. The depot generates nothing, so its rates are 0 while its capacity of 500 is still
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("farm", 1, 3L, 180L, 20L)]
    [InlineData("depot", 0, 0L, 0L, 500L)]
    public void AStructuresProductionFiguresComeFromItsCurrentLevel(string subtype, int generated, long perMinute, long perHour, long capacity)
    {
        Structure structure = (Structure)MoldManager.Get()!.GetMold<StructureMold>(subtype)!;
        structure.SetLevel(1);

        ResourceGeneratorValues values = InfoPanelUtils.GetStructureInfoValues(structure);

        Assert.Equal((generated, perMinute, 0L, perHour, capacity, perMinute),
            (values.generated.Count, values.productionValue, values.bonusIncome, values.productionValuePerHour, values.productionCapacity, values.totalProductionValue));
    }

    [Fact]
    public void TheBuildWindowsLoaderCompletesAtOnceAndNeedsLoadingUntilMarkedComplete()
    {
        // Load runs the callback before it returns, with no engine step, yet leaves
        // RequiresLoading true; setting IsComplete is what turns it false.
        var loader = new BuildStructurePanelContentLoader(null);
        var completed = 0;

        loader.Load(() => completed++);

        Assert.Equal((1, true), (completed, loader.RequiresLoading()));
        loader.IsComplete = true;
        Assert.False(loader.RequiresLoading());
    }
}
