/*
 * Works in two stages that share squadComponentIndex: OnPanelShown checks the substep's slot
 * index, stores it and points at the slot, and OnIndicatorPressed later hands the same index to
 * the squad sub-panel and completes the step.
 */
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at a slot of the squad in squad selection; the press puts the highlighted roster carrier there.</summary>
public sealed class PressAddToSquadButtonAction : ActivePanelPressAction<SquadSelectPanel>
{
    private int squadComponentIndex = -1;

    public PressAddToSquadButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step, "Squad Select panel was not active panel, awaiting show", false)
    {
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // The panel can go between the pointing and the press, so it is checked again before its
        // sub-panel is used.
        if (!SquadSelectParts.Alive(Panel))
        {
            SkipWithError(SquadSelectParts.PanelGone);
            return;
        }

        Panel!.subPanelInstance!.OnSelectedSquadAddCarrierClick(squadComponentIndex);
        Complete();
    }

    protected override void OnPanelShown(SquadSelectPanel panel)
    {
        if (step is not ClientTutorialPressAddToSquadButtonSubstep substep)
        {
            SkipWithError(SquadSelectParts.WrongSubstep);
            return;
        }

        // Only negative indexes are refused here: 0 passes, -1 skips the step. An index for which
        // the sub-panel has no slot is caught by the null check further down.
        if ((squadComponentIndex = substep.GetTargetSquadIndex()) < 0)
        {
            SkipWithError("Substep does not have a valid squad index!");
            return;
        }

        if (panel.subPanelInstance is not { } squad)
        {
            SkipWithError(SquadSelectParts.SubPanelMissing);
            return;
        }

        if (squad.GetTargetSquadSelectComponent(squadComponentIndex) is not { } slot)
        {
            SkipWithError("SquadSelectComponent was null for squad select panel with index: [" + squadComponentIndex + "]");
            return;
        }

        // Listening starts after the last check, so a skipped step has not begun to take presses
        // here.
        ListenForPresses();
        ShowIndicator(slot);
    }
}
