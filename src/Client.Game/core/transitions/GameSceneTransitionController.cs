/*
 * Passes the same constant to ShowStateText when the in-progress display is set up and when it is
 * updated, so the message does not change with loading progress.
 */
using Zorvikar.Client.Core.Screens;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>The transition into the city.</summary>
public class GameSceneTransitionController : TransitionSubcontroller
{
    public const string transitionEnteringCityMessage = "transition_entering_city_message";

    protected override void InitTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, transitionEnteringCityMessage);

    protected override void UpdateTransitionInProgressDisplay(TransitionUI transitionUI) => ShowStateText(transitionUI, transitionEnteringCityMessage);
}
