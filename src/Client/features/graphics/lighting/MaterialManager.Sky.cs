/*
 * Keeps the sky reflection in step with the current sky colours. SetDefaultSkyCubemap takes the
 * starting colours and requests the sky material; when it arrives, OnSkyCubemapMaterialLoaded
 * copies it and calls UpdateSky. UpdateSky then takes one of three paths: publish only the middle
 * colour, keep the colours until the material is there, or draw the cube through BlitSkyCubemap.
 * The cube, the command list and the three face materials are created once and reused by later
 * draws.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// The sky reflection: at high shader quality a small cube of the current sky drawn from five colours and three mask
/// textures, published as "_SkyReflectionTexture"; below it, and where cube targets cannot be drawn, only the middle
/// sky colour as "_SkyReflectionColor".
/// </summary>
public sealed partial class MaterialManager
{
    private static readonly int SkyReflectionColorId = Shader.PropertyToId("_SkyReflectionColor");
    private static readonly int MasksTexId = Shader.PropertyToId("_MasksTex");
    private static readonly int SkyTempId = Shader.PropertyToId("_SkyCubemapFace");
    /// <summary>
    /// The order is fixed: SetSkyColours writes by index, and index 1 is the middle colour that the
    /// plain-colour path reads.
    /// </summary>
    private static readonly string[] SkyColourNames = ["_SkyTop", "_SkyMid", "_SkyBottom", "_SkyHorizon", "_Ground"];

    public AssetReference? skyCubemapMaterialReferenceRef;
    public DayCycleSceneObject? skyCubemapDefaultScene;
    public Texture? skyTopMasks;
    public Texture? skySideMasks;
    public Texture? skyBottomMasks;
    public Material? skyCubemapMaterial;
    public RenderTexture? skyCubemapTex;
    /// <summary>
    /// These five colours serve the time before the material is loaded. Once it is there, UpdateSky
    /// writes new colours straight to the material and leaves these fields as they were.
    /// </summary>
    public Color skyCubemapColorTop;
    public Color skyCubemapColorMid;
    public Color skyCubemapColorBottom;
    public Color skyCubemapColorHorizon;
    public Color skyCubemapColorGround;

    private readonly CommandBuffer skyCommands = new() { Name = "SkyCubeMap" };
    private Material? skyTopFace;
    private Material? skySideFace;
    private Material? skyBottomFace;
    private bool toldNoCubeTargets;

    /// <summary>Takes the default scene's colours and starts loading the sky material.</summary>
    public void SetDefaultSkyCubemap()
    {
        // Without a default scene the colour fields keep their present values.
        if (skyCubemapDefaultScene is { } scene)
        {
            skyCubemapColorTop = scene.skyTop;
            skyCubemapColorMid = scene.skyMiddle;
            skyCubemapColorBottom = scene.skyBottom;
            skyCubemapColorHorizon = scene.skyHorizon;
            skyCubemapColorGround = scene.skyGround;
        }

        // A missing or invalid reference starts no load.
        if (skyCubemapMaterialReferenceRef is { IsValid: true } reference)
        {
            AddressableUtils.LoadAsset<Material, AssetReference>(this, reference, result =>
            {
                // A load that brings no asset leaves the sky material unset, so UpdateSky goes on
                // keeping colours without drawing.
                if (result.Asset is { } loaded)
                {
                    OnSkyCubemapMaterialLoaded(loaded);
                }
            }, null, null);
        }
    }

    /// <summary>The sky material has arrived: a copy of it draws the sky with the colours kept so far.</summary>
    public void OnSkyCubemapMaterialLoaded(Material loaded)
    {
        // Colours are written to this material later, so a copy keeps those writes out of the
        // loaded asset.
        skyCubemapMaterial = new Material(loaded);
        // The kept colours are the default scene's, or newer ones that UpdateSky stored while the
        // material was loading.
        UpdateSky(skyCubemapColorTop, skyCubemapColorMid, skyCubemapColorBottom, skyCubemapColorHorizon, skyCubemapColorGround);
    }

    public void UpdateSky(Color top, Color mid, Color bottom, Color horizon, Color ground)
    {
        // The comparison relies on High ranking above Low and Medium in the enum. Cube support is
        // asked only at high quality, so the log message cannot appear below it.
        if (worldShaderQuality < WorldShaderQuality.High || !CanDrawSkyCube())
        {
            Shader.SetGlobalColor(SkyReflectionColorId, mid);
            return;
        }

        // Nothing is published here: the latest colours wait for OnSkyCubemapMaterialLoaded, and a
        // further call before then replaces them.
        if (skyCubemapMaterial is not { } material)
        {
            (skyCubemapColorTop, skyCubemapColorMid, skyCubemapColorBottom, skyCubemapColorHorizon, skyCubemapColorGround) = (top, mid, bottom, horizon, ground);
            return;
        }

        SetSkyColours(material, top, mid, bottom, horizon, ground);
        BlitSkyCubemap(material);
    }

    /// <summary>
    /// Takes the colours from a reference material instead of from arguments. The cube material is
    /// changed in place, and the kept colour fields play no part.
    /// </summary>
    public void UpdateSky(Material cubeMaterial, Material refMaterial)
    {
        if (worldShaderQuality < WorldShaderQuality.High || !CanDrawSkyCube())
        {
            Shader.SetGlobalColor(SkyReflectionColorId, refMaterial.GetColor(SkyColourNames[1]));
            return;
        }

        foreach (var name in SkyColourNames)
        {
            cubeMaterial.SetColor(name, refMaterial.GetColor(name));
        }

        BlitSkyCubemap(cubeMaterial);
    }

    /// <summary>Draws the top, bottom and side faces into the cube at the next render and publishes the cube.</summary>
    public void BlitSkyCubemap(Material material)
    {
        // The cube is made on the first draw and cleared to opaque black, so it has defined
        // content before the faces are copied in.
        if (skyCubemapTex is null)
        {
            skyCubemapTex = new RenderTexture(SkyCubemapSize, SkyCubemapSize, 0, Effects.RenderTextureUtils.DefaultHdrFormat, "SkyCubeMap") { Dimension = RenderTextureDimension.Cube };
            Effects.RenderTextureUtils.ClearRenderTexture(skyCubemapTex, new Color(0f, 0f, 0f, 1f));
        }

        // One copy of the material per face kind: the list runs later, and each draw must keep its own mask.
        skyTopFace = Face(skyTopFace, material, skyTopMasks);
        skyBottomFace = Face(skyBottomFace, material, skyBottomMasks);
        skySideFace = Face(skySideFace, material, skySideMasks);
        // The list is reused, so the commands of the previous draw must go first or they would
        // pile up with each sky change.
        skyCommands.Clear();
        // The faces are drawn into a flat temporary target and then copied into the cube. One
        // target serves all three draws, so each result must be copied out before the next Blit
        // overwrites it.
        skyCommands.GetTemporaryRT(SkyTempId, SkyCubemapSize, SkyCubemapSize, Effects.RenderTextureUtils.DefaultHdrFormat);
        skyCommands.SetRenderTarget(SkyTempId);
        skyCommands.ClearRenderTarget(true, new Color(0f, 0f, 0f, 1f));
        skyCommands.Blit(default, SkyTempId, skyTopFace, 0);
        skyCommands.CopyToCubeFace(SkyTempId, skyCubemapTex, CubemapFace.PositiveY);
        skyCommands.Blit(default, SkyTempId, skyBottomFace, 0);
        skyCommands.CopyToCubeFace(SkyTempId, skyCubemapTex, CubemapFace.NegativeY);
        // The side is drawn once and copied four times, so the four horizontal faces are identical
        // and three draws fill six faces.
        skyCommands.Blit(default, SkyTempId, skySideFace, 0);
        skyCommands.CopyToCubeFace(SkyTempId, skyCubemapTex, CubemapFace.PositiveX);
        skyCommands.CopyToCubeFace(SkyTempId, skyCubemapTex, CubemapFace.NegativeX);
        skyCommands.CopyToCubeFace(SkyTempId, skyCubemapTex, CubemapFace.PositiveZ);
        skyCommands.CopyToCubeFace(SkyTempId, skyCubemapTex, CubemapFace.NegativeZ);
        // Released only after the last copy, since all six copies read from it.
        skyCommands.ReleaseTemporaryRT(SkyTempId);
        RenderingSystem.For(Engine).ExecuteCommandBuffer(skyCommands);
        Shader.SetGlobalTexture("_SkyReflectionTexture", skyCubemapTex.ColorTexture);
    }

    /// <summary>
    /// Colours are set on the shared material before BlitSkyCubemap, which copies them from there
    /// into the face materials.
    /// </summary>
    private static void SetSkyColours(Material material, Color top, Color mid, Color bottom, Color horizon, Color ground)
    {
        material.SetColor(SkyColourNames[0], top);
        material.SetColor(SkyColourNames[1], mid);
        material.SetColor(SkyColourNames[2], bottom);
        material.SetColor(SkyColourNames[3], horizon);
        material.SetColor(SkyColourNames[4], ground);
    }

    private static Material Face(Material? face, Material material, Texture? masks)
    {
        // The face material is created once; later calls only refresh its properties, which is how
        // new sky colours reach it.
        face ??= new Material(material);
        face.CopyPropertiesFrom(material);
        // The mask comes after the property copy, which could otherwise overwrite it with the
        // source material's own.
        face.SetTexture(MasksTexId, masks);
        return face;
    }

    // Where the device draws no cube targets the reflection stays a colour; said once.
    private bool CanDrawSkyCube()
    {
        if (RenderTexture.SupportsCubemaps)
        {
            return true;
        }

        // The flag belongs to this manager instance, so a new instance logs the message again.
        if (!toldNoCubeTargets)
        {
            toldNoCubeTargets = true;
            LogUtils.Log("Sky reflection: cube targets are not supported here; the reflection is the sky's middle colour");
        }

        return false;
    }
}
