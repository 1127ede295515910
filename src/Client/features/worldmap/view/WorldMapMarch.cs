using System.Numerics;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>A march on the world map, drawn by a <see cref="WorldMapMarchObject"/> made the first time it is asked for.</summary>
public sealed class WorldMapMarch(Player player, March march) : AbstractWorldMapMarch(player, march)
{
    public override bool HasWorldObject() => marchObject != null && EngineObject.IsAlive(marchObject.SceneObject);

    protected override MarchWorldObject SpawnWorldObject()
    {
        var drawn = new SceneObject("March " + March.Id).AddComponent<WorldMapMarchObject>();
        drawn.clientState = new ClientWorldMarchState(March);
        drawn.Bind(this);
        return drawn;
    }

    /// <summary>At its target the march stands at the end of its way, whatever part of the stage has passed.</summary>
    public override Vector3 GetWorldMarchPosition() =>
        March.Stage == MarchStage.Interacting ? new Vector3(March.DestinationX, March.DestinationY, 0f) : base.GetWorldMarchPosition();

    public override void UpdateWorldObject(bool forceInit)
    {
        if (forceInit || !HasWorldObject())
        {
            (GetWorldObject() as WorldMapMarchObject)?.Bind(this);
        }
    }

    public override void SetInteractingEffect(bool interacting)
    {
    }

    public override bool Destroy(bool immediate)
    {
        if (marchObject != null && EngineObject.IsAlive(marchObject.SceneObject))
        {
            EngineObject.Destroy(marchObject.SceneObject);
        }

        marchObject = null;
        return true;
    }
}
