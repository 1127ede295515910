/*
 * Zooms the world map to the tile under one of the roaming brakkas, picked by its place in the
 * idle system's list.
 */
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Brakka;

/// <summary>The roaming brakkas as the HUD's finder button asks for them.</summary>
public sealed class RoamingBrakkas : IRoamingBrakkas
{
    public bool ViewBrakka(int index)
    {
        // Both brakkas must have spawned first. The list follows the order their models loaded,
        // not their kind.
        if (CoreWorldMapController.Instance is not { } map || BrakkaIdleSystem.Instance is not { } system || system.GetBrakkas() is not { Count: >= 2 } brakkas
            || map.GetWorldBuilder() is not { } builder)
        {
            return false;
        }

        Transform at = brakkas[index].Transform;
        RealmVectorStruct cell = builder.GetTilePosition(at.Position.X, at.Position.Z);
        map.ZoomToTile(cell.x, cell.y, true);
        return true;
    }
}
