/*
 * Drives story dialogue panels through their factory and checks the panel, its header and the
 * speakers' models frame by frame. Show asks for a line and steps the engine until the window
 * arrives, then returns the current panel; StepUntil does the waiting, since windows and models
 * turn up some frames after they are asked for. The engine and the scene setup come from the base
 * class. Tests of the slide-in compare a slot's position with its originalPos, so they must first
 * let enough frames pass for a slide to finish.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Tutorial.Ui;

/// <summary>Story dialogue panels made or reused by their factory, their headers, and a speaker who speaks twice.</summary>
public sealed class DialoguePanelTests : TutorialUiScene
{
    [Theory]
    [InlineData(null, "standard", typeof(ExpandedDialoguePanel), false)]
    [InlineData("standard", "minigame", typeof(ExpandedDialoguePanel), true)]
    [InlineData("standard", "remote", typeof(ExpandedDialoguePanel), true)]
    [InlineData("small", "minigame", typeof(DialoguePanel), true)]
    [InlineData("small", "standard", typeof(ExpandedDialoguePanel), false)]
    public void ALineReusesThePanelOfTheKindItWantsAndReplacesAnyOther(string? firstStyle, string style, Type shown, bool reused)
    {
        // A null first style shows nothing beforehand, so first stays null and cannot be the same
        // object as second; such a row must expect reused to be false.
        AbstractDialoguePanel? first = firstStyle == null ? null : Show(firstStyle, "first line");

        AbstractDialoguePanel second = Show(style, "second line");

        Assert.IsType(shown, second);
        Assert.Equal(reused, ReferenceEquals(first, second));
        Assert.Equal("second line", second.dialogueText!.Text);
        // Only a real replacement gets here, such as small followed by standard: the old panel is
        // gone, but the new one stands in the same window.
        if (first != null && !reused)
        {
            Assert.True(first.IsDestroyed);
            Assert.Same(first.GetWindow(), second.GetWindow());
        }
    }

    [Theory]
    [InlineData("faction", "UlvaricProgram", "cyber_program_name")]
    [InlineData("faction", "Halvern", "halvern_name")]
    [InlineData("faction", "nobody_we_know", "corvane_drone_name")]
    [InlineData("unknown", "halvern", "halvern_name")]
    [InlineData("unknown", "stranger", null)]
    [InlineData(null, null, null)]
    public void TheHeaderNamesTheFactionOrTheHalvernAndAnyOtherVoiceIsUnknown(string? characterType, string? subtype, string? key)
    {
        // The line's style and text do not matter here; the header depends on the character type
        // and subtype alone.
        AbstractDialoguePanel panel = Show("standard", "a line", subtype, characterType);

        string expected = key == null ? AbstractDialoguePanel.UnknownSpeaker : LanguageContext.GetScriptLanguageEntry(key, key)!;
        Assert.Equal(expected, panel.headerText!.Text);
    }

    [Fact]
    public void ACarrierSpeakingTwiceOnTheSameSideIsNotLoadedOrSlidInAgain()
    {
        var panel = (ExpandedDialoguePanel)Show("standard", "first", "pellan_halvern", "carrier", DialogueCharacterPosition.Right);
        DialoguePanelCharacterComponent slot = panel.speakers!.rightCharacterModelComponent!;
        StepUntil(() => slot.currentCharacterObject != null);
        // Lets the first slide run out, so the slot is at rest before the second line is shown.
        engine.StepFrames(60);
        SceneObject model = slot.currentCharacterObject!;
        Assert.Equal(slot.originalPos, slot.characterTransform!.LocalPosition);

        Show("standard", "second", "pellan_halvern", "carrier", DialogueCharacterPosition.Right);
        // A single frame is enough and deliberate: a slide begun again would still be away from
        // originalPos, while after many frames it would have come back unnoticed.
        engine.Step();

        Assert.Same(model, slot.currentCharacterObject);
        Assert.Equal(1, slot.modelsSpawned);
        Assert.Equal(slot.originalPos, slot.characterTransform.LocalPosition);
        Assert.False(panel.speakers!.leftCharacterModelComponent!.characterTransform!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARemoteLineOnTheLeftLeavesTheRightSpeakerAndTheNextLeftModelHidesThePortrait()
    {
        var panel = (ExpandedDialoguePanel)Show("standard", "first", "pellan_mirelle", "carrier", DialogueCharacterPosition.Right);
        StepUntil(() => panel.speakers!.rightCharacterModelComponent!.currentCharacterObject != null);

        // The remote line takes the left side as a portrait, so the model already standing on the
        // right must survive it.
        Show("remote", "over the radio", "UlvaricGeneric", "faction", DialogueCharacterPosition.Left);
        Assert.Equal(DialogueCharacterPosition.Left, panel.speakers!.currentRemotePosition);
        Assert.True(panel.speakers!.RemoteShown);
        Assert.NotNull(panel.speakers!.rightCharacterModelComponent!.currentCharacterObject);

        Show("standard", "face to face", "pellan_tobrin", "carrier", DialogueCharacterPosition.Left);
        Assert.False(panel.speakers.RemoteShown);
        Assert.NotNull(panel.speakers!.rightCharacterModelComponent.currentCharacterObject);
    }

    // The transition scene has no screen, so the transition stands running until the test ends it.
    [Fact]
    public void ASpeakerOfALineShownDuringASceneTransitionSlidesInOnlyOnceTheTransitionHasEndedAndTheSlotsAreAligned()
    {
        engine.Scenes.Register(9, "Transition", scene => _ = new SceneObject("Bare Transition"));
        var transitions = new SceneObject("Persistent").AddComponent<SceneTransitionController>();
        transitions.SceneInfo = new GameSceneIndexInfo { transitionIndex = 9 };
        transitions.BeginTransition(TransitionSceneType.Game);
        CurrentTransition transition = transitions.CurrentTransition!;

        var panel = (ExpandedDialoguePanel)Show("standard", "a line", "pellan_mirelle", "carrier", DialogueCharacterPosition.Right);
        DialogueStage stage = panel.speakers!;
        DialoguePanelCharacterComponent slot = stage.rightCharacterModelComponent!;
        StepUntil(() => slot.currentCharacterObject != null);
        // As many frames as a slide is given elsewhere; the slot still being at its start offset
        // shows that it is held back and not just slow.
        engine.StepFrames(60);

        Assert.True(stage.awaitingTransitionComplete);
        Assert.True(stage.animateRight);
        Assert.Equal(slot.originalPos + DialoguePanelCharacterComponent.rightStartPos, slot.characterTransform!.LocalPosition);

        transition.FireTransitionComplete();
        // The end of the transition lifts the wait at once, but the slide is still to come and
        // needs the frames below.
        Assert.False(stage.awaitingTransitionComplete);
        Assert.True(stage.animateRight);
        engine.StepFrames(60);

        Assert.False(stage.animateRight);
        Assert.Equal(slot.originalPos, slot.characterTransform.LocalPosition);
    }

    private AbstractDialoguePanel Show(string style, string line, string? character = null, string? characterType = null,
        DialogueCharacterPosition position = DialogueCharacterPosition.Left)
    {
        // Filled by the factory's callback, which may come frames later; the other callback fails
        // the test if a blueprint cannot be loaded.
        Component? window = null;
        DialoguePanel.CreateDialoguePanel(this, style, character, characterType, line, made => window = made, () => Assert.Fail("a blueprint failed"), position);
        StepUntil(() => window != null);
        engine.Step();
        return AbstractDialoguePanel.Instance!;
    }

    private void StepUntil(Func<bool> done)
    {
        // Tests the condition before each step, so one already met costs no frame, and gives up
        // after 60 frames so that a load that never ends fails instead of hanging.
        for (int frame = 0; frame < 60 && !done(); frame++)
        {
            engine.Step();
        }

        Assert.True(done());
    }
}
