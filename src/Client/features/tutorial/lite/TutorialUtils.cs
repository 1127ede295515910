using System.Numerics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Presentation.Structures;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>A city tile a guide leads to, and the scene point of that tile.</summary>
public readonly record struct TargetTileInfo(RealmVectorStruct targetTile, Vector3 targetWorldPosition);

/// <summary>Where in the city the guides take the camera.</summary>
public static class TutorialUtils
{
    /// <summary>How far from a taken tile the search for room for a structure goes.</summary>
    public const int EmptyTileSearchRadius = 75;

    /// <summary>
    /// The place of a structure of <paramref name="structureType"/> at <paramref name="targetTile"/>: the tile itself
    /// when nothing placed starts there, or a structure of that type does; when another structure starts there, the
    /// closest tile with room for a footprint like it (the tile itself when none is near).
    /// </summary>
    public static TargetTileInfo GetStructureTargetLocation(StructureType structureType, RealmVectorStruct targetTile, float worldYOffset)
    {
        if (StructureController.Instance is not { } controller)
        {
            return new TargetTileInfo(targetTile, StructureUtils.TileToWorld3D(targetTile, 0));
        }

        StructureInstance? there = controller.GetStructure(targetTile);
        if (there == null || there.IsBuildPreview() || there.Structure is not { } standing)
        {
            return new TargetTileInfo(targetTile, StructureUtils.TileToWorld3D(targetTile, worldYOffset));
        }

        RealmVectorStruct tile = standing.GetSubtype() == StructureTypeConverter.Get(structureType)
            ? new RealmVectorStruct(standing.X, standing.Y)
            : StructureUtils.GetClosestEmptyTile(targetTile, standing.Width, standing.Height, null, true, EmptyTileSearchRadius) is { } free
                ? new RealmVectorStruct(free.x, free.y)
                : targetTile;
        return new TargetTileInfo(tile, StructureUtils.TileToWorld3D(tile, worldYOffset));
    }
}
