using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Features.City;

/// <summary>One selected entry of the city: the piece (none for an empty tile) and the tile it was selected at.</summary>
public sealed class CityStructureSelection(StructureInstance? structureInstance, GridCell tile)
{
    public StructureInstance? structureInstance = structureInstance;

    public GridCell tile = tile;
}
