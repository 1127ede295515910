/*
 * Ends a tutorial step on the demolition of a structure of the substep's subtype, or at once when
 * the current home has none. Set validates the subtype, changes the HUD and then completes or
 * listens; from there the base class's handler filters events through IsAwaitedEvent and completes
 * on a matching subtype.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Waits until the player's city loses its structure of the substep's subtype; one already gone completes.</summary>
public class AwaitStructureDemolishAction : AwaitStructureEventAction
{
    public AwaitStructureDemolishAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    protected override string MissingStructureError => "Structure was null for tutorial await demolish structure substep!";

    public override void Set()
    {
        if (step is not ClientTutorialAwaitStructureDemolishSubstep substep)
        {
            LogUtils.LogError("Substep passed into this action was invalid or null!");
            Skip();
            return;
        }

        // On null the step has already been logged and skipped; otherwise structureSubtype is now
        // set for the lookup below and the event handler.
        if (ValidateSubtype(substep.GetStructureToDemolish()) == null)
        {
            return;
        }

        WearTutorialLook();
        if (Player.GetCurrentHome()?.GetHighestLevelStructureByBuildingType(structureSubtype) == null)
        {
            Complete();
            return;
        }

        ListenForStructureEvents();
    }

    protected override bool IsAwaitedEvent(StructureEventType eventType) => eventType == StructureEventType.StructureDemolished;
}
