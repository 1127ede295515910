using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A go-to of the world map: it switches the HUD to the view it needs, waits for the windows to be out of the way,
/// moves the camera and, on arrival, shows its target and completes.
/// </summary>
public abstract class WorldLiteAction : LiteAction
{
    public const string WrongStatePrefix = "Wrong world state: ";

    private readonly ViewSwitch view;

    protected WorldLiteAction() => view = new ViewSwitch(this, WrongStatePrefix, Execute);

    /// <summary>The camera controller the action locked; none until then.</summary>
    protected ZorvikCameraController? cameraController { get; private set; }

    protected static bool IsTutorialActive() => GoToSteps.IsTutorialActive();

    /// <summary>Whether the action can run at all: a current player exists.</summary>
    protected virtual bool Validate() => Player.GetCurrentPlayer() != null;

    /// <summary>The view the action shows its target in.</summary>
    protected virtual HudState GetDesiredHudState() => HudState.WorldMap;

    /// <summary>Once in the right view: the windows are cleared out of the way, then the camera moves.</summary>
    protected abstract void Execute();

    protected abstract void MoveCamera();

    protected abstract void OnArrival();

    /// <summary>The view switch, then <see cref="Execute"/>; refused while a tutorial is active or without a player.</summary>
    protected bool StartInWorld()
    {
        if (IsTutorialActive() || !Validate())
        {
            return false;
        }

        view.Go(GetDesiredHudState(), true);
        return true;
    }

    protected override bool OnStart() => StartInWorld();

    /// <summary>Finds and keeps the active camera's controller; none cancels.</summary>
    protected bool SetCameraController()
    {
        cameraController = GoToSteps.FindCameraController();
        if (cameraController == null)
        {
            Cancel();
            return false;
        }

        return true;
    }

    protected override void Cleanup()
    {
        view.Stop();
        if (cameraController != null)
        {
            GoToSteps.ReleaseCamera(cameraController, OnCameraArrived);
            cameraController = null;
        }
    }

    /// <summary>Waits for the camera to stop, then arrives; a tutorial that became active meanwhile cancels.</summary>
    protected void AwaitCamera()
    {
        if (cameraController == null || !cameraController.IsMoving())
        {
            OnArrival();
            return;
        }

        cameraController.CameraStopped += OnCameraArrived;
    }

    private void OnCameraArrived()
    {
        cameraController!.CameraStopped -= OnCameraArrived;
        if (IsTutorialActive())
        {
            Cancel();
            return;
        }

        OnArrival();
    }
}
