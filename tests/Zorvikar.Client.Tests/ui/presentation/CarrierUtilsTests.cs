using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Carriers;

namespace Zorvikar.Client.Tests.Ui.Presentation;

[Collection(ModelTestCollection.Name)]
public sealed class CarrierUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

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
        Assert.Equal(0, CarrierUtils.CalculateRank(null));
    }

    [Theory]
    [InlineData(10, 10, false, 1)]
    [InlineData(10, 10, true, 0)]
    [InlineData(10, 7, false, 4)]
    public void TheEmptyOverflowSlotCountsAsFree(int limit, int held, bool overflow, int free)
    {
        var player = world.Login();
        player.CarrierLimit = limit;
        player.GetMarchCarriers().Clear();
        player.GetMarchCarriers().AddRange(Enumerable.Range(0, held).Select(i => new Carrier("carrier", "c" + i)));
        player.CarrierOverflow = overflow ? new Carrier("carrier", "extra") : null;

        Assert.Equal(free, CarrierUtils.GetCarrierSpacesFree());
        Assert.Equal(free > 0, CarrierUtils.IsCarrierSafeUseQuantity(0));
    }

    [Fact]
    public void NoFilterGivesTheSameListAndTheCustomFilterANewOne()
    {
        var carriers = new List<Carrier> { new("carrier", "a"), new("carrier", "b") { ReturnTimeStamp = PlayerWorld.ServerTime + 60 } };

        Assert.Same(carriers, CarrierUtils.FilterCarriers(CarrierMarchFilterType.None, carriers, null, FilterCombineType.Union));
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
        Assert.Equal(["b"], CarrierUtils.FilterCarriers(CarrierMarchFilterType.Combat | CarrierMarchFilterType.Dead, carriers, null, FilterCombineType.Intersect).Select(c => c.Subtype));
    }
}
