/*
 * Calls the static GetMarchPowerPositivity directly, with no window; the cases lie one below, at
 * and one above a target of 100, plus 0 against 0, so the change is pinned to equality.
 */
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Widgets.Extensions;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>How the troop page reads the march's power against its target's.</summary>
public sealed class MarchPowerPositivityTests
{
    [Theory]
    [InlineData(99, 100, PositivityType.Negative)]
    [InlineData(100, 100, PositivityType.Neutral)]
    [InlineData(101, 100, PositivityType.Positive)]
    [InlineData(0, 0, PositivityType.Neutral)]
    public void AnEqualPowerIsNeitherAWarningNorAnAdvantage(long march, long target, PositivityType shown) =>
        Assert.Equal(shown, MarchTroopPanelContainer.GetMarchPowerPositivity(march, target));
}
