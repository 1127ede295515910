using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

// Making an overlay: both blueprints come from the scene's tutorial resources through the frame action queue, so an
// overlay arrives on a later frame, through a callback. Without a canvas scene nothing is made and nothing called.
public sealed partial class SoftTutorialIndicatorOverlay
{
    public const string OverlayBlueprintMissing = "overlayBlueprint is null";
    public const string IndicatorBlueprintMissing = "indicatorBlueprint is null";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static TutorialResourceManager? Resources => SceneResourceManager.Instance?.blueprintResourceManager?.tutorialResourceManager;

    public static void DisplayUITutorialIndicator(object? owner, Component control, Action<SoftTutorialIndicatorOverlay> onSuccess, AssetLookupFail? onFail) =>
        DisplayUITutorialIndicator(owner, control, null, Centre, onSuccess, onFail);

    public static void DisplayUITutorialIndicator(object? owner, Component control, Vector2 pivot, Action<SoftTutorialIndicatorOverlay> onSuccess, AssetLookupFail? onFail) =>
        DisplayUITutorialIndicator(owner, control, null, pivot, onSuccess, onFail);

    /// <summary>
    /// Points at <paramref name="control"/> at its point <paramref name="pivot"/>; inside a scroll view, a control not
    /// fully shown is first centred, over 0.2 s, and the pointer follows it meanwhile. A pointer blueprint that fails
    /// to load reaches <paramref name="onFail"/> as the overlay's would, so that the step does not wait for ever.
    /// </summary>
    public static void DisplayUITutorialIndicator(object? owner, Component control, ScrollRect? scrollView, Vector2 pivot,
        Action<SoftTutorialIndicatorOverlay> onSuccess, AssetLookupFail? onFail) =>
        LoadBlueprint(owner, Resources?.tutorialIndicatorBlueprintReference, pointer => SpawnUITutorialIndicator(owner, control, pointer, scrollView, pivot, onSuccess, onFail), onFail);

    public static void SpawnUITutorialIndicator(object? owner, Component control, Blueprint? pointer, ScrollRect? scrollView, Vector2 pivot,
        Action<SoftTutorialIndicatorOverlay> onSuccess, AssetLookupFail? onFail)
    {
        if (scrollView != null && IsAlive(control))
        {
            Canvas.ForceUpdateCanvases();
            RectTransform target = control.SceneObject.EnsureRectTransform();
            if (!EngineUIUtils.IsScrollObjectInView(scrollView, target, true))
            {
                EngineUIUtils.CenterToItem(scrollView, target, true, 0.2f);
            }
        }

        if (CoreCanvasScene.Get() is null)
        {
            return;
        }

        LoadBlueprint(owner, Resources?.softTutorialIndicatorOverlayBlueprint, overlayBlueprint =>
        {
            if (!IsAlive(control) || InitSoftTutoriaIndicatorOverlay(overlayBlueprint) is not { } overlay)
            {
                onFail?.Invoke(new AddressableError(owner, null, "Soft tutorial target is gone"));
                return;
            }

            InitTutorialIndicator(pointer, overlay);
            if (control.Transform is RectTransform rect)
            {
                overlay.TrackTransformWithPivot(rect, pivot);
            }
            else
            {
                overlay.TrackTransform(control.Transform);
            }

            overlay.SceneObject.SetActive(true);
            onSuccess(overlay);
        }, onFail);
    }

    /// <summary>Points at a 3D object of the city plus the offset, following it; <paramref name="onLoaded"/> gets the overlay.</summary>
    public static void DisplayCityTutorialIndicator(Component target, Vector3 offset, Action<SoftTutorialIndicatorOverlay>? onLoaded) =>
        LoadCityOverlay(overlay =>
        {
            if (!IsAlive(target))
            {
                Destroy(overlay.SceneObject);
                return;
            }

            overlay.TrackWorldTransform(target.Transform, offset);
            overlay.SceneObject.SetActive(true);
            onLoaded?.Invoke(overlay);
        });

    /// <summary>The same for the main tutorial's steps; the substep is not used.</summary>
    public static void DisplayCityTutorialIndicator(ClientTutorialSubstep? step, Component target, Vector3 offset, Action<SoftTutorialIndicatorOverlay>? onLoaded) =>
        DisplayCityTutorialIndicator(target, offset, onLoaded);

    /// <summary>Points at a fixed point of the 3D scene.</summary>
    public static void DisplayCityTutorialIndicator(Vector3 worldPosition, Action<SoftTutorialIndicatorOverlay>? onLoaded) =>
        LoadCityOverlay(overlay =>
        {
            overlay.TrackWorldTransform(worldPosition);
            overlay.SceneObject.SetActive(true);
            onLoaded?.Invoke(overlay);
        });

    /// <summary>The overlay under the canvas scene's tutorial layer; none without a scene or a blueprint.</summary>
    public static SoftTutorialIndicatorOverlay? InitSoftTutoriaIndicatorOverlay(Blueprint? overlayBlueprint)
    {
        if (CoreCanvasScene.Get()?.GetTutorialTransform() is not { } layer)
        {
            return null;
        }

        if (overlayBlueprint == null)
        {
            LogUtils.LogError(OverlayBlueprintMissing);
            return null;
        }

        return EngineUtils.Instantiate<SoftTutorialIndicatorOverlay>(overlayBlueprint, layer, false);
    }

    /// <summary>The pointer graphic inside the overlay's slot.</summary>
    public static void InitTutorialIndicator(Blueprint? indicatorBlueprint, SoftTutorialIndicatorOverlay overlay)
    {
        if (indicatorBlueprint == null)
        {
            LogUtils.LogError(IndicatorBlueprintMissing);
            return;
        }

        if (overlay.indicatorTransform == null)
        {
            return;
        }

        SceneObject pointer = EngineUtils.Instantiate(indicatorBlueprint, overlay.indicatorTransform, false);
        pointer.Transform.LocalPosition = Vector3.Zero;
        pointer.Transform.LocalScale = Vector3.One;
        pointer.SetActive(true);
        overlay.SetIndicator(pointer.GetComponent<TutorialIndicator>());
    }

    private static void LoadCityOverlay(Action<SoftTutorialIndicatorOverlay> place)
    {
        if (CoreCanvasScene.Get() is null || Resources is not { } resources)
        {
            return;
        }

        LoadBlueprint(null, resources.softTutorialIndicatorOverlayBlueprint, overlayBlueprint =>
            LoadBlueprint(null, resources.tutorialIndicatorBlueprintReference, pointer =>
            {
                if (InitSoftTutoriaIndicatorOverlay(overlayBlueprint) is not { } overlay)
                {
                    return;
                }

                InitTutorialIndicator(pointer, overlay);
                place(overlay);
            }, null), null);
    }

    private static void LoadBlueprint(object? owner, AssetReference? reference, Action<Blueprint?> loaded, AssetLookupFail? onFail)
    {
        if (!AddressableUtils.IsValidReference(reference))
        {
            Fail(new AddressableError(owner, reference, "Soft tutorial blueprint reference is missing"), loaded, onFail);
            return;
        }

        AddressableUtils.LoadAsset<Blueprint, AssetReference>(owner, reference, result => loaded(result.Asset),
            error => Fail(error, loaded, onFail), null, tryWiderScope: true, useFrameActionQueue: true, priority: 1);
    }

    // The UI path hands a failure to its caller; the city path has none and goes on with no blueprint, which is logged.
    private static void Fail(AddressableError error, Action<Blueprint?> loaded, AssetLookupFail? onFail)
    {
        if (onFail != null)
        {
            onFail(error);
            return;
        }

        loaded(null);
    }
}
