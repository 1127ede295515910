using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>The steps the go-to actions of the city and of the world map share: the window queue and the camera.</summary>
internal static class GoToSteps
{
    public static bool IsTutorialActive() => AbstractTutorialController.GetTutorialController()?.IsTutorialActive() == true;

    /// <summary>The controller on the active camera; none without a camera manager or an active camera.</summary>
    public static ZorvikCameraController? FindCameraController() =>
        CameraManager.Instance?.GetActiveCamera()?.SceneObject.GetComponent<ZorvikCameraController>();

    /// <summary>
    /// Behind open windows with deferred ones queued, <paramref name="move"/> waits its turn in the queue (and is
    /// skipped, reporting it did not act, when the action ended meanwhile); otherwise it runs once the windows close.
    /// </summary>
    public static void AwaitActivity(LiteAction action, Action move)
    {
        if (ActivityManager.HasActivity() && ActivityQueue.GetQueue() is { } queue && queue.HasQueuedActivities())
        {
            queue.RegisterActivityAvailability(() =>
            {
                if (!action.IsInProgress)
                {
                    return false;
                }

                move();
                return true;
            });
            ActivityManager.Close(true);
            return;
        }

        ActivityManager.Close(true);
        move();
    }

    /// <summary>
    /// Lets go of a camera the action locked: its stop is no longer waited for, it is unlocked and stopped, unless a
    /// running tutorial holds the moving camera.
    /// </summary>
    public static void ReleaseCamera(ZorvikCameraController controller, Action onStopped)
    {
        controller.CameraStopped -= onStopped;
        controller.UnlockCamera();
        if (AbstractTutorialController.GetTutorialController() != null && !IsTutorialActive())
        {
            controller.StopCamera();
        }
    }
}
