using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Camera.Effects;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>
/// A structure's model in a little scene of its own, far below the world, drawn by the scene's camera into the
/// panel's picture. While the panel is shown its camera is the only one drawing, in the "Structure UI" light; hidden,
/// or when the window starts closing, the current view's camera comes back. The model loads through the panel's own
/// trackers, so a loading indicator pointed at them shows until it is in.
/// </summary>
public sealed class Structure3DSubPanel : ZorvikContentSubPanel
{
    public static readonly Vector3 ScenePosition = new(0f, -3800f, 0f);
    public const float ShadowDistance = 250f;
    public const float SideLightIntensity = 1.2f;

    /// <summary>The alliance headquarters' model of the world map, shown until the territory has a model of its own.</summary>
    public const string HeadquartersModelKey = "world_alliance_node";

    public static readonly Blueprint<Structure3DSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure 3D Sub Panel", Build);

    public SceneObject? structureContainer;

    public AssetReference? structureBlueprintReference;

    public Camera? sceneCamera;

    public Light? sceneSideLight;

    public RawImage? sceneView;

    public SceneObject? structureInstance { get; private set; }

    private SceneObject? scene;
    private IPanelEvents? closingEvents;

    // Counts the loads started, so that a model arriving for an earlier Init is dropped.
    private int loads;

    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        EnsureScene();
        if (structureInstance != null)
        {
            Destroy(structureInstance);
            structureInstance = null;
        }

        int load = ++loads;
        if (structureBlueprintReference is { IsValid: true } reference)
        {
            LoadBlueprint(this, reference, result => OnModelLoaded(load, result.Asset), null);
        }
        else
        {
            LogUtils.LogWarning("Structure3DSubPanel has no valid structure model reference");
        }

        closingEvents?.UnsubscribeStartedClosing(OnStartedClosing);
        closingEvents = panelContext?.PanelEvents;
        closingEvents?.SubscribeStartedClosing(OnStartedClosing);
    }

    protected override void OnEnable()
    {
        EnsureScene();
        scene?.SetActive(true);
        CameraManager.OnManagerInit(manager =>
        {
            if (!IsDestroyed && SceneObject.ActiveInHierarchy && sceneCamera != null)
            {
                manager.SetCustomActiveCamera(sceneCamera, ShadowDistance, ShadowDistance, true);
            }
        });
        SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Structure_UI, true);
    }

    protected override void OnDisable()
    {
        scene?.SetActive(false);
        CameraManager.Instance?.SetCameraFromHudState();
    }

    protected override void OnDestroy()
    {
        closingEvents?.UnsubscribeStartedClosing(OnStartedClosing);
        closingEvents = null;
        if (scene != null)
        {
            Destroy(scene);
            scene = null;
        }

        base.OnDestroy();
    }

    private void OnModelLoaded(int load, Blueprint? model)
    {
        if (IsDestroyed || load != loads || model == null || structureContainer == null)
        {
            return;
        }

        structureInstance = model.Instantiate(structureContainer);
        structureInstance.SetActive(true);
    }

    private void OnStartedClosing(IPanelEvents events)
    {
        events.UnsubscribeStartedClosing(OnStartedClosing);
        closingEvents = null;
        if (!IsDestroyed)
        {
            CameraManager.Instance?.SetCameraFromHudState();
        }
    }

    // The scene is made once: a camera drawing into the panel's picture, a side light and the place the model stands.
    private void EnsureScene()
    {
        if (scene != null)
        {
            return;
        }

        // Made inactive, so that the texture component starts once its picture is set.
        scene = new SceneObject("Structure Preview Scene");
        scene.SetActive(false);
        scene.Transform.LocalPosition = ScenePosition;
        Camera camera = PanelSceneParts.Camera(scene, "Scene Camera", new Vector3(0f, 3f, -14f), new Vector3(6f, 0f, 0f), 35f, sceneView, out _);
        Light light = PanelSceneParts.SideLight(scene, "Scene Side Light", new Vector3(40f, -35f, 0f), SideLightIntensity);
        structureContainer = new SceneObject("Structure Container", scene);
        structureContainer.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        sceneCamera = camera;
        sceneSideLight = light;
        scene.SetActive(SceneObject.ActiveInHierarchy);
    }

    private static Structure3DSubPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        Structure3DSubPanel panel = root.AddComponent<Structure3DSubPanel>();
        panel.sceneView = UiObjects.Create<RawImage>("Scene View", rect, image => image.RectTransform.Stretch());
        panel.sceneView.RaycastTarget = false;
        panel.structureBlueprintReference = new AssetReference(SceneResourceBlueprints.GuidOf(HeadquartersModelKey));
        return panel;
    }
}
