using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A go-to of the home city: it switches the HUD to the city, waits for the windows to be out of the way, moves the
/// camera over its target and, on arrival, shows a window and completes. A window opening during the move cancels.
/// </summary>
public abstract class CityLiteAction : LiteAction
{
    public const string WrongStatePrefix = "Wrong city state: ";
    public const string MissingCameraController = "Missing CameraController";

    // Closer than this on both ground axes, the camera is already there.
    private const float ArrivedDistance = 0.1f;

    private readonly ViewSwitch view;
    private ActivityManager? listenedWindows;

    protected CityLiteAction() => view = new ViewSwitch(this, WrongStatePrefix, Execute);

    /// <summary>The camera controller the action locked; none until then.</summary>
    protected ZorvikCameraController? cameraController { get; private set; }

    /// <summary>Whether the action can run at all: a current player exists.</summary>
    protected virtual bool Validate() => Player.GetCurrentPlayer() != null;

    /// <summary>Once in the city: the windows are cleared out of the way, then the camera moves.</summary>
    protected abstract void Execute();

    /// <summary>Shows what the action leads to, once the camera is there.</summary>
    protected abstract void ShowWindow();

    protected override bool OnStart()
    {
        if (GoToSteps.IsTutorialActive() || !Validate())
        {
            return false;
        }

        view.Go(HudState.PlayerBase, false);
        return true;
    }

    /// <summary>Centres the view on <paramref name="instance"/>, then shows the window.</summary>
    protected void MoveCameraToSlot(Component instance)
    {
        if (GoToSteps.IsTutorialActive())
        {
            Cancel();
            return;
        }

        if (GoToSteps.FindCameraController() is not { } controller)
        {
            LogUtils.LogWarning(MissingCameraController);
            Cancel();
            return;
        }

        cameraController = controller;
        Vector3 target = instance.Transform.Position + controller.GetCameraOffset();
        Vector3 current = controller.Transform.Position;
        if (MathF.Abs(target.X - current.X) < ArrivedDistance && MathF.Abs(target.Z - current.Z) < ArrivedDistance)
        {
            OnCameraArrived();
            return;
        }

        listenedWindows = ActivityManager.GetActivityManager();
        listenedWindows.FirstActivityStarted += OnActivityStarted;
        controller.LockCamera(true);
        controller.SetCameraPosition(target);
        if (controller.IsMoving())
        {
            controller.CameraStopped += OnCameraArrived;
            return;
        }

        OnCameraArrived();
    }

    protected override void Cleanup()
    {
        view.Stop();
        StopListeningForWindows();
        if (cameraController != null)
        {
            GoToSteps.ReleaseCamera(cameraController, OnCameraArrived);
            cameraController = null;
        }
    }

    private void OnCameraArrived()
    {
        cameraController?.CameraStopped -= OnCameraArrived;
        if (!IsInProgress)
        {
            return;
        }

        if (GoToSteps.IsTutorialActive())
        {
            Cancel();
            return;
        }

        // The action's own window must not count as one that interrupts it.
        StopListeningForWindows();
        ShowWindow();
        if (IsInProgress)
        {
            Complete();
        }
    }

    private void OnActivityStarted(IActivity activity) => Cancel();

    private void StopListeningForWindows()
    {
        if (listenedWindows != null)
        {
            listenedWindows.FirstActivityStarted -= OnActivityStarted;
            listenedWindows = null;
        }
    }
}
