/*
 * Supplies the expeditions message to ShowStateText both at setup and on updates of the
 * in-progress display; the two overrides must keep the same constant or the text would change
 * midway.
 */
using Zorvikar.Client.Core.Screens;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>The transition into the expedition battles.</summary>
public class MinigameSceneTransitionController : TransitionSubcontroller
{
    public const string transitionExpeditionsMessage = "transition_expeditions_message";

    protected override void InitTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, transitionExpeditionsMessage);

    protected override void UpdateTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, transitionExpeditionsMessage);
}
