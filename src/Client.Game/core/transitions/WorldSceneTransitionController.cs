/*
 * Shows one fixed text key, both when the screen is first filled and on each update, through
 * ShowStateText, which also refreshes the slider; fades and states come from the base class.
 */
using Zorvikar.Client.Core.Screens;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>The transition into the world map.</summary>
public class WorldSceneTransitionController : TransitionSubcontroller
{
    public const string transitionEnteringWorldMessage = "transition_entering_world_message";

    protected override void InitTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, transitionEnteringWorldMessage);

    protected override void UpdateTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, transitionEnteringWorldMessage);
}
