using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The rally page's carrier area: the troop page's, hosted by the rally page.</summary>
public sealed class RallyAddCarrierContainer : MarchAddCarrierContainer
{
    public static new readonly Blueprint<RallyAddCarrierContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rally Add Carrier Container", Build<RallyAddCarrierContainer>);
}
