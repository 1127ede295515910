using System.Numerics;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// An indicator that only points: it follows its target as the guided tutorial's does, but has no press area, takes
/// no taps and raises no tutorial event, so that the player's own tap reaches what lies beneath it.
/// </summary>
public sealed class SoftTutorialIndicatorOverlay : TutorialIndicatorOverlay
{
    /// <summary>A node stretched over the tutorial layer with the indicator's slot and nothing to press.</summary>
    public static readonly new Blueprint<SoftTutorialIndicatorOverlay> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Soft Tutorial Indicator Overlay", root =>
        {
            root.EnsureRectTransform().Stretch();
            RectTransform slot = UiObjects.Create("Indicator", root.Transform, r => r.Centre(new Vector2(0.5f, 0.5f), IndicatorSize));
            SoftTutorialIndicatorOverlay overlay = root.AddComponent<SoftTutorialIndicatorOverlay>();
            overlay.indicatorTransform = slot;
            return overlay;
        });

    /// <summary>
    /// Points at <paramref name="component"/>'s node plus the offset, following it; <paramref name="onLoaded"/> gets the
    /// overlay once it stands. Nothing without a canvas scene or tutorial resources.
    /// </summary>
    public static void DisplayCityTutorialIndicator(ClientTutorialSubstep step, Component component, Vector3 offset, Action<SoftTutorialIndicatorOverlay>? onLoaded) =>
        TutorialUIController.Instance?.DisplaySoftCityTutorialIndicator(step, component.Transform, offset, shown =>
        {
            if (shown is SoftTutorialIndicatorOverlay soft)
            {
                soft.TakeNoTaps();
                onLoaded?.Invoke(soft);
            }
            else
            {
                Destroy(shown.SceneObject);
            }
        });

    // The indicator put into the slot comes from the guided tutorial's blueprint, whose graphics take taps.
    private void TakeNoTaps()
    {
        var graphics = new List<Graphic>();
        SceneObject.GetComponentsInChildren(graphics, true);
        foreach (Graphic graphic in graphics)
        {
            graphic.RaycastTarget = false;
        }
    }
}
