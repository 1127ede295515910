using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at a slot of the squad in squad selection; the press puts the highlighted roster carrier there.</summary>
public sealed class PressAddToSquadButtonAction : AbstractPressButtonTutorialAction
{
    private readonly ActivePanelWait<SquadSelectPanel> wait = new();
    private SquadSelectPanel? squadSelectPanel;
    private int squadComponentIndex = -1;

    public PressAddToSquadButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set() =>
        wait.Start("Squad Select panel was not active panel, awaiting show", false, panel =>
        {
            squadSelectPanel = panel;
            SpawnIndicator();
        });

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
        wait.Stop();
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        if (!EngineObject.IsAlive(squadSelectPanel) || squadSelectPanel!.subPanelInstance is not { } squad || !EngineObject.IsAlive(squad))
        {
            SkipWithError(SquadSelectParts.PanelGone);
            return;
        }

        squad.OnSelectedSquadAddCarrierClick(squadComponentIndex);
        Complete();
    }

    private void SpawnIndicator()
    {
        if (step is not ClientTutorialPressAddToSquadButtonSubstep substep)
        {
            SkipWithError(SquadSelectParts.WrongSubstep);
            return;
        }

        if ((squadComponentIndex = substep.GetTargetSquadIndex()) < 0)
        {
            SkipWithError("Substep does not have a valid squad index!");
            return;
        }

        if (squadSelectPanel!.subPanelInstance is not { } squad)
        {
            SkipWithError(SquadSelectParts.SubPanelMissing);
            return;
        }

        if (squad.GetTargetSquadSelectComponent(squadComponentIndex) is not { } slot)
        {
            SkipWithError("SquadSelectComponent was null for squad select panel with index: [" + squadComponentIndex + "]");
            return;
        }

        ListenForPresses();
        ShowIndicator(slot);
    }
}
