using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A go-to of the world map: it switches the HUD to the view it needs, waits for the windows to be out of the way,
/// moves the camera and, on arrival, shows its target and completes.
/// </summary>
public abstract class WorldLiteAction : LiteAction
{
    public const string WrongStatePrefix = "Wrong world state: ";

    /// <summary>How long a world map that was just loaded may take to start running before the action gives up.</summary>
    public const float WorldStartTimeoutSeconds = 10f;

    private HudStateManager? listenedStates;
    private Routine? awaitingWorld;

    /// <summary>The camera controller the action locked; none until then.</summary>
    protected ZorvikCameraController? cameraController { get; private set; }

    protected static bool IsTutorialActive() => AbstractTutorialController.GetTutorialController()?.IsTutorialActive() == true;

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

        HudState desired = GetDesiredHudState();
        if (HudStateManager.Instance is { } states && states.GetState() != desired)
        {
            listenedStates = states;
            states.OnStateChanged += OnStateChanged;
            states.SetState(desired, true);
        }
        else
        {
            Execute();
        }

        return true;
    }

    protected override bool OnStart() => StartInWorld();

    /// <summary>Finds and keeps the active camera's controller; none cancels.</summary>
    protected bool SetCameraController()
    {
        cameraController = CameraManager.Instance?.GetActiveCamera()?.SceneObject.GetComponent<ZorvikCameraController>();
        if (cameraController == null)
        {
            Cancel();
            return false;
        }

        return true;
    }

    protected override void Cleanup()
    {
        StopListeningForStates();
        awaitingWorld = Cadencer.Stop(awaitingWorld);
        if (cameraController != null)
        {
            cameraController.CameraStopped -= OnCameraArrived;
            cameraController.UnlockCamera();

            // A running tutorial keeps its hold of a moving camera.
            if (AbstractTutorialController.GetTutorialController() != null && !IsTutorialActive())
            {
                cameraController.StopCamera();
            }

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

    private void OnStateChanged(HudState state)
    {
        StopListeningForStates();
        if (state == GetDesiredHudState())
        {
            // A world scene loaded for this switch starts its map on its first frame; a camera moved before then is ignored.
            if (state == HudState.WorldMap && CoreWorldMapController.Instance is { } world && !world.IsActive())
            {
                awaitingWorld = Cadencer.Start(ExecuteOnceRunning(world));
                return;
            }

            Execute();
            return;
        }

        LogUtils.LogError(WrongStatePrefix + state + ", cancelling action");
        Cancel();
    }

    private System.Collections.IEnumerator ExecuteOnceRunning(CoreWorldMapController world)
    {
        double until = Time.ScaledTime + WorldStartTimeoutSeconds;
        while (!world.IsActive())
        {
            if (Time.ScaledTime > until)
            {
                awaitingWorld = null;
                Cancel();
                yield break;
            }

            yield return null;
        }

        awaitingWorld = null;
        Execute();
    }

    private void StopListeningForStates()
    {
        if (listenedStates != null)
        {
            listenedStates.OnStateChanged -= OnStateChanged;
            listenedStates = null;
        }
    }
}
