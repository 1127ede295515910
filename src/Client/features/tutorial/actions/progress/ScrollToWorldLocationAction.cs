using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Moves the world-map camera over the location that an earlier substep of the same step found, and completes when
/// the camera has stopped there.
/// </summary>
public class ScrollToWorldLocationAction : ScrollToLocationAction
{
    protected Location? location;

    private ZorvikCameraController? moving;

    public ScrollToWorldLocationAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialScrollToWorldLocationSubstep)
        {
            SkipWithError("Tutorial substep was null for tutorial action");
            return;
        }

        if (tutorial.GetActiveTutorialStep()?.GetState<SearchWorldTutorialState>() is not { } state)
        {
            SkipWithError("Missing tutorial step state");
            return;
        }

        location = state.location;
        MoveCameraToPosition();
    }

    public override void Unset()
    {
        if (EngineObject.IsAlive(moving))
        {
            moving!.CameraStopped -= OnCameraFocused;
            moving.UnlockCamera();
        }

        moving = null;
    }

    public override void MoveCameraToPosition() => MoveCameraTo(location!.X, location.Y);

    public override void OnCameraFocused() => Complete();

    /// <summary>The camera controller of the active camera, when the camera manager and that camera still stand.</summary>
    protected static ZorvikCameraController? ActiveController() =>
        CameraManager.Instance is { } cameras && EngineObject.IsAlive(cameras.GetActiveCamera()) && cameras.GetActiveController() is { } controller
            && EngineObject.IsAlive(controller) ? controller : null;

    /// <summary>Locks the world camera and sends it over the cell; completes at once when it is not moving then, else hands its stop to <see cref="OnCameraFocused"/>.</summary>
    protected void MoveCameraTo(int x, int y)
    {
        if (ActiveController() is not { } controller)
        {
            SkipWithError("Camera manager instance was null during tutorial step!");
            return;
        }

        if (CoreWorldMapController.Instance is not { } worldMap)
        {
            SkipWithError("World map controller was null during tutorial step!");
            return;
        }

        controller.LockCamera(true);
        moving = controller;
        worldMap.ZoomToTile(x, y, true);
        // A camera set down over the cell at once has arrived: nothing more is done there.
        if (!controller.IsMoving())
        {
            Complete();
            return;
        }

        controller.CameraStopped += OnCameraFocused;
    }
}
