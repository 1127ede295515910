/*
 * Drives the toast area through a real HUD and checks when banners appear, stack, fade and vanish.
 * The constructor builds a logged-in world, a canvas scene and a HUD with its state manager, then
 * takes the area from BaseHud. Tests add toasts and move time on with Watch, which steps the
 * engine and notes new banners. They then compare displayQueue, the banners on show, with queue,
 * the toasts still waiting. Timing rests on the engine's scaled clock, so no test waits in real
 * time.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

using Zorvikar.Client.Tests.Features.Tutorial;

namespace Zorvikar.Client.Tests.Ui.Framework.Toasts;

/// <summary>Toasts over the game scene's canvas, on the engine's clock, frame by frame.</summary>
public sealed class ToastAreaPanelTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    /// <summary>
    /// Two frames, about 0.033 s, since a change can only be seen at the end of a step and so may
    /// be noted slightly late.
    /// </summary>
    private const double Tolerance = 2 * Frame;

    private readonly ClientProcess process = ClientProcess.Start();

    // A player logged in inside the running engine, whose game controller owns the tutorial controller.
    private readonly PlayerWorld world = new();
    private readonly HudStateManager states;
    private readonly ToastAreaPanel area;

    public ToastAreaPanelTests()
    {
        world.Login();
        world.Game.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
        GameScene scene = TestCanvasScene.Show(process.Engine, world.Game);
        SceneObject hud = UiObjects.Create("Hud", scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject;
        hud.AddComponent<BaseHud>();
        states = hud.AddComponent<HudStateManager>();
        // The state container has to be in place before a test calls SetState, which the
        // view-switch tests use to clear the area.
        states.containers = [hud.AddComponent<TutorialStateContainer>()];
        area = BaseHud.GetToastPanel()!;
        Engine.Step();
    }

    private Zorvikar.Engine.Testing.TestEngine Engine => process.Engine;

    public void Dispose()
    {
        // The world goes first because it lives inside the engine that process runs.
        world.Dispose();
        process.Dispose();
    }

    /// <summary>Steps the clock until <paramref name="seconds"/> have passed, noting when each new banner appeared.</summary>
    private List<(SimpleToast Toast, double At)> Watch(double seconds, List<(SimpleToast Toast, double At)>? seen = null)
    {
        seen ??= [];
        double start = Time.ScaledTime;
        while (Time.ScaledTime - start < seconds)
        {
            Engine.Step(Frame);
            foreach (SimpleToast toast in area.displayQueue)
            {
                // Compared by reference, so each banner is noted once, at its first sighting, even
                // though it stays in the queue over many steps.
                if (!seen.Exists(s => ReferenceEquals(s.Toast, toast)))
                {
                    seen.Add((toast, Time.ScaledTime));
                }
            }
        }

        return seen;
    }

    private static string TextOf(SimpleToast toast) => toast.text!.Text;

    /// <summary>
    /// The first toast shows inside its own Add call, which is why it is seeded with the start
    /// time. The others are expected at about 1.75 s and 2.25 s.
    /// </summary>
    [Fact]
    public void ThreeToastsInOneFrameShowAtZeroThenAfterOnePointSevenFiveThenHalfASecondLater()
    {
        double start = Time.ScaledTime;
        area.AddNewSimpleToast("first", null);
        area.AddNewSimpleToast("second", null);
        area.AddNewSimpleToast("third", null);

        var seen = Watch(3.0, [(area.displayQueue[0], start)]);

        Assert.Equal(["first", "second", "third"], seen.Select(s => TextOf(s.Toast)));
        double[] at = seen.Select(s => s.At - start).ToArray();
        Assert.InRange(at[1], 1.75 - Tolerance, 1.75 + Tolerance);
        Assert.InRange(at[2], 2.25 - Tolerance, 2.25 + Tolerance);
        // Stacked newest at the bottom, each older one a banner's height and the spacing above.
        float row = SimpleToast.Height + area.toastSpacing;
        // The list runs oldest first: with three banners the first sits two rows up, the second
        // one row up and the newest at zero.
        Assert.Equal([2 * row, row, 0f], seen.Select(s => s.Toast.Transform.LocalPosition.Y));
        Assert.All(seen, s => Assert.Same(area.toastContainer, s.Toast.Transform.Parent));
        Assert.Equal(1f, seen[2].Toast.CanvasGroup!.Alpha);

        // The first starts fading one second after the third showed, and is gone when the fade ends.
        Watch(at[2] + 1.0 - (Time.ScaledTime - start) - Tolerance);
        Assert.Same(seen[0].Toast, area.displayQueue[0]);
        // Crosses the due time by one tolerance and then covers the whole fade, so the banner must
        // be destroyed by the end.
        Watch(2 * Tolerance + area.fadeOutTimeSeconds);
        Assert.True(seen[0].Toast.IsDestroyed);
        Assert.Equal(["second", "third"], area.displayQueue.Select(TextOf));
    }

    /// <summary>
    /// The pause shrinks as banners pile up, and it counts from the newest banner. With three, they
    /// show at about 0, 0.6 and 1.2 s, so the oldest starts to go at about 2.2 s.
    /// </summary>
    [Theory]
    [InlineData(1, 1.75)]
    [InlineData(2, 1.5)]
    [InlineData(3, 1.0)]
    public void TheOldestBannerGoesAfterAPauseSetByHowManyAreShown(int shown, double pause)
    {
        for (int i = 0; i < shown; i++)
        {
            area.AddNewSimpleToast($"toast {i}", null);
            // The 0.6 s gap lets each toast show at once instead of waiting. There is no gap after
            // the last one, so the pause below is measured from its appearance.
            if (i < shown - 1)
            {
                Watch(0.6);
            }
        }

        SimpleToast oldest = area.displayQueue[0];
        Watch(pause - Tolerance);
        Assert.Same(oldest, area.displayQueue[0]);
        Assert.Equal(1f, oldest.CanvasGroup!.Alpha);

        Watch(2 * Tolerance);
        // A banner leaves displayQueue when its fade starts but is destroyed only when the fade
        // ends, so the two are checked at different times.
        Assert.DoesNotContain(oldest, area.displayQueue);
        Assert.True(oldest.CanvasGroup.Alpha < 1f);
        Watch(area.fadeOutTimeSeconds);
        Assert.True(oldest.IsDestroyed);
    }

    /// <summary>
    /// The toasts come at about 0, 0.55, 1.1 and 1.65 s. The child count also covers banners that
    /// have left displayQueue but are still fading, so it shows that the first one is really gone
    /// by about 2.2 s.
    /// </summary>
    [Fact]
    public void AFourthBannerFadesTheOldestAndAtMostThreeRemain()
    {
        for (int i = 0; i < 4; i++)
        {
            area.AddNewSimpleToast($"toast {i}", null);
            Watch(0.55);
        }

        Assert.Equal(["toast 1", "toast 2", "toast 3"], area.displayQueue.Select(TextOf));
        Assert.Equal(3, area.toastContainer!.ChildCount);
    }

    /// <summary>
    /// "waited" is added 0.1 s after "first", too soon to show. When "late" arrives at about 0.55 s
    /// it brings out "waited", not itself, and "late" follows half a second later.
    /// </summary>
    [Fact]
    public void AToastArrivingWhileOthersWaitJoinsTheBackAndTheOldestWaitingShows()
    {
        area.AddNewSimpleToast("first", null);
        Watch(0.1);
        area.AddNewSimpleToast("waited", null);
        Watch(0.45);

        area.AddNewSimpleToast("late", null);

        Assert.Equal(["first", "waited"], area.displayQueue.Select(TextOf));
        Assert.Equal(["late"], area.queue!.Select(c => c.Text));
        Watch(0.5 + Tolerance);
        Assert.Equal(["first", "waited", "late"], area.displayQueue.Select(TextOf));
        Assert.Empty(area.queue!);
    }

    /// <summary>
    /// The toast is dropped, not held back: ending the tutorial and watching for 3 s, well past the
    /// 1.75 s a queued toast waits, still brings nothing up.
    /// </summary>
    [Fact]
    public void AToastDuringATutorialIsNeverShown()
    {
        TutorialController tutorials = TutorialController.GetTutorialController()!;
        tutorials.SetActiveTutorial(TutorialFixtures.Waiting("first_steps"));

        area.AddNewSimpleToast("lost", null);
        Watch(0.2);
        tutorials.SetActiveTutorial(null);
        Watch(3.0);

        Assert.Empty(area.displayQueue);
        Assert.DoesNotContain(Engine.ShownTexts(), t => t.Text == "lost");
    }

    [Fact]
    public void ASwitchOfViewRemovesEveryBannerAndForgetsTheWaitingOnes()
    {
        area.AddNewSimpleToast("shown", null);
        area.AddNewSimpleToast("waiting", null);
        SimpleToast shown = area.displayQueue[0];

        states.SetState(HudState.Tutorial, false);
        // Longer than the 1.75 s after which the waiting toast would otherwise have shown.
        Watch(3.0);

        Assert.True(shown.IsDestroyed);
        Assert.Empty(area.displayQueue);
        Assert.Null(area.queue);
        Assert.DoesNotContain(Engine.ShownTexts(), t => t.Text == "waiting");
    }

    /// <summary>
    /// The toast added after enabling is there to be cleared: only if the area hears state changes
    /// again does SetState empty displayQueue and set the queue to null.
    /// </summary>
    [Fact]
    public void DisablingTheAreaDestroysItsBannersAndForgetsTheWaitingOnesAndEnablingListensAgain()
    {
        area.AddNewSimpleToast("shown", null);
        area.AddNewSimpleToast("waiting", null);
        SimpleToast shown = area.displayQueue[0];

        area.SceneObject.SetActive(false);
        Engine.Step();
        area.SceneObject.SetActive(true);
        area.AddNewSimpleToast("again", null);
        states.SetState(HudState.Tutorial, false);
        Engine.Step();

        Assert.True(shown.IsDestroyed);
        Assert.Empty(area.displayQueue);
        Assert.Null(area.queue);
    }

    /// <summary>
    /// "kept" shows at about 0.6 s. The pause for two banners, 1.5 s, runs out on the destroyed
    /// one, which is dropped. "kept" then gets the full 1.75 s pause of a lone banner before it
    /// fades.
    /// </summary>
    [Fact]
    public void ABannerDestroyedFromOutsideIsDroppedAndTheNextOneStillGoesInTurn()
    {
        area.AddNewSimpleToast("destroyed", null);
        Watch(0.6);
        area.AddNewSimpleToast("kept", null);
        SimpleToast kept = area.displayQueue[1];
        Component.Destroy(area.displayQueue[0].SceneObject);

        Watch(1.5 + Tolerance);
        Assert.DoesNotContain(area.displayQueue, t => t.IsDestroyed);
        Assert.Same(kept, area.displayQueue[0]);
        Watch(1.75 + area.fadeOutTimeSeconds + Tolerance);
        Assert.True(kept.IsDestroyed);
    }

    [Fact]
    public void TappingABannerRunsItsAction()
    {
        int taps = 0;
        area.AddNewSimpleToast("tap me", () => taps++);
        Watch(0.6);

        Engine.ClickText("tap me");
        Engine.Step();

        Assert.Equal(1, taps);
    }

    [Fact]
    public void AnAreaPlacedInTheFrameOfItsFirstToastShowsItsBannersWhereItIs()
    {
        // The old HUD has to be gone before the new one is added, so that GetToastPanel makes an
        // area on the new HUD.
        Component.Destroy(BaseHud.Instance!.SceneObject);
        Engine.Step();
        // A scene made, shown and filled in one frame: nothing has been laid out yet when the toast comes.
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Later Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);
        SceneObject hud = UiObjects.Create("Hud", scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject;
        hud.AddComponent<BaseHud>();
        hud.AddComponent<HudStateManager>();
        ToastAreaPanel placed = BaseHud.GetToastPanel()!;
        var rect = (RectTransform)placed.Transform;
        // Both anchors meet at one point, three quarters across the bottom edge, and the area sits
        // 40 units above it. The banner container must end up there too, to within half a unit.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.75f, 0f);
        rect.AnchoredPosition = new Vector2(0f, 40f);

        placed.AddNewSimpleToast("placed", null);
        Engine.Step();

        Vector3 expected = placed.Transform.Position;
        Vector3 actual = placed.toastContainer!.Position;
        Assert.Equal(expected.X, actual.X, 0.5f);
        Assert.Equal(expected.Y, actual.Y, 0.5f);
    }

    [Fact]
    public void TheDisplayMakesOneAreaAndWithoutADisplayThereIsNone()
    {
        Assert.Same(area, BaseHud.GetToastPanel());
        Assert.Same(area, ToastAreaPanel.GetPanel());

        Component.Destroy(BaseHud.Instance!.SceneObject);
        // Destruction is given a step to take effect before the lookup, which then returns null
        // and logs an error instead of throwing.
        Engine.Step();

        Assert.Null(BaseHud.GetToastPanel());
        Assert.Contains("Hud instance is not initialised", world.Log.Errors);
    }
}
