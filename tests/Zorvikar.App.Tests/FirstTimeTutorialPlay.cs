using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Integration.Tests.Tutorial;

namespace Zorvikar.App.Tests;

/// <summary>
/// A player's hand in the program's first-time tutorial, by the engine's input alone: the integration tests' hand,
/// taken up once the player's tutorial controller exists and again whenever it is a new one.
/// </summary>
internal sealed class FirstTimeTutorialPlay(ProgramOnLocalServer program)
{
    private (AbstractTutorialController Controller, TutorialHand Hand)? held;

    public static AbstractTutorialController? Controller() => Player.GetCurrentPlayer()?.Controller?.TutorialController;

    /// <summary>The running substep of the active tutorial, if any.</summary>
    public static ClientTutorialSubstep? ActiveSubstep() =>
        Controller()?.activeTutorial?.GetActiveTutorialStep() is { } step ? step.GetSubstepByIndex(step.activeSubstep) : null;

    /// <summary>Where the tutorial stands: its subtype, step and substep, or "none".</summary>
    public static string Where() =>
        Controller()?.activeTutorial is { } tutorial
            ? $"{tutorial.tutorialSubtype} step {tutorial.activeStep} substep {tutorial.GetActiveTutorialStep()?.activeSubstep} ({ActiveSubstep()?.GetType().Name})"
            : "none";

    /// <summary>The indicator overlays on the tutorial's layer, shown or not.</summary>
    public static List<TutorialIndicatorOverlay> Overlays() => TutorialProbe.Overlays();

    /// <summary>Plays until the condition holds; a hang fails with where the tutorial stands.</summary>
    public void PlayUntil(Func<bool> condition, string what) =>
        program.StepUntil(() => condition() || (Act() && false), () => what + " (the tutorial at " + Where() + ")");

    /// <summary>Clicks one thing that stands ready for the player; false when there is nothing to click this frame.</summary>
    public bool Act()
    {
        if (Controller() is not { } controller)
        {
            return false;
        }

        if (held is not { } hand || !ReferenceEquals(hand.Controller, controller))
        {
            held = hand = (controller, new TutorialHand(program, controller));
        }

        return hand.Hand.Act();
    }
}
