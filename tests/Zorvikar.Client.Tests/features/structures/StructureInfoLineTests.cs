/*
 * Checks how one line of a structure's information page turns its inputs into text, an icon and a
 * button, and how a production rate is worded with and without a bonus. The line tests instantiate
 * a fresh line from its blueprint and activate it before calling Init, while the rate test calls a
 * static method and needs no scene object.
 */
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The lines of a structure's information page: a time as it stands, anything else after a "+", and the boosted rate.</summary>
public sealed class StructureInfoLineTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();

    public StructureInfoLineTests() => world.StartSession();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    [Theory]
    [InlineData(true, "27m 54s", true)]
    [InlineData(false, "+2,500", false)]
    public void ATimeLineKeepsItsClockAndShowsItsValueWithoutAPlus(bool isTime, string shown, bool clock)
    {
        StructureInfoStatComponent line = StructureInfoStatComponent.Blueprint.Instantiate();
        line.SceneObject.SetActive(true);

        // The plus is trimmed before the text goes in, so Init receives "2,500" and must add the
        // sign itself to read "+2,500".
        line.Init("Name", isTime, shown.TrimStart('+'), "Why");

        Assert.Equal((shown, clock), (line.statValueField!.Text, line.timeIcon!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("Why", 1)]
    [InlineData("", 0)]
    public void AnEmptyTooltipLeavesTheInfoButtonInert(string tooltip, int listeners)
    {
        StructureInfoStatComponent line = StructureInfoStatComponent.Blueprint.Instantiate();
        line.SceneObject.SetActive(true);

        line.Init("Name", false, "1", tooltip);

        // An empty tooltip registers no listener at all, rather than one that opens an empty
        // tooltip.
        Assert.Equal(listeners, line.infoIcon!.OnClick.ListenerCount);
    }

    [Fact]
    public void ARateWithoutABonusIsPlainAndWithOneColouredAndExplained()
    {
        StructureInfoWindow.StatComponent plain = StructureInfoWindow.ProductionRate("Food", 25800, 0, "Food Production");
        // The bonus is a fraction, 0.15 for 15%. It colours the value and adds a tooltip line, but
        // the figure stays 25,800, so the rate passed in is shown without being multiplied.
        StructureInfoWindow.StatComponent boosted = StructureInfoWindow.ProductionRate("Food", 25800, 0.15, "Food Production");

        Assert.Equal(("25,800", "tooltip_production_rate_description"), (plain.Value, plain.Tooltip));
        Assert.Equal("<color=" + ColorDefines.successTextHex + ">25,800</color>", boosted.Value);
        // Some cultures put a space before the percent sign, so it is removed before comparing.
        Assert.Equal("tooltip_production_rate_description\n+ 15% Food Production", boosted.Tooltip!.Replace(" %", "%"));
    }
}
