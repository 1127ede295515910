namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>What the controller asks of the action of a substep.</summary>
public interface ITutorialAction
{
    event TutorialActionDelegate? CompleteEvent;

    /// <summary>Starts waiting for the target and shows what to do.</summary>
    void Set();

    /// <summary>Releases whatever <see cref="Set"/> took; safe to run more than once.</summary>
    void Unset();

    ClientTutorial GetTutorial();
}
