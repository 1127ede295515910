/*
 * Closes the windows, waits for a structure of the given subtype in the city and points at the
 * button on its status canvas. Set checks the substep's two names and starts structureWait, which
 * was given OnStructureFound and Skip as its callbacks. OnStructureFound goes from the instance to
 * its canvas and structure, and RoleCanApply decides whether there is still something to press.
 * The press then invokes the stored button's click and completes.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the one button of a structure's status canvas, once the role the substep names can apply; the press runs
/// the button's own handler (collect, free finish, help request, reward). A role that is already done completes.
/// </summary>
public sealed class PressStructureStatusButtonAction : AbstractPressButtonTutorialAction
{
    private string? structureSubtype;

    private string? targetButton;

    private Button? canvasButton;

    private readonly StructureSceneObjectWait structureWait;

    public PressStructureStatusButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
        // Created in the constructor because a field initializer cannot refer to the instance
        // methods OnStructureFound and Skip.
        structureWait = new StructureSceneObjectWait(OnStructureFound, Skip);
    }

    public override void Set()
    {
        // The target stands in the city and not in a window, so open windows are closed before the
        // search begins.
        ActivityManager.Close(false);
        if (step is not ClientTutorialPressStructureStatusButtonSubstep substep)
        {
            SkipWithError("Step was null for this action!");
            return;
        }

        if (string.IsNullOrEmpty(structureSubtype = substep.GetStructure()))
        {
            SkipWithError("Substep does not have a target structure subtype!");
            return;
        }

        if (string.IsNullOrEmpty(targetButton = substep.GetTargetButton()))
        {
            SkipWithError("Substep does not have a target button!");
            return;
        }

        structureWait.Start(structureSubtype);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        structureWait.Stop();
    }

    public override void OnIndicatorPressed()
    {
        // The button belongs to a scene object that can be destroyed between pointing and
        // pressing, so it is checked again here; a dead one is logged and its click is not
        // invoked.
        if (!EngineObject.IsAlive(canvasButton))
        {
            LogUtils.LogError("Structure upgrade button was null when trying to progress tutorial!");
            return;
        }

        canvasButton!.OnClick.Invoke();
        Complete();
    }

    private void OnStructureFound(StructureInstance instance)
    {
        if (!EngineObject.IsAlive(instance))
        {
            SkipWithError("Structure instance was null during tutorial step!");
            return;
        }

        if (instance.GetStatusCanvas() is not { } canvas)
        {
            SkipWithError("Structure status canvas was null for structure instance during tutorial step!");
            return;
        }

        if (canvas.GetStructure() is not { } structure)
        {
            SkipWithError("Structure status canvas had no structure during tutorial step!");
            return;
        }

        // On false the action has already been completed or skipped inside RoleCanApply, so
        // nothing more is done here.
        if (!RoleCanApply(structure))
        {
            return;
        }

        if (canvas.GetStatusButton()?.button is not { } button)
        {
            Skip();
            return;
        }

        // Stored before listening starts, so that a press finds the button in place.
        canvasButton = button;
        ListenForPresses();
        TutorialUIController.Instance?.DisplayCityTutorialIndicator(step, button.Transform, Vector3.Zero, true);
    }

    // Whether the button the substep expects can stand now; a role that cannot apply has completed or skipped.
    private bool RoleCanApply(Structure structure)
    {
        switch (targetButton)
        {
            case "collect_units":
                // Comparing with true makes a missing home or production queue count as having no
                // units. The right side of the || runs only then: it completes the action and
                // gives false.
                return (structure.ProductionQueue is { } queue && Player.GetCurrentHome()?.GetProductionQueue(queue)?.ContainsCollectionUnits() == true)
                    || CompleteWith("No units to collect during tutorial step! Completing under the assumption this has already been done!");
            case "free_complete":
                // An upgrade that is no longer running is taken as finished already, so the step
                // completes instead of pointing at a button that has lost its purpose.
                return structure.IsUpgrading()
                    || CompleteWith("No resources to collect during tutorial step! Completing under the assumption this has already been finished!");
            case "alliance_help":
                return structure.IsUpgrading()
                    || CompleteWith("Structure not upgrading during tutorial step! Completing under the assumption this has already been finished!");
            case "collect_resources":
                // Unlike the roles above, a failed test here skips with an error, since it is
                // taken as a step that names the wrong structure and not as work already done.
                return StructureCanvasController.IsResourceCollectable(structure)
                    || SkipWithError("Structure [" + structureSubtype + "] does not generate resources but tutorial step points to the collect resource button!");
            case "collect_periodic_reward":
                // Nothing is tested for this role; if the canvas has no button, OnStructureFound
                // skips.
                return true;
            default:
                return SkipWithError("Target button not recognised for structure status canvas: [" + targetButton + "] in tutorial step ");
        }
    }

    /// <summary>
    /// Returns false so that it can stand on the right of ||. For a structure that is not
    /// upgrading, "alliance_help" logs, completes and yields false, and OnStructureFound returns
    /// without pointing.
    /// </summary>
    private bool CompleteWith(string warning)
    {
        LogUtils.LogWarning(warning);
        Complete();
        return false;
    }
}
