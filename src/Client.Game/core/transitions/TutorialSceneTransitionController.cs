using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>The transition into the tutorial scene; its line names the base while the outdoor tutorial runs.</summary>
public class TutorialSceneTransitionController : TransitionSubcontroller
{
    public const string transitionEnteringBrinewatchMessage = "transition_entering_brinewatch_message";
    public const string transitionExpeditionsMessage = "transition_expeditions_message";
    public const string OutsideTheBaseTutorial = "zorvik_tutorial_outside_the_halvern_base";

    protected override void InitTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, StateKey());

    protected override void UpdateTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, StateKey());

    private static string StateKey()
    {
        ITutorialController? controller = CurrentTutorial.Get();
        return controller != null && controller.IsTutorialActive() && controller.ActiveTutorialSubtype == OutsideTheBaseTutorial
            ? transitionEnteringBrinewatchMessage
            : transitionExpeditionsMessage;
    }
}
