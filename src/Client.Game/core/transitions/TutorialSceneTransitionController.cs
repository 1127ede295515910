using Zorvikar.Client.Core.Screens;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>
/// The transition into the tutorial scene; its line names the expeditions. The game's own sub-controller, which the
/// program installs, names the base instead while the outdoor tutorial runs.
/// </summary>
public class TutorialSceneTransitionController : TransitionSubcontroller
{
    public const string transitionExpeditionsMessage = "transition_expeditions_message";

    protected override void InitTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, StateKey());

    protected override void UpdateTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, StateKey());

    /// <summary>The text key of the transition's line, asked as it is shown and on each check while the scene loads.</summary>
    protected virtual string StateKey() => transitionExpeditionsMessage;
}
