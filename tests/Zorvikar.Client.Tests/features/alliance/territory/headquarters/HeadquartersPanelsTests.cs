/*
 * Checks the values that the headquarters panels derive: pie shares, the build cost, the benefits
 * text, the member count and whether building is allowed. Most cases call static helpers on
 * hand-made records from Group and Node, without an engine or a window. The last one instantiates
 * two panels in a window rig, because the count and the button state are written by their Init
 * methods.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory.Headquarters;

/// <summary>What the headquarters panels compute from the documents and the garrison: costs, shares, the benefits and the member count.</summary>
public sealed class HeadquartersPanelsTests
{
    // 30 infantry and 10 air: the infantry pie fills three quarters, the air pie one, the vehicles pie none.
    [Theory]
    [InlineData("unit_group_infantry", 0.75f)]
    [InlineData("unit_group_vehicles", 0f)]
    [InlineData("unit_group_air", 0.25f)]
    public void EachPieFillsWithItsGroupsShareOfAllUnits(string subtype, float fill)
    {
        // The last argument of ChartFill is the share of one unit, 1/40: 30 infantry give 0.75 and
        // 10 air 0.25. Vehicles have no group in the result, and must give 0 instead of failing.
        TypedUnitResult grouped = new([], [Group("unit_group_infantry", 30), Group("unit_group_air", 10)], 40);

        Assert.Equal(fill, AllianceHQUnitOverviewPanel.ChartFill(grouped, subtype, 1f / 40));
    }

    /// <summary>
    /// A missing document and one with an empty cost list both give no currency and -1, which keeps
    /// "no cost" apart from a cost of zero. In the last row the first cost decides: 200 of
    /// currency3, with the 1,500 of currency8 left out.
    /// </summary>
    public static TheoryData<TerritoryNodeMold?, string?, long> Costs => new()
    {
        { null, null, -1 },
        { Node(), null, -1 },
        { Node(("currency8", 1500)), "currency8", 1500 },
        { Node(("currency3", 200), ("currency8", 1500)), "currency3", 200 },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void TheBuildCostIsTheFirstCostInTheCurrencyOfTheFirstOrNoneWithoutOne(TerritoryNodeMold? document, string? currency, long cost) =>
        Assert.Equal((currency, cost), TerritoryHQBuildButtonPanel.GetBuildCost(document));

    [Fact]
    public void TheBenefitsAreThreeBulletLinesWithNoBreakAfterTheLast()
    {
        string text = TerritoryFirstBuildHQPanel.BenefitsText();

        // Three parts mean two breaks; one after the last line would add a fourth, empty part.
        Assert.Equal(3, text.Split("<br>").Length);
        Assert.All(text.Split("<br>"), line => Assert.StartsWith(TerritoryFirstBuildHQPanel.BulletPrefix, line, StringComparison.Ordinal));
        Assert.False(text.EndsWith("<br>", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("\"build\"", true)]
    [InlineData("\"edit\"", false)]
    public void AnAllianceOf14ShowsItsMembersAgainstTwentyAndOnlyARankThatMayBuildCanPressBuild(string permissions, bool enabled)
    {
        // The permissions are passed as JSON text, which is why the inline data carries its own
        // quotes.
        using var rig = new AllianceWindowRig("officer", permissions);
        // Started before the panels are built, so a warning from instantiating or filling them
        // fails the test as well.
        using var log = LogCapture.Start();
        rig.Alliance.NetworkMemberCount = 14;
        TerritoryFirstBuildHQPanel benefits = TerritoryFirstBuildHQPanel.Blueprint.Instantiate(rig.Scene.SceneObject);
        TerritoryHQBuildButtonPanel build = TerritoryHQBuildButtonPanel.Blueprint.Instantiate(rig.Scene.SceneObject);
        benefits.SceneObject.SetActive(true);
        build.SceneObject.SetActive(true);

        benefits.Init(rig.Alliance);
        build.Init(null, rig.Alliance);

        Assert.Equal("14/20", benefits.memberCountText!.Text);
        // No documents are given to this rig, so there is no cost to show. The button must still
        // follow the rank's permission.
        Assert.Equal(TerritoryHQBuildButtonPanel.NoCost, build.buildLabel!.Text);
        Assert.Equal(enabled, build.buildButton!.Interactable);
        Assert.Empty(log.Warnings);
    }

    private static UnitTypeGroupInfo Group(string subtype, long count) =>
        new(new UnitTypeGroupClient { subtype = subtype }) { unitCount = count };

    /// <summary>
    /// Called without arguments it gives an empty cost list, not a null one.
    /// </summary>
    private static TerritoryNodeMold Node(params (string Currency, long Quantity)[] costs) =>
        new() { alliance_costs = [.. costs.Select(cost => new CostMold { target_subtype = cost.Currency, quantity = cost.Quantity })] };
}
