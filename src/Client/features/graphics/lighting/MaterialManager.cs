/*
 * Drives the shader globals and keywords that control the look of the world and the city, with the
 * current manager registered in a ContextLocal slot. Awake takes the slot and writes starting
 * values; Start then hooks the camera manager, asks for the graphics settings and publishes the
 * configured globals. After that, CameraSet events choose between world and city scaling, while
 * LateUpdate refreshes the reflection mask, scrolls both cloud layers and runs the animating
 * properties. The toggles flip private flags and use the same methods as the events. OnDestroy
 * gives up the subscription and the slot.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// Owner of the world shaders' global properties and keywords: publishes the configured constants at start, switches
/// the quality keywords, the world and city scaling and the night keyword, scrolls the cloud layers and derives the
/// sun's reflection mask every frame.
/// </summary>
public sealed partial class MaterialManager : Component
{
    public const int SkyCubemapSize = 128;
    public const string _WorldTileSelectionPosition = "_WorldTileSelectionPosition";
    public const float TextureSizeScalar = 0.01f;

    /// <summary>
    /// Clearing a selection writes this far-off point to the same global, so there is no separate
    /// switch for "nothing selected".
    /// </summary>
    public static readonly Vector3 WorldTileSelectionPositionDisabled = new(-1000f, 0f, -1000f);

    private static readonly ContextLocal<MaterialManager?> instance = new();

    public Light? activeSunLight;
    public WorldShaderQuality worldShaderQuality = WorldShaderQuality.High;
    public float worldGlobalScalar = 1f;
    public float baseGlobalScalar = 1f;
    public Texture? worldBlendMapsTexture;
    public float cloudCoverTextureSize = 1f;
    public float cloudCoverCoverage = 0.7f;
    public float cloudCoverStrength = 0.5f;
    public Vector2 cloudCoverSpeed1;
    public Vector2 cloudCoverSpeed2;
    public Vector2 cloudCoverSpeedAdd;
    public float cloudCoverSpeedSkyMultiplier = 1f;
    public float worldWetnessStrength;
    public Texture? overgrowthTexture;
    public Texture? overgrowthMask;

    /// <summary>The shader an overgrown structure's detail-blend materials take; the engine's overgrown look unless set.</summary>
    public Shader? overgrowthShader = Shader.Find(Shader.OvergrowthName);

    /// <summary>The shader that hides an overgrown structure's see-through, glowing, unlit and decal parts.</summary>
    public Shader? hideShader = Shader.Find(Shader.HiddenName);
    public float worldDissolveScaleX = 1f;
    public Color worldDissolveColor = Color.White;
    public float worldDissolveRange = 0.1f;
    public float worldDissolveFalloff = 0.2f;
    public Color characterLevelUpColor = Color.White;
    public Color worldHoverColor = Color.White;
    public Color outlineColorFriendly = Color.White;
    public Color outlineColorEnemy = Color.White;
    public float outlinePixelWidth = 3f;
    public float terrainTextureSize = 1f;
    public float terrainBlendMapScale = 1f;
    public float terrainContrast = 1f;
    public Texture? terrainWorldTileBorderMask;
    public float terrainWorldTileSize = 1f;
    public Color terrainValidColor = Color.White;
    public Color terrainWarningColor = Color.White;
    public Color terrainInvalidColor = Color.White;
    public Texture? territoryGridTexture;
    public Texture? territoryHexTexture;
    public Color territoryGridColor = new(0f, 0f, 0f, 1f);
    public Color territoryGridHighlightColor = new(0f, 0f, 0f, 1f);
    public float territoryGridHighlightRadius = 0.5f;
    public float windStrength = 0.5f;
    public float barkWindMultiplier = 0.5f;
    public float branchWindMultiplier = 1f;
    public float worldWindMultiplier = 1f;
    public Material? teleportMaterial;
    public Color teleportColour = Color.White;
    public List<AnimatingProperty?> animatingProperties = [];

    private Vector2 cloudUV1Offset;
    private Vector2 cloudUV2Offset;
    private WorldShaderQuality lastWorldShaderQuality = WorldShaderQuality.Low;
    /// <summary>
    /// The camera manager subscribed to in Start, kept so that OnDestroy unsubscribes from that
    /// same object whatever CameraManager.Instance returns by then.
    /// </summary>
    private CameraManager? subscribedCameraManager;
    /// <summary>
    /// Starts true, so the first ToggleBaseWorld call switches to world scaling.
    /// </summary>
    private bool isBase = true;
    /// <summary>
    /// Holds the value the next ToggleNightLight call will send, not the current state: it starts
    /// true, so the first call turns night on and leaves false here for the second.
    /// </summary>
    private bool isNightLight = true;
    private bool isEditMode;

    /// <summary>
    /// The slot can still hold a destroyed manager, so liveness is checked and callers get null
    /// instead.
    /// </summary>
    public static MaterialManager? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>The "CITYGRIDEDITMODE" keyword; the city terrain switches it with its edit mode.</summary>
    public GlobalKeyword ShaderKeywordCityGridEditMode { get; private set; }

    public Vector2 CloudUV1Offset => cloudUV1Offset;

    public Vector2 CloudUV2Offset => cloudUV2Offset;

    public void SetActiveLight(Light? light) => activeSunLight = light;

    public void SetAdditiveCloudScroll(Vector2 speed) => cloudCoverSpeedAdd = speed;

    public void SetWorldTileSelectionPosition(Vector3 position) =>
        Shader.SetGlobalVector(_WorldTileSelectionPosition, new Vector4(position, 0f));

    public void ClearWorldTileSelectionPosition() => SetWorldTileSelectionPosition(WorldTileSelectionPositionDisabled);

    public void OnNightToggled(bool isOn) => Shader.SetKeyword(WorldShaderKeywords.NightOn, isOn);

    /// <summary>Stores the wind strength; the global is written only when it differs.</summary>
    public void SetWindStrength(float strength)
    {
        windStrength = strength;
        SetGlobalFloatIfDifferent("_WindStrength", strength);
    }

    public void SetWorldScaling() => ApplyScaling(worldGlobalScalar, worldWindMultiplier);

    /// <summary>
    /// The city passes a wind multiplier of 1, so bark and branch wind keep their configured
    /// strengths; only world scaling multiplies them by worldWindMultiplier.
    /// </summary>
    public void SetBaseScaling() => ApplyScaling(baseGlobalScalar, 1f);

    /// <summary>Publishes every configured global again, as after the configuration was edited.</summary>
    public void RefreshConfiguredGlobals()
    {
        PublishConfiguredGlobals();
        SetShaderQuality(worldShaderQuality);
    }

    public void ToggleBaseWorld()
    {
        isBase = !isBase;
        // Reuses the CameraSet handler, which does not read its camera argument, so null is enough
        // here. City reaches its default case.
        OnCameraSet(null, isBase ? CamType.City : CamType.World);
    }

    public void ToggleNightLight()
    {
        OnNightToggled(isNightLight);
        isNightLight = !isNightLight;
    }

    public void ToggleEditMode()
    {
        // Flipped before the write, unlike the night flag, so isEditMode matches the keyword once
        // the call returns.
        isEditMode = !isEditMode;
        Shader.SetKeyword(ShaderKeywordCityGridEditMode, isEditMode);
    }

    protected override void Awake()
    {
        instance.Value = this;
        Shader.SetGlobalFloat("_WorldLightReflectMask", 1f);
        Shader.SetGlobalFloat("_WorldSeaPenetrationLevel", 1f);
        Shader.SetGlobalFloat("_WorldRainStrength", 0f);
        Shader.SetKeyword(WorldShaderKeywords.NightOn, false);
        Shader.BindKeyword(Shader.LightsOnKeyword, WorldShaderKeywords.NightOn);
        ClearWorldTileSelectionPosition();
        // Created here because ToggleEditMode and readers of the property need a real keyword;
        // before Awake the property holds only the default value.
        ShaderKeywordCityGridEditMode = GlobalKeyword.Create(WorldShaderKeywords.CityGridEditMode.Name);
        cloudUV1Offset = Vector2.Zero;
        cloudUV2Offset = Vector2.Zero;
    }

    protected override void Start()
    {
        // With no camera manager at this moment nothing is subscribed, and scaling then changes
        // only through direct calls such as ToggleBaseWorld.
        if (CameraManager.Instance is { } cameras)
        {
            subscribedCameraManager = cameras;
            cameras.CameraSet += OnCameraSet;
        }

        GraphicsManager.OnManagerInit(OnGraphicsManagerReady);
        PublishConfiguredGlobals();
        SetDefaultSkyCubemap();
    }

    protected override void LateUpdate()
    {
        UpdateReflectionMask();
        // Each layer feeds its stored offset in and keeps the advanced one that comes back, so the
        // two scroll independently at their own speeds.
        cloudUV1Offset = ScrollCloud(cloudUV1Offset, cloudCoverSpeed1, CloudUV1OffsetId);
        cloudUV2Offset = ScrollCloud(cloudUV2Offset, cloudCoverSpeed2, CloudUV2OffsetId);
        foreach (var property in animatingProperties)
        {
            // The list may hold null entries; they are skipped.
            property?.Update();
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedCameraManager is not null)
        {
            subscribedCameraManager.CameraSet -= OnCameraSet;
            subscribedCameraManager = null;
        }

        // Only the manager that holds the slot clears it; one that took it over in its own Awake
        // stays registered.
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private void OnGraphicsManagerReady(GraphicsManager manager)
    {
        // A manager destroyed before the graphics manager came up must not touch the keywords any more.
        if (EngineObject.IsAlive(this))
        {
            // The setting's number is cast straight to the enum, so the stored values and the
            // order of WorldShaderQuality must stay in step.
            SetShaderQuality((WorldShaderQuality)SettingResourceUtils.GetValue(manager.settings.shaderQuality));
        }
    }

    private void OnCameraSet(Engine.Rendering.Camera? camera, CamType camType)
    {
        switch (camType)
        {
            case CamType.World:
            case CamType.Tutorial:
                SetWorldScaling();
                break;
            // A custom camera keeps the scaling already in force. Types without a case of their
            // own, City among them, fall to the city scaling below.
            case CamType.Custom:
                break;
            default:
                SetBaseScaling();
                break;
        }
    }

    /// <summary>
    /// Publishes the scalar together with its reciprocal, so the two globals must be written as a
    /// pair: a scalar of 2 gives an inverse of 0.5. The scalar must not be zero, since float
    /// division then yields infinity instead of throwing. The wind globals are products of the
    /// configured values, so repeated calls do not accumulate.
    /// </summary>
    private void ApplyScaling(float scalar, float windMultiplier)
    {
        Shader.SetGlobalFloat("_WorldGlobalScalar", scalar);
        Shader.SetGlobalFloat("_WorldGlobalScalarInv", 1f / scalar);
        Shader.SetGlobalFloat("_BarkWindMultiplier", barkWindMultiplier * windMultiplier);
        Shader.SetGlobalFloat("_BranchWindMultiplier", branchWindMultiplier * windMultiplier);
    }
}
