using System.Numerics;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;
using MeshRenderer = Zorvikar.Engine.Rendering.MeshRenderer;

namespace Zorvikar.Client.Features.WorldMap.Actions;

// What a tap picks: a march that is at its target, then a brakka, then what the selectable layers, the drawn models
// of the map's objects or the ground show under the pointer.
public sealed partial class WorldMapSelectionController
{
    private static readonly Plane Ground = new(Vector3.UnitY, 0f);

    /// <summary>Selects what the ray through the tap meets first, in the order march, brakka, map object, ground.</summary>
    public void Pick(Ray ray)
    {
        // A march on its way falls through to what lies under it: only one at its target is taken from its path.
        if (Physics.Raycast(ray, out RaycastHit marchHit, marchSelectionDistance, marchTargetMask)
            && marchHit.Collider.SceneObject.GetComponentInParent<WorldMapMarchObject>() is { WorldMarch: { } path }
            && path.March.Stage == MarchStage.Interacting
            && selection.SelectMarch(path.March, Vector(GetTile(marchHit.Transform.Position)), path, false))
        {
            return;
        }

        if (Physics.Raycast(ray, out RaycastHit brakkaHit, marchSelectionDistance, brakkaTargetMask)
            && brakkaHit.Collider.SceneObject.GetComponentInParent<WorldMapBrakka>() is { } brakka)
        {
            selection.SelectTile(Vector(GetTile(brakkaHit.Transform.Position)), brakka, false);
            return;
        }

        if (!Physics.Raycast(ray, out RaycastHit hit, marchSelectionDistance, selectablesMask))
        {
            // A model stands up from its cell: a tap on its upper part lands on the ground behind it, so what is
            // drawn is tried before the ground.
            if (DrawnObjectOn(ray) is { } drawn)
            {
                selection.SelectTile(new RealmVector(drawn.GetX(), drawn.GetY()), drawn as IWorldMapSelectable, false);
                return;
            }

            if (GroundCell(ray) is { } cell)
            {
                // A tap anywhere on a territory node's ground is a tap on the node itself.
                if (SharedWorldMapUtils.GetTerritoryNodeAt(CurrentRealmCache(), cell.x, cell.y) is { } node)
                {
                    cell = new RealmVectorStruct(node.X, node.Y);
                }

                selection.SelectTile(new RealmVector(cell.x, cell.y), GetSelectableFromPools(cell), false);
            }

            return;
        }

        switch (hit.SceneObject.Layer)
        {
            case SelectableLayer when GetTile(hit.Point) is { } cell:
                selection.SelectTile(new RealmVector(cell.x, cell.y), GetSelectableFromPools(cell), false);
                break;
            case MarchLeaderLayer when hit.SceneObject.GetComponentInParent<MarchLeader>() is { } leader && leader.worldMarch is { } led:
                selection.SelectMarch(led.March, Vector(GetTile(leader.Transform.Position)), led, false);
                break;
        }
    }

    /// <summary>
    /// The shown object whose drawn model the ray meets first, by each mesh's box in the world; the scenery a city
    /// stands among is not its model. None when the ray meets no model, or there is no world map.
    /// </summary>
    public static IWorldMapPoolable? DrawnObjectOn(Ray ray)
    {
        if (CoreWorldMapController.Instance?.GetWorldMapObjectPoolManager() is not { } pools)
        {
            return null;
        }

        IWorldMapPoolable? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        var renderers = new List<MeshRenderer>();
        foreach (WorldMapObjectPool pool in pools.GetObjectPools())
        {
            foreach (IWorldMapPoolable poolable in pool.GetActiveObjects())
            {
                if (poolable.GetSceneNode() is not { ActiveInHierarchy: true } node)
                {
                    continue;
                }

                renderers.Clear();
                node.GetComponentsInChildren(renderers);
                foreach (MeshRenderer renderer in renderers)
                {
                    if (renderer.Enabled && renderer.SceneObject.GetComponentInParent<WorldBiomeObject>() is null
                        && renderer.Bounds.IntersectRay(ray, out float distance, out _) && distance < nearestDistance)
                    {
                        nearest = poolable;
                        nearestDistance = distance;
                    }
                }
            }
        }

        return nearest;
    }

    /// <summary>The cell under a world position; none off the realm, whose size is taken as 550 while its document is not cached.</summary>
    public static RealmVectorStruct? GetTile(float worldX, float worldZ)
    {
        if (CoreWorldMapController.Instance is not { } controller || controller.GetWorldBuilder() is not { } builder)
        {
            return null;
        }

        RealmVectorStruct cell = builder.GetTilePosition(worldX, worldZ);
        int size = controller.GetViewingRealmMold()?.size ?? DefaultRealmSize;
        return cell.x < 0 || cell.y < 0 || cell.x >= size || cell.y >= size ? null : cell;
    }

    public static RealmVectorStruct? GetTile(Vector3 worldPosition) => GetTile(worldPosition.X, worldPosition.Z);

    /// <summary>The world (x, z) of the cell's lower corner.</summary>
    public static Vector2 GetWorld(RealmVectorStruct cell) => GetWorld(cell.x, cell.y);

    public static Vector2 GetWorld(int x, int z)
    {
        Vector3 corner = CoreWorldMapController.Instance?.GetWorldBuilder()?.GetWorldPosition(x, z) ?? new Vector3(x, 0f, z);
        return new Vector2(corner.X, corner.Z);
    }

    /// <summary>The first active pooled object at the cell when it shows whether it is selected; none without a world map.</summary>
    public static IWorldMapSelectable? GetSelectableFromPools(RealmVectorStruct cell) =>
        CoreWorldMapController.Instance?.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(cell.x, cell.y) as IWorldMapSelectable;

    /// <summary>The cell where the ray meets the ground; none for a ray that never comes down to it, or lands off the realm.</summary>
    public static RealmVectorStruct? GroundCell(Ray ray)
    {
        Vector3 direction = Vector3.Normalize(ray.Direction);
        float along = Vector3.Dot(Ground.Normal, direction);
        if (along >= 0f)
        {
            return null;
        }

        float distance = -(Vector3.Dot(Ground.Normal, ray.Origin) + Ground.D) / along;
        Vector3 point = ray.Origin + (direction * distance);
        return GetTile(point.X, point.Z);
    }

    private static RealmVector? Vector(RealmVectorStruct? cell) => cell is { } at ? new RealmVector(at.x, at.y) : null;

    private static RealmCache? CurrentRealmCache() =>
        CoreWorldMapController.Instance is { } controller ? SharedWorldMapUtils.GetRealmCache(controller.GetViewingRealm()) : null;
}
