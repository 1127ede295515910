/*
 * Makes two kinds of tutorial tooltip from blueprints and hands each to its caller through a
 * callback. Both spawn methods check the blueprint reference with ValidTooltip, find their parent
 * layer, then go through LoadBlueprint, so the tooltip may arrive on a later frame. The methods
 * keep no reference to what they make: from onSuccess on, the tooltip is the caller's to manage.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Features.Tutorial;

// Tooltips: the plain one beside a control on the window layer, the clickable one on the tutorial layer.
public partial class TutorialUIController
{
    public const string InvalidTooltipReference = "Tutorial Tooltip Panel AssetReference is not valid";

    /// <summary>The plain tooltip on the window layer at its origin; the caller fills and places it.</summary>
    public void SpawnTutorialTooltipPanel(Action<TutorialTooltipPanel> onSuccess, Action? onFail)
    {
        if (!ValidTooltip(Resources?.tutorialTooltipBlueprint, onFail))
        {
            return;
        }

        if (SceneUtils.GetCanvasWindowTransform() is not { } layer)
        {
            onFail?.Invoke();
            return;
        }

        LoadBlueprint(Resources!.tutorialTooltipBlueprint, blueprint =>
        {
            // A failed load arrives here as a null blueprint, and the layer found before the load
            // may have been destroyed while it ran.
            if (blueprint == null || !EngineObject.IsAlive(layer))
            {
                onFail?.Invoke();
                return;
            }

            TutorialTooltipPanel panel = EngineUtils.Instantiate<TutorialTooltipPanel>(blueprint, layer, false);
            panel.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            panel.Transform.LocalScale = System.Numerics.Vector3.One;
            panel.SceneObject.SetActive(true);
            onSuccess(panel);
        });
    }

    /// <summary>The clickable tooltip on the tutorial layer, inactive until the caller initialises it; nothing without a canvas scene.</summary>
    public void SpawnTutorialClickableTooltipPanel(Action<TutorialClickableTooltip> onSuccess, Action? onFail)
    {
        // The reference is checked first, so a bad one reaches onFail even without a canvas scene;
        // a valid one without a scene ends with neither callback.
        if (!ValidTooltip(Resources?.tutorialClickableTooltipBlueprint, onFail) || CoreCanvasScene.Get() is not { } scene)
        {
            return;
        }

        if (scene.GetTutorialTransform() is not { } layer)
        {
            onFail?.Invoke();
            return;
        }

        LoadBlueprint(Resources!.tutorialClickableTooltipBlueprint, blueprint =>
        {
            if (blueprint == null || !EngineObject.IsAlive(layer))
            {
                onFail?.Invoke();
                return;
            }

            // Unlike the plain panel, nothing is activated or repositioned before the caller gets
            // it.
            onSuccess(EngineUtils.Instantiate<TutorialClickableTooltip>(blueprint, layer, false));
        });
    }

    /// <summary>
    /// On false the error is logged and onFail has already run, so callers must only return;
    /// calling it again would report one failure twice.
    /// </summary>
    private static bool ValidTooltip(AssetReference? reference, Action? onFail)
    {
        if (AddressableUtils.IsValidReference(reference))
        {
            return true;
        }

        LogUtils.LogError(InvalidTooltipReference);
        onFail?.Invoke();
        return false;
    }
}
