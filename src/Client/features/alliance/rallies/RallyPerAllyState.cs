/*
 * Supplies only the page's blueprint; the base class initialises the page with the context and the
 * rally.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The per-ally tab: each member's troops.</summary>
public sealed class RallyPerAllyState : RallyContentsState<RallyContentsPerAllyPanel>
{
    protected override Blueprint<RallyContentsPerAllyPanel> PageBlueprint => RallyContentsPerAllyPanel.Blueprint;
}
