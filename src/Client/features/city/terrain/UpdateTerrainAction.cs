using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.City.Terrain;

/// <summary>A deferred rebuild of the city's grid texture and mesh heights.</summary>
public sealed class UpdateTerrainAction(CityTerrainManager manager, int priority) : BaseFrameAction(priority)
{
    public readonly CityTerrainManager manager = manager;

    public override void Execute() => manager.HandleUpdateTerrainAction();

    public override string GetName() => "UpdateTerrainAction [" + manager.SceneObject.Name + "]";
}
