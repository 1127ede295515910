using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>
/// The authoring scene's tool for structure pictures. In the game it renders and writes nothing; only the folder its
/// pictures would go to is known.
/// </summary>
public sealed class StructureSpriteManager : Component
{
    public Zorvikar.Engine.Rendering.Camera? cam;
    public Transform? structureParent;

    public int width = 1024;
    public int height = 1024;
    public bool alphaMask;
    public bool drawParticles = true;
    public Material? worldTerrainReference;
    public StructureBlitMold[] structureBlitMolds = [];
    public string structureIndex = "0";
    public Texture? texture;
    public Material? terrainMaterial;

    public static string FilePath() => Zorvikar.Engine.Runtime.Application.AssetsPath + "/Screenshots/";

    public void GenerateCitySprites()
    {
    }

    public void GenerateCitySprite()
    {
    }
}
