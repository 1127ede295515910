using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>
/// Turns a structure model overgrown: its detail-blend materials take the session lighting's overgrowth shader with
/// this component's five values, and its see-through, glowing, unlit and decal materials its hide shader; where the
/// session serves no lighting, or no material manager lives, the model keeps its materials. When the
/// model's textures are still streaming, the switch waits until they are in, so that the new shader does not draw
/// the materials before they have their textures.
/// </summary>
public sealed class StructureOvergrowth : Component
{
    public const string DetailBlendShaderName = "Velmora/World/Env Surface Normal Detail Blend";

    /// <summary>The shaders whose materials an overgrown model hides.</summary>
    public static readonly IReadOnlyList<string> HiddenShaderNames =
    [
        "Velmora/World/Env Surface Normal Detail Transparent",
        "Velmora/Effects/Glow",
        "Velmora/World/Env Surface Colour Unlit",
        "Velmora/World/Env Surface Decal",
    ];

    public static readonly int OvergrowthHeightId = Shader.PropertyToId("_OvergrowthHeight");
    public static readonly int OvergrowthScaleId = Shader.PropertyToId("_OvergrowthScale");
    public static readonly int OvergrowthMaskStrengthId = Shader.PropertyToId("_OvergrowthMaskStrength");
    public static readonly int NormalMultiplierId = Shader.PropertyToId("_NormalMultiplier");
    public static readonly int VertexShadowMultiplierId = Shader.PropertyToId("_VertexShadowMultiplier");

    public BlueprintMaterialTextureSwitch? materialTextureScript;
    public List<MeshRenderer?> meshRenderers = [];
    public float overgrowthHeight = 10f;
    public float overgrowthScale = 0.3f;
    public float overgrowthMaskStrength = 0.5f;
    public float normalMultiplier = 1f;
    public float vertexShadowMultiplier = 1f;

    protected override void Start()
    {
        if (!EngineObject.IsAlive(materialTextureScript) || materialTextureScript.HasFinishedLoading)
        {
            ConvertMaterials();
            return;
        }

        materialTextureScript.LoadingComplete -= ConvertMaterials;
        materialTextureScript.LoadingComplete += ConvertMaterials;
    }

    protected override void OnDestroy()
    {
        if (EngineObject.IsAlive(materialTextureScript))
        {
            materialTextureScript.LoadingComplete -= ConvertMaterials;
        }
    }

    private void ConvertMaterials()
    {
        if (IsDestroyed)
        {
            return;
        }

        var shaders = SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.GetOvergrowthShaders();
        foreach (var renderer in meshRenderers)
        {
            if (!EngineObject.IsAlive(renderer))
            {
                continue;
            }

            // The renderer's own copies: the model's shared materials stay as other structures use them.
            foreach (var material in renderer.Materials)
            {
                Convert(material, shaders);
            }
        }
    }

    private void Convert(Material material, (Shader? Overgrowth, Shader? Hide)? shaders)
    {
        var name = material.Shader.Name;
        if (name == DetailBlendShaderName)
        {
            if (shaders?.Overgrowth is { } overgrowth)
            {
                material.Shader = overgrowth;
                material.SetFloat(OvergrowthHeightId, overgrowthHeight);
                material.SetFloat(OvergrowthScaleId, overgrowthScale);
                material.SetFloat(OvergrowthMaskStrengthId, overgrowthMaskStrength);
                material.SetFloat(NormalMultiplierId, normalMultiplier);
                material.SetFloat(VertexShadowMultiplierId, vertexShadowMultiplier);
            }
        }
        else if (HiddenShaderNames.Contains(name) && shaders?.Hide is { } hide)
        {
            material.Shader = hide;
        }
    }
}
