/*
 * Pins down how carrier lists are filtered by flags, using strings as carriers so that the generic
 * filtering can be tested without game data. A selector maps a single flag to a predicate or to
 * null, FilterCarriers collects the predicates for the flags that are set together with an
 * optional custom one, and the combine type decides how they are joined. The combine names run
 * against set intuition: Union demands that all predicates pass, Intersect that at least one does.
 */
using Zorvikar.Client.Ui.Presentation.Carriers;

namespace Zorvikar.Client.Tests.Ui.Presentation.Carriers;

public sealed class CarrierFilterListTests
{
    // Carriers as texts: "p" marks a pellan, "c" a combat carrier.
    private static readonly List<string> Carriers = ["p", "pc", "c", "x", "pc"];

    /// <summary>
    /// Null means that the flag has no predicate and must not count as a failing filter; Dead and
    /// Load rely on this below.
    /// </summary>
    private static Predicate<string>? Select(CarrierMarchFilterType flag) => flag switch
    {
        CarrierMarchFilterType.Pellan => carrier => carrier.Contains('p'),
        CarrierMarchFilterType.Combat => carrier => carrier.Contains('c'),
        _ => null,
    };

    [Theory]
    [InlineData(FilterCombineType.Union, new[] { "pc" })]
    [InlineData(FilterCombineType.Intersect, new[] { "p", "pc", "c" })]
    public void UnionKeepsCarriersOfBothFlagsAndIntersectOfEitherEachOnceInOrder(FilterCombineType combine, string[] expected)
    {
        // "pc" occurs twice in the source but is kept once, at its first position, so the result
        // holds distinct carriers in list order.
        var kept = CarrierUtils.FilterCarriers(CarrierMarchFilterType.Pellan | CarrierMarchFilterType.Combat, Carriers, null, Select, combine);

        Assert.Equal(expected, kept);
    }

    [Fact]
    public void WithoutFlagsOrFiltersTheSameListComesBack()
    {
        Assert.Same(Carriers, CarrierUtils.FilterCarriers(CarrierMarchFilterType.None, Carriers, null, Select, FilterCombineType.Union));
        // Both flags select null, leaving no filters at all, so the very same list instance is
        // returned and not a copy; callers share it with the source.
        Assert.Same(Carriers, CarrierUtils.FilterCarriers(CarrierMarchFilterType.Dead | CarrierMarchFilterType.Load, Carriers, null, Select, FilterCombineType.Union));
        Assert.Equal(["x"], CarrierUtils.FilterCarriers(CarrierMarchFilterType.None, Carriers, carrier => carrier == "x", Select, FilterCombineType.Union));
    }

    [Fact]
    public void TheCustomFilterIsOneMoreFilter()
    {
        // Under Intersect the custom predicate is an alternative, not a restriction: "x" enters
        // through it, "pc" and "c" through Combat, and "p" matches neither.
        var kept = CarrierUtils.FilterCarriers(CarrierMarchFilterType.Combat, Carriers, carrier => carrier == "x", Select, FilterCombineType.Intersect);

        Assert.Equal(["pc", "c", "x"], kept);
    }

    [Fact]
    public void AnEmptyFilterListPassesUnderUnionAndFailsUnderIntersect()
    {
        // With no predicates "all pass" is true and "any passes" is false, which is why an empty
        // filter set needs its own handling before this test is applied.
        Assert.True(CarrierUtils.GetTestFunc<string>(FilterCombineType.Union)("x", []));
        Assert.False(CarrierUtils.GetTestFunc<string>(FilterCombineType.Intersect)("x", []));
    }

    [Fact]
    public void ListFlagsFilterTheSameWay()
    {
        Predicate<string>? select(CarrierListFilterType flag) => flag == CarrierListFilterType.Owned ? carrier => carrier.Length == 2 : null;

        // Recruitable selects null and is ignored; were it treated as a filter that fails, Union
        // would leave nothing.
        Assert.Equal(["pc"], CarrierUtils.FilterCarriers(CarrierListFilterType.Owned | CarrierListFilterType.Recruitable, Carriers, null, select, FilterCombineType.Union));
    }
}
