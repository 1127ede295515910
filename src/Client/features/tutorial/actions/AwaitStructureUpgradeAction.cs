/*
 * Ends a tutorial step when construction of the substep's structure finishes. Set first settles
 * the cases that need no waiting, by comparing the standing structure's level with the target, and
 * only then subscribes through the base class, whose handler matches event type and subtype.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Waits for the next finished construction of a structure of the substep's subtype, whatever level it reaches; a
/// structure already at the target level, or one that the target level removes from the city, completes at once.
/// </summary>
public class AwaitStructureUpgradeAction : AwaitStructureEventAction
{
    public AwaitStructureUpgradeAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    protected override string MissingStructureError => "Structure was null for tutorial await upgrade structure substep!";

    public override void Set()
    {
        if (step is not ClientTutorialAwaitStructureUpgradeSubstep substep)
        {
            LogUtils.LogError("Substep passed into this action was invalid or null!");
            Skip();
            return;
        }

        if (ValidateSubtype(substep.GetStructureToUpgrade()) is not { } mold)
        {
            return;
        }

        int targetLevel = substep.GetTargetLevel();
        // A level the mold does not have counts as one that keeps the structure.
        bool removedAtTarget = mold.GetLevelAt(targetLevel)?.auto_demolish ?? false;
        WearTutorialLook();
        if (Player.GetCurrentHome()?.GetHighestLevelStructureByBuildingType(structureSubtype) is { } structure)
        {
            // With a target of 5, a structure at level 5 or 6 completes here, while one at level 4
            // waits for the event.
            if (structure.GetLevel() >= targetLevel)
            {
                Complete();
                return;
            }

            ListenForStructureEvents();
            return;
        }

        // No structure stands here: that is the expected result if the target level demolishes it,
        // and otherwise an error that skips the step.
        if (removedAtTarget)
        {
            Complete();
            return;
        }

        LogUtils.LogError("Structure for await demolish structure action was null and not a possible demolished structure!");
        Skip();
    }

    protected override bool IsAwaitedEvent(StructureEventType eventType) =>
        eventType is StructureEventType.StructureConstructionCompleted or StructureEventType.StructureInstantCompleted;
}
