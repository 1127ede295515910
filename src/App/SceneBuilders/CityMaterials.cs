using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.App.SceneBuilders;

/// <summary>The placeholder materials of the city: lit colours, the ground's vertex colours and the see-through fog.</summary>
internal static class CityMaterials
{
    public static Material Lit(Color color, string name) => new(Shader.Find("Zorvikar/Lit")!, name) { Color = color };

    /// <summary>The ground: lit by its vertex colours, with the tile grid drawn over it while structures are edited.</summary>
    public static Material Ground()
    {
        Material material = new(Shader.Find(Shader.GroundName)!, "City Ground") { Color = Color.White };
        material.EnableKeyword("VERTEX_COLOR_ON");
        return material;
    }

    public static Material Fog()
    {
        Material material = new(Shader.Find("Zorvikar/Transparent")!, "City Fog") { Color = Color.White };
        material.EnableKeyword("VERTEX_COLOR_ON");
        return material;
    }
}
