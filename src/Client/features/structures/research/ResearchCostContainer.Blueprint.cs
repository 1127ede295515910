using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchCostContainer
{
    /// <summary>The cost grid over the instant and research buttons.</summary>
    public static readonly Blueprint<ResearchCostContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Cost Container",
        root => CostContainerParts.Build<ResearchCostContainer>(root, container => container.OnInstantResearchClick, container => container.OnResearchClick));
}
