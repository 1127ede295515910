/*
 * Finds a structure in the player's city and has the player select it. Set locks the camera,
 * changes the HUD look and starts StructureSceneObjectWait, which reports through OnStructureFound
 * or skips the step. The found instance is stored in structureInstance and feeds both the
 * indicator and the press. Unset unlocks the camera, restores the HUD look and stops the wait.
 * Subclasses can reuse the wait and the ground point and override how the indicator is set.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Walls;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points the indicator at a structure of the player's city, on the ground at its centre, with the camera held
/// still; the press selects the structure, or presses its status canvas button when the substep asks for that.
/// </summary>
public class SelectStructureAction : AbstractPressButtonTutorialAction
{
    protected string? targetStructure;

    /// <summary>
    /// The state returned by TutorialHudLook.Wear and handed back to TakeOff in Unset; the initial
    /// PlayerBase is what TakeOff gets when Set skips before Wear.
    /// </summary>
    protected HudState previousHudState = HudState.PlayerBase;

    protected StructureInstance? structureInstance;

    private readonly StructureSceneObjectWait structureWait;

    public SelectStructureAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
        structureWait = new StructureSceneObjectWait(OnStructureFound, Skip);
    }

    public override void Set()
    {
        ListenForPresses();
        CameraManager.Instance?.GetActiveController()?.LockCamera(true);
        if (step is not ClientTutorialSelectStructureSubstep substep)
        {
            LogUtils.LogError("Step was null for this action!");
            Skip();
            return;
        }

        if (string.IsNullOrEmpty(targetStructure = substep.GetTargetStructure()))
        {
            LogUtils.LogError("Substep does not have a target structure subtype!");
            Skip();
            return;
        }

        previousHudState = TutorialHudLook.Wear();
        AwaitStructureAdded();
    }

    public override void Unset()
    {
        CameraManager.Instance?.GetActiveController()?.UnlockCamera();
        TutorialHudLook.TakeOff(previousHudState);
        StopListeningForPresses();
        StopAwaiting();
    }

    public override void OnIndicatorPressed()
    {
        // Listening starts in Set, before the wait has found anything; an early press is dropped
        // and the step goes on.
        if (structureInstance is not { } instance)
        {
            return;
        }

        // A missing canvas or button only logs and falls through to the plain selection below, so
        // the step can still finish.
        if (step is ClientTutorialSelectStructureSubstep substep && substep.InvokeCanvasButton())
        {
            if (instance.GetStatusCanvas() is not { } canvas)
            {
                LogUtils.LogError("Status canvas was null for structure instance, falling back to selecting the structure instead");
            }
            else if (canvas.GetStatusButton()?.button is not { } button)
            {
                LogUtils.LogError("Status canvas button was null, falling back to selecting the structure instead");
            }
            else
            {
                button.OnClick.Invoke();
                Complete();
                return;
            }
        }

        if (CityTileSelectionController.Instance is not { } selection)
        {
            LogUtils.LogError("City Tile Controller was null during tutorial action!");
            Skip();
            return;
        }

        selection.SelectStructure(new GridCell(instance.GetX(), instance.GetY()), instance);
        Complete();
    }

    /// <summary>Points at the structure once its scene object is known; one already selected completes.</summary>
    public virtual void SetTutorialIndicator()
    {
        if (structureInstance is not { } instance)
        {
            return;
        }

        // The comparison is by subtype, so another structure of the same subtype counts as already
        // selected. With no selection the left side is null and cannot equal the non-empty target.
        if (CityTileSelectionController.Instance?.Selection.GetStructureSelection()?.GetSubtype() == targetStructure)
        {
            Complete();
            return;
        }

        Vector3 position = instance.Transform.Position;
        Vector2 ground = GroundPoint(instance);
        // The offset cancels the structure's height and shifts it to the ground point, whose Y
        // holds the world Z. With the structure at (10, 2, 20) and ground (11, 21.5) it is (1, -2,
        // 1.5), which added to the position gives (11, 0, 21.5).
        TutorialUIController.Instance?.DisplayCityTutorialIndicator(
            step, instance.Transform, new Vector3(ground.X - position.X, -position.Y, ground.Y - position.Z), true);
    }

    /// <summary>The footprint's centre on the ground; the walls' camera focus point for the walls.</summary>
    protected Vector2 GroundPoint(StructureInstance instance)
    {
        // A subtype that does not convert, or walls without a Walls component, falls back to the
        // structure centre.
        if (StructureTypeConverter.TryGet(targetStructure, out StructureType type) && type == StructureType.Walls
            && instance.GetComponent<Walls>() is { } walls)
        {
            Vector3 focus = walls.GetCameraFocusOffset();
            return new Vector2(focus.X, focus.Z);
        }

        return instance.GetStructureCenter();
    }

    /// <summary>Finds the structure's scene object, waiting for the player and for the object to be spawned.</summary>
    protected void AwaitStructureAdded() => structureWait.Start(targetStructure);

    protected void StopAwaiting() => structureWait.Stop();

    private void OnStructureFound(StructureInstance found)
    {
        structureInstance = found;
        SetTutorialIndicator();
    }
}
