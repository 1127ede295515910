/*
 * Builds the container through the shared cost-container builder; the click handlers are passed as
 * selectors because the instance they belong to exists only once the builder has made it.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class UnitCostContainer
{
    /// <summary>The cost grid over the instant-train and train buttons.</summary>
    public static readonly Blueprint<UnitCostContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Cost Container", Build);

    private static UnitCostContainer Build(SceneObject root) =>
        CostContainerParts.Build<UnitCostContainer>(root, container => container.OnInstantTrainClick, container => container.OnTrainClick);
}
