using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Tutorials;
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

namespace Zorvikar.Client.Features.Tutorial;

// Indicators: an overlay on the tutorial layer that follows its target and takes the press, with the indicator
// graphic inside it. Both blueprints come through the asset loader, so an overlay appears on a later frame.
public partial class TutorialUIController
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The scene's tutorial resources; none in a scene without them.</summary>
    public static TutorialResourceManager? Resources => SceneResourceManager.Instance?.blueprintResourceManager?.tutorialResourceManager;

    public void DisplayUITutorialIndicator(ClientTutorialSubstep step, Component component, Action<TutorialIndicatorOverlay>? onIndicatorSuccess, Action? onIndicatorFail) =>
        DisplayUITutorialIndicator(step, component, Resources?.tutorialIndicatorBlueprintReference, Centre, onIndicatorSuccess, onIndicatorFail);

    public void DisplayUITutorialIndicator(ClientTutorialSubstep step, Component component, Vector2 desiredPivot, Action<TutorialIndicatorOverlay>? onIndicatorSuccess, Action? onIndicatorFail) =>
        DisplayUITutorialIndicator(step, component, Resources?.tutorialIndicatorBlueprintReference, desiredPivot, onIndicatorSuccess, onIndicatorFail);

    /// <summary>First brings the target into view in its scroll view, then points at it; the indicator follows the scroll.</summary>
    public void DisplayUITutorialIndicator(ClientTutorialSubstep step, Component component, ScrollRect scrollRect, Action<TutorialIndicatorOverlay>? onIndicatorSuccess, Action? onIndicatorFail)
    {
        RectTransform target = component.SceneObject.EnsureRectTransform();
        if (!EngineUIUtils.IsScrollObjectInView(scrollRect, target, true))
        {
            EngineUIUtils.CenterToItem(scrollRect, target, true, 0.2f);
        }

        DisplayUITutorialIndicator(step, component, onIndicatorSuccess, onIndicatorFail);
    }

    /// <summary>Points an indicator at the point <paramref name="desiredPivot"/> of the target; every other form ends here.</summary>
    public void DisplayUITutorialIndicator(ClientTutorialSubstep step, Component component, AssetReference? indicatorBlueprintReference, Vector2 desiredPivot,
        Action<TutorialIndicatorOverlay>? onIndicatorSuccess, Action? onIndicatorFail)
    {
        LoadOverlay(step, indicatorBlueprintReference, overlay =>
        {
            if (overlay == null || !EngineObject.IsAlive(component))
            {
                onIndicatorFail?.Invoke();
                return;
            }

            if (component.Transform is RectTransform rect)
            {
                overlay.TrackTransformWithPivot(rect, desiredPivot);
            }
            else
            {
                overlay.TrackTransform(component.Transform);
            }

            onIndicatorSuccess?.Invoke(overlay);
        });
    }

    /// <summary>An indicator put once over the screen position of a point of the 3D scene.</summary>
    public void DisplayCityTutorialIndicator(ClientTutorialSubstep step, Vector3 worldPosition) =>
        LoadWorldOverlay(step, Resources?.tutorialIndicatorOverlayBlueprint, overlay => overlay.PlaceOnWorldPoint(worldPosition));

    /// <summary>
    /// An indicator over a 3D transform plus the offset: followed every frame when <paramref name="trackPosition"/>,
    /// else placed once; <paramref name="shown"/> receives the overlay once it stands.
    /// </summary>
    public void DisplayCityTutorialIndicator(ClientTutorialSubstep step, Transform transform, Vector3 offset, bool trackPosition,
        Action<TutorialIndicatorOverlay>? shown = null) =>
        LoadWorldOverlay(step, Resources?.tutorialIndicatorOverlayBlueprint, overlay => Follow(overlay, transform, offset, trackPosition, shown));

    /// <summary>A soft indicator (no press area, no tutorial event) following a 3D transform plus the offset.</summary>
    public void DisplaySoftCityTutorialIndicator(ClientTutorialSubstep step, Transform transform, Vector3 offset, Action<TutorialIndicatorOverlay>? shown) =>
        LoadWorldOverlay(step, Resources?.softTutorialIndicatorOverlayBlueprint, overlay => Follow(overlay, transform, offset, true, shown));

    private static void Follow(TutorialIndicatorOverlay overlay, Transform transform, Vector3 offset, bool trackPosition, Action<TutorialIndicatorOverlay>? shown)
    {
        if (!EngineObject.IsAlive(transform))
        {
            Destroy(overlay.SceneObject);
            return;
        }

        if (trackPosition)
        {
            overlay.TrackWorldTransform(transform, offset);
        }
        else
        {
            overlay.PlaceOnWorldPoint(transform.Position + offset);
        }

        shown?.Invoke(overlay);
    }

    // City and world indicators have no callbacks: without a canvas scene or tutorial resources nothing is shown.
    private void LoadWorldOverlay(ClientTutorialSubstep step, AssetReference? overlayReference, Action<TutorialIndicatorOverlay> place)
    {
        if (CoreCanvasScene.Get() is null || Resources is not { } resources)
        {
            return;
        }

        LoadOverlay(step, overlayReference, resources.tutorialIndicatorBlueprintReference, overlay =>
        {
            if (overlay != null)
            {
                place(overlay);
            }
        });
    }

    // Loads the overlay and the indicator blueprints, then makes the overlay (inactive, bound to the step) with the
    // indicator inside its slot. The overlay is none without a canvas scene or an overlay blueprint.
    private void LoadOverlay(ClientTutorialSubstep step, AssetReference? indicatorReference, Action<TutorialIndicatorOverlay?> made) =>
        LoadOverlay(step, Resources?.tutorialIndicatorOverlayBlueprint, indicatorReference, made);

    private void LoadOverlay(ClientTutorialSubstep step, AssetReference? overlayReference, AssetReference? indicatorReference, Action<TutorialIndicatorOverlay?> made)
    {
        LoadBlueprint(overlayReference, overlayBlueprint =>
            LoadBlueprint(indicatorReference, indicatorBlueprint =>
            {
                if (IsDestroyed)
                {
                    return;
                }

                made(InitTutoriaIndicatorOverlay(overlayBlueprint, indicatorBlueprint, step));
            }));
    }

    private static TutorialIndicatorOverlay? InitTutoriaIndicatorOverlay(Blueprint? overlayBlueprint, Blueprint? indicatorBlueprint, ClientTutorialSubstep step)
    {
        if (CoreCanvasScene.Get()?.GetTutorialTransform() is not { } layer)
        {
            return null;
        }

        if (overlayBlueprint == null)
        {
            LogUtils.LogError("overlayBlueprint is null");
            return null;
        }

        TutorialIndicatorOverlay overlay = EngineUtils.Instantiate<TutorialIndicatorOverlay>(overlayBlueprint, layer, false);
        overlay.SceneObject.SetActive(false);
        overlay.Init(step);
        if (indicatorBlueprint == null)
        {
            LogUtils.LogError("indicatorBlueprint is null");
        }
        else if (overlay.indicatorTransform != null)
        {
            TutorialIndicator indicator = EngineUtils.Instantiate<TutorialIndicator>(indicatorBlueprint, overlay.indicatorTransform, false);
            indicator.Transform.LocalPosition = Vector3.Zero;
            indicator.Transform.LocalScale = Vector3.One;
            indicator.SceneObject.SetActive(true);
            overlay.SetIndicator(indicator);
        }

        return overlay;
    }

    // A blueprint through the frame action queue at priority 1; a reference that is missing or fails to load
    // delivers none, named in the log, so that the waiting action can give up instead of waiting for ever.
    private void LoadBlueprint(AssetReference? reference, Action<Blueprint?> loaded)
    {
        if (!AddressableUtils.IsValidReference(reference))
        {
            loaded(null);
            return;
        }

        AddressableUtils.LoadAsset<Blueprint, AssetReference>(this, reference, result => loaded(result.Asset), error =>
        {
            LogUtils.LogError("Tutorial blueprint failed to load [reference=" + reference + ", error=" + error.Error + "]");
            loaded(null);
        }, null, tryWiderScope: true, useFrameActionQueue: true, priority: 1);
    }
}
