using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at a button of the mission briefing from the first frame in which the briefing is the active panel;
/// the press only completes, leaving what the button does to the steps that follow.
/// </summary>
public abstract class MissionBriefingButtonAction : AbstractPressButtonTutorialAction
{
    private Routine? currentCadence;

    protected MissionBriefingButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The briefing found active.</summary>
    public ExpeditionMissionInformationPanel? missionInfoPanel { get; private set; }

    public override void Set()
    {
        if (!SharedTutorialUtils.IsActivePanel<ExpeditionMissionInformationPanel>())
        {
            LogUtils.LogWarning("Expedition Mission Info panel was not active panel, awaiting show");
        }

        currentCadence = TutorialCadence.Await(SharedTutorialUtils.IsActivePanel<ExpeditionMissionInformationPanel>, SpawnIndicator);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
        currentCadence = Cadencer.Stop(currentCadence);
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        Complete();
    }

    /// <summary>The button pointed at, on the briefing shown.</summary>
    protected abstract Zorvikar.Engine.Component? Target(ExpeditionMissionInformationSubPanel briefing);

    private void SpawnIndicator()
    {
        currentCadence = null;
        missionInfoPanel = SharedTutorialUtils.GetActivePanel<ExpeditionMissionInformationPanel>();
        ListenForPresses();
        if (ExpeditionMissionInformationSubPanel.Instance is not { } briefing || Target(briefing) is not { } target)
        {
            SkipWithError("Mission info subpanel panel instance was null for this substep");
            return;
        }

        ShowIndicator(target);
    }
}

/// <summary>Points at the briefing's squad select button; the press only completes.</summary>
public sealed class PressSquadSelectButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step) : MissionBriefingButtonAction(tutorial, step)
{
    protected override Zorvikar.Engine.Component? Target(ExpeditionMissionInformationSubPanel briefing) => briefing.squadSelectButton;
}

/// <summary>Points at the briefing's start battle button; the press only completes.</summary>
public sealed class PressExpeditionMissionDetailsStartButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step) : MissionBriefingButtonAction(tutorial, step)
{
    protected override Zorvikar.Engine.Component? Target(ExpeditionMissionInformationSubPanel briefing) => briefing.startButton;
}
