using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Camera.Effects;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The march's carrier stage: a small scene of its own, far below the world, with one model holder per slot, drawn by
/// its camera into the carrier area's picture. While it is shown its camera is the active one; hidden, or when the
/// window starts closing, the current view's camera comes back.
/// </summary>
public sealed class CarrierDisplay3DContainer : ZorvikContentSubComponent
{
    public static readonly Vector3 ScenePosition = new(0f, -3400f, 0f);
    public const float HolderSpacing = 11f;
    public const float StageHeight = 190f;
    public const float SideLightIntensity = 1.2f;

    public static readonly Blueprint<CarrierDisplay3DContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Display 3D Container", Build);

    public RawImage? sceneView;

    /// <summary>Reports the picture's new sizes, so that the texture it shows is made again at that size.</summary>
    public RectTransformEvents? rectTransformEvents;

    public Light? sceneSideLight { get; private set; }

    public Camera? sceneCamera { get; private set; }

    public CameraToRenderTexture? cameraToRenderTexture { get; private set; }

    public List<ICarrierModelDisplay> carrierSlots { get; } = [];

    public ICarrierDisplayContainerModel? model { get; private set; }

    public float sceneSideLightDefaultIntensity { get; private set; } = SideLightIntensity;

    /// <summary>The display model each holder shows; none for an empty holder.</summary>
    private readonly List<ICarrierDisplayModel?> shown = [];
    private SceneObject? scene;
    private IPanelEvents? closingEvents;

    public void Init(IPanelContext? panelContext, ICarrierDisplayContainerModel? containerModel)
    {
        EnsureScene();
        if (!CarrierDisplays.CanShow(containerModel, carrierSlots.Count))
        {
            return;
        }

        SetContext(panelContext);
        Clear();
        model = containerModel!;
        CarrierDisplays.Follow(model, OnCarrierAdded, OnCarrierSet);
        closingEvents?.UnsubscribeStartedClosing(OnStartedClosing);
        closingEvents = panelContext?.PanelEvents;
        closingEvents?.SubscribeStartedClosing(OnStartedClosing);
        for (int i = 0; i < CarrierDisplays.ShownSlots(model, carrierSlots.Count); i++)
        {
            if (model.GetModel(i) is { } slotModel)
            {
                Show(i, slotModel);
            }
        }
    }

    /// <summary>Empties every holder and stops following the model.</summary>
    public void Clear()
    {
        for (int i = 0; i < carrierSlots.Count; i++)
        {
            carrierSlots[i].Clear();
            shown[i] = null;
        }

        CarrierDisplays.Unfollow(model, OnCarrierAdded, OnCarrierSet);
    }

    /// <summary>The model the holder shows; none when it is empty.</summary>
    public ICarrierDisplayModel? ShownModel(int index) => index >= 0 && index < shown.Count ? shown[index] : null;

    public void RestoreCamera() => CameraManager.Instance?.SetCameraFromHudState();

    protected override void OnEnable()
    {
        EnsureScene();
        scene?.SetActive(true);
        CameraManager.OnManagerInit(manager =>
        {
            if (IsDestroyed || !SceneObject.ActiveInHierarchy || sceneCamera == null)
            {
                return;
            }

            float distance = SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.GetDefaultShadowDistanceMax() ?? 150f;
            manager.SetMinigameSelectCamera(sceneCamera);
            manager.SetCustomActiveCamera(sceneCamera, distance, distance, true);
            StartRoutine(CharacterUIUtils.CharacterSceneIntroRoutine(sceneSideLight, sceneSideLightDefaultIntensity));
        });
        SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Carrier_Overview, true);
        if (rectTransformEvents != null)
        {
            rectTransformEvents.RectTransformChanged -= OnRectTransformChanged;
            rectTransformEvents.RectTransformChanged += OnRectTransformChanged;
        }
    }

    protected override void OnDisable()
    {
        rectTransformEvents?.RectTransformChanged -= OnRectTransformChanged;
        scene?.SetActive(false);
        RestoreCamera();
    }

    protected override void OnDestroy()
    {
        closingEvents?.UnsubscribeStartedClosing(OnStartedClosing);
        closingEvents = null;
        Clear();
        if (scene != null)
        {
            Destroy(scene);
            scene = null;
        }

        base.OnDestroy();
    }

    private void OnRectTransformChanged() => cameraToRenderTexture?.ResizeRenderTexture();

    private void OnStartedClosing(IPanelEvents events)
    {
        events.UnsubscribeStartedClosing(OnStartedClosing);
        closingEvents = null;
        if (!IsDestroyed)
        {
            RestoreCamera();
        }
    }

    private void OnCarrierAdded(ICarrierDisplayModel added, int targetSlotIndex)
    {
        if (CarrierDisplays.CanTake(added, targetSlotIndex, carrierSlots.Count, ShownModel))
        {
            Show(targetSlotIndex, added);
        }
    }

    private void OnCarrierSet(ICarrierDisplayModel set, int index)
    {
        if (index < 0 || index >= carrierSlots.Count)
        {
            return;
        }

        carrierSlots[index].Clear();
        shown[index] = null;
        Show(index, set);
    }

    // A holder already showing an equal model (the same kind at the same level) is left as it is.
    private void Show(int index, ICarrierDisplayModel slotModel)
    {
        if (shown[index] is { } current && current.Equals(slotModel))
        {
            return;
        }

        carrierSlots[index].Clear();
        shown[index] = slotModel;
        if (slotModel is CarrierDisplayModel { Carrier: { } carrier })
        {
            carrierSlots[index].Init(carrier, AssetTrackers);
        }
    }

    // The scene is made once per stage: a camera drawing into the area's picture, a side light, and the holders in a row.
    private void EnsureScene()
    {
        if (scene != null)
        {
            return;
        }

        // Made inactive, so that the texture component starts once its picture is set.
        scene = new SceneObject("Carrier Stage Scene");
        scene.SetActive(false);
        scene.Transform.LocalPosition = ScenePosition;
        Camera camera = PanelSceneParts.Camera(scene, "Stage Camera", new Vector3(0f, 1.5f, -6.5f), new Vector3(4f, 0f, 0f), 40f, sceneView, out CameraToRenderTexture toTexture);
        Light light = PanelSceneParts.SideLight(scene, "Stage Side Light", new Vector3(35f, -40f, 0f), SideLightIntensity);
        // Without the carriers' model display the holders stay empty.
        ICarrierModelDisplays? displays = WindowFactory.Instance?.GetEntry<ICarrierModelDisplays>();
        for (int i = 0; i < CarrierDisplays.MaxSlots; i++)
        {
            var holder = new SceneObject("Carrier Holder " + (i + 1), scene);
            holder.Transform.LocalPosition = new Vector3((i - 0.5f) * HolderSpacing, 0f, 0f);
            carrierSlots.Add(displays?.Add(holder) ?? new NoModel());
            shown.Add(null);
            holder.SetActive(false);
        }

        sceneCamera = camera;
        sceneSideLight = light;
        sceneSideLightDefaultIntensity = light.Intensity;
        cameraToRenderTexture = toTexture;
        scene.SetActive(SceneObject.ActiveInHierarchy);
    }

    private static CarrierDisplay3DContainer Build(SceneObject root)
    {
        root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = StageHeight;
        RawImage view = UiObjects.Create<RawImage>("Stage View", (RectTransform)root.Transform, i => i.RectTransform.Stretch());
        view.RaycastTarget = false;
        CarrierDisplay3DContainer stage = root.AddComponent<CarrierDisplay3DContainer>();
        stage.sceneView = view;
        stage.rectTransformEvents = view.SceneObject.AddComponent<RectTransformEvents>();
        return stage;
    }

    private sealed class NoModel : ICarrierModelDisplay
    {
        public void Init(Carrier? carrier, AssetTrackerSet? assetTrackers)
        {
        }

        public void Clear()
        {
        }
    }
}
