using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The overview tab: the leading carriers and the troops by unit type.</summary>
public sealed class RallyOverviewState : RallyContentsState<RallyContentsOverviewPanel>
{
    protected override Blueprint<RallyContentsOverviewPanel> PageBlueprint => RallyContentsOverviewPanel.Blueprint;
}
