/*
 * Opens message boxes over a running client with a logged-in player and follows them from showing
 * to their result. The constructor logs the player in, supplies the game information and puts up
 * the test canvas, in that order. Most tests pass a new box through Shown, which subscribes to its
 * result and steps the engine once, then click it by text or by component. The outcome is read
 * from the shared reported list, from the layer the box is parented to and from the state of
 * ActivityManager.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Transitions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

using Zorvikar.Client.Tests.Features.Tutorial;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>Message boxes opened over the game scene, answered through the engine's input.</summary>
public sealed class MessageBoxTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine is already running when the
    /// PlayerWorld below is created.
    /// </summary>
    private readonly ClientProcess process = ClientProcess.Start();

    // A player logged in inside the running engine, whose game controller owns the tutorial controller.
    private readonly PlayerWorld world = new();
    /// <summary>
    /// Results in the order they arrive. A box that goes without a result leaves no entry, so an
    /// empty list is itself an assertion in some tests.
    /// </summary>
    private readonly List<(AbstractNotificationBox Box, NotificationBoxResult Result)> reported = [];

    public MessageBoxTests()
    {
        world.Login();
        world.Game.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
        TestCanvasScene.Show(process.Engine, world.Game);
    }

    /// <summary>
    /// Open boxes are closed while the world and the engine still exist; the engine's process goes
    /// last because the world lives inside it.
    /// </summary>
    public void Dispose()
    {
        ActivityManager.Close(false);
        world.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// Turns the nullable result of a Show call into a box that is known to exist. The listener is
    /// attached before the frame is stepped, so a result reported during that first frame would be
    /// recorded as well.
    /// </summary>
    private NotificationWindow Shown(NotificationWindow? box)
    {
        Assert.NotNull(box);
        box.ResultEvent += (b, r) => reported.Add((b, r));
        process.Engine.Step();
        return box;
    }

    [Theory]
    [InlineData("OK", NotificationBoxResult.Ok)]
    [InlineData("X", NotificationBoxResult.Close)]
    public void APlainBoxHasOneOkButtonAndItsCornerReportsClose(string pressed, NotificationBoxResult expected)
    {
        NotificationWindow box = Shown(NotificationWindow.Show("Title", "Message"));

        Assert.Same(CoreCanvasScene.Get()!.GetWindowTransform(), box.Transform.Parent);
        // The corner's X comes before the row of buttons in the shown texts, so OK is the box's
        // one regular button.
        Assert.Equal(["Title", "Message", "X", "OK"], process.Engine.ShownTexts().Select(t => t.Text));
        process.Engine.ClickText(pressed);
        process.Engine.Step();

        Assert.Equal([(box, expected)], reported);
        Assert.True(box.IsDestroyed);
        Assert.False(ActivityManager.HasActivity());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileATransitionScreenShowsABoxGoesOnTheTransitionScenesLayerAboveTheScreen(bool critical)
    {
        (TransitionScene transition, RectTransform content) = CanvasSceneBuilder.Create<TransitionScene>("Transition Canvas", 50);
        // The screen fills the canvas and takes raycasts, so the later click on OK reaches the box
        // only if the box lies above it.
        Image screen = UiObjects.Create<Image>("Transition Screen", content, image => image.RaycastTarget = true);
        ((RectTransform)screen.Transform).Stretch();
        CanvasSceneBuilder.Activate(transition);
        process.Engine.Step();
        // Confirms that the scene manager really has a transition scene, without which the layer
        // check below would test the ordinary path.
        Assert.Same(transition, world.Game.GetSceneManager().GetTransitionScene());

        NotificationWindow box = Shown(critical ? NotificationWindow.ShowCritical("Title", "Message") : NotificationWindow.Show("Title", "Message"));

        Assert.Same(critical ? transition.GetCriticalTransform() : transition.GetWindowTransform(), box.Transform.Parent);
        process.Engine.ClickText("OK");
        process.Engine.Step();
        Assert.Equal([(box, NotificationBoxResult.Ok)], reported);
    }

    [Fact]
    public void ACloseResultGetsTheCancelLookButReportsClose()
    {
        NotificationWindow box = Shown(NotificationWindow.Show("Leave?", "Unsaved", NotificationBoxStyle.Attention, NotificationBoxResult.Ok, NotificationBoxResult.Close));

        // The last two texts are the button row, after title, message and corner. The Close result
        // is labelled CANCEL here, although it is reported as Close.
        Assert.Equal(["OK", "CANCEL"], process.Engine.ShownTexts().Select(t => t.Text).TakeLast(2));
        // Buttons follow the order of the results passed in, so index 1 is the Close button.
        Assert.Equal(UiTheme.Default.ButtonStyle(ButtonSkinType.Primary).Face, box.Buttons[1].TargetGraphic!.Color);
        process.Engine.ClickText("CANCEL");

        Assert.Equal([(box, NotificationBoxResult.Close)], reported);
    }

    [Fact]
    public void StackedBoxesCloseOneAtATimeAndEachReportsOnce()
    {
        NotificationWindow lower = Shown(NotificationWindow.Show("First", "One"));
        NotificationWindow upper = Shown(NotificationWindow.Show("Second", "Two"));

        // Clicked by component and not by text, because both open boxes show an OK.
        process.Engine.Click(upper.Buttons[0]);
        process.Engine.Step();
        Assert.Equal([(upper, NotificationBoxResult.Ok)], reported);
        Assert.False(lower.IsDestroyed);

        // The lower box is answered through its corner, so the two results differ and a result
        // credited to the wrong box would be noticed.
        process.Engine.Click(lower.CloseButton!);
        process.Engine.Step();
        Assert.Equal([(upper, NotificationBoxResult.Ok), (lower, NotificationBoxResult.Close)], reported);
    }

    [Fact]
    public void APerformanceCountdownHasNoCornerAndRefusesBack()
    {
        NotificationWindow box = Shown(NotificationWindow.ShowPerformanceCountdown("Busy", "Wait {0}", "Go on", 3, NotificationBoxStyle.Error,
            NotificationBoxButtonStyle.Ok));

        Assert.Null(box.CloseButton);
        Assert.DoesNotContain(process.Engine.ShownTexts(), t => t.Text == "X");
        // Only single frames are stepped here, so the three-second countdown is still running when
        // Back is asked for.
        ActivityManager.Back();
        process.Engine.Step();

        Assert.False(box.IsDestroyed);
        Assert.Empty(reported);
    }

    /// <summary>
    /// Of five seconds, three pass while the box is inactive and 1.05 after it is enabled again.
    /// The text then reads four seconds left, so only active time is counted; had the hidden time
    /// counted as well, less than one second would remain.
    /// </summary>
    [Fact]
    public void ACountdownHeldInactiveResumesWhenEnabled()
    {
        NotificationWindow box = Shown(NotificationWindow.ShowCriticalCountdown("Wait", "Back in {0}", 5, NotificationBoxStyle.Info, NotificationBoxButtonStyle.Ok));
        box.SceneObject.SetActive(false);
        process.Engine.StepFor(3);

        box.SceneObject.SetActive(true);
        process.Engine.StepFor(1.05);

        Assert.Equal("Back in 00:00:04", box.MessageText!.Text);
    }

    /// <summary>
    /// The box is opened with the ordinary Show, so it is the active tutorial, and not the caller,
    /// that moves it from the window layer to the critical one.
    /// </summary>
    [Fact]
    public void DuringATutorialWithNoWindowOpenABoxGoesOnTheCriticalLayer()
    {
        TutorialController.GetTutorialController()!.SetActiveTutorial(TutorialFixtures.Waiting("first_steps"));

        NotificationWindow box = Shown(NotificationWindow.Show("Title", "Message"));

        Assert.Same(CoreCanvasScene.Get()!.GetCriticalTransform(), box.Transform.Parent);
    }

    [Theory]
    [InlineData(NotificationBoxStyle.None, false)]
    [InlineData(NotificationBoxStyle.Error, true)]
    [InlineData(NotificationBoxStyle.Success, true)]
    public void TheTitleAndItsIconTakeTheStyleColourAndABoxWithoutStyleHasNoIcon(NotificationBoxStyle style, bool icon)
    {
        NotificationWindow box = Shown(NotificationWindow.Show("Title", "Message", style));

        Color colour = NotificationBoxResources.Current!.GetColor(style);
        // Without a style the icon object exists but is inactive, and it still receives the colour
        // that the next line checks.
        Assert.Equal(icon, box.HeaderIcon!.SceneObject.ActiveInHierarchy);
        Assert.Equal(colour, box.HeaderIcon.Color);
        Assert.Equal(colour, box.TitleText!.Color);
    }

    /// <summary>
    /// The test presenter is swapped for the animated one. The first frame has to find the panel
    /// below -300, and after the full animate-in time it must rest at 0, compared to one decimal
    /// place.
    /// </summary>
    [Fact]
    public void UnderTheGamesPresenterABoxSlidesInFromBelowTheScreen()
    {
        ActivityManager manager = ActivityManager.GetActivityManager();
        // Kept so that the finally block can put it back; the manager is reached through a static
        // accessor and is not owned by this test.
        IActivityPresenter sinkHole = manager.ActivityPresenter;
        manager.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        try
        {
            NotificationWindow? box = NotificationWindow.Show("Title", "Message");
            // The title's parent is the part that slides, so its position is measured and not that
            // of the box itself.
            var panel = (RectTransform)box!.TitleText!.Transform.Parent!;
            process.Engine.Step();
            float rising = panel.LocalPosition.Y;
            Assert.True(rising < -300f, $"the panel starts below the screen, at {rising}");

            process.Engine.StepFor(ZorvikWindowTransitions.AnimateInDuration);

            Assert.Equal(0f, panel.LocalPosition.Y, 1);
        }
        finally
        {
            // The box is closed before the presenter is put back, so the presenter that opened it
            // also handles its closing.
            ActivityManager.Close(false);
            manager.ActivityPresenter = sinkHole;
        }
    }

    /// <summary>
    /// Remove is the silent way out: the box is destroyed and its activity ends, but listeners hear
    /// nothing, unlike a press of the corner, which reports Close.
    /// </summary>
    [Fact]
    public void ARemovedBoxGoesWithoutAResult()
    {
        NotificationWindow box = Shown(NotificationWindow.Show("Title", "Message"));

        box.Remove();
        process.Engine.Step();

        Assert.True(box.IsDestroyed);
        Assert.Empty(reported);
        Assert.False(ActivityManager.HasActivity());
    }

    /// <summary>
    /// Destroying the object directly counts as Close. The second Destroy call checks that the
    /// result is not reported again.
    /// </summary>
    [Fact]
    public void ABoxDestroyedWithoutItsButtonsReportsItsResultOnce()
    {
        NotificationWindow box = Shown(NotificationWindow.Show("Title", "Message"));

        Component.Destroy(box.SceneObject);
        Component.Destroy(box.SceneObject);
        process.Engine.Step();

        Assert.Equal([(box, NotificationBoxResult.Close)], reported);
    }

    [Fact]
    public void WhileTheApplicationQuitsOnlyTheQuitQuestionReports()
    {
        NotificationWindow plain = Shown(NotificationWindow.Show("Title", "Message"));
        NotificationWindow quit = Shown(NotificationWindow.Show("Quit?", "Leave the game"));
        // Marks this box as the quit question; that flag is the only set-up difference between the
        // two boxes that matters to the result below.
        quit.SetQuitDialog(true);

        process.Engine.Engine.Shutdown();

        Assert.Equal([(quit, NotificationBoxResult.Close)], reported);
        // The plain box is destroyed in the shutdown too, so its missing result is not due to it
        // still being open.
        Assert.True(plain.IsDestroyed);
    }

    [Fact]
    public void WithoutTheirBlueprintsNoBoxAndNoTooltipIsShown()
    {
        // Current is static, so the original resources are kept here and restored in the finally
        // block for whatever opens a box next.
        NotificationBoxResources? resources = NotificationBoxResources.Current;
        NotificationBoxResources.Current = new NotificationBoxResources();
        try
        {
            using var log = LogCapture.Start();

            Assert.Null(NotificationWindow.Show("Title", "Message"));
            Assert.Null(NotificationWindow.ShowCritical("Title", "Message"));
            Assert.Null(TooltipController.Instance.SpawnTooltipPanel(CoreCanvasScene.Get()!.GetWindowTransform()));

            // One error for each failed call, in call order: the ordinary box, the critical box,
            // then the tooltip.
            Assert.Equal(["Notification Panel Blueprint does not exist", "Notification Panel Blueprint does not exist", "Tooltip Panel Blueprint does not exist"], log.Errors);
            Assert.False(ActivityManager.HasActivity());
        }
        finally
        {
            NotificationBoxResources.Current = resources;
        }
    }

    [Fact]
    public void ABoxShownInPlaceOfTheWindowsEndsTheActivityBeneathIt()
    {
        NotificationWindow below = Shown(NotificationWindow.Show("First", "One"));
        // ShowWindow expects a finished box, so one is instantiated from the blueprint under the
        // window layer and activated by hand.
        NotificationWindow box = NotificationWindow.WindowBlueprint.Instantiate(CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject);
        box.SceneObject.SetActive(true);

        NotificationWindow.ShowWindow(box, NotificationBoxDisplayType.ReplaceWindow);
        process.Engine.Step();

        // Only the box beneath went through Shown, so it alone has a listener here; being replaced
        // is reported as Close.
        Assert.Equal([(below, NotificationBoxResult.Close)], reported);
        // The count of one shows that the new box took the place of the old activity and was not
        // stacked on it.
        Assert.Equal(1, ActivityManager.GetCurrentActivity()!.Count());
        Assert.False(box.IsDestroyed);
    }

    /// <summary>
    /// Action and Positive get the skin that the resources hold for them. Negative has none: the
    /// skin stays null and a warning names the kind.
    /// </summary>
    [Theory]
    [InlineData(ButtonSkinType.Action, false)]
    [InlineData(ButtonSkinType.Positive, false)]
    [InlineData(ButtonSkinType.Negative, true)]
    public void ABoxButtonTakesTheResourcesSkinOfItsKindAndWarnsOfAKindWithoutOne(ButtonSkinType kind, bool unhandled)
    {
        FlexibleUIButton flexible = FlexibleUIButton.ButtonBlueprint.Instantiate();
        NotificationBoxButton button = flexible.SceneObject.AddComponent<NotificationBoxButton>();
        // The component is added by code, so the button it is to skin has to be assigned to its
        // field.
        button.flexibleButton = flexible;
        using var log = LogCapture.Start();

        button.SetSkin(kind);

        Assert.Equal(unhandled ? null : NotificationBoxResources.Current!.GetFlexibleUISkin(kind), flexible.skin);
        Assert.Equal(unhandled ? ["Unhandled skin type: Negative"] : [], log.Warnings);
    }
}
