using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps.Documents;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Tutorial.Ui;

/// <summary>Lines of dialogue tapped through one window; a run of lines offers a confirmed skip of the rest of the run.</summary>
public sealed class TutorialDialogueTests : TutorialUiScene
{
    private readonly ClientTutorial tutorial = new("talk", true, TutorialUIController.ToggleTutorialBlocking);

    public TutorialDialogueTests()
    {
        var step = tutorial.AddNewStep();
        for (int line = 0; line < 3; line++)
        {
            step.AddSubstep(new ClientTutorialMoldDialogueSubstep(new TutorialDialogueSubstepClient()));
        }

        step.AddSubstep(new Substep());
    }

    private TutorialController Controller => (TutorialController)world.Session.GetPlayer()!.Controller!.TutorialController!;

    private int ActiveSubstep => tutorial.steps[0].activeSubstep;

    [Fact]
    public void ARunOfLinesKeepsOneWindowUpOffersSkipBeforeTheLastLineAndHidesTheWindowAfterIt()
    {
        Controller.SetActiveTutorial(tutorial);
        TutorialDialogPanel panel = AwaitLine(0);
        TutorialWindow window = panel.window!;

        foreach (int line in new[] { 0, 1 })
        {
            AwaitLine(line);
            Assert.Same(window, ui.DialogPanel!.window);
            Assert.True(panel.skipButton!.SceneObject.ActiveInHierarchy, "skip on line " + line);
            engine.Click(panel.continueButton!);
            engine.Step();
        }

        AwaitLine(2);
        Assert.False(panel.skipButton!.SceneObject.ActiveInHierarchy);
        engine.Click(panel.continueButton!);
        engine.Step();

        Assert.Equal(3, ActiveSubstep);
        Assert.False(window.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheConfirmedSkipPassesOverTheRestOfTheRunAndCancelKeepsTheLine()
    {
        Controller.SetActiveTutorial(tutorial);
        TutorialDialogPanel panel = AwaitLine(0);

        engine.Click(panel.skipButton!);
        engine.Step();
        NotificationWindow confirm = panel.SkipConfirmation!;
        engine.Click(confirm.Buttons.Single(button => button.SceneObject.Name == "Button " + NotificationBoxResult.Cancel));
        engine.StepFrames(30);
        Assert.Equal(0, ActiveSubstep);

        engine.Click(panel.skipButton!);
        engine.Step();
        confirm = panel.SkipConfirmation!;
        engine.Click(confirm.Buttons.Single(button => button.SceneObject.Name == "Button " + NotificationBoxResult.Ok));
        engine.StepFrames(30);

        Assert.Equal(3, ActiveSubstep);
        Assert.False(panel.window!.SceneObject.ActiveInHierarchy);
    }

    private TutorialDialogPanel AwaitLine(int index)
    {
        for (int frame = 0; frame < 30 && !(ui.DialogPanel is { } shown && ReferenceEquals(shown.substep, tutorial.steps[0].GetSubstepByIndex(index))
            && shown.window!.SceneObject.ActiveInHierarchy); frame++)
        {
            engine.Step();
        }

        TutorialDialogPanel panel = ui.DialogPanel!;
        Assert.Same(tutorial.steps[0].GetSubstepByIndex(index), panel.substep);
        return panel;
    }
}
