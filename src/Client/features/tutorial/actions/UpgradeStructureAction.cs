/*
 * Runs one structure upgrade as a tutorial step, from checks to outcome. Set reads the structure,
 * its subtype and the instant flag from the substep, validates the upgrade, then subscribes to the
 * player's structure events and to the task's failure before executing the task. From there either
 * OnStructureEvent completes the step or OnTaskFailed skips it. Unset drops both subscriptions
 * through the references Set stored.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Starts a structure's upgrade itself through the server, normal or instant, and completes on the completion event
/// of that kind; a structure at the level already completes at once, and a refused upgrade skips.
/// </summary>
public class UpgradeStructureAction : TutorialAction
{
    /// <summary>
    /// Filled by Set before any event is subscribed, as OnStructureEvent compares against both this
    /// and the instant flag.
    /// </summary>
    protected string? structureSubtype;
    protected bool instant;

    /// <summary>
    /// The very object Set subscribed to, kept so that Unset detaches from it and not from whatever
    /// PlayerEvents.Get() returns by then.
    /// </summary>
    private CorePlayerEvents? listenedEvents;
    private UpgradeStructureTask? task;

    public UpgradeStructureAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialUpgradeStructureSubstep substep)
        {
            LogUtils.LogError("Substep passed into this action was invalid or null!");
            Skip();
            return;
        }

        if (substep.GetStructure() is not { } structure)
        {
            Skip();
            return;
        }

        structureSubtype = structure.GetSubtype();
        instant = substep.IsInstant();
        // With a desired level of 5, a structure at 5 or 6 completes here without a request, while
        // one at 4 goes on to validation.
        if (structure.GetLevel() >= substep.GetDesiredLevel())
        {
            LogUtils.LogWarning("Structure already at specified level");
            Complete();
            return;
        }

        // A structure without a city of its own is validated against the player's current home.
        StructureValidationResult result = StructureUtils.ValidateUpgrade(structure.City ?? Player.GetCurrentHome(), structure, instant, true, false, false);
        if (result != StructureValidationResult.Success)
        {
            LogUtils.LogError(string.Format("Unable to start structure upgrade {0}", result));
            Skip();
            return;
        }

        task = new UpgradeStructureTask(structure, instant, ActionLocation.Structure, false, -1);
        // Subscribed before Execute, so that a completion raised while the task is being executed
        // is not missed.
        if (PlayerEvents.Get() is { } events)
        {
            listenedEvents = events;
            events.StructureEvent += OnStructureEvent;
        }

        // A refusal by the server leaves no completion to wait for: the step moves on without it.
        task.RequestFailedEvent += OnTaskFailed;
        if (!task.Execute())
        {
            LogUtils.LogError("Failed to execute UpgradeStructureTask");
            Skip();
        }
    }

    public override void Unset()
    {
        // Clearing each field after detaching makes a repeated Unset, or one after a Set that
        // returned early, do nothing.
        if (listenedEvents is { } events)
        {
            events.StructureEvent -= OnStructureEvent;
            listenedEvents = null;
        }

        if (task is { } running)
        {
            running.RequestFailedEvent -= OnTaskFailed;
            task = null;
        }
    }

    private void OnTaskFailed(object? sender, TaskEventArgs args)
    {
        LogUtils.LogError("Upgrade structure task failed during tutorial step");
        Skip();
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // The flag picks the one event kind that counts: with instant true,
        // StructureConstructionCompleted is ignored, and with false, StructureInstantCompleted is.
        if (args.eventType != (instant ? StructureEventType.StructureInstantCompleted : StructureEventType.StructureConstructionCompleted))
        {
            return;
        }

        if (args.structure is null)
        {
            LogUtils.LogError("Structure was null for tutorial upgrade structure substep!");
            return;
        }

        // Matched by subtype, not by instance, so an event for another structure of the same
        // subtype completes the step too.
        if (args.structure.GetSubtype() == structureSubtype)
        {
            Complete();
        }
    }
}
