using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Contracts.Tutorial;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Features.Tutorial.Transitions;

/// <summary>The game's transition into the tutorial scene: its line names the base while the outdoor tutorial runs.</summary>
public class ZorvikTutorialSceneTransitionController : TutorialSceneTransitionController
{
    public const string transitionEnteringBrinewatchMessage = "transition_entering_brinewatch_message";
    public const string OutsideTheBaseTutorial = "zorvik_tutorial_outside_the_halvern_base";

    protected override string StateKey()
    {
        ITutorialController? controller = CurrentTutorial.Get();
        return controller != null && controller.IsTutorialActive() && controller.ActiveTutorialSubtype == OutsideTheBaseTutorial
            ? transitionEnteringBrinewatchMessage
            : base.StateKey();
    }
}
