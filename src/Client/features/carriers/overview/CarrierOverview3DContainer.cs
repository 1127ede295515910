using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>
/// The overview's 3D area: the carrier on its pedestal in the scene's own light, drawn by the scene's camera into the
/// area's picture; a horizontal drag over it turns the model, and a level-up or rank-up of the carrier shown plays the
/// burst and the level-up sounds.
/// </summary>
public sealed class CarrierOverview3DContainer : ZorvikContentSubComponent, IDragHandler
{
    public const string PedestalName = "Pedestal 2";

    public RawImage? sceneView;

    /// <summary>Degrees of turn for each canvas unit the pointer moves across.</summary>
    public float dragSpeed = 0.5f;

    public CarrierOverviewScene? scene { get; private set; }

    public Carrier? carrier { get; private set; }

    public bool isZuvorav { get; private set; }

    public float sceneLightDefaultIntensity { get; private set; } = CarrierOverviewScene.SceneLightIntensity;

    public int levelUpsPlayed { get; private set; }

    private RenderTexture? sceneTexture;
    private bool listening;
    private Vector2 fittedSize;

    public CarrierDisplay3DComponent? carrierComponent => scene?.carrierComponent;

    public void Init(IPanelContext? panelContext, Carrier? shown)
    {
        if (shown == null)
        {
            LogUtils.LogError("Model is null");
            return;
        }

        SetContext(panelContext);
        EnsureScene();
        carrier = shown;
        isZuvorav = shown.Race?.Subtype == CarrierUtils.ZuvoravRace;
        carrierComponent?.Init(shown, AssetTrackers);
        Vector3 offsets = CarrierUtils.GetUIPositionOffsets(shown.Subtype);
        scene?.background?.SetupSingle(isZuvorav, offsets.X, offsets.Y, offsets.Z);
    }

    /// <summary>The model spawned again for the same carrier.</summary>
    public void Refresh()
    {
        if (context == null || carrier == null || carrierComponent == null)
        {
            return;
        }

        carrierComponent.Clear();
        carrierComponent.Init(carrier, AssetTrackers);
    }

    public void Clear() => carrierComponent?.Clear();

    public void OnDrag(PointerEventData eventData)
    {
        if (carrierComponent?.currentCharacterObject != null)
        {
            carrierComponent.Turn(-eventData.Delta.X * dragSpeed);
        }
    }

    /// <summary>The scene's camera becomes the active one, then the light comes up from dark.</summary>
    public void SetCamera()
    {
        CameraManager.OnManagerInit(manager =>
        {
            if (IsDestroyed || !SceneObject.ActiveInHierarchy || scene?.sceneCamera is not { } camera)
            {
                return;
            }

            float distance = SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.GetDefaultShadowDistanceMax() ?? 150f;
            manager.SetCustomActiveCamera(camera, distance, distance, true);
            StartRoutine(CharacterUIUtils.CharacterSceneIntroRoutine(scene.sceneLight, sceneLightDefaultIntensity));
        });
    }

    public void OnLevelUp()
    {
        levelUpsPlayed++;
        foreach (var burst in scene?.levelUpFXParticleSystems ?? [])
        {
            burst.Play();
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayStingerGenericLevelUp(false);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionLevelUp();
    }

    // The scene is drawn at the screen's shape; the area shows the band of it that fits its own shape, so the model is
    // not squashed. Refitted only when the area's size changes.
    protected override void LateUpdate()
    {
        if (sceneView == null || sceneTexture == null)
        {
            return;
        }

        Vector2 size = sceneView.RectTransform.Rect.Size;
        if (size == fittedSize || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        fittedSize = size;
        float share = Math.Min(1f, size.Y / size.X * sceneTexture.Width / sceneTexture.Height);
        sceneView.UvRect = new Rect(0f, (1f - share) / 2f, 1f, share);
    }

    protected override void OnEnable()
    {
        EnsureScene();
        scene?.SceneObject.SetActive(true);
        if (!listening)
        {
            listening = true;
            PlayerEvents.Get()?.CarrierEvent += OnCarrierEvent;
        }

        SetCamera();
        SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Carrier_Overview, true);
    }

    protected override void OnDisable()
    {
        if (listening)
        {
            listening = false;
            PlayerEvents.Get()?.CarrierEvent -= OnCarrierEvent;
        }

        scene?.SceneObject.SetActive(false);
        SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.ClearLightingWeatherOverride(true);
        CameraManager.Instance?.SetCameraFromHudState();
    }

    protected override void OnDestroy()
    {
        if (scene != null)
        {
            Destroy(scene.SceneObject);
        }

    }

    private void OnCarrierEvent(object? sender, CarrierEventArgs e)
    {
        if (carrier == null)
        {
            LogUtils.LogWarning("CarrierOverview3DContainer -> Assigned carrier was null when carrier event was fired");
            return;
        }

        if (e.Carrier.Id == carrier.Id && e.EventType is CarrierEventType.UpgradeCompleted or CarrierEventType.RankUpCompleted)
        {
            OnLevelUp();
        }
    }

    // The scene is made once, on its own far below the world, and its camera draws into the area's picture.
    private void EnsureScene()
    {
        if (scene != null)
        {
            return;
        }

        scene = CarrierOverviewScene.Blueprint.Instantiate((SceneObject?)null);
        scene.SceneObject.SetActive(SceneObject.ActiveInHierarchy);
        sceneLightDefaultIntensity = scene.sceneLight?.Intensity ?? sceneLightDefaultIntensity;
        if (sceneView != null && scene.sceneCamera != null)
        {
            sceneTexture = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), 16, RenderTextureFormat.Default, "Carrier Overview Scene");
            scene.sceneCamera.TargetTexture = sceneTexture;
            sceneView.Texture = sceneTexture.ColorTexture;
        }
    }
}
