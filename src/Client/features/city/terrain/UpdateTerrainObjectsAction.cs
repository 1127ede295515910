/*
 * Carries the segment-unlock flag of a grid refresh through the frame action queue; when run, it
 * calls back into the manager, which clears its pending reference so that a later refresh can
 * queue another.
 */
using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.City.Terrain;

/// <summary>A deferred refresh of the objects standing on the city's terrain.</summary>
public sealed class UpdateTerrainObjectsAction(CityTerrainManager manager, bool fromSegmentUnlocked, int priority) : BaseFrameAction(priority)
{
    public readonly CityTerrainManager manager = manager;
    public readonly bool fromSegmentUnlocked = fromSegmentUnlocked;

    public override void Execute() => manager.HandleUpdateTerrainObjectsAction(fromSegmentUnlocked);

    public override string GetName() => "UpdateTerrainObjectsAction [" + manager.SceneObject.Name + "]";
}
