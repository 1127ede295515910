using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Kinds shared by the world map view, the city built on the same ground, and what draws or sounds them: terrain tiles and biomes.</summary>
public static class WorldDefines
{
    /// <summary>What a terrain tile is made of.</summary>
    public enum TileType
    {
        Ground = 0,
        Sea = 1,
        SeaShallow = 2,
        River = 3,
        Lake = 4,
        Waterfall = 5,
    }

    /// <summary>The world's climate zones; the realm map stores one per cell as a byte.</summary>
    public enum Biome
    {
        None = 0,
        Alpine = 1,
        Tropics = 2,
        Arid = 3,
        Desert = 4,
        Temperate = 5,
        Deepfold = 6,
    }

    /// <summary>
    /// The column of the per-biome tables a biome reads: the deep fold looks tropical, and a tile without a biome looks
    /// temperate.
    /// </summary>
    public static Biome BiomeColumn(Biome biome) => biome switch
    {
        Biome.Alpine => Biome.Alpine,
        Biome.Tropics or Biome.Deepfold => Biome.Tropics,
        Biome.Arid => Biome.Arid,
        Biome.Desert => Biome.Desert,
        _ => Biome.Temperate,
    };

    /// <summary>One material slot of a renderer with its material per biome column and the GUID its textures are listed under.</summary>
    [Serializable]
    public sealed class BiomeSubMaterials
    {
        /// <summary>The renderer's shared-material slot.</summary>
        public int index;

        public Material? alpineMat;
        public Material? aridMat;
        public Material? desertMat;
        public Material? temperateMat;
        public Material? tropicsMat;

        public string alpineMaterialGUID = string.Empty;
        public string aridMaterialGUID = string.Empty;
        public string desertMaterialGUID = string.Empty;
        public string temperateMaterialGUID = string.Empty;
        public string tropicsMaterialGUID = string.Empty;

        public Material? GetBiomeMaterial(Biome biome) => BiomeColumn(biome) switch
        {
            Biome.Alpine => alpineMat,
            Biome.Tropics => tropicsMat,
            Biome.Arid => aridMat,
            Biome.Desert => desertMat,
            _ => temperateMat,
        };

        public string GetBiomeMaterialGUID(Biome biome) => BiomeColumn(biome) switch
        {
            Biome.Alpine => alpineMaterialGUID,
            Biome.Tropics => tropicsMaterialGUID,
            Biome.Arid => aridMaterialGUID,
            Biome.Desert => desertMaterialGUID,
            _ => temperateMaterialGUID,
        };

        /// <summary>Writes the GUID of the biome's column; a tile without a biome names no column to write.</summary>
        public void SetBiomeMaterialGUID(Biome biome, string guid)
        {
            switch (BiomeColumn(biome))
            {
                case Biome.Alpine:
                    alpineMaterialGUID = guid;
                    break;
                case Biome.Tropics:
                    tropicsMaterialGUID = guid;
                    break;
                case Biome.Arid:
                    aridMaterialGUID = guid;
                    break;
                case Biome.Desert:
                    desertMaterialGUID = guid;
                    break;
                case Biome.Temperate when biome != Biome.None:
                    temperateMaterialGUID = guid;
                    break;
            }
        }
    }
}
