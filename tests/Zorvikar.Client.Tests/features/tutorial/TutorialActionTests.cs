/*
 * Checks how a tutorial action ends and how the controller stores running actions under their
 * tutorial's subtype. The test actions write "set" and "unset" into a journal shared by the whole
 * test, and a listener on CompleteEvent adds its own line, so one list shows the order of calls.
 * The first test ends an action directly, the second goes through the controller's add and lookup.
 * Warnings are read from the log of the player world, which is disposed after each test.
 */
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial;

/// <summary>A tutorial action ends once, and the controller keeps only the actions still running.</summary>
public sealed class TutorialActionTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly List<string> journal = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void ASecondEndIsRefusedWithAWarningAndAnnouncesNothing()
    {
        var action = new JournalAction(new ClientTutorial("intro") { activeStep = 2 }, journal);
        action.CompleteEvent += (_, _, _, skip) => journal.Add(skip ? "heard skip" : "heard complete");

        action.ForceSkip();
        // The action has already ended by the skip, so this call adds no second "unset" and raises
        // no event; only the warning shows it was made.
        action.Finish();

        Assert.Equal(["unset", "heard skip"], journal);
        Assert.Equal((true, false), (action.IsSkipped, action.IsCompleted));
        Assert.Equal(["Tutorial action already skipped for: intro step: 2"], world.Log.Warnings);
    }

    [Fact]
    public void TheControllerReplacesAnActionOfTheSameTutorialAndDropsOneThatEnded()
    {
        var tutorials = new TutorialController();
        var first = new JournalAction(new ClientTutorial("intro"), journal);
        var second = new JournalAction(new ClientTutorial("intro"), journal);
        var other = new JournalAction(new ClientTutorial("build"), journal);

        tutorials.AddTutorialAction(first);
        tutorials.AddTutorialAction(other);
        tutorials.AddTutorialAction(second);
        Assert.Same(second, tutorials.GetTutorialAction("intro"));
        // The lookup is case-sensitive: "Intro" does not find "intro".
        Assert.Null(tutorials.GetTutorialAction("Intro"));

        second.Finish();

        Assert.Null(tutorials.GetTutorialAction("intro"));
        Assert.Same(other, tutorials.GetTutorialAction("build"));
        // The three "set" entries come from the three adds. The first "unset" stands before the
        // third "set", so the replaced action is unset before its replacement is set.
        Assert.Equal(["set", "set", "unset", "set", "unset", "unset"], journal);
        Assert.Contains("Removing duplicate action!", world.Log.Warnings);
    }

    private sealed class JournalAction(ClientTutorial tutorial, List<string> journal) : TutorialAction(tutorial, new NoSubstep())
    {
        public override void Set() => journal.Add("set");

        public override void Unset() => journal.Add("unset");

        public void Finish() => Complete();
    }

    private sealed class NoSubstep : ClientTutorialSubstep
    {
        public override ITutorialAction? CreateTutorialAction(ClientTutorial tutorial) => null;
    }
}
