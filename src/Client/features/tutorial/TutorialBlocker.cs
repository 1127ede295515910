using System.Numerics;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>
/// The tutorial's catcher of touches, but for the carrier pick list's own back and close buttons while the pick list
/// is the top panel: a step may wait there on a carrier the player cannot pick (one away on a march), and the player
/// must still be able to close the list as its buttons promise.
/// </summary>
public sealed class TutorialBlocker : Touchable
{
    public override bool Raycast(Vector2 screenPoint, ICanvasCamera? camera) =>
        !(ActivityUtils.GetActivePanel() is MarchCarrierSelectPanel { SceneObject.ActiveInHierarchy: true } picker
            && picker.GetWindow() is ZorvikWindow window
            && (Over(window.closeButton, screenPoint, camera) || Over((window as ZorvikMainWindow)?.BackButton, screenPoint, camera)));

    private static bool Over(Component? control, Vector2 screenPoint, ICanvasCamera? camera) =>
        control is { SceneObject.ActiveInHierarchy: true } && control.Transform is RectTransform rect
        && RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint, camera);
}
