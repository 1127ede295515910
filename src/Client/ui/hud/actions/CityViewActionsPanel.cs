using System.Numerics;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>
/// The radial panel over the city's selection. It holds the selection it was given and shows its node while
/// something is selected; the action buttons it will offer are not built yet.
/// </summary>
public sealed partial class CityViewActionsPanel : Component, IBaseActionsPanel
{
    private CityTileSelection? selection;
    private bool lastAnimated;

    /// <summary>The selection the panel shows, or null before it was given one.</summary>
    public CityTileSelection? Selection => selection;

    /// <summary>Whether the last change of the selection was to be shown with the buttons' animation.</summary>
    public bool LastAnimated => lastAnimated;

    /// <summary>Shows the panel for the selection, or hides it when the selection is empty.</summary>
    public void SetSelection(CityTileSelection? currentSelection, bool animate)
    {
        selection = currentSelection;
        lastAnimated = animate;
        SceneObject.SetActive(currentSelection?.HasSelection() == true);
    }

    /// <summary>Hides the panel's node; the next selection change shows it again.</summary>
    public void Deactivate() => SceneObject.SetActive(false);

    public void Hide() => Deactivate();

    /// <summary>
    /// Whether the structure's middle lies closer to a screen edge than the paddings (pixels) allow, so the camera
    /// must move for the panel around it to fit.
    /// </summary>
    public static bool RequiresCameraMovement(StructureInstance instance, float top, float bottom, float left, float right)
    {
        if (CameraManager.GetCityCameras().camera3D is not { } camera)
        {
            return false;
        }

        Vector2 centre = instance.GetStructureCenter();
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(centre.X, instance.Transform.Position.Y, centre.Y));
        return screen.Z <= 0f || screen.X < left || screen.X > camera.PixelWidth - right || screen.Y < bottom || screen.Y > camera.PixelHeight - top;
    }
}
