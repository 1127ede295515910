using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.App.SceneBuilders;

/// <summary>The placeholder materials of the city: lit colours, the ground's vertex colours and the see-through fog.</summary>
internal static class CityMaterials
{
    public static Material Lit(Color color, string name) => new(Shader.Find("Zorvikar/Lit")!, name) { Color = color };

    /// <summary>Lit by the colours of the mesh's corners.</summary>
    public static Material VertexColoured(string name)
    {
        Material material = Lit(Color.White, name);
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
