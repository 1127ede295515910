using System.Numerics;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// Draws a march: its own node is a marker that moves along the march's way with its progress each frame, over a
/// strip laid from start to destination that goes with it.
/// </summary>
public sealed class WorldMapMarchObject : MarchWorldObject
{
    private const float MarkerHeight = 1.2f;

    private AbstractWorldMapMarch? shown;
    private SceneObject? trail;

    /// <summary>The march drawn; none before the first bind.</summary>
    public AbstractWorldMapMarch? WorldMarch => shown;

    // The marker takes taps on the march layer, where the selection looks for a march at its target first.
    protected override void Awake()
    {
        WorldMapPlaceholderArt.Dress(SceneObject, WorldMapPlaceholderArt.Marker, WorldMapPlaceholderArt.March);
        SceneObject.Layer = Actions.WorldMapSelectionController.MarchLayer;
        SceneObject.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f * MarkerHeight, 1f);
    }

    protected override void OnDestroy()
    {
        if (trail != null && EngineObject.IsAlive(trail))
        {
            Destroy(trail);
        }
    }

    /// <summary>Draws this march from now on, its strip laid from its start to its destination.</summary>
    public void Bind(AbstractWorldMapMarch march)
    {
        shown = march;
        if (trail == null)
        {
            trail = new SceneObject("Trail " + march.March.Id);
            WorldMapPlaceholderArt.Dress(trail, WorldMapPlaceholderArt.Trail, WorldMapPlaceholderArt.March);
        }

        if (Builder() is not { } builder)
        {
            return;
        }

        Vector3 start = builder.GetWorldPositionCenter(march.March.StartX, march.March.StartY);
        Vector3 end = builder.GetWorldPositionCenter(march.March.DestinationX, march.March.DestinationY);
        Vector3 way = end - start;
        trail.Transform.Position = start;
        trail.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
        trail.Transform.LocalScale = new Vector3(1f, 1f, way.Length());
        Follow();
    }

    public override void HandleInteractDespawn()
    {
    }

    public override void HandleTeleportInteract(bool allowGracePeriod)
    {
    }

    public override void HandleInteractInterrupt(March march)
    {
    }

    public override void HandleInteract(bool isAnnihilated, bool fromNotification, bool combatInteraction)
    {
    }

    protected override void Update() => Follow();

    private static IWorldBuilder? Builder() => CoreWorldMapController.Instance?.GetWorldBuilder();

    private void Follow()
    {
        if (shown == null || Builder() is not { } builder)
        {
            return;
        }

        // The march stands between cells: its fractional cell is placed by the builder's cell size, centred like a cell.
        Vector3 cell = shown.GetWorldMarchPosition();
        Vector3 origin = builder.GetWorldPosition(0, 0);
        Vector3 step = builder.GetWorldPosition(1, 1) - origin;
        Transform.Position = new Vector3(origin.X + (step.X * (cell.X + 0.5f)), origin.Y + MarkerHeight, origin.Z + (step.Z * (cell.Y + 0.5f)));
    }
}
