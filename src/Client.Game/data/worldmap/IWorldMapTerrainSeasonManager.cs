using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The season's look of the terrain: which material takes the place of a regular one.</summary>
public interface IWorldMapTerrainSeasonManager
{
    Material GetSeasonalMaterial(string regularMaterialName);

    /// <summary>The same materials, with the season's in place of the regular ones.</summary>
    Material[] SetSeasonalMaterials(Material[] sharedMaterials);
}
