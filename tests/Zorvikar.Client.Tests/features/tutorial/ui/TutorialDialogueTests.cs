using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Devices;
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Core.Language;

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

    // The go-on mark was a bare blue square in the box's corner: it points on and says what a tap does, the word
    // beside the arrow, both inside the box.
    [Fact]
    public void TheBoxsCornerSaysTapToContinueBesideAnArrow()
    {
        Controller.SetActiveTutorial(tutorial);
        TutorialDialogPanel panel = AwaitLine(0);

        using var drawing = engine.RecordDrawing();
        engine.Step();
        var box = drawing.Drawn.Single(d => ReferenceEquals(d.SceneObject, panel.dialogueText!.Transform.Parent!.SceneObject));
        var arrow = drawing.Drawn.Single(d => d.IsText && d.SceneObject.Transform.Parent == panel.arrow!.Transform);
        var word = drawing.Drawn.Single(d => d.IsText && d.Text == "Tap to continue");
        Assert.Equal(">", arrow.Text);
        Assert.True(word.Rect.XMax <= arrow.Box.X, $"the hint's word ends at {word.Rect.XMax}, its arrow starts at {arrow.Box.X}");
        Assert.True(word.Rect.X >= box.Rect.X && word.Rect.XMax <= box.Rect.XMax && word.Rect.Y >= box.Rect.Y && word.Rect.YMax <= box.Rect.YMax, $"the hint's word at {word.Rect} is outside the box at {box.Rect}");
    }

    // A line of a tutorial that holds the input: the back key asked to leave the game over it, the line still
    // waiting under the question. It now does nothing while the line stands, as under the tutorial's pointer; a
    // tutorial that lets the input through lets the key through too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyOverALineOfATutorialHoldingTheInputDoesNothing(bool blocks)
    {
        new SceneObject("Input").AddComponent<BaseInputController>();
        Controller.SetActiveTutorial(tutorial);
        tutorial.SetBlockUI(blocks);
        TutorialDialogPanel panel = AwaitLine(0);

        engine.TapKey(KeyCode.Escape);
        engine.Step();

        bool asked = engine.ShownTexts().Any(text => text.Text == "CANCEL") || engine.Engine.IsQuitRequested;
        Assert.Equal(!blocks, asked);
        Assert.True(panel.window!.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, ActiveSubstep);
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

    // On either side the speaker's plate stands clear of the skip and sign-in buttons, whose labels keep to one line
    // inside them; the sign-in label is the language file's text.
    [Theory]
    [InlineData("Left")]
    [InlineData("Right")]
    public void TheNamePlateStandsClearOfSignInAndSkipOnEitherSide(string side)
    {
        var sided = new ClientTutorial("sided", true, TutorialUIController.ToggleTutorialBlocking);
        var step = sided.AddNewStep();
        step.AddSubstep(new ClientTutorialMoldDialogueSubstep(new TutorialDialogueSubstepClient { dialogueBoxPosition = side }));
        step.AddSubstep(new ClientTutorialMoldDialogueSubstep(new TutorialDialogueSubstepClient { dialogueBoxPosition = side }));
        step.AddSubstep(new Substep());

        var texts = new LanguageFile();
        texts.Add(LanguageContext.ConvertLanguageKey(DialoguePanelLayout.SignInTag, "script_"), "Anmelden");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);

        Controller.SetActiveTutorial(sided);
        engine.StepFrames(30);
        TutorialDialogPanel panel = ui.DialogPanel!;
        Assert.Same(step.GetSubstepByIndex(0), panel.substep);

        Assert.True(panel.skipButton!.SceneObject.ActiveInHierarchy);
        Assert.True(panel.signInButton!.SceneObject.ActiveInHierarchy);
        Rect plate = Bounds((RectTransform)panel.headerText!.Transform.Parent!);
        foreach (Button corner in new[] { panel.skipButton, panel.signInButton })
        {
            Assert.False(plate.Overlaps(Bounds((RectTransform)corner.Transform)), corner.SceneObject.Name + " covers the name plate");
            TextGraphic label = corner.SceneObject.GetComponentInChildren<TextGraphic>()!;
            Assert.Equal(1, label.Layout.LineCount);
            Assert.True(label.Layout.Bounds.Width <= label.RectTransform.Rect.Width + 0.5f, $"\"{label.Text}\" spills out of {corner.SceneObject.Name}");
        }

        Assert.Equal("Anmelden", panel.signInButton.SceneObject.GetComponentInChildren<TextGraphic>()!.Text);

        // The account's button stood inside the box beside the speaker's words, read as what the line asked for: it
        // stands on the box's top edge, outside it, on the screen.
        Rect box = Bounds((RectTransform)panel.dialogueText!.Transform.Parent!), signIn = Bounds((RectTransform)panel.signInButton.Transform);
        Assert.False(box.Overlaps(signIn), $"the sign-in button at {signIn} stands in the line's box at {box}");
        Assert.True(signIn.Y >= box.YMax && signIn.XMax <= box.XMax + 0.5f, $"the sign-in button at {signIn} is not on the box's top edge at {box}");
    }

    // A window under the dialogue with a button and its words where the sign-in button stands (the objectives' "Go"
    // by its row's count): the sign-in button moves along the box's top edge off both, and still stands on that edge.
    [Fact]
    public void TheSignInButtonStandsOffTheWordsAndControlsOfAWindowUnderTheDialogue()
    {
        Controller.SetActiveTutorial(tutorial);
        TutorialDialogPanel panel = AwaitLine(0);
        engine.StepFrames(2);
        var signInRect = (RectTransform)panel.signInButton!.Transform;
        Rect home = Bounds(signInRect);

        RectTransform window = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Objectives", scene.GetWindowTransform()!, image => image.RectTransform.Stretch()).RectTransform;
        float unit = window.TransformVector(System.Numerics.Vector3.UnitX).Length();
        var go = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Go", window, image => image.RectTransform.Centre(new System.Numerics.Vector2(0.5f, 0.5f), home.Size * 1.2f / unit, System.Numerics.Vector2.Zero));
        go.RectTransform.Position = new System.Numerics.Vector3(home.Center.X - 20f, home.Center.Y, 0f);
        go.SceneObject.AddComponent<Button>().TargetGraphic = go;
        Label count = UiObjects.Create<Label>("Count", window, label => label.RectTransform.Centre(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(80f, 30f) / unit, System.Numerics.Vector2.Zero));
        count.RectTransform.Position = new System.Numerics.Vector3(home.X - 60f, home.Center.Y, 0f);
        count.Text = "1/5";
        engine.StepFrames(3);

        Rect box = Bounds((RectTransform)panel.dialogueText!.Transform.Parent!), signIn = Bounds(signInRect);
        foreach (RectTransform kept in new[] { go.RectTransform, count.RectTransform })
        {
            Assert.False(Bounds(kept).Overlaps(signIn), $"the sign-in button at {signIn} covers {kept.SceneObject.Name} at {Bounds(kept)}");
        }

        Assert.True(signIn.Y >= box.YMax && signIn.X >= box.X - 0.5f && signIn.XMax <= box.XMax + 0.5f, $"the sign-in button at {signIn} is not on the box's top edge at {box}");
    }

    // Over the objectives, whose rows' words stand under the left speaker's place and whose Go under the right one's
    // (as a newcomer met Halvern over "Feed the outpost" and Mirelle over CLAIM), the speaker drawn through the stage's
    // camera covers none of the window's words and controls and stands inside the box, the line beside it; with
    // nothing under its place it stands above the box as before.
    [Theory]
    [InlineData("Left", true)]
    [InlineData("Right", true)]
    [InlineData("Left", false)]
    public void TheSpeakerCoversNoWordsOrControlsOfAWindowUnderTheDialogue(string side, bool window)
    {
        var spoken = new ClientTutorial("spoken", true, TutorialUIController.ToggleTutorialBlocking);
        var step = spoken.AddNewStep();
        var line = new TutorialDialogueSubstepClient { dialogueBoxPosition = side, characterTag = TutorialDialogPanel.UnknownVoiceCarrier, characterType = "carrier" };
        step.AddSubstep(new ClientTutorialMoldDialogueSubstep(line));
        step.AddSubstep(new Substep());

        List<RectTransform> kept = window ? ObjectivesUnderTheDialogue() : [];

        Controller.SetActiveTutorial(spoken);
        engine.StepFrames(90);
        TutorialDialogPanel panel = ui.DialogPanel!;
        Assert.Same(step.GetSubstepByIndex(0), panel.substep);

        Rect speaker = Drawn(panel.speakers!, side == "Right" ? panel.speakers!.rightCharacterModelComponent! : panel.speakers!.leftCharacterModelComponent!);
        Rect box = Bounds((RectTransform)panel.dialogueText!.Transform.Parent!);
        foreach (RectTransform part in kept)
        {
            Assert.False(Bounds(part).Overlaps(speaker), $"the speaker drawn at {speaker} covers {part.SceneObject.Name} at {Bounds(part)}");
        }

        if (!window)
        {
            Assert.True(speaker.Y >= box.YMax - 0.5f, $"with nothing under it the speaker at {speaker} left its place above the box at {box}");
            return;
        }

        Assert.True(speaker.X >= box.X && speaker.XMax <= box.XMax && speaker.Y >= box.Y && speaker.YMax <= box.YMax, $"the speaker drawn at {speaker} is not inside the box at {box}");
        // The stage's picture lies behind the box: the place in the box shows the speaker over it, its part of that picture.
        Zorvikar.Engine.Ui.Graphics.RawImage shown = side == "Right" ? panel.speakers.rightBoxedSpeaker! : panel.speakers.leftBoxedSpeaker!;
        Rect place = Bounds(shown.RectTransform), picture = Bounds(panel.speakers.sceneTexture!.RectTransform);
        Assert.True(shown.Enabled && shown.Transform.SiblingIndex > panel.dialogueBoxTransform!.SiblingIndex, "the speaker standing in the box is drawn behind it");
        Assert.True(speaker.X >= place.X && speaker.XMax <= place.XMax && speaker.Y >= place.Y && speaker.YMax <= place.YMax, $"the speaker drawn at {speaker} is outside its place in the box at {place}");
        Rect uv = shown.UvRect;
        Assert.Equal((place.X - picture.X) / picture.Width, uv.X, 3);
        Assert.Equal((place.YMax - picture.Y) / picture.Height, uv.YMax, 3);
        Rect text = Bounds(panel.dialogueText.RectTransform), plate = Bounds((RectTransform)panel.headerText!.Transform.Parent!);
        Assert.False(text.Overlaps(speaker), $"the line at {text} runs under the speaker at {speaker}");
        Assert.False(plate.Overlaps(speaker), $"the name plate at {plate} stands over the speaker at {speaker}");
    }

    // A remote speaker's portrait stands above the box, as the speaker does: over the objectives' rows and their Go it
    // covered their words; it now gives way into the box at its side, the line beside it, and with nothing under its
    // place it stands above the box as before.
    [Theory]
    [InlineData("Left", true)]
    [InlineData("Right", true)]
    [InlineData("Right", false)]
    public void TheRemotePortraitCoversNoWordsOrControlsOfAWindowUnderTheDialogue(string side, bool window)
    {
        var spoken = new ClientTutorial("spoken", true, TutorialUIController.ToggleTutorialBlocking);
        var step = spoken.AddNewStep();
        var line = new TutorialDialogueSubstepClient
        {
            dialogueBoxPosition = side, dialogueBoxStyle = AbstractDialoguePanel.RemoteStyle, characterTag = TutorialDialogPanel.UnknownVoiceCarrier, characterType = "carrier",
        };
        step.AddSubstep(new ClientTutorialMoldDialogueSubstep(line));
        step.AddSubstep(new Substep());
        List<RectTransform> kept = window ? ObjectivesUnderTheDialogue() : [];

        Controller.SetActiveTutorial(spoken);
        engine.StepFrames(90);
        TutorialDialogPanel panel = ui.DialogPanel!;
        Assert.Same(step.GetSubstepByIndex(0), panel.substep);
        Assert.True(panel.speakers!.RemoteShown, "no remote portrait shows");

        Rect portrait = Bounds(panel.speakers.remoteCharacterPortraitTransform!);
        Rect box = Bounds((RectTransform)panel.dialogueText!.Transform.Parent!);
        foreach (RectTransform part in kept)
        {
            Assert.False(Bounds(part).Overlaps(portrait), $"the portrait at {portrait} covers {part.SceneObject.Name} at {Bounds(part)}");
        }

        if (!window)
        {
            Assert.True(portrait.Y >= box.YMax - 0.5f, $"with nothing under it the portrait at {portrait} left its place above the box at {box}");
            Assert.True(side == "Right" ? portrait.XMax >= box.XMax - 0.5f : portrait.X <= box.X + 0.5f, $"the portrait at {portrait} left its side of the box at {box}");
            return;
        }

        Assert.True(portrait.X >= box.X && portrait.XMax <= box.XMax && portrait.Y >= box.Y && portrait.YMax <= box.YMax, $"the portrait at {portrait} is not inside the box at {box}");
        Assert.True(side == "Right" ? portrait.Center.X > box.Center.X : portrait.Center.X < box.Center.X, $"the portrait at {portrait} is not on its side of the box at {box}");
        Rect text = Bounds(panel.dialogueText.RectTransform), plate = Bounds((RectTransform)panel.headerText!.Transform.Parent!);
        Assert.False(text.Overlaps(portrait), $"the line at {text} runs under the portrait at {portrait}");
        Assert.False(plate.Overlaps(portrait), $"the name plate at {plate} stands over the portrait at {portrait}");
    }

    // The objectives' window under the dialogue: rows of words on the left and their Go on the right, where the
    // speakers' and the remote portrait's places above the box stand.
    private List<RectTransform> ObjectivesUnderTheDialogue()
    {
        var kept = new List<RectTransform>();
        RectTransform objectives = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Objectives", scene.GetWindowTransform()!, image => image.RectTransform.Stretch()).RectTransform;
        for (int row = 0; row < 3; row++)
        {
            float y = -240f + (row * 110f);
            Label words = UiObjects.Create<Label>("Row " + row, objectives, label => label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.6f, 0.5f), new Vector2(40f, y), new Vector2(0f, y + 40f)));
            words.Text = "Feed the outpost: Farm level 2";
            var go = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Go " + row, objectives, image => image.RectTransform.Centre(new Vector2(1f, 0.5f), new Vector2(300f, 70f), new Vector2(-200f, y + 20f)));
            go.SceneObject.AddComponent<Button>().TargetGraphic = go;
            kept.Add(words.RectTransform);
            kept.Add(go.RectTransform);
        }

        return kept;
    }

    // The speaker's model as the stage's camera draws it into the panel's picture, in the canvas's space.
    private static Rect Drawn(DialogueStage stage, DialoguePanelCharacterComponent slot)
    {
        Camera camera = stage.sceneCam!;
        Rect picture = Bounds(stage.sceneTexture!.RectTransform);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Assert.NotNull(slot.currentCharacterObject);
        var renderers = new List<Renderer>();
        slot.currentCharacterObject!.GetComponentsInChildren(renderers);
        foreach (Renderer renderer in renderers)
        {
            Bounds bounds = renderer.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var world = bounds.Center + (bounds.Extents * new System.Numerics.Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f));
                var screen = camera.WorldToScreenPoint(world);
                var point = new Vector2(picture.X + (screen.X / camera.PixelWidth * picture.Width), picture.Y + (screen.Y / camera.PixelHeight * picture.Height));
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        Assert.True(min.X < max.X, "the speaker draws nothing");
        return Rect.FromMinMax(min, max);
    }

    private static Rect Bounds(RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(new System.Numerics.Vector2(corners[0].X, corners[0].Y), new System.Numerics.Vector2(corners[2].X, corners[2].Y));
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
