/*
 * Holds one sub-controller per destination; each call of CreateDefault builds four new ones, so
 * two sets share no current transition or fade time.
 */
namespace Zorvikar.Client.Core.Transitions;

/// <summary>The sub-controller of each destination.</summary>
public sealed record TransitionSubcontrollers(
    TransitionSubcontroller game,
    TransitionSubcontroller minigame,
    TransitionSubcontroller world,
    TransitionSubcontroller tutorial)
{
    public static TransitionSubcontrollers CreateDefault() => new(
        new GameSceneTransitionController(),
        new MinigameSceneTransitionController(),
        new WorldSceneTransitionController(),
        new TutorialSceneTransitionController());
}
