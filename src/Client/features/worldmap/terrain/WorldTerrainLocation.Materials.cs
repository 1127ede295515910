/*
 * Carries a tile's ground look over to a patch's material when OnTexturesLoaded finds no cached
 * material for that pair. CopyMaterialValues first checks both materials, then copies layer by
 * layer through Copy, which moves stored property values, and CopyToggle, which also sets the
 * matching shader keyword. Since the result may be cached and shared between patches, whatever is
 * written here shows on all patches using that material.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

// The tile's terrain layers copied onto the patch's material, with the keywords that switch the layers on.
public sealed partial class WorldTerrainLocation
{
    /// <summary>
    /// Also one of layer one's own properties, so its presence serves as the test for a terrain
    /// material.
    /// </summary>
    private const string TerrainMarker = "_TexOneScale";

    /// <summary>
    /// Layer("One") yields "_TexOne", "_TexOneScale", "_BumpMapOne" and so on to "_TexOneHSBC".
    /// </summary>
    private static readonly string[] LayerOne = Layer("One");
    private static readonly string[] LayerTwo = Layer("Two");
    private static readonly string[] LayerThree = Layer("Three");
    private static readonly string[] LayerSix = Layer("Six");

    /// <summary>Copies the terrain layers of one terrain material onto another; a material that is not a terrain one gets nothing.</summary>
    public void CopyMaterialValues(Material from, Material to)
    {
        if (!from.HasProperty(TerrainMarker))
        {
            LogUtils.LogError("WorldTerrainLocation -> CopyMaterialValues | from material [" + from.Name + "] isn't Terrain for [" + SceneObject.Name + "]");
            return;
        }

        if (!to.HasProperty(TerrainMarker))
        {
            LogUtils.LogError("WorldTerrainLocation -> CopyMaterialValues | to material [" + to.Name + "] isn't Terrain for [" + SceneObject.Name + "]");
            return;
        }

        Copy(from, to, LayerOne);
        CopyToggle(from, to, "_EnabledTexTwo", "ENABLED_TEX_TWO");
        Copy(from, to, LayerTwo);
        CopyToggle(from, to, "_EnabledTexThree", "ENABLED_TEX_THREE");
        Copy(from, to, LayerThree);

        Copy(from, to, ["_ModeTexSix"]);
        // The mode's value is copied above, but keywords are separate state and must be set to
        // match. A value other than 0, 1 or 2 leaves both keywords as the target had them.
        switch (from.GetFloat("_ModeTexSix"))
        {
            case 1f:
                to.EnableKeyword("_MODETEXSIX_TEXTURE");
                to.DisableKeyword("_MODETEXSIX_OVERLAY");
                Copy(from, to, LayerSix);
                break;
            case 0f or 2f:
                to.DisableKeyword("_MODETEXSIX_TEXTURE");
                to.DisableKeyword("_MODETEXSIX_OVERLAY");
                break;
        }
    }

    // The ten properties of one texture layer, in the order they are copied.
    private static string[] Layer(string n) =>
        [$"_Tex{n}", $"_Tex{n}Scale", $"_BumpMap{n}", $"_NormalStrength{n}", $"_EnabledTex{n}GenerateUV", $"_MultiplyColor{n}", $"_SpecColor{n}", $"_Shininess{n}", $"_EnabledTex{n}HSBC", $"_Tex{n}HSBC"];

    private static void Copy(Material from, Material to, string[] names)
    {
        foreach (string name in names)
        {
            // A property the source doesn't hold is skipped, so the target keeps its own value.
            if (from.Properties.TryGet(Shader.PropertyToId(name), out ShaderValue value))
            {
                to.Properties.Set(Shader.PropertyToId(name), value);
            }
        }
    }

    private static void CopyToggle(Material from, Material to, string property, string keyword)
    {
        Copy(from, to, [property]);
        if (from.GetFloat(property) > 0f)
        {
            to.EnableKeyword(keyword);
        }
        else
        {
            // Clears a keyword the target may already carry: 0 switches it off, 1 on.
            to.DisableKeyword(keyword);
        }
    }
}
