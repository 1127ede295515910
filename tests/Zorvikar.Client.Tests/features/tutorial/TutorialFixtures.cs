using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Tests.Features.Tutorial;

/// <summary>Runtime tutorials for views that only ask whether one runs: an action that waits until it is ended from outside.</summary>
internal static class TutorialFixtures
{
    /// <summary>A tutorial of one step whose one substep's action waits for ever once set.</summary>
    public static ClientTutorial Waiting(string subtype, bool isFTUE = false)
    {
        var tutorial = new ClientTutorial(subtype, isFTUE);
        tutorial.AddNewStep().AddSubstep(new WaitingSubstep());
        return tutorial;
    }

    private sealed class WaitingSubstep : ClientTutorialSubstep
    {
        public override ITutorialAction CreateTutorialAction(ClientTutorial tutorial) => new WaitingAction(tutorial, this);
    }

    private sealed class WaitingAction(ClientTutorial tutorial, ClientTutorialSubstep step) : TutorialAction(tutorial, step)
    {
        public override void Set()
        {
        }

        public override void Unset()
        {
        }
    }
}
